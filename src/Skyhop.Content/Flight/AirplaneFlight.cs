using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Fits a built airplane model with its flight components: the flight model with its tuning and parts, the
/// engine with exhaust smoke and flames, the lights, the anti-roll bar, turbulence, the break-up with its
/// explosions, the wing-tip trail, the water spray and splash, and the sounds.
/// </summary>
public static class AirplaneFlight
{
    private const float AirplaneAngularDrag = 2f;

    /// <summary>The airplane of that identifier, built and fitted, parked (its body kinematic) until control is taken.</summary>
    public static AircraftPhysics Build(Config.AircraftEnum id)
    {
        var record = AirplaneCatalogue.ById(id);
        return Fit(AirplaneBuilder.Build(record), record);
    }

    public static AircraftPhysics Fit(VehicleModel model, AirplaneRecord record)
    {
        var root = model.Root;
        bool wasActive = root.ActiveSelf;
        // The components read their fields when they wake: everything is set while the object sleeps.
        root.SetActive(false);

        var aircraft = root.AddComponent<AircraftPhysics>();
        var engine = root.AddComponent<Skyhop.Game.Engine>();
        var lights = root.AddComponent<LightsManager>();
        var antiRoll = root.AddComponent<AntiRollBar>();
        root.AddComponent<Turbulence>();

        Tune(aircraft, record);
        // The yaw of the easy model is an angular acceleration; the drag bounds the turn rate it reaches.
        if (root.GetComponent<Rigidbody>() is { } body) body.AngularDrag = AirplaneAngularDrag;
        Parts(aircraft, model);
        antiRoll.WheelL = model.TryPart(PartNames.WheelColliderLeft)?.GameObject.GetComponent<WheelCollider>();
        antiRoll.WheelR = model.TryPart(PartNames.WheelColliderRight)?.GameObject.GetComponent<WheelCollider>();
        antiRoll.AntiRoll = record.Tuning.GROUND_ANTIBAR;
        FitEngine(engine, model);
        FitLights(lights, model);
        aircraft.ExplodeAircraft = FitBreakUp(model);
        aircraft.WatterSplash = FitSplash(model);
        FitTrail(model);
        FitSpray(model);
        AirplaneSounds.Equip(aircraft, aircraft.ExplodeAircraft);

        root.SetActive(wasActive);
        return aircraft;
    }

    private static void Tune(AircraftPhysics a, AirplaneRecord record)
    {
        var t = record.Tuning;
        a.Id = (int)record.Id;
        a.Name = record.Name;
        a.THRUST_MAXSPEED = t.THRUST_MAXSPEED;
        a.THRUST_MAXSPEED_BACK = t.THRUST_MAXSPEED_BACK;
        a.THRUST_GOAL_ACC = t.THRUST_GOAL_ACC;
        a.THRUST_MINAIR_RATIOSPEED = t.THRUST_MINAIR_RATIOSPEED;
        a.TRHUST_FORCE_DECROCHE = t.TRHUST_FORCE_DECROCHE;
        a.THRUST_DECROCHE_CURVE = t.THRUST_DECROCHE_CURVE;
        a.ALLCONTROL_SPEED_CURVE = t.ALLCONTROL_SPEED_CURVE;
        a.GROUND_THRUST_CURVE = t.GROUND_THRUST_CURVE;
        a.SPEEDPOURCENT_ASCENSION = t.SPEEDPOURCENT_ASCENSION;
        a.COEF_ASCENSION_CURVE = t.COEF_ASCENSION_CURVE;
        a.GROUND_TAKEOFF_RATIOSPEED = t.GROUND_TAKEOFF_RATIOSPEED;
        a.GROUND_LAND_RATIOSPEEDFWD_BEFORECRASH = t.GROUND_LAND_RATIOSPEEDFWD_BEFORECRASH;
        a.GROUND_LAND_RATIOSPEEDDOWN_BEFORECRASH = t.GROUND_LAND_RATIOSPEEDDOWN_BEFORECRASH;
        a.GROUND_RATIOSPEED_BEFORECRASH = t.GROUND_RATIOSPEED_BEFORECRASH;
        a.GROUND_WAIT_TAKEOFF = t.GROUND_WAIT_TAKEOFF;
        a.FLY_WAIT_CRASH = t.FLY_WAIT_CRASH;
        a.AIR_DRAG = t.AIR_DRAG;
        a.GROUND_DRAG = t.GROUND_DRAG;
        a.GROUND_BREAK_DRAG = t.GROUND_BREAK_DRAG;
        a.PITCH_EZ_SPEED = t.PITCH_EZ_SPEED;
        a.PITCH_EZ_MAX = t.PITCH_EZ_MAX;
        a.PITCH_EZ_ATT = t.PITCH_EZ_ATT;
        a.PITCH_EZ_FORCE_SUP = t.PITCH_EZ_FORCE_SUP;
        a.PITCH_HD_SPEED = t.PITCH_HD_SPEED;
        a.PITCH_HD_GOAL_ACC = t.PITCH_HD_GOAL_ACC;
        a.PITCH_HD_BYSPEED_CURVE = t.PITCH_HD_BYSPEED_CURVE;
        a.ROLL_EZ_SPEED = t.ROLL_EZ_SPEED;
        a.ROLL_EZ_MAX = t.ROLL_EZ_MAX;
        a.ROLL_EZ_ATT = t.ROLL_EZ_ATT;
        a.ROLL_HD_SPEED = t.ROLL_HD_SPEED;
        a.ROLL_HD_GOAL_ACC = t.ROLL_HD_GOAL_ACC;
        a.TURN_EZ_FORCE = t.TURN_EZ_FORCE;
        a.TURN_DECROCHE = t.TURN_DECROCHE;
        a.TURN_HD_SPEED = t.TURN_HD_SPEED;
        a.TURN_HD_FORCE_DECROCHE = t.TURN_HD_FORCE_DECROCHE;
        a.GROUND_TURN_MAX = t.GROUND_TURN_MAX;
        a.GROUND_TURN_CURVE = t.GROUND_TURN_CURVE;
        a.GROUND_ANTIBAR = t.GROUND_ANTIBAR;
        a.MODELE_MAXANGLE = t.MODELE_MAXANGLE;
        a.inversePitch = t.inversePitch;
        a.coefRealVitesse = t.coefRealVitesse;
        a.CAMERA_DistanceDefault = t.CAMERA_DistanceDefault;
        a.CAMERA_AngleDefault = t.CAMERA_AngleDefault;
        a.CAMERA_VectorUP = t.CAMERA_VectorUP;
        a.CAMERA_maxAngleCamFollowPitch = t.CAMERA_maxAngleCamFollowPitch;
        a.SpawnYOffset = t.SpawnYOffset;
        a.hasAnimGear = t.hasAnimGear;
        a.hasWaterLanding = t.hasWaterLanding;
        // Water airplanes are parked on the water and wake up floating.
        a.StatusInit = t.hasWaterLanding ? AircraftPhysics.StatusEnum.Water : AircraftPhysics.StatusEnum.Ground;
        a.FixHorizontalAngle = t.FixHorizontalAngle;
        a.HorizontalAngle = t.HorizontalAngle;
    }

    private static void Parts(AircraftPhysics a, VehicleModel model)
    {
        Transform? P(string name) => model.TryPart(name);
        a.FrontWheel = P(PartNames.WheelColliderFront)?.GameObject.GetComponent<WheelCollider>();
        a.COM = P(PartNames.COM);
        a.MainModel = P(PartNames.MainModel);
        a.CameraPostions = model.CameraPositions.ToArray();
        a.TrailerEffect = P(PartNames.TrailerEffect);
        a.TrailerAutonome = P(PartNames.TrailerAutonome);
        a.WaterEffect = P(PartNames.WaterEffect);
        a.AnimGear = P(PartNames.Gear)?.GameObject.GetComponent<Animator>();
        a.ModeleRollL = P(PartNames.ModeleRollL);
        a.ModeleRollR = P(PartNames.ModeleRollR);
        a.ModeleRollL2 = P(PartNames.ModeleRollL2);
        a.ModeleRollR2 = P(PartNames.ModeleRollR2);
        a.ModelePitchL = P(PartNames.ModelePitchL);
        a.ModelePitchR = P(PartNames.ModelePitchR);
        a.ModeleRudder = P(PartNames.ModeleRudder);
        a.ModeleRudder2 = P(PartNames.ModeleRudder2);
        a.ModeleWheelF = P(PartNames.ModeleWheelF);
        a.ModeleHelice = P(PartNames.ModeleHelice(0));
        a.ModeleHelice2 = P(PartNames.ModeleHelice(1));
        a.ModeleHelice3 = P(PartNames.ModeleHelice(2));
        a.ModeleHelice4 = P(PartNames.ModeleHelice(3));
        a.ModeleHeliceFast = P(PartNames.ModeleHeliceFast(0));
        a.ModeleHeliceFast2 = P(PartNames.ModeleHeliceFast(1));
        a.goCharacterInterractiveCar = P(PartNames.Interaction)?.GameObject;
        a.allDestructibleGears = model.Gears.Select(g => g.GameObject).ToArray();
    }

    private static void FitEngine(Skyhop.Game.Engine engine, VehicleModel model)
    {
        engine.SmokeContainter = model.TryPart(PartNames.SmokeContainer)?.GameObject;
        var smoke = new List<EngineParticleSystem>();
        for (int i = 0; model.TryPart(PartNames.ParticleSmoke(i)) is { } exhaust; i++)
            smoke.Add(new EngineParticleSystem { particleSmoke = Smoke(exhaust.GameObject) });
        engine.ParticleSmoke = smoke.ToArray();
        engine.TextureFireEngine = Flame(model.TryPart(PartNames.TextureFireEngine));
        engine.TextureFireEngine2 = Flame(model.TryPart(PartNames.TextureFireEngine2));
    }

    /// <summary>Grey exhaust puffs that drift back and spread; the engine drives their rate.</summary>
    private static ParticleSystem Smoke(GameObject exhaust)
    {
        var smoke = exhaust.AddComponent<ParticleSystem>();
        smoke.Material = new Material(ShaderKind.Transparent) { Name = "Exhaust smoke" };
        smoke.Main.StartColorMin = new Color(0.55f, 0.55f, 0.55f, 0.45f);
        smoke.Main.StartColorMax = new Color(0.75f, 0.75f, 0.75f, 0.35f);
        smoke.Main.StartSizeMin = 0.25f;
        smoke.Main.StartSizeMax = 0.45f;
        smoke.Main.EndSizeFactor = 4f;
        smoke.Main.EndColorFactor = Color.White.WithAlpha(0f);
        smoke.Main.StartLifetime = 1.4f;
        smoke.Main.StartSpeedMin = 0.5f;
        smoke.Main.StartSpeedMax = 1.2f;
        smoke.Main.SimulationSpace = SimulationSpace.World;
        smoke.Main.MaxParticles = 200;
        smoke.Shape.ConeAngle = 12f;
        smoke.Shape.Radius = 0.05f;
        smoke.Emission.RateOverTimeMax = 0f;
        smoke.Emission.Enabled = false;
        return smoke;
    }

    /// <summary>An orange exhaust flame, a small glowing cone the engine grows and shrinks.</summary>
    private static Transform? Flame(Transform? anchor)
    {
        if (anchor == null) return null;
        var renderer = anchor.GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cylinder(0.08f, 0.45f, 8);
        renderer.Material = new Material(ShaderKind.Additive, new Color(1f, 0.55f, 0.15f)) { Name = "Exhaust flame" };
        anchor.LocalScale = Vector3.Zero;
        anchor.GameObject.SetActive(false);
        return anchor;
    }

    private static void FitLights(LightsManager lights, VehicleModel model)
    {
        LensFlare[] Flares(params string[] names) => names
            .Select(n => model.TryPart(n)?.GameObject.GetComponent<LensFlare>())
            .OfType<LensFlare>().ToArray();
        lights.flareLeft = Flares(PartNames.FlareLeft);
        lights.flareRight = Flares(PartNames.FlareRight);
        lights.flareCollision = Flares(PartNames.FlareCollision, PartNames.FlareCollision2);
        lights.flareLanding = Flares(PartNames.FlareLanding);
        lights.lightLanding = model.TryPart(PartNames.LightLanding)?.GameObject.GetComponent<Light>() is { } landing ? [landing] : [];
    }

    private static ExplodeAll? FitBreakUp(VehicleModel model)
    {
        if (model.TryPart(PartNames.ExplodeAll) is not { } holder) return null;
        var breakUp = holder.GameObject.AddComponent<ExplodeAll>();
        breakUp.DetachDetailObject = model.DetachDetails.Select(t => t.GameObject).ToArray();
        breakUp.MainObject = model.MainObjects.Select(t => t.GameObject).ToArray();
        breakUp.BigExplosionEffect = Explosion(model.TryPart(PartNames.BigExplosionEffect), 140, 1.6f);
        breakUp.LittleExplosionEffect = Explosion(model.TryPart(PartNames.LittleExplosionEffect), 50, 0.8f);
        return breakUp;
    }

    /// <summary>A burst of fire fading into black smoke.</summary>
    private static GameObject? Explosion(Transform? anchor, int particles, float size)
    {
        if (anchor == null) return null;
        var fire = anchor.GameObject.AddComponent<ParticleSystem>();
        fire.Material = new Material(ShaderKind.Transparent) { Name = "Explosion" };
        fire.Main.StartColorMin = new Color(1f, 0.75f, 0.25f, 0.9f);
        fire.Main.StartColorMax = new Color(1f, 0.35f, 0.05f, 0.8f);
        fire.Main.EndColorFactor = new Color(0.12f, 0.1f, 0.1f, 0f);
        fire.Main.StartSizeMin = size;
        fire.Main.StartSizeMax = size * 2f;
        fire.Main.EndSizeFactor = 3f;
        fire.Main.StartLifetime = 2.5f;
        fire.Main.StartSpeedMin = 2f;
        fire.Main.StartSpeedMax = 7f;
        fire.Main.Looping = false;
        fire.Main.Duration = 3f;
        fire.Main.GravityModifier = -0.05f;
        fire.Main.SimulationSpace = SimulationSpace.World;
        fire.Shape.ConeAngle = 80f;
        fire.Shape.Radius = size;
        fire.Emission.RateOverTimeMax = 0f;
        fire.Emission.Bursts.Add(new ParticleBurst(0f, particles));
        return anchor.GameObject;
    }

    private static WaterSplash? FitSplash(VehicleModel model)
    {
        if (model.TryPart(PartNames.WatterSplash) is not { } anchor) return null;
        var splash = anchor.GameObject.AddComponent<WaterSplash>();
        var spray = new GameObject("Splash spray");
        spray.Transform.SetParent(anchor, false);
        var water = spray.AddComponent<ParticleSystem>();
        water.Material = new Material(ShaderKind.Transparent) { Name = "Water splash" };
        water.Main.StartColorMin = new Color(0.9f, 0.95f, 1f, 0.8f);
        water.Main.StartColorMax = new Color(0.75f, 0.85f, 0.95f, 0.6f);
        water.Main.EndColorFactor = Color.White.WithAlpha(0f);
        water.Main.StartSizeMin = 0.6f;
        water.Main.StartSizeMax = 1.4f;
        water.Main.EndSizeFactor = 2f;
        water.Main.StartLifetime = 1.6f;
        water.Main.StartSpeedMin = 5f;
        water.Main.StartSpeedMax = 11f;
        water.Main.GravityModifier = 1f;
        water.Main.Looping = false;
        water.Main.Duration = 2.5f;
        water.Main.SimulationSpace = SimulationSpace.World;
        water.Shape.ConeAngle = 35f;
        water.Shape.Radius = 2f;
        water.Emission.RateOverTimeMax = 0f;
        water.Emission.Bursts.Add(new ParticleBurst(0f, 160));
        return splash;
    }

    /// <summary>A thin white ribbon from the wing tip, wobbling a little.</summary>
    private static void FitTrail(VehicleModel model)
    {
        if (model.TryPart(PartNames.TrailerAutonome) is not { } anchor) return;
        var ribbon = new GameObject("Wing-tip trail");
        ribbon.Transform.SetParent(anchor, false);
        ribbon.AddComponent<TrailTurbulence>();
        var trail = ribbon.AddComponent<TrailRenderer>();
        trail.Time = 1.5f;
        trail.StartWidth = 0.08f;
        trail.EndWidth = 0f;
        trail.StartColor = Color.White.WithAlpha(0.7f);
        trail.EndColor = Color.White.WithAlpha(0f);
        anchor.GameObject.AddComponent<TrailTurbulenceManager>();
    }

    /// <summary>Spray fans under the floats or hull; the flight model drives their rate on water.</summary>
    private static void FitSpray(VehicleModel model)
    {
        foreach (var name in new[] { PartNames.WaterSprayL, PartNames.WaterSprayR })
        {
            if (model.TryPart(name) is not { } anchor) continue;
            var spray = anchor.GameObject.AddComponent<ParticleSystem>();
            spray.Material = new Material(ShaderKind.Transparent) { Name = "Water spray" };
            spray.Main.StartColorMin = new Color(0.95f, 0.97f, 1f, 0.7f);
            spray.Main.StartColorMax = new Color(0.8f, 0.88f, 0.95f, 0.5f);
            spray.Main.EndColorFactor = Color.White.WithAlpha(0f);
            spray.Main.StartSizeMin = 0.3f;
            spray.Main.StartSizeMax = 0.7f;
            spray.Main.StartLifetime = 0.8f;
            spray.Main.StartSpeedMin = 3f;
            spray.Main.StartSpeedMax = 6f;
            spray.Main.GravityModifier = 1f;
            spray.Main.SimulationSpace = SimulationSpace.World;
            spray.Shape.ConeAngle = 30f;
            spray.Shape.Radius = 0.3f;
            spray.Emission.RateOverTimeMax = 0f;
            spray.Emission.Enabled = false;
        }
    }
}
