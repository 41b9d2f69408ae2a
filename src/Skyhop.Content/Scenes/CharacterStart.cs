using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// A developer start of the play scene on foot: the chosen pilot figure stands on the City apron beside its
/// first stand, where a Cessna is parked (its entry point 20 m away) and a car waits a little further on.
/// It stands in for the map director's placement of the pilot.
/// </summary>
public static class CharacterStart
{
    public static bool Enabled { get; set; }

    /// <summary>The airplane parked at the stand.</summary>
    public const Config.AircraftEnum Airplane = Config.AircraftEnum.Cesna;
    public const Config.CarEnum Car = Config.CarEnum.Zubra;
    /// <summary>Metres from the pilot to the airplane's entry point.</summary>
    public const float AirplaneDistance = 20f;

    public sealed record Placed(Character Pilot, AircraftPhysics Aircraft, InteractionCar CarBoarding);

    public static Placed Build(WorldLayout world)
    {
        FreeFlightStart.BuildCamera();
        var control = FreeFlightStart.BuildControls();
        var spot = world.Airport(Config.AirportEnum.City).ParkingSpots[0];

        var aircraft = ParkAirplane(spot);
        var entry = aircraft.goCharacterInterractiveCar!.Transform.Find(PartNames.InteractionStart)!.Position;
        // The pilot stands off the airplane's left side, facing its door.
        var side = -aircraft.Transform.Right;
        var pilotAt = new Vector3(entry.X, spot.Position.Y, entry.Z) + side * AirplaneDistance;
        var carBoarding = ParkCar(pilotAt + aircraft.Transform.Forward * -12f + side * 4f, spot.Heading);

        var look = CharacterCatalogue.All[Math.Clamp(Config.CHARACTER, 0, CharacterCatalogue.Count - 1)];
        CharacterFit.Blood(look.IsMale);
        var model = CharacterBuilder.Build(look);
        model.Root.Transform.Position = pilotAt;
        model.Root.Transform.Rotation = Maths.LookRotation(-side);
        var pilot = CharacterFit.Fit(model, PilotTuning.Default, CharacterFit.Splash());

        // The hand-over waits for the first frame, once every object of the scene has woken.
        control.GameObject.AddComponent<TakeControl>();
        return new Placed(pilot, aircraft, carBoarding);
    }

    /// <summary>The airplane waits cold with its parking brake on, kinematic until the pilot takes it.</summary>
    private static AircraftPhysics ParkAirplane(ParkingSpot spot)
    {
        var record = AirplaneCatalogue.ById(Airplane);
        var model = AirplaneBuilder.Build(record);
        model.Root.SetActive(false);
        var aircraft = AirplaneFlight.Fit(model, record);
        aircraft.InitEngineOn = false;
        model.Root.Transform.Position = spot.Position + Vector3.UnitY * (0.12f + record.Tuning.SpawnYOffset);
        model.Root.Transform.Rotation = Maths.FromEuler(0f, spot.Heading, 0f);
        model.Root.SetActive(true);
        return aircraft;
    }

    /// <summary>A parked car with its boarding; its driving is fitted by the car's own physics.</summary>
    private static InteractionCar ParkCar(Vector3 at, float heading)
    {
        var model = CarBuilder.Build(CarCatalogue.ById(Car));
        model.Root.SetActive(false);
        model.Root.Transform.Position = at + Vector3.UnitY * 0.05f;
        model.Root.Transform.Rotation = Maths.FromEuler(0f, heading + 90f, 0f);
        var car = model.Root.AddComponent<CarPhysics>();
        var boarding = VehicleBoarding.FitCar(model, car);
        model.Root.SetActive(true);
        return boarding;
    }

    private sealed class TakeControl : Behaviour
    {
        protected override void Start()
        {
            Config.MyControl?.ChangeControl(Config.PlayerControlEnum.Character, true, null, null);
            Destroy(this);
        }
    }
}
