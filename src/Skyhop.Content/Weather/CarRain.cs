using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

using static Skyhop.Content.SceneParts;

namespace Skyhop.Content;

/// <summary>
/// Rain on the car the player drives: drops splashing off the bonnet and roof and their patter on the body, on
/// while it rains (not snows) and the player is at the wheel. The splashes ride with the car on their own.
/// </summary>
public sealed class CarRain : Behaviour
{
    public const string DropsName = "Rain on the car";
    /// <summary>Below this much rain nothing is heard or seen on the car.</summary>
    public const float Threshold = 0.05f;
    /// <summary>Splashes a second in the heaviest rain.</summary>
    public const float SplashRate = 400f;

    public SkySystem? Sky;
    public GameObject? Drops;

    private ParticleSystem? splashes;

    public static CarRain Build(GameObject weather, SkySystem sky)
    {
        var drops = Child(weather, DropsName);
        // Forward points up: the splashes leap off the body.
        drops.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var system = drops.AddComponent<ParticleSystem>();
        system.Material = new Material(ShaderKind.Transparent) { Name = DropsName };
        system.Main.SimulationSpace = SimulationSpace.World;
        system.Main.StartColorMin = new Color(0.85f, 0.9f, 1f, 0.5f);
        system.Main.StartColorMax = new Color(0.95f, 0.97f, 1f, 0.75f);
        system.Main.EndColorFactor = new Color(1f, 1f, 1f, 0f);
        system.Main.StartLifetime = 0.3f;
        system.Main.StartSpeedMin = 0.8f;
        system.Main.StartSpeedMax = 1.8f;
        system.Main.StartSizeMin = 0.06f;
        system.Main.StartSizeMax = 0.12f;
        system.Main.GravityModifier = 1f;
        system.Main.MaxParticles = 300;
        system.Shape.Radius = 1.3f;
        system.Shape.ConeAngle = 40f;
        // Born from the sills to the roof, so the splashes come off the whole body rather than the ground under it.
        system.Shape.Length = 1.5f;
        system.Emission.Enabled = false;
        var patter = drops.AddComponent<AudioSource>();
        patter.Clip = Patter();
        patter.Loop = true;
        patter.SpatialBlend = 0f;
        patter.Volume = 0.35f;
        drops.AddComponent<FollowPlayer>();
        drops.SetActive(false);

        var rain = weather.AddComponent<CarRain>();
        rain.Sky = sky;
        rain.Drops = drops;
        return rain;
    }

    protected override void Awake() => splashes = Drops?.GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (Sky == null || Drops == null) return;
        float rain = Sky.Look.Precipitation * (1f - Sky.SnowShare);
        bool on = rain > Threshold && Config.PlayerControl == Config.PlayerControlEnum.Car && Config.MyPlayer != null;
        if (Drops.ActiveSelf != on) Drops.SetActive(on);
        if (on && splashes != null) splashes.Emission.RateOverTimeMin = splashes.Emission.RateOverTimeMax = SplashRate * rain;
    }

    /// <summary>A bed of drops drumming on sheet metal: bright noise with soft ticks through it, looping.</summary>
    private static AudioClip Patter()
    {
        var bed = SoundSynth.LowPass(SoundSynth.Noise(4f, seed: 517, amplitude: 0.5f), 2600f);
        var ticks = SoundSynth.Noise(4f, seed: 911);
        for (int i = 0; i < ticks.Length; i++)
            ticks[i] = MathF.Abs(ticks[i]) > 0.995f ? ticks[i] : ticks[i] * 0.02f;
        var mixed = SoundSynth.Mix((bed, 1f), (SoundSynth.LowPass(ticks, 4000f), 2f));
        return SoundSynth.Clip("rain on the car", SoundSynth.Normalise(SoundSynth.Loopable(mixed, 0.25f), 0.6f));
    }
}
