using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The cockpit's sounds: the cabin door, the seatbelt chime, the radio's squelch and its voices. The voices are
/// radio babble, not words: band-limited noise shaped into syllables on a voice-like buzz, each call a little
/// different, the tower's lower and calmer than the pilot's, the chatter busier.
/// </summary>
public static class CockpitSounds
{
    /// <summary>A heavy latch: a low thump with the clack of the handle.</summary>
    public static AudioClip DoorClose() => SoundSynth.Clip("door closes", SoundSynth.Normalise(SoundSynth.Mix(
        (SoundSynth.Decay(SoundSynth.Tone(70f, 0.35f), 0.06f), 0.8f),
        (SoundSynth.Decay(SoundSynth.LowPass(SoundSynth.Noise(0.35f, seed: 41), 1800f), 0.02f), 0.5f)), 0.8f));

    /// <summary>The latch released and the seal letting go: a click and a soft rush of air.</summary>
    public static AudioClip DoorOpen() => SoundSynth.Clip("door opens", SoundSynth.Normalise(SoundSynth.Mix(
        (SoundSynth.Decay(SoundSynth.Noise(0.05f, seed: 43), 0.006f), 0.6f),
        (SoundSynth.Envelope(SoundSynth.LowPass(SoundSynth.Noise(0.6f, seed: 44), 900f), 0.08f, 0.2f, 0.3f, 0.25f), 0.5f)), 0.7f));

    /// <summary>The cabin chime: a high and a low bell for on, the low one alone for off.</summary>
    public static AudioClip SeatbeltOn() => SoundSynth.Clip("seatbelt on", Chime(988f, 784f));

    public static AudioClip SeatbeltOff() => SoundSynth.Clip("seatbelt off", Chime(784f));

    /// <summary>The squelch of the radio: a short hiss cut off at both ends.</summary>
    public static AudioClip Squelch() => SoundSynth.Clip("squelch", SoundSynth.Normalise(
        SoundSynth.Envelope(SoundSynth.LowPass(SoundSynth.Noise(0.18f, seed: 47), 3500f), 0.005f, 0.02f, 0.8f, 0.03f), 0.5f));

    public static AudioClip[] PilotTakeOffCalls() => Voices("take-off call", 3, 100, pitch: 150f, syllables: 9, seconds: 1.9f);

    public static AudioClip[] PilotLandingCalls() => Voices("landing call", 3, 200, pitch: 150f, syllables: 8, seconds: 1.7f);

    public static AudioClip[] TowerTakeOffAnswers() => Voices("take-off clearance", 3, 300, pitch: 115f, syllables: 11, seconds: 2.4f);

    public static AudioClip[] TowerLandingAnswers() => Voices("landing clearance", 3, 400, pitch: 115f, syllables: 10, seconds: 2.2f);

    public static AudioClip[] Chatter() => Voices("chatter", 4, 500, pitch: 135f, syllables: 14, seconds: 3f);

    private static float[] Chime(params float[] notes)
    {
        const float Gap = 0.45f;
        var layers = new (float[], float)[notes.Length];
        for (int i = 0; i < notes.Length; i++)
        {
            var bell = SoundSynth.Decay(SoundSynth.Mix((SoundSynth.Tone(notes[i], 1.4f), 0.8f), (SoundSynth.Tone(notes[i] * 2.01f, 1.4f), 0.2f)), 0.35f);
            var shifted = new float[SoundSynth.FramesFor(Gap * i) + bell.Length];
            Array.Copy(bell, 0, shifted, SoundSynth.FramesFor(Gap * i), bell.Length);
            layers[i] = (shifted, 1f);
        }
        return SoundSynth.Normalise(SoundSynth.Mix(layers), 0.6f);
    }

    private static AudioClip[] Voices(string name, int count, int seed, float pitch, int syllables, float seconds)
    {
        var clips = new AudioClip[count];
        for (int i = 0; i < count; i++) clips[i] = SoundSynth.Clip(name + " " + (i + 1), Voice(seed + i, pitch, syllables + i, seconds + 0.2f * i));
        return clips;
    }

    /// <summary>A radio voice: a buzzing carrier with noise, opened and closed syllable by syllable, through a narrow band.</summary>
    private static float[] Voice(int seed, float pitch, int syllables, float seconds)
    {
        var buzz = SoundSynth.Mix((SoundSynth.Tone(pitch, seconds, Waveform.Sawtooth), 0.6f), (SoundSynth.Noise(seconds, seed), 0.4f));
        var voice = SoundSynth.LowPass(buzz, 2600f);
        var random = new Random(seed);
        int frames = voice.Length;
        var gate = new float[frames];
        float syllable = seconds / syllables;
        for (int s = 0; s < syllables; s++)
        {
            // Some syllables are pauses between words.
            if (random.NextDouble() < 0.18) continue;
            float loud = 0.5f + 0.5f * (float)random.NextDouble();
            int start = SoundSynth.FramesFor(s * syllable);
            int length = SoundSynth.FramesFor(syllable * (0.55f + 0.35f * (float)random.NextDouble()));
            for (int f = 0; f < length && start + f < frames; f++)
                gate[start + f] = loud * MathF.Sin(MathF.PI * f / length);
        }
        for (int f = 0; f < frames; f++) voice[f] *= gate[f];
        // The radio's band: the low end goes too.
        var low = SoundSynth.LowPass(voice, 350f);
        for (int f = 0; f < frames; f++) voice[f] -= low[f];
        return SoundSynth.Normalise(voice, 0.7f);
    }
}
