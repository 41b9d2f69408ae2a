namespace Skyhop.Engine;

/// <summary>
/// A sound, channels interleaved, made from float samples in -1..1 and kept as 16-bit samples: the game's
/// synthesised sounds come to some twenty megabytes as floats, and 16 bits is what the sound device plays.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The stored value of a full-scale sample.</summary>
    public const float FullScale = short.MaxValue;

    private readonly short[] pcm;

    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels));
        if (sampleRate < 1) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        pcm = new short[samples.Length];
        // Beyond full scale the sound is clipped, as the device would clip it.
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * FullScale), -FullScale, FullScale);
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>The stored samples; <see cref="FullScale"/> stands for 1.</summary>
    public ReadOnlySpan<short> Pcm => pcm;

    /// <summary>A copy of the samples as floats in -1..1.</summary>
    public float[] ToSamples()
    {
        var samples = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++) samples[i] = pcm[i] / FullScale;
        return samples;
    }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames => pcm.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)SampleRate;
}
