using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Fits a built airplane model with its flight components: the flight model with its tuning and parts, the
/// engine with the model's exhaust smoke and flames, the lights, the anti-roll bar, turbulence, the break-up
/// with the model's explosions, the water splash, and the sounds.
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
        AirplaneSounds.Equip(aircraft, aircraft.ExplodeAircraft);
        VehicleBoarding.FitAirplane(model, aircraft);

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
            smoke.Add(new EngineParticleSystem { particleSmoke = exhaust.GameObject.GetComponent<ParticleSystem>() });
        engine.ParticleSmoke = smoke.ToArray();
        engine.TextureFireEngine = model.TryPart(PartNames.TextureFireEngine);
        engine.TextureFireEngine2 = model.TryPart(PartNames.TextureFireEngine2);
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
        breakUp.BigExplosionEffect = model.TryPart(PartNames.BigExplosionEffect)?.GameObject;
        breakUp.LittleExplosionEffect = model.TryPart(PartNames.LittleExplosionEffect)?.GameObject;
        return breakUp;
    }

    private static WaterSplash? FitSplash(VehicleModel model)
        => model.TryPart(PartNames.WatterSplash)?.GameObject.AddComponent<WaterSplash>();
}
