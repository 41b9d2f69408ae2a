using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The helicopter's synthesised sounds: the blade slap over the turbine whine, the turbine winding up and down,
/// the scrape of a rotor strike, and the winch motor with its end clunk. Loops repeat without a seam.
/// </summary>
public static class HelicopterSounds
{
    public const string RotorName = "Sounds/Helicopter/Rotor";
    public const string StartName = "Sounds/Helicopter/Start";
    public const string StopName = "Sounds/Helicopter/Stop";
    public const string ScrapeName = "Sounds/Helicopter/Scrape";
    public const string WinchName = "Sounds/Helicopter/Winch";
    public const string WinchEndName = "Sounds/Helicopter/WinchEnd";

    /// <summary>Blade passes per second at the rotor's idle speed (four blades at about three turns a second).</summary>
    public const int BladePasses = 12;

    public static void Register()
    {
        Resources.Register(RotorName, Rotor);
        Resources.Register(StartName, Start);
        Resources.Register(StopName, Stop);
        Resources.Register(ScrapeName, Scrape);
        Resources.Register(WinchName, Winch);
        Resources.Register(WinchEndName, WinchEnd);
    }

    public static AudioClip Load(string name, Func<AudioClip> recipe) => Resources.Load<AudioClip>(name) ?? recipe();

    /// <summary>A sound source on the helicopter that fades with distance.</summary>
    public static AudioSource Source(GameObject owner, string name, Func<AudioClip> recipe, bool loop)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = Load(name, recipe);
        source.Loop = loop;
        source.SpatialBlend = 1f;
        source.MinDistance = 20f;
        source.MaxDistance = 1200f;
        return source;
    }

    /// <summary>One second of rotor: a thump at every blade pass over a low turbine drone and a thin whine.</summary>
    public static AudioClip Rotor()
    {
        const float seconds = 1f;
        var air = SoundSynth.LowPass(SoundSynth.Noise(seconds, seed: 101), 450f);
        var slap = new float[air.Length];
        for (int i = 0; i < slap.Length; i++)
        {
            float stroke = i * BladePasses / (float)SoundSynth.SampleRate;
            slap[i] = air[i] * (0.25f + 2.2f * MathF.Exp(-(stroke - MathF.Floor(stroke)) * 7f));
        }
        var drone = SoundSynth.Mix(
            (slap, 1f),
            (SoundSynth.Tone(48f, seconds, Waveform.Triangle), 0.3f),
            (SoundSynth.Tone(1500f, seconds), 0.03f),
            (SoundSynth.Tone(2250f, seconds), 0.015f));
        // A whole number of blade passes in the second keeps the loop seamless.
        return SoundSynth.Clip("rotor", SoundSynth.Normalise(drone, 0.75f));
    }

    /// <summary>The turbine lighting: a whine rising over four seconds with the first slow blade passes.</summary>
    public static AudioClip Start() => Turbine("turbine start", 300f, 1500f, rising: true);

    /// <summary>The turbine running down: the whine falling and fading over four seconds.</summary>
    public static AudioClip Stop() => Turbine("turbine stop", 1500f, 250f, rising: false);

    private static AudioClip Turbine(string name, float from, float to, bool rising)
    {
        const float seconds = 4f;
        var whine = SoundSynth.Mix(
            (SoundSynth.Sweep(from, to, seconds), 0.35f),
            (SoundSynth.Sweep(from * 1.5f, to * 1.5f, seconds, Waveform.Triangle), 0.15f),
            (SoundSynth.LowPass(SoundSynth.Noise(seconds, seed: rising ? 111 : 113), 900f), 0.5f));
        var shaped = rising
            ? SoundSynth.Envelope(whine, 1.5f, 0f, 1f, 0.3f)
            : SoundSynth.Envelope(whine, 0.05f, 3.5f, 0f, 0.2f);
        return SoundSynth.Clip(name, SoundSynth.Normalise(shaped, 0.7f));
    }

    /// <summary>Metal grinding on stone: bright crackling noise, one seamless second.</summary>
    public static AudioClip Scrape()
    {
        const float seconds = 1f;
        var grind = SoundSynth.Mix(
            (SoundSynth.LowPass(SoundSynth.Noise(seconds, seed: 121), 5000f), 0.6f),
            (SoundSynth.Tone(2900f, seconds, Waveform.Sawtooth), 0.05f),
            (SoundSynth.Tone(3700f, seconds, Waveform.Square), 0.03f));
        return SoundSynth.Clip("scrape", SoundSynth.Normalise(SoundSynth.Loopable(grind, 0.2f), 0.6f));
    }

    /// <summary>The winch motor running: an electric hum with a gear whirr, one seamless second.</summary>
    public static AudioClip Winch() => SoundSynth.Clip("winch",
        SoundSynth.Normalise(SoundSynth.Loopable(SoundSynth.Mix(
            (SoundSynth.Tone(200f, 1f, Waveform.Square), 0.15f),
            (SoundSynth.Tone(400f, 1f, Waveform.Sawtooth), 0.08f),
            (SoundSynth.LowPass(SoundSynth.Noise(1f, seed: 131), 1800f), 0.3f)), 0.2f), 0.5f));

    /// <summary>The winch stopping: a short metallic clunk.</summary>
    public static AudioClip WinchEnd() => SoundSynth.Clip("winch end",
        SoundSynth.Normalise(SoundSynth.Decay(SoundSynth.Mix(
            (SoundSynth.Tone(140f, 0.3f), 1f),
            (SoundSynth.Tone(1250f, 0.3f, Waveform.Triangle), 0.2f),
            (SoundSynth.LowPass(SoundSynth.Noise(0.3f, seed: 133), 1500f), 1f)), 0.05f), 0.7f));
}
