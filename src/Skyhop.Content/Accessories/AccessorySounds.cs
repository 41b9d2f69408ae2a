using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>The synthesised sounds of the accessories: breaking glass and the rocket's blast.</summary>
public static class AccessorySounds
{
    /// <summary>Glass bursting: a sharp crack, then the tinkle of falling shards; each variant rings differently.</summary>
    public static AudioClip Shatter(int variant)
    {
        const float seconds = 1.2f;
        var crack = SoundSynth.Decay(SoundSynth.Noise(seconds, seed: 200 + variant), 0.03f);
        var tinkle = new float[crack.Length];
        var bells = SoundSynth.Mix(
            (SoundSynth.Tone(3100f + 420f * variant, seconds), 0.5f),
            (SoundSynth.Tone(4700f + 260f * variant, seconds), 0.35f),
            (SoundSynth.Tone(6300f - 300f * variant, seconds), 0.25f));
        var gate = SoundSynth.Noise(seconds, seed: 210 + variant);
        for (int i = 0; i < tinkle.Length; i++)
        {
            // Short glints scattered over the fall, thinning out.
            float t = i / (float)SoundSynth.SampleRate;
            tinkle[i] = gate[i] > 0.93f - t * 0.05f ? bells[i] * MathF.Exp(-t * 2.5f) : tinkle[Math.Max(0, i - 1)] * 0.995f;
        }
        return SoundSynth.Clip("glass " + variant, SoundSynth.Normalise(SoundSynth.Mix((crack, 1f), (tinkle, 0.6f)), 0.85f));
    }

    /// <summary>The rocket's blast: a short bang with a rolling tail.</summary>
    public static AudioClip Blast() => SoundSynth.Clip("rocket blast",
        SoundSynth.Normalise(SoundSynth.Decay(SoundSynth.Mix(
            (SoundSynth.Sweep(110f, 35f, 1.6f), 1f),
            (SoundSynth.LowPass(SoundSynth.Noise(1.6f, seed: 221), 900f), 2.5f)), 0.25f), 0.95f));
}
