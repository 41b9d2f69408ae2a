using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

using static Skyhop.Content.SceneParts;

namespace Skyhop.Content;

/// <summary>
/// The world's sky and weather: the weather dome with the sky system and the weather control, rain and snow
/// around the viewer and rain on the player's car, the pool of particle clouds, the nuclear plant's smoke colours and the storm (off until
/// the storm mission switches it on).
/// </summary>
public static class WorldWeather
{
    public const string StormName = "Storm";
    public const string CloudsName = "Clouds";

    /// <summary>Clouds in the pool: with a 60 s lifetime one is placed every 5 s.</summary>
    public const int CloudPool = 12;

    public static WeatherChange Build(GameObject world, ParticleSystem plume)
    {
        var root = Child(world, "Weather");
        var dome = Child(root, "Weather dome");
        dome.AddComponent<WeatherFollowCamera>();
        dome.AddComponent<SphereSkySize>();
        var sky = dome.AddComponent<SkySystem>();
        sky.Sun = RenderSettings.Sun;
        sky.Rain = Precipitation(root, "Rain", RainFall);
        sky.Snow = Precipitation(root, "Snow", SnowFall);
        CarRain.Build(root, sky);

        var weather = dome.AddComponent<WeatherChange>();
        weather.mySkySystem = sky;
        weather.initWeather = (int)Config.WeatherEnum.Sunny;
        var start = dome.AddComponent<WeatherStart>();

        weather.CloudsContainer = Clouds(root, sky, weather);
        // The smoke keeps its own light, see-through look, and only darkens at night and in dark weather.
        var smoke = plume.GameObject.AddComponent<CloudNuclearPlant>();
        smoke.baseColorMin = new Color(0.86f, 0.87f, 0.9f, 0.55f);
        smoke.baseColorMax = new Color(0.95f, 0.95f, 0.97f, 0.7f);
        smoke.baseColorMinNight = new Color(0.3f, 0.31f, 0.34f, 0.55f);
        smoke.baseColorMaxNight = new Color(0.4f, 0.41f, 0.44f, 0.7f);
        smoke.mySkySystem = sky;
        smoke.myWeather = weather;
        start.Smoke = smoke;

        Storm(root, dome, sky);
        return weather;
    }

    /// <summary>How one kind of precipitation falls: speeds, seconds in the air, sizes, the spread of its fall and how wide around the viewer.</summary>
    private readonly record struct Fall(float SpeedMin, float SpeedMax, float Lifetime, float SizeMin, float SizeMax, float Stretch, float Spread, float Radius);

    // Streaks of rain falling fast, and big flakes of snow drifting down slowly and a little aslant.
    private static readonly Fall RainFall = new(13f, 15f, 2.2f, 0.05f, 0.08f, 0.05f, 0f, 30f);
    private static readonly Fall SnowFall = new(1.6f, 2.4f, 11f, 0.22f, 0.38f, 0f, 12f, 32f);

    // The sky system colours the drops by the light of the hour.
    private static ParticleSystem Precipitation(GameObject root, string name, Fall fall)
    {
        var go = Child(root, name);
        // Forward points down: the drops leave the emitter's disc falling.
        go.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var system = go.AddComponent<ParticleSystem>();
        system.Material = new Material(ShaderKind.Transparent) { Name = name };
        system.Main.SimulationSpace = SimulationSpace.World;
        system.Main.StartColorMin = Color.White;
        system.Main.StartColorMax = Color.White;
        system.Main.EndColorFactor = new Color(1f, 1f, 1f, 0.4f);
        system.Main.StartSpeedMin = fall.SpeedMin;
        system.Main.StartSpeedMax = fall.SpeedMax;
        system.Main.StartLifetime = fall.Lifetime;
        system.Main.StartSizeMin = fall.SizeMin;
        system.Main.StartSizeMax = fall.SizeMax;
        system.Main.StretchWithVelocity = fall.Stretch;
        system.Main.MaxParticles = 3000;
        system.Shape.Radius = fall.Radius;
        system.Shape.ConeAngle = fall.Spread;
        // Born anywhere from above the viewer to below the eye, so the air is full from the first frame it falls.
        system.Shape.Length = 30f;
        system.Emission.Enabled = false;
        return system;
    }

    private static GameObject Clouds(GameObject root, SkySystem sky, WeatherChange weather)
    {
        var container = Child(root, CloudsName);
        var manager = container.AddComponent<CloudManager>();
        manager.mySkySystem = sky;
        manager.myWeather = weather;
        // Banks of cloud placed well ahead and kept to a size that a software renderer can blend: puffs a
        // hundred metres wide, a kilometre out, drawn over a few per cent of the screen each.
        manager.baseDistance = 900f;
        manager.cloudHeight = 150f;
        manager.baseSizeMin = 110f;
        manager.baseShapeSize = 70f;
        manager.cloudShape = [Primitives.Sphere(1f, 8, 6), Primitives.Box(new Vector3(2.4f, 0.7f, 1.4f)), Primitives.Cylinder(1f, 0.6f, 8)];
        manager.allCloud = new ParticleSystem[CloudPool];
        // The palette's greys are brightened by the material into soft, see-through puffs.
        var look = new Material(ShaderKind.Transparent, new Color(1.55f, 1.55f, 1.6f, 0.32f)) { Name = "Cloud" };
        for (int i = 0; i < CloudPool; i++)
        {
            var cloud = Child(container, $"Cloud {i + 1}").AddComponent<ParticleSystem>();
            cloud.Material = look;
            cloud.PlayOnAwake = false;
            cloud.Main.Looping = false;
            cloud.Main.Duration = manager.cloudLifetime;
            cloud.Main.SimulationSpace = SimulationSpace.World;
            cloud.Main.StartSpeedMin = 0.2f;
            cloud.Main.StartSpeedMax = 1f;
            cloud.Main.MaxParticles = 12;
            cloud.Main.EndColorFactor = new Color(1f, 1f, 1f, 0f);
            cloud.Emission.RateOverTimeMin = 0f;
            cloud.Emission.RateOverTimeMax = 0f;
            cloud.Emission.Bursts.Add(new ParticleBurst(0f, 6));
            cloud.ReserveParticles();
            manager.allCloud[i] = cloud;
        }
        return container;
    }

    private static void Storm(GameObject root, GameObject dome, SkySystem sky)
    {
        var flash = dome.AddComponent<Animator>();
        flash.Controller = StormAnimations.Flash;
        dome.AddComponent<SkyFlash>().Sky = sky;

        var storm = Child(root, StormName);
        storm.SetActive(false);
        var bolt = storm.AddComponent<LightningTempest>();
        bolt.mainLight = dome;
        var claps = ThunderSounds.Claps;
        (bolt.storm1, bolt.storm2, bolt.storm3, bolt.storm4) = (claps[0], claps[1], claps[2], claps[3]);
        var thunder = storm.AddComponent<AudioSource>();
        thunder.Clip = claps[0];
        thunder.SpatialBlend = 0.5f;
        thunder.MaxDistance = 4000f;
        storm.AddComponent<Animator>().Controller = StormAnimations.Bolt;
        var view = storm.AddComponent<MeshRenderer>();
        view.Mesh = LightningBolt.Mesh;
        view.Material = new Material(ShaderKind.Unlit, new Color(0.9f, 0.93f, 1f)) { Name = "Lightning bolt", DoubleSided = true };
        view.Enabled = false;
        storm.AddComponent<BoltFlicker>();
    }
}
