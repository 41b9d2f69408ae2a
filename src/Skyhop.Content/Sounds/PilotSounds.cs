using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The pilot's synthesised sounds: footsteps on dirt and tarmac, the hurt cries of a man and of a woman, the
/// thuds of a falling body, the cabin and car door, and the splash of falling into the water.
/// </summary>
public static class PilotSounds
{
    public const int FootstepCount = 4;
    public const int CryCount = 3;
    public const int HitCount = 3;

    private static AudioClip[]? footsteps, criesMale, criesFemale, hits;

    public static AudioClip[] Footsteps => footsteps ??= Enumerable.Range(0, FootstepCount).Select(Footstep).ToArray();

    public static AudioClip[] Cries(bool male) => male
        ? criesMale ??= Enumerable.Range(0, CryCount).Select(i => Cry(true, i)).ToArray()
        : criesFemale ??= Enumerable.Range(0, CryCount).Select(i => Cry(false, i)).ToArray();

    public static AudioClip[] Hits => hits ??= Enumerable.Range(0, HitCount).Select(Hit).ToArray();

    /// <summary>A short scuff: a low-passed noise burst with a heel thump, each variation a little different.</summary>
    public static AudioClip Footstep(int variation)
    {
        float seconds = 0.09f + 0.01f * variation;
        var scuff = SoundSynth.LowPass(SoundSynth.Noise(seconds, seed: 300 + variation), 1400f + 250f * variation);
        var thump = SoundSynth.Sweep(120f - 8f * variation, 60f, seconds);
        return SoundSynth.Clip("footstep " + variation,
            SoundSynth.Normalise(SoundSynth.Decay(SoundSynth.Mix((scuff, 1f), (thump, 0.6f)), 0.025f), 0.45f));
    }

    /// <summary>A cry of pain: a voiced sweep that breaks and falls, with a rough vibrato, higher for a woman.</summary>
    public static AudioClip Cry(bool male, int variation)
    {
        float pitch = (male ? 170f : 330f) * (1f + 0.08f * variation);
        const float seconds = 0.8f;
        var voice = new float[SoundSynth.FramesFor(seconds)];
        double phase = 0;
        for (int i = 0; i < voice.Length; i++)
        {
            float t = i / (float)SoundSynth.SampleRate;
            // Up to a peak in the first tenth of a second, then down by most of an octave.
            float glide = t < 0.1f ? 1f + 0.5f * t / 0.1f : 1.5f - 0.7f * MathF.Min(1f, (t - 0.1f) / 0.7f);
            float vibrato = 1f + 0.04f * MathF.Sin(2f * MathF.PI * 9f * t);
            phase += pitch * glide * vibrato / SoundSynth.SampleRate;
            float p = (float)(phase - Math.Floor(phase));
            // A buzzy glottal pulse, softened below by the mouth.
            voice[i] = 2f * p - 1f + 0.5f * MathF.Sin(2f * MathF.PI * 2f * p);
        }
        var breath = SoundSynth.LowPass(SoundSynth.Noise(seconds, seed: 400 + variation + (male ? 0 : 10)), 3000f);
        var shaped = SoundSynth.LowPass(SoundSynth.Mix((voice, 1f), (breath, 0.25f)), male ? 1500f : 2400f);
        return SoundSynth.Clip((male ? "cry m " : "cry f ") + variation,
            SoundSynth.Normalise(SoundSynth.Envelope(shaped, 0.02f, 0.1f, 0.8f, 0.35f), 0.8f));
    }

    /// <summary>A body hitting the ground: a dull thud with a slap.</summary>
    public static AudioClip Hit(int variation) => SoundSynth.Clip("hit " + variation,
        SoundSynth.Normalise(SoundSynth.Decay(SoundSynth.Mix(
            (SoundSynth.Sweep(95f + 15f * variation, 40f, 0.3f), 1f),
            (SoundSynth.LowPass(SoundSynth.Noise(0.3f, seed: 500 + variation), 900f), 1.2f)), 0.05f), 0.8f));

    /// <summary>A door latch: a metallic click on a soft thump.</summary>
    public static AudioClip Door(bool open) => SoundSynth.Clip(open ? "door open" : "door close",
        SoundSynth.Normalise(SoundSynth.Decay(SoundSynth.Mix(
            (SoundSynth.Tone(open ? 1900f : 1500f, 0.2f, Waveform.Square), 0.15f),
            (SoundSynth.Sweep(open ? 140f : 110f, 50f, 0.2f), 0.8f),
            (SoundSynth.LowPass(SoundSynth.Noise(0.2f, seed: open ? 601 : 602), 2500f), 0.6f)), 0.03f), 0.7f));

    /// <summary>Falling into water: a burst of hiss over a deep plunge.</summary>
    public static AudioClip Splash() => SoundSynth.Clip("splash",
        SoundSynth.Normalise(SoundSynth.Decay(SoundSynth.Mix(
            (SoundSynth.LowPass(SoundSynth.Noise(1.2f, seed: 701), 3500f), 1f),
            (SoundSynth.Sweep(80f, 35f, 1.2f), 0.8f)), 0.3f), 0.8f));
}
