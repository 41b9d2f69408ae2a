using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// A developer start of the play scene in the helicopter: it stands cold on the City airport's apron and the map
/// director seats the pilot in it, the game camera behind it and its on-screen controls. F gets out once it stands
/// on the ground, and in again.
/// </summary>
public static class HelicopterStart
{
    /// <summary>True to start in the helicopter (the --start-helicopter option).</summary>
    public static bool Enabled { get; set; }

    /// <summary>Height above the apron the helicopter is let down from onto its skids.</summary>
    public const float DropHeight = 0.2f;

    public static HelicopterPhysics Build(WorldLayout world, AirplaneMaps director)
    {
        var apron = world.Airport(Config.AirportEnum.City).Apron;
        var airport = world.Airport(Config.AirportEnum.City);
        var seat = Park(new Vector3(apron.Centre.X, airport.Elevation, apron.Centre.Y), apron.Heading);
        // The camera starts by the helicopter, so that the ground colliders under it are there from the first frame.
        if (Camera.Main is { } camera) camera.Transform.Position = seat.Transform.Position + new Vector3(0f, 6f, -14f);
        director.initHelicopter = seat.Helicopter;
        director.initSpawn = new SpawnPoint(seat.Transform.Position + seat.Transform.Right * -4f, seat.Transform.Rotation);
        return seat.Helicopter!;
    }

    /// <summary>
    /// The helicopter standing cold on its skids at a ground point, with its boarding, its control set (shown once
    /// the pilot sits in it) and the seat that hands it the controls.
    /// </summary>
    public static HelicopterSeat Park(Vector3 ground, float heading)
    {
        var record = HelicopterRecord.Default;
        var model = HelicopterBuilder.Build(record);
        model.Root.SetActive(false);
        var heli = HelicopterFlight.Fit(model, record);
        model.Root.Transform.Position = ground + Vector3.UnitY * DropHeight;
        model.Root.Transform.Rotation = Maths.FromEuler(0f, heading, 0f);
        var boarding = VehicleBoarding.FitHelicopter(model);
        boarding.thisHelicopter = heli;
        var seat = model.Root.AddComponent<HelicopterSeat>();
        seat.Helicopter = heli;
        seat.Boarding = boarding;
        seat.Aim = model.CameraPositions.Count > 0 ? model.CameraPositions[0] : null;
        seat.Canvas = AirplaneControls.BuildHelicopter(heli.GetComponent<PlayerMoveCopter2>()!, model.Root.GetComponentInChildren<Ladder>(true));
        model.Root.SetActive(true);
        return seat;
    }
}
