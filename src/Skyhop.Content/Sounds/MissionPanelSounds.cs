namespace Skyhop.Content;

/// <summary>The mission panel's typing: a soft tick per letter at the typing's pace, looped while it types.</summary>
public static class MissionPanelSounds
{
    public static Skyhop.Engine.AudioClip Typing()
    {
        var tick = SoundSynth.Decay(SoundSynth.Mix((SoundSynth.Tone(1800f, 0.04f), 0.5f), (SoundSynth.Noise(0.04f, seed: 61), 0.5f)), 0.004f);
        return SoundSynth.Clip("typing", SoundSynth.Normalise(tick, 0.35f));
    }
}
