using Skyhop.Engine;

namespace Skyhop.Content;

public enum Waveform { Sine, Square, Triangle, Sawtooth }

/// <summary>
/// Builds the game's sounds from waveforms, noise, filters and envelopes, as mono 44 100 Hz samples.
/// Everything is deterministic: noise comes from its own seeded generator, never from the game's random source,
/// so the same call always gives the same sound.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = AudioMixer.SampleRate;

    public static AudioClip Clip(string name, float[] samples) => new(name, samples, 1, SampleRate);

    public static int FramesFor(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    /// <summary>A steady tone at <paramref name="frequency"/> Hz.</summary>
    public static float[] Tone(float frequency, float seconds, Waveform wave = Waveform.Sine, float amplitude = 1f)
        => Sweep(frequency, frequency, seconds, wave, amplitude);

    /// <summary>
    /// A tone of whole cycles close to <paramref name="seconds"/> long, so that it loops without a click
    /// (engine hums, sirens).
    /// </summary>
    public static float[] LoopingTone(float frequency, float seconds, Waveform wave = Waveform.Sine, float amplitude = 1f)
    {
        if (frequency <= 0f) throw new ArgumentOutOfRangeException(nameof(frequency), "a tone has a positive frequency");
        float cycles = MathF.Max(1f, MathF.Round(seconds * frequency));
        // Whole cycles in whole samples: nudge the frequency so the cycles end exactly on the last sample.
        int frames = FramesFor(cycles / frequency);
        return Sweep(cycles * SampleRate / frames, cycles * SampleRate / frames, frames / (float)SampleRate, wave, amplitude);
    }

    /// <summary>A tone gliding from one frequency to another with a continuous phase (start-up whines, chirps).</summary>
    public static float[] Sweep(float startFrequency, float endFrequency, float seconds, Waveform wave = Waveform.Sine, float amplitude = 1f)
    {
        int frames = FramesFor(seconds);
        var samples = new float[frames];
        double phase = 0;
        for (int i = 0; i < frames; i++)
        {
            samples[i] = amplitude * Shape(wave, (float)phase);
            double frequency = startFrequency + (endFrequency - startFrequency) * (frames > 1 ? i / (double)(frames - 1) : 0);
            phase += frequency / SampleRate;
            phase -= Math.Floor(phase);
        }
        return samples;
    }

    /// <summary>White noise in -amplitude..amplitude; the same seed gives the same noise.</summary>
    public static float[] Noise(float seconds, int seed, float amplitude = 1f)
    {
        var samples = new float[FramesFor(seconds)];
        ulong state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;
        for (int i = 0; i < samples.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 7;
            state ^= state << 17;
            samples[i] = amplitude * ((state >> 40) / (float)(1UL << 23) - 1f);
        }
        return samples;
    }

    /// <summary>A one-pole low-pass filter: above <paramref name="cutoff"/> Hz the sound is damped (wind, rumble).</summary>
    public static float[] LowPass(float[] samples, float cutoff)
    {
        var result = new float[samples.Length];
        float a = 1f - MathF.Exp(-2f * MathF.PI * MathF.Max(1f, cutoff) / SampleRate);
        float y = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            y += a * (samples[i] - y);
            result[i] = y;
        }
        return result;
    }

    /// <summary>
    /// Shapes the loudness: rises over <paramref name="attack"/> seconds, falls to <paramref name="sustain"/>
    /// over <paramref name="decay"/>, holds, and fades out over the last <paramref name="release"/> seconds.
    /// </summary>
    public static float[] Envelope(float[] samples, float attack, float decay, float sustain, float release)
    {
        var result = new float[samples.Length];
        int attackEnd = FramesFor(attack), decayEnd = attackEnd + FramesFor(decay);
        int releaseStart = samples.Length - FramesFor(release);
        for (int i = 0; i < samples.Length; i++)
        {
            float gain;
            if (i < attackEnd) gain = i / (float)attackEnd;
            else if (i < decayEnd) gain = 1f + (sustain - 1f) * (i - attackEnd) / (decayEnd - attackEnd);
            else gain = sustain;
            if (i >= releaseStart && releaseStart < samples.Length)
                gain *= (samples.Length - i) / (float)(samples.Length - Math.Max(0, releaseStart));
            result[i] = samples[i] * gain;
        }
        return result;
    }

    /// <summary>An exponential fade that halves the loudness every <paramref name="halfLife"/> seconds (hits, clicks, bangs).</summary>
    public static float[] Decay(float[] samples, float halfLife)
    {
        var result = new float[samples.Length];
        float perSample = MathF.Pow(0.5f, 1f / MathF.Max(1f, halfLife * SampleRate));
        float gain = 1f;
        for (int i = 0; i < samples.Length; i++)
        {
            result[i] = samples[i] * gain;
            gain *= perSample;
        }
        return result;
    }

    /// <summary>Layers sounds over each other, each with its own gain; as long as the longest.</summary>
    public static float[] Mix(params (float[] Samples, float Gain)[] layers)
    {
        var result = new float[layers.Length == 0 ? 0 : layers.Max(layer => layer.Samples.Length)];
        foreach (var (samples, gain) in layers)
            for (int i = 0; i < samples.Length; i++) result[i] += samples[i] * gain;
        return result;
    }

    /// <summary>Scales the sound so that its loudest sample is <paramref name="peak"/> (silence stays silent).</summary>
    public static float[] Normalise(float[] samples, float peak = 0.9f)
    {
        float max = 0f;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        var result = new float[samples.Length];
        if (max == 0f) return result;
        for (int i = 0; i < samples.Length; i++) result[i] = samples[i] * peak / max;
        return result;
    }

    /// <summary>
    /// Makes a sound loop seamlessly by blending its last <paramref name="blend"/> seconds into its start
    /// (noise beds such as wind or rain). The result is shorter by the blend.
    /// </summary>
    public static float[] Loopable(float[] samples, float blend)
    {
        int overlap = Math.Min(FramesFor(blend), samples.Length / 2);
        var result = new float[samples.Length - overlap];
        Array.Copy(samples, overlap, result, overlap, result.Length - overlap);
        for (int i = 0; i < overlap; i++)
        {
            float t = (i + 0.5f) / overlap;
            // Equal-power blend: the loudness does not dip in the middle of the seam.
            result[i] = samples[i] * MathF.Sin(t * MathF.PI / 2f) + samples[result.Length + i] * MathF.Cos(t * MathF.PI / 2f);
        }
        return result;
    }

    private static float Shape(Waveform wave, float phase) => wave switch
    {
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase,
        Waveform.Sawtooth => 2f * phase - 1f,
        _ => MathF.Sin(2f * MathF.PI * phase),
    };
}
