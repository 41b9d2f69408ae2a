/*
 * Renders each frequency in Phrase as its own 0.42-second note, joins them in order and scales the
 * whole once, so 16 notes give a clip of about 6.7 seconds.
 */
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>The menu's music: a slow, looping phrase of soft triangle notes over a low drone.</summary>
public static class MenuSounds
{
    private static readonly float[] Phrase = [392f, 493.88f, 587.33f, 493.88f, 440f, 523.25f, 659.25f, 523.25f, 392f, 493.88f, 587.33f, 783.99f, 659.25f, 587.33f, 493.88f, 440f];

    public static AudioClip Music()
    {
        const float note = 0.42f;
        var all = new List<float>();
        foreach (float frequency in Phrase)
        {
            var tone = SoundSynth.Envelope(SoundSynth.Tone(frequency, note, Waveform.Triangle, 0.45f), attack: 0.02f, decay: 0.12f, sustain: 0.5f, release: 0.2f);
            // A quarter of the frequency lies two octaves down: the 392 Hz note gets a 98 Hz
            // drone.
            var drone = SoundSynth.Tone(frequency / 4f, note, Waveform.Sine, 0.18f);
            for (int i = 0; i < tone.Length && i < drone.Length; i++) tone[i] += drone[i];
            all.AddRange(tone);
        }
        var clip = SoundSynth.Clip("menu music", SoundSynth.Normalise([.. all], 0.5f));
        return clip;
    }
}
