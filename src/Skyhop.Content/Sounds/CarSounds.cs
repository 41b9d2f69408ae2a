using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The car's synthesised sounds: the starter, the running engine (its pitch follows the revs), tyres
/// skidding, the boost's roar, a body hitting something, and the emergency cars' two siren calls.
/// </summary>
public static class CarSounds
{
    public const string StarterName = "Sounds/Car/Starter";
    public const string EngineName = "Sounds/Car/Engine";
    public const string SkidName = "Sounds/Car/Skid";
    public const string BoostName = "Sounds/Car/Boost";
    public const string ImpactName = "Sounds/Car/Impact";
    public const string WailName = "Sounds/Car/SirenWail";
    public const string YelpName = "Sounds/Car/SirenYelp";

    public static void Register()
    {
        Resources.Register(StarterName, Starter);
        Resources.Register(EngineName, Engine);
        Resources.Register(SkidName, Skid);
        Resources.Register(BoostName, Boost);
        Resources.Register(ImpactName, Impact);
        Resources.Register(WailName, Wail);
        Resources.Register(YelpName, Yelp);
    }

    /// <summary>Gives the kit its sound sources, on the car and fading with distance.</summary>
    public static void Equip(CarController kit)
    {
        var owner = kit.GameObject;
        kit.StarterSound = Source(owner, StarterName, Starter, loop: false);
        kit.EngineSound = Source(owner, EngineName, Engine, loop: true);
        kit.SkidSound = Source(owner, SkidName, Skid, loop: true);
        kit.BoostSound = Source(owner, BoostName, Boost, loop: true);
        kit.ImpactSound = Source(owner, ImpactName, Impact, loop: false);
    }

    public static AudioClip[] SirenClips() => [Load(WailName, Wail), Load(YelpName, Yelp)];

    private static AudioClip Load(string name, Func<AudioClip> recipe) => Resources.Load<AudioClip>(name) ?? recipe();

    private static AudioSource Source(GameObject owner, string name, Func<AudioClip> recipe, bool loop)
        => SpatialSound.Add(owner, name, recipe, loop, 8f, 400f);

    /// <summary>Six tenths of a second of the starter motor turning the engine over in quick chugs.</summary>
    public static AudioClip Starter()
    {
        const float seconds = 0.6f;
        var whine = SoundSynth.Sweep(220f, 320f, seconds, Waveform.Sawtooth, 0.2f);
        var rumble = SoundSynth.LowPass(SoundSynth.Noise(seconds, seed: 111), 400f);
        var body = new float[whine.Length];
        for (int i = 0; i < body.Length; i++)
        {
            float t = i / (float)SoundSynth.SampleRate;
            // Compression strokes at 9 per second.
            float stroke = t * 9f - MathF.Floor(t * 9f);
            body[i] = (rumble[i] * 3f + whine[i]) * (0.3f + 0.7f * MathF.Exp(-stroke * 7f));
        }
        return SoundSynth.Clip("car starter", SoundSynth.Normalise(SoundSynth.Envelope(body, 0.02f, 0f, 1f, 0.05f), 0.75f));
    }

    /// <summary>The engine at idle: firing pulses over a low drone, one seamless second; the kit raises its pitch with the revs.</summary>
    public static AudioClip Engine()
    {
        const float seconds = 1.2f;
        var drone = SoundSynth.LowPass(SoundSynth.Mix(
            (SoundSynth.Tone(45f, seconds, Waveform.Sawtooth), 0.6f),
            (SoundSynth.Tone(90f, seconds, Waveform.Square), 0.2f),
            (SoundSynth.Tone(135f, seconds, Waveform.Triangle), 0.15f),
            (SoundSynth.LowPass(SoundSynth.Noise(seconds, seed: 121), 600f), 0.4f)), 700f);
        return SoundSynth.Clip("car engine", SoundSynth.Normalise(SoundSynth.Loopable(drone, 0.2f), 0.7f));
    }

    /// <summary>Rubber squealing on tarmac: a wavering high tone in hiss, one seamless second.</summary>
    public static AudioClip Skid()
    {
        const float seconds = 1.2f;
        var squeal = new float[SoundSynth.FramesFor(seconds)];
        double phase = 0;
        for (int i = 0; i < squeal.Length; i++)
        {
            float t = i / (float)SoundSynth.SampleRate;
            phase += (1250f + 90f * MathF.Sin(2f * MathF.PI * 5f * t)) / SoundSynth.SampleRate;
            squeal[i] = MathF.Sin((float)(2 * Math.PI * (phase - Math.Floor(phase))));
        }
        var hiss = SoundSynth.LowPass(SoundSynth.Noise(seconds, seed: 131), 3500f);
        return SoundSynth.Clip("car skid", SoundSynth.Normalise(SoundSynth.Loopable(SoundSynth.Mix((squeal, 0.45f), (hiss, 0.55f)), 0.2f), 0.6f));
    }

    /// <summary>The boost: a deep roar of rushing exhaust, one seamless second.</summary>
    public static AudioClip Boost() => SoundSynth.Clip("car boost",
        SoundSynth.Normalise(SoundSynth.Loopable(SoundSynth.Mix(
            (SoundSynth.LowPass(SoundSynth.Noise(1.3f, seed: 141), 900f), 1f),
            (SoundSynth.Tone(70f, 1.3f, Waveform.Sawtooth), 0.25f)), 0.3f), 0.7f));

    /// <summary>A body hitting something: a dull thud with rattling metal, half a second.</summary>
    public static AudioClip Impact() => SoundSynth.Clip("car impact",
        SoundSynth.Normalise(SoundSynth.Decay(SoundSynth.Mix(
            (SoundSynth.Sweep(110f, 50f, 0.6f), 1f),
            (SoundSynth.LowPass(SoundSynth.Noise(0.6f, seed: 151), 1800f), 1.5f),
            (SoundSynth.Sweep(1400f, 1100f, 0.6f, Waveform.Triangle), 0.1f)), 0.12f), 0.9f));

    /// <summary>The wail: a tone rising and falling between 650 and 1500 Hz every four seconds.</summary>
    public static AudioClip Wail() => Siren("siren wail", 4f, 650f, 1500f);

    /// <summary>The yelp: the same sweep, fast, four times a second.</summary>
    public static AudioClip Yelp() => Siren("siren yelp", 0.25f, 650f, 1500f);

    private static AudioClip Siren(string name, float period, float low, float high)
    {
        int frames = SoundSynth.FramesFor(period * MathF.Max(1f, MathF.Round(2f / period)));
        var samples = new float[frames];
        double phase = 0;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)SoundSynth.SampleRate;
            // Up and down once a period; a whole number of periods, so the loop meets itself.
            float sweep = 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * t / period);
            phase += (low + (high - low) * sweep) / SoundSynth.SampleRate;
            // A horn-like tone from its first odd harmonics; whole periods of a sweep averaging a whole
            // number of cycles a second end on the phase they started with, so the loop has no seam.
            float p = 2f * MathF.PI * (float)(phase - Math.Floor(phase));
            samples[i] = 0.75f * MathF.Sin(p) + 0.2f * MathF.Sin(3f * p) + 0.05f * MathF.Sin(5f * p);
        }
        return SoundSynth.Clip(name, SoundSynth.Normalise(samples, 0.7f));
    }
}
