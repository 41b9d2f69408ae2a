using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The sounds of an emergency flight: the cockpit's looping two-tone alarm, the bang of an engine that fails and
/// runs down, the clank of a gear leg breaking away, and the cry of a person hit on the ground.
/// </summary>
public static class EmergencySounds
{
    public const float AlarmHigh = 960f;
    public const float AlarmLow = 720f;
    public const float AlarmBeat = 0.25f;

    /// <summary>Two beeps of whole cycles with a short edge each, so that the clip loops without a click.</summary>
    public static AudioClip Alarm()
    {
        float[] Beep(float frequency) => SoundSynth.Envelope(SoundSynth.LoopingTone(frequency, AlarmBeat, Waveform.Square, 0.5f),
            attack: 0.004f, decay: 0.02f, sustain: 0.85f, release: 0.01f);
        return SoundSynth.Clip("emergency alarm", SoundSynth.Normalise([.. Beep(AlarmHigh), .. Beep(AlarmLow)], 0.6f));
    }

    /// <summary>A sharp crack over a low thump, then the engine's hum sliding down to nothing.</summary>
    public static AudioClip EngineFailure()
    {
        var crack = SoundSynth.Decay(SoundSynth.LowPass(SoundSynth.Noise(0.5f, 91), 3000f), 0.05f);
        var thump = SoundSynth.Decay(SoundSynth.Sweep(90f, 40f, 0.6f, Waveform.Sine), 0.15f);
        var rundown = SoundSynth.Envelope(SoundSynth.LowPass(SoundSynth.Sweep(140f, 25f, 2.2f, Waveform.Sawtooth, 0.6f), 600f),
            attack: 0.05f, decay: 1.2f, sustain: 0.3f, release: 0.9f);
        return SoundSynth.Clip("engine failure", SoundSynth.Normalise(SoundSynth.Mix((crack, 0.7f), (thump, 1f), (rundown, 0.5f)), 0.9f));
    }

    /// <summary>A metal clank: a short noise hit with two inharmonic ringing partials.</summary>
    public static AudioClip GearBreak()
    {
        var hit = SoundSynth.Decay(SoundSynth.LowPass(SoundSynth.Noise(0.4f, 57), 2200f), 0.03f);
        var ring = SoundSynth.Mix(
            (SoundSynth.Decay(SoundSynth.Tone(430f, 0.5f, Waveform.Triangle), 0.08f), 0.6f),
            (SoundSynth.Decay(SoundSynth.Tone(1170f, 0.5f, Waveform.Sine), 0.05f), 0.4f));
        return SoundSynth.Clip("gear break", SoundSynth.Normalise(SoundSynth.Mix((hit, 1f), (ring, 0.8f)), 0.85f));
    }

    /// <summary>A short falling "ah!": a buzzing voice tone gliding down, softened above the voice's range.</summary>
    public static AudioClip Cry()
    {
        var voice = SoundSynth.LowPass(SoundSynth.Sweep(420f, 210f, 0.55f, Waveform.Sawtooth, 0.8f), 1400f);
        return SoundSynth.Clip("man hurt", SoundSynth.Normalise(SoundSynth.Envelope(voice, attack: 0.02f, decay: 0.15f, sustain: 0.7f, release: 0.3f), 0.8f));
    }
}
