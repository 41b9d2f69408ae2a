using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The airplane's synthesised sounds: the starter cranking, the running propeller, wind, wheels,
/// brakes, the gear motor, the touch-down thump and the crash. Loops are built to repeat without a seam.
/// </summary>
public static class AirplaneSounds
{
    public const string PropellerStartName = "Sounds/Airplane/PropellerStart";
    public const string PropellerLoopName = "Sounds/Airplane/PropellerLoop";
    public const string WindName = "Sounds/Airplane/Wind";
    public const string WaterName = "Sounds/Airplane/Water";
    public const string WheelName = "Sounds/Airplane/Wheel";
    public const string BrakeName = "Sounds/Airplane/Brake";
    public const string GearName = "Sounds/Airplane/Gear";
    public const string TouchDownName = "Sounds/Airplane/TouchDown";
    public const string CrashName = "Sounds/Airplane/Crash";

    public static void Register()
    {
        Resources.Register(PropellerStartName, PropellerStart);
        Resources.Register(PropellerLoopName, PropellerLoop);
        Resources.Register(WindName, Wind);
        Resources.Register(WaterName, Water);
        Resources.Register(WheelName, Wheel);
        Resources.Register(BrakeName, Brake);
        Resources.Register(GearName, Gear);
        Resources.Register(TouchDownName, TouchDown);
        Resources.Register(CrashName, Crash);
    }

    /// <summary>
    /// Gives an airplane its sound sources: the propeller, wind, water and wheel loops, the brake, gear
    /// and touch-down sounds, and the crash of its break-up. They sit on the airplane and fade with distance.
    /// </summary>
    public static void Equip(AircraftPhysics aircraft, ExplodeAll? breakUp = null)
    {
        var owner = aircraft.GameObject;
        aircraft.AudioStartProp = Source(owner, PropellerStartName, PropellerStart, loop: false);
        aircraft.AudioLoopProp = Source(owner, PropellerLoopName, PropellerLoop, loop: true);
        aircraft.myAudioWind = Source(owner, WindName, Wind, loop: true);
        aircraft.myAudioWater = Source(owner, WaterName, Water, loop: true);
        aircraft.myAudioWheel = Source(owner, WheelName, Wheel, loop: true);
        aircraft.myAudioBrake = Source(owner, BrakeName, Brake, loop: false);
        aircraft.myAudioGear = Source(owner, GearName, Gear, loop: false);
        aircraft.myAudioGrounding = Source(owner, TouchDownName, TouchDown, loop: false);
        if (breakUp != null) breakUp.CrashSound = Source(owner, CrashName, Crash, loop: false);
    }

    private static AudioSource Source(GameObject owner, string name, Func<AudioClip> recipe, bool loop)
        => SpatialSound.Add(owner, name, recipe, loop, 15f, 800f);

    /// <summary>
    /// Three seconds of cranking: the starter whine rising under slow compression chugs that speed up.
    /// The engine jumps back from 90 % to 60 % of it while the button is held, so that part repeats well.
    /// </summary>
    public static AudioClip PropellerStart()
    {
        const float seconds = 3f;
        var whine = SoundSynth.Sweep(180f, 420f, seconds, Waveform.Sawtooth, 0.25f);
        var chugs = new float[whine.Length];
        double phase = 0;
        for (int i = 0; i < chugs.Length; i++)
        {
            float t = i / (float)SoundSynth.SampleRate;
            // Compression strokes from 4 to 11 per second.
            phase += (4f + 7f * MathF.Min(1f, t / 1.8f)) / SoundSynth.SampleRate;
            float stroke = (float)(phase - Math.Floor(phase));
            chugs[i] = MathF.Exp(-stroke * 9f);
        }
        var rumble = SoundSynth.LowPass(SoundSynth.Noise(seconds, seed: 11), 300f);
        var body = new float[whine.Length];
        for (int i = 0; i < body.Length; i++) body[i] = (rumble[i] * 3f + whine[i] * 0.5f) * (0.35f + 0.65f * chugs[i]);
        return SoundSynth.Clip("propeller start", SoundSynth.Normalise(SoundSynth.Envelope(body, 0.05f, 0f, 1f, 0.05f), 0.8f));
    }

    /// <summary>The running propeller: a buzzing blade rhythm over an engine drone, one seamless second.</summary>
    public static AudioClip PropellerLoop()
    {
        const float seconds = 1.25f;
        var drone = SoundSynth.LowPass(SoundSynth.Mix(
            (SoundSynth.Tone(55f, seconds, Waveform.Sawtooth), 0.5f),
            (SoundSynth.Tone(110f, seconds, Waveform.Square), 0.15f),
            (SoundSynth.Tone(27.5f, seconds, Waveform.Triangle), 0.35f),
            (SoundSynth.LowPass(SoundSynth.Noise(seconds, seed: 21), 1200f), 0.3f)), 900f);
        // Blending the filtered end into the start keeps the loop seamless.
        return SoundSynth.Clip("propeller loop", SoundSynth.Normalise(SoundSynth.Loopable(drone, 0.25f), 0.7f));
    }

    /// <summary>Rushing air: low-passed noise, two seamless seconds.</summary>
    public static AudioClip Wind() => SoundSynth.Clip("wind",
        SoundSynth.Normalise(SoundSynth.Loopable(SoundSynth.LowPass(SoundSynth.Noise(2.4f, seed: 31), 700f), 0.4f), 0.6f));

    /// <summary>Water hissing along the floats: brighter noise, two seamless seconds.</summary>
    public static AudioClip Water() => SoundSynth.Clip("water",
        SoundSynth.Normalise(SoundSynth.Loopable(SoundSynth.Mix(
            (SoundSynth.LowPass(SoundSynth.Noise(2.4f, seed: 41), 2500f), 0.7f),
            (SoundSynth.LowPass(SoundSynth.Noise(2.4f, seed: 43), 250f), 0.8f)), 0.4f), 0.6f));

    /// <summary>Tyres rolling on tarmac: a low rumble with a faint tread hum, one seamless second.</summary>
    public static AudioClip Wheel() => SoundSynth.Clip("wheel",
        SoundSynth.Normalise(SoundSynth.Loopable(SoundSynth.Mix(
            (SoundSynth.LowPass(SoundSynth.Noise(1.3f, seed: 51), 180f), 1f),
            (SoundSynth.Tone(90f, 1.3f, Waveform.Triangle), 0.08f)), 0.3f), 0.6f));

    /// <summary>A brake squeal with a wavering pitch, fading within a second and a half.</summary>
    public static AudioClip Brake()
    {
        const float seconds = 1.4f;
        var squeal = new float[SoundSynth.FramesFor(seconds)];
        double phase = 0;
        for (int i = 0; i < squeal.Length; i++)
        {
            float t = i / (float)SoundSynth.SampleRate;
            phase += (2300f + 60f * MathF.Sin(2f * MathF.PI * 7f * t)) / SoundSynth.SampleRate;
            squeal[i] = MathF.Sin((float)(2 * Math.PI * (phase - Math.Floor(phase))));
        }
        var grind = SoundSynth.LowPass(SoundSynth.Noise(seconds, seed: 61), 1500f);
        return SoundSynth.Clip("brake", SoundSynth.Normalise(SoundSynth.Envelope(
            SoundSynth.Mix((squeal, 0.5f), (grind, 0.5f)), 0.05f, 0.3f, 0.6f, 0.6f), 0.7f));
    }

    /// <summary>The gear motor: an electric whine that rises as the legs move, two seconds, ending on a clunk.</summary>
    public static AudioClip Gear()
    {
        var whine = SoundSynth.Envelope(SoundSynth.Mix(
            (SoundSynth.Sweep(320f, 520f, 2f, Waveform.Square), 0.25f),
            (SoundSynth.Sweep(640f, 1040f, 2f), 0.2f)), 0.1f, 0f, 1f, 0.15f);
        var clunk = SoundSynth.Decay(SoundSynth.Mix((SoundSynth.Tone(70f, 0.25f), 1f), (SoundSynth.LowPass(SoundSynth.Noise(0.25f, seed: 71), 800f), 1.5f)), 0.04f);
        var result = new float[whine.Length];
        Array.Copy(whine, result, whine.Length);
        int at = result.Length - clunk.Length;
        for (int i = 0; i < clunk.Length; i++) result[at + i] += clunk[i];
        return SoundSynth.Clip("gear", SoundSynth.Normalise(result, 0.7f));
    }

    /// <summary>The wheels hitting the runway: a deep thump with a short tyre chirp.</summary>
    public static AudioClip TouchDown() => SoundSynth.Clip("touch-down",
        SoundSynth.Normalise(SoundSynth.Decay(SoundSynth.Mix(
            (SoundSynth.Sweep(90f, 45f, 0.5f), 1f),
            (SoundSynth.LowPass(SoundSynth.Noise(0.5f, seed: 81), 500f), 2f),
            (SoundSynth.Envelope(SoundSynth.Tone(1800f, 0.12f), 0.005f, 0.05f, 0.3f, 0.05f), 0.15f)), 0.09f), 0.9f));

    /// <summary>A crash: a heavy bang rolling off into tearing metal and falling debris, two and a half seconds.</summary>
    public static AudioClip Crash()
    {
        var bang = SoundSynth.Decay(SoundSynth.Mix(
            (SoundSynth.Sweep(70f, 30f, 2.5f), 1f),
            (SoundSynth.LowPass(SoundSynth.Noise(2.5f, seed: 91), 400f), 3f)), 0.35f);
        var metal = SoundSynth.Decay(SoundSynth.Mix(
            (SoundSynth.Sweep(900f, 600f, 2.5f, Waveform.Sawtooth), 0.1f),
            (SoundSynth.Sweep(1330f, 1010f, 2.5f, Waveform.Triangle), 0.1f),
            (SoundSynth.LowPass(SoundSynth.Noise(2.5f, seed: 93), 3000f), 0.4f)), 0.6f);
        return SoundSynth.Clip("crash", SoundSynth.Normalise(SoundSynth.Mix((bang, 1f), (metal, 0.5f)), 0.95f));
    }
}
