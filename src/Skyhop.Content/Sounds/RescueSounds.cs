/*
 * Synthesises two clips, each on the first read of its property, and keeps them in static fields,
 * so later reads return the same instance without rendering again. Both builders shape filtered
 * noise and sawtooth sweeps with envelopes, mix them and normalise last to set the final peak.
 */
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>The rescue's sounds: the survivors cheering their rescuers, and the cry of a person the aircraft hits.</summary>
public static class RescueSounds
{
    private static AudioClip? cheering, cry;

    public static AudioClip Cheering => cheering ??= BuildCheering();

    public static AudioClip Cry => cry ??= BuildCry();

    /// <summary>A crowd's roar (voiced noise that swells and ebbs) with a few voices shouting over it.</summary>
    private static AudioClip BuildCheering()
    {
        const float seconds = 3.2f;
        var roar = SoundSynth.LowPass(SoundSynth.LowPass(SoundSynth.Noise(seconds, 41), 1800f), 2400f);
        for (int i = 0; i < roar.Length; i++)
        {
            float t = i / (float)SoundSynth.SampleRate;
            // The product of the sines stays within -1..1, so the gain stays between 0.3 and 1 and
            // the roar never falls silent or flips sign.
            roar[i] *= 0.65f + 0.35f * MathF.Sin(t * 7.3f) * MathF.Sin(t * 2.1f + 0.5f);
        }
        roar = SoundSynth.Envelope(roar, attack: 0.35f, decay: 0.8f, sustain: 0.7f, release: 1.2f);
        var shouts = new float[roar.Length];
        (float Start, float From, float To)[] voices = [(0.2f, 420f, 620f), (0.7f, 520f, 760f), (1.1f, 360f, 540f), (1.6f, 600f, 820f), (2.1f, 450f, 600f)];
        foreach (var (start, from, to) in voices)
        {
            var voice = SoundSynth.Envelope(SoundSynth.Sweep(from, to, 0.45f, Waveform.Sawtooth, 0.5f), attack: 0.05f, decay: 0.15f, sustain: 0.6f, release: 0.2f);
            voice = SoundSynth.LowPass(voice, 2200f);
            int offset = SoundSynth.FramesFor(start);
            // Adding rather than assigning matters where shouts overlap: the one at 0.7 s lasts
            // until 1.15 s, past the next start at 1.1 s. The bound cuts off a shout that would
            // outlast the roar.
            for (int i = 0; i < voice.Length && offset + i < shouts.Length; i++) shouts[offset + i] += voice[i];
        }
        // Filtering and shaping leave the roar at no fixed level, so it is normalised first to
        // give the shouts' 0.35 a steady reference.
        return SoundSynth.Clip("cheering", SoundSynth.Normalise(SoundSynth.Mix((SoundSynth.Normalise(roar), 1f), (shouts, 0.35f)), 0.85f));
    }

    /// <summary>A short, falling shout of pain.</summary>
    private static AudioClip BuildCry()
    {
        var voice = SoundSynth.LowPass(SoundSynth.Sweep(680f, 260f, 0.6f, Waveform.Sawtooth), 1900f);
        var breath = SoundSynth.LowPass(SoundSynth.Noise(0.6f, 13, 0.3f), 3000f);
        var cry = SoundSynth.Envelope(SoundSynth.Mix((voice, 1f), (breath, 0.5f)), attack: 0.02f, decay: 0.2f, sustain: 0.6f, release: 0.3f);
        return SoundSynth.Clip("cry", SoundSynth.Normalise(cry, 0.8f));
    }
}
