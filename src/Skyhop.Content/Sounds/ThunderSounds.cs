using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>Four claps of thunder: a sharp crack and a long, low rumble, each of its own length and depth.</summary>
public static class ThunderSounds
{
    private static AudioClip[]? claps;

    public static AudioClip[] Claps => claps ??= [Clap(1, 3.5f, 140f), Clap(2, 4.5f, 90f), Clap(3, 3f, 200f), Clap(4, 5.5f, 70f)];

    private static AudioClip Clap(int seed, float seconds, float rumbleCutoff)
    {
        var crack = SoundSynth.Decay(SoundSynth.LowPass(SoundSynth.Noise(0.6f, seed * 11), 2500f), 0.08f);
        var rumble = SoundSynth.Envelope(SoundSynth.LowPass(SoundSynth.LowPass(SoundSynth.Noise(seconds, seed * 7 + 1), rumbleCutoff), rumbleCutoff),
            attack: 0.15f, decay: seconds * 0.3f, sustain: 0.45f, release: seconds * 0.5f);
        return SoundSynth.Clip($"thunder {seed}", SoundSynth.Normalise(SoundSynth.Mix((crack, 0.5f), (SoundSynth.Normalise(rumble), 1f)), 0.9f));
    }
}
