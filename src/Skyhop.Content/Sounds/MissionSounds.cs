using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The jingles of the mission flow: a rising arpeggio for success, a falling one for failure, a bright chime for a
/// star, the briefing's soft pulse, the win fanfare, a star's ping, and the coins' rattle.
/// </summary>
public static class MissionSounds
{
    public static AudioClip Success() => SoundSynth.Clip("mission ok", Notes([523.25f, 659.25f, 783.99f, 1046.5f], 0.11f, Waveform.Triangle));

    public static AudioClip Failure() => SoundSynth.Clip("mission ko", Notes([392f, 329.63f, 261.63f, 196f], 0.16f, Waveform.Square, 0.35f));

    public static AudioClip Star() => SoundSynth.Clip("star", Notes([1318.5f, 1760f], 0.08f, Waveform.Sine));

    public static AudioClip Loading() => SoundSynth.Clip("briefing", Notes([440f, 554.37f], 0.22f, Waveform.Sine, 0.5f));

    public static AudioClip Win() => SoundSynth.Clip("win", Notes([523.25f, 659.25f, 783.99f, 659.25f, 1046.5f], 0.14f, Waveform.Triangle));

    public static AudioClip Lost() => SoundSynth.Clip("lost", Notes([311.13f, 293.66f, 277.18f, 261.63f], 0.22f, Waveform.Sawtooth, 0.3f));

    public static AudioClip Coins() => SoundSynth.Clip("coins", Notes([1568f, 2093f, 1568f, 2093f, 2637f], 0.05f, Waveform.Square, 0.3f));

    /// <summary>Notes one after the other, each with a quick attack and a short fade so that they never click.</summary>
    private static float[] Notes(float[] frequencies, float seconds, Waveform wave, float amplitude = 0.7f)
    {
        var all = new List<float>();
        foreach (float frequency in frequencies)
            all.AddRange(SoundSynth.Envelope(SoundSynth.Tone(frequency, seconds, wave, amplitude), attack: 0.005f, decay: seconds * 0.3f, sustain: 0.6f, release: seconds * 0.4f));
        return SoundSynth.Normalise([.. all], 0.8f);
    }
}
