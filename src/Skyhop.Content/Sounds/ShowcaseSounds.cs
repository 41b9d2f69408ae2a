using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>The first synthesised sounds: a tone, a noise bed and the interface click, loaded by name.</summary>
public static class ShowcaseSounds
{
    public const string ToneName = "Sounds/Tone";
    public const string NoiseName = "Sounds/Noise";
    public const string ClickName = "Sounds/Click";

    public static void Register()
    {
        Resources.Register(ToneName, Tone);
        Resources.Register(NoiseName, Noise);
        Resources.Register(ClickName, Click);
    }

    /// <summary>A soft 440 Hz bell: quick attack, decay to a held level, fade-out.</summary>
    public static AudioClip Tone() => SoundSynth.Clip("tone",
        SoundSynth.Envelope(SoundSynth.Mix((SoundSynth.Tone(440f, 0.8f), 0.8f), (SoundSynth.Tone(880f, 0.8f), 0.2f)),
            attack: 0.01f, decay: 0.15f, sustain: 0.5f, release: 0.3f));

    /// <summary>A second of low, wind-like noise that loops without a seam.</summary>
    public static AudioClip Noise() => SoundSynth.Clip("noise",
        SoundSynth.Normalise(SoundSynth.Loopable(SoundSynth.LowPass(SoundSynth.Noise(1.2f, seed: 7), 600f), 0.2f), 0.6f));

    /// <summary>A short, bright tick: a 2 kHz ping and a burst of noise dying within a few milliseconds.</summary>
    public static AudioClip Click() => SoundSynth.Clip("click",
        SoundSynth.Normalise(SoundSynth.Decay(SoundSynth.Mix((SoundSynth.Tone(2000f, 0.03f), 0.6f), (SoundSynth.Noise(0.03f, seed: 3), 0.4f)), 0.003f), 0.8f));

    /// <summary>An object with an interface sound source (heard during the game's audio pause) playing the click.</summary>
    public static AudioSource AddClickSource(GameObject owner)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = Resources.Load<AudioClip>(ClickName) ?? Click();
        source.IgnoreListenerPause = true;
        return source;
    }
}
