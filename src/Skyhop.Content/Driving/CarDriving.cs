using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Fits a built car model with its driving components: the car-controller kit with the car's kit values, wheels
/// and exhaust flames, the game's car physics with its breakable parts, steering wheel, boarding object and
/// effects, the flip help, the sounds, the shadow, and on emergency cars the flashing lights and the siren.
/// </summary>
public static class CarDriving
{
    /// <summary>The car of that identifier, built and fitted, parked (its body kinematic) until control is taken.</summary>
    public static CarPhysics Build(Config.CarEnum id)
    {
        var record = CarCatalogue.ById(id);
        return Fit(CarBuilder.Build(record), record);
    }

    public static CarPhysics Fit(VehicleModel model, CarRecord record)
    {
        var root = model.Root;
        bool wasActive = root.ActiveSelf;
        // The components read their fields when they wake: everything is set while the object sleeps.
        root.SetActive(false);

        var kit = root.AddComponent<CarController>();
        Tune(kit, record.Kit);
        Wheels(kit, model);
        kit.ExhaustFlame = model.TryPart(PartNames.ExhaustFlame);
        root.AddComponent<FlipHelper>();

        var car = root.AddComponent<CarPhysics>();
        car.Id = (int)record.Id;
        car.Name = record.Name;
        car.Nos = record.Kit.Nos;
        car.SpawnYOffset = record.Kit.SpawnYOffset;
        car.destructLeft = Parts(model.DestructLeft);
        car.destructRight = Parts(model.DestructRight);
        car.DoorLeft = model.TryPart(PartNames.DoorLeft);
        car.SteerModel = model.TryPart(PartNames.SteerModel);
        car.goCharacterInterractiveCar = model.TryPart(PartNames.Interaction)?.GameObject;
        car.DestructEffect = model.TryPart(PartNames.DestructEffect)?.GameObject;
        car.heliSplash = model.TryPart(PartNames.CarSplash);
        CarSounds.Equip(kit);
        if (model.TryPart(PartNames.LightBar) is { } bar) EmergencyEquipment(bar);
        VehicleShadow.Fit(model, new Vector2(record.Shape.Width, record.Shape.Length) * 0.5f);
        VehicleBoarding.FitCar(model, car);
        DeveloperTyreSmoke.Fit(kit);

        root.SetActive(wasActive);
        return car;
    }

    private static void Tune(CarController kit, CarKit values)
    {
        kit.PeakTorque = values.Torque;
        kit.Gearbox.Ratios = values.GearRatios.ToArray();
        kit.Gearbox.ReverseRatio = values.ReverseRatio;
        kit.FinalDrive = values.FinalDrive;
        kit.ShiftUpRpm = values.ShiftUpRpm;
        kit.MaxRpm = values.MaxRpm;
        kit.BrakeTorque = values.BrakeTorque;
        kit.FourWheelDrive = values.FourWheelDrive;
        kit.DefaultSpeedLimit = values.DefaultSpeedLimitKmh;
        kit.SpeedLimit = values.DefaultSpeedLimitKmh;
    }

    private static void Wheels(CarController kit, VehicleModel model)
    {
        WheelCollider? Collider(string corner) => model.TryPart(PartNames.WheelCollider(corner))?.GameObject.GetComponent<WheelCollider>();
        Transform? Model(string corner) => model.TryPart(PartNames.Wheel(corner));
        kit.FrontLeft = Collider("FL");
        kit.FrontRight = Collider("FR");
        kit.RearLeft = Collider("BL");
        kit.RearRight = Collider("BR");
        kit.FrontLeftModel = Model("FL");
        kit.FrontRightModel = Model("FR");
        kit.RearLeftModel = Model("BL");
        kit.RearRightModel = Model("BR");
    }

    private static DestructableCarPart[] Parts(List<Transform> parts)
        => parts.Select(p => p.GameObject.GetComponent<DestructableCarPart>() ?? p.GameObject.AddComponent<DestructableCarPart>()).ToArray();

    /// <summary>The light bar's six glows pulse once switched on; the siren sits beside them, silent until played.</summary>
    private static void EmergencyEquipment(Transform bar)
    {
        LensFlare? Flare(string colour, int side) => bar.Find(PartNames.Beacon(colour, side))?.GameObject.GetComponent<LensFlare>();
        var lights = bar.GameObject.AddComponent<Gyrophare>();
        lights.red = Flare("Red", 0);
        lights.white = Flare("White", 0);
        lights.blue = Flare("Blue", 0);
        lights.red2 = Flare("Red", 1);
        lights.white2 = Flare("White", 1);
        lights.blue2 = Flare("Blue", 1);
        lights.SetActive(false);
        var source = bar.GameObject.AddComponent<AudioSource>();
        source.Loop = true;
        bar.GameObject.AddComponent<Siren>().a = CarSounds.SirenClips();
    }
}
