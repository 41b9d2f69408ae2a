using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// A developer start of the play scene on foot: the chosen pilot figure stands on the City apron beside its
/// first stand, where a Cessna is parked (its entry point 20 m ahead) and a car waits 20 m to the right, its nose
/// down the apron, and the rescue helicopter stands behind. A second airplane waits further down, a drive of some
/// 200 m away. The map director places the pilot there on foot.
/// </summary>
public static class CharacterStart
{
    public static bool Enabled { get; set; }

    /// <summary>The airplane parked at the stand.</summary>
    public const Config.AircraftEnum Airplane = Config.AircraftEnum.Cesna;
    public const Config.CarEnum Car = Config.CarEnum.Zubra;
    /// <summary>The airplane parked further down the apron, and the stand it waits at.</summary>
    public const Config.AircraftEnum FarAirplane = Config.AircraftEnum.Pipper;
    public const int FarStand = 3;
    /// <summary>Metres from the pilot to the helicopter behind.</summary>
    public const float HelicopterDistance = 18f;
    /// <summary>Metres from the pilot to the airplane's entry point.</summary>
    public const float AirplaneDistance = 20f;
    /// <summary>Metres from the pilot to the middle of the car.</summary>
    public const float CarDistance = 20f;

    public sealed record Placed(AircraftPhysics Aircraft, InteractionCar CarBoarding, AircraftPhysics FarAircraft, HelicopterSeat Helicopter);

    public static Placed Build(WorldLayout world, AirplaneMaps director)
    {
        var stands = world.Airport(Config.AirportEnum.City).ParkingSpots;
        var spot = stands[0];

        var aircraft = ParkAirplane(Airplane, spot);
        var entry = aircraft.goCharacterInterractiveCar!.Transform.Find(PartNames.InteractionStart)!.Position;
        // The pilot stands off the airplane's left side, facing its door.
        var side = -aircraft.Transform.Right;
        var pilotAt = new Vector3(entry.X, spot.Position.Y, entry.Z) + side * AirplaneDistance;
        // The car waits the same distance off to the pilot's right, its nose down the apron, away from the airplane.
        var carBoarding = ParkCar(pilotAt - aircraft.Transform.Forward * CarDistance, spot.Heading - 90f);

        var farAircraft = ParkAirplane(FarAirplane, stands[Math.Min(FarStand, stands.Count - 1)]);
        // The rescue helicopter stands on the apron behind the pilot, rotor clear of the car's way down the apron.
        var helicopter = HelicopterStart.Park(pilotAt + side * HelicopterDistance, spot.Heading);

        director.InitPlayerControl = Config.PlayerControlEnum.Character;
        director.initSpawn = new SpawnPoint(pilotAt, Maths.LookRotation(-side));
        return new Placed(aircraft, carBoarding, farAircraft, helicopter);
    }

    /// <summary>The airplane waits cold with its parking brake on, kinematic until the pilot takes it.</summary>
    private static AircraftPhysics ParkAirplane(Config.AircraftEnum id, ParkingSpot spot)
    {
        var record = AirplaneCatalogue.ById(id);
        var model = AirplaneBuilder.Build(record);
        model.Root.SetActive(false);
        var aircraft = AirplaneFlight.Fit(model, record);
        aircraft.InitEngineOn = false;
        model.Root.Transform.Position = spot.Position + Vector3.UnitY * (0.12f + record.Tuning.SpawnYOffset);
        model.Root.Transform.Rotation = Maths.FromEuler(0f, spot.Heading, 0f);
        model.Root.SetActive(true);
        return aircraft;
    }

    /// <summary>A parked car, drivable once boarded: engine off and its body at rest until the pilot takes it.</summary>
    private static InteractionCar ParkCar(Vector3 at, float heading)
    {
        var car = CarDriving.Build(Car);
        var root = car.GameObject;
        root.SetActive(false);
        root.Transform.Position = at + Vector3.UnitY * 0.05f;
        root.Transform.Rotation = Maths.FromEuler(0f, heading, 0f);
        root.SetActive(true);
        return car.interactionCar!;
    }
}
