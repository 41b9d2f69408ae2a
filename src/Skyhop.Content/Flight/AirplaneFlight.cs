using System.Numerics;
using System.Reflection;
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
    /// <summary>
    /// Fit writes this to the root's Rigidbody. A higher value lowers the turn rate at which drag
    /// balances the yaw acceleration, so airplanes would turn more slowly.
    /// </summary>
    private const float AirplaneAngularDrag = 2f;

    /// <summary>The tuning values that go to the rigid body rather than to a field of the flight model.</summary>
    private static readonly string[] BodyValues = [nameof(AirplaneTuning.Mass)];

    /// <summary>
    /// Each tuning value with the flight model's field of the same name, matched once, so that a value added to
    /// the tuning reaches the airplane without being copied by hand, and a misspelt one stops the first fitting.
    /// </summary>
    private static readonly (PropertyInfo Value, FieldInfo Field)[] TunedFields = typeof(AirplaneTuning)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => !BodyValues.Contains(p.Name))
        .Select(p =>
        {
            var field = typeof(AircraftPhysics).GetField(p.Name, BindingFlags.Public | BindingFlags.Instance);
            if (field == null || !field.FieldType.IsAssignableFrom(p.PropertyType))
                throw new InvalidOperationException($"the airplane tuning value {p.Name} ({p.PropertyType.Name}) has no field of that name and type in the flight model");
            return (p, field);
        })
        .ToArray();

    /// <summary>The airplane of that identifier, built and fitted, parked (its body kinematic) until control is taken.</summary>
    public static AircraftPhysics Build(Config.AircraftEnum id)
    {
        // The same record goes to the builder and to Fit, which keeps the shape and the tuning of
        // one airplane together.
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
        VehicleShadow.Fit(model, new Vector2(record.Shape.WingSpan, record.Shape.Length) * 0.5f);
        VehicleBoarding.FitAirplane(model, aircraft);

        root.SetActive(wasActive);
        return aircraft;
    }

    private static void Tune(AircraftPhysics a, AirplaneRecord record)
    {
        a.Id = (int)record.Id;
        a.Name = record.Name;
        foreach (var (value, field) in TunedFields) field.SetValue(a, value.GetValue(record.Tuning));
        // Water airplanes are parked on the water and wake up floating.
        a.StatusInit = record.Tuning.hasWaterLanding ? AircraftPhysics.StatusEnum.Water : AircraftPhysics.StatusEnum.Ground;
    }

    /// <summary>
    /// Hands the model's named parts to the flight model. It adds nothing to the model, so a part
    /// the builder left out simply stays null here.
    /// </summary>
    private static void Parts(AircraftPhysics a, VehicleModel model)
    {
        // Short form for the lookups below; it gives null for a part the model lacks, hence the ?.
        // wherever a component is read from the result.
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
        // Part names count from 0 while the fields count from 1: index 0 goes to ModeleHelice and
        // index 3 to ModeleHelice4. The fast versions are looked up for the first two only.
        a.ModeleHelice = P(PartNames.ModeleHelice(0));
        a.ModeleHelice2 = P(PartNames.ModeleHelice(1));
        a.ModeleHelice3 = P(PartNames.ModeleHelice(2));
        a.ModeleHelice4 = P(PartNames.ModeleHelice(3));
        a.ModeleHeliceFast = P(PartNames.ModeleHeliceFast(0));
        a.ModeleHeliceFast2 = P(PartNames.ModeleHeliceFast(1));
        a.goCharacterInterractiveCar = P(PartNames.Interaction)?.GameObject;
        // Copied to a new array of game objects, because the model keeps its gears as transforms.
        a.allDestructibleGears = model.Gears.Select(g => g.GameObject).ToArray();
    }

    private static void FitEngine(Skyhop.Game.Engine engine, VehicleModel model)
    {
        engine.SmokeContainter = model.TryPart(PartNames.SmokeContainer)?.GameObject;
        var smoke = new List<EngineParticleSystem>();
        // Collects exhausts until the first missing number, so the parts must be numbered from 0
        // without gaps: with 0, 1 and 3 present, only two are used. A model without exhausts gets
        // an empty array.
        for (int i = 0; model.TryPart(PartNames.ParticleSmoke(i)) is { } exhaust; i++)
            smoke.Add(new EngineParticleSystem { particleSmoke = exhaust.GameObject.GetComponent<ParticleSystem>() });
        engine.ParticleSmoke = smoke.ToArray();
        engine.TextureFireEngine = model.TryPart(PartNames.TextureFireEngine);
        engine.TextureFireEngine2 = model.TryPart(PartNames.TextureFireEngine2);
    }

    private static void FitLights(LightsManager lights, VehicleModel model)
    {
        // Missing parts and parts without a LensFlare come through as null, and OfType drops
        // nulls. An airplane with just one of the two collision flares therefore gets an array of
        // one, and one with neither an empty array.
        LensFlare[] Flares(params string[] names) => names
            .Select(n => model.TryPart(n)?.GameObject.GetComponent<LensFlare>())
            .OfType<LensFlare>().ToArray();
        lights.flareLeft = Flares(PartNames.FlareLeft);
        lights.flareRight = Flares(PartNames.FlareRight);
        lights.flareCollision = Flares(PartNames.FlareCollision, PartNames.FlareCollision2);
        lights.flareLanding = Flares(PartNames.FlareLanding);
        // Follows the same rule as the flares: one light or an empty array, never an array holding
        // null.
        lights.lightLanding = model.TryPart(PartNames.LightLanding)?.GameObject.GetComponent<Light>() is { } landing ? [landing] : [];
    }

    /// <summary>
    /// Adds the break-up component to its holder part and lists the pieces it works on. Without
    /// that holder it returns null before touching the model, and the airplane has no break-up.
    /// Either explosion effect may be null by itself.
    /// </summary>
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

    /// <summary>
    /// The component is created on the splash part itself; without that part nothing is added and
    /// the flight model's field is null.
    /// </summary>
    private static WaterSplash? FitSplash(VehicleModel model)
        => model.TryPart(PartNames.WatterSplash)?.GameObject.AddComponent<WaterSplash>();
}
