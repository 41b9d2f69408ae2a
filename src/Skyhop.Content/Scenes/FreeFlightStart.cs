using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// A developer start of the play scene: the chosen airplane waits at the start of the City airport's main
/// runway (a water airplane at the port's seaplane dock), and the map director seats the pilot in it, with the
/// game camera and the on-screen controls.
/// </summary>
public static partial class FreeFlightStart
{
    /// <summary>The airplane to start in; null starts with the developer's free-fly camera.</summary>
    public static Config.AircraftEnum? Aircraft { get; set; }

    /// <summary>Metres from the runway threshold to the airplane, so the tail clears the runway's end.</summary>
    public const float FromThreshold = 40f;

    /// <summary>Height above the runway or the water the airplane is let down from onto its wheels or floats.</summary>
    public const float DropHeight = 0.3f;

    public static AircraftPhysics Build(WorldLayout world, AirplaneMaps director, Config.AircraftEnum id)
    {
        var record = AirplaneCatalogue.ById(id);
        var model = AirplaneBuilder.Build(record);
        model.Root.SetActive(false);
        var aircraft = AirplaneFlight.Fit(model, record);
        // The player starts the engine: it waits cold on the runway.
        aircraft.InitEngineOn = false;

        var (start, heading) = record.Tuning.hasWaterLanding ? AtSeaplaneDock(world) : OnMainRunway(world);
        model.Root.Transform.Position = start + Vector3.UnitY * (record.Tuning.SpawnYOffset + DropHeight);
        model.Root.Transform.Rotation = Maths.FromEuler(0f, heading, 0f);
        model.Root.SetActive(true);

        director.InitPlayerControl = Config.PlayerControlEnum.Airplane;
        director.initAircraft = aircraft;
        director.initSpawn = Beside(model.Root.Transform);
        return aircraft;
    }

    private static (Vector3 Position, float Heading) OnMainRunway(WorldLayout world)
    {
        var runway = world.Airport(Config.AirportEnum.City).MainRunway;
        var forward = Compass.Forward(runway.Heading);
        // The paint lies 0.12 m above the runway's ground.
        return (runway.FirstThreshold + new Vector3(forward.X, 0f, forward.Y) * FromThreshold + Vector3.UnitY * 0.12f, runway.Heading);
    }

    /// <summary>A water airplane floats at the port's seaplane dock, its nose to the open water.</summary>
    private static (Vector3 Position, float Heading) AtSeaplaneDock(WorldLayout world)
    {
        var dock = world.Airport(Config.AirportEnum.Port).WaterSpots[0];
        return (dock.Position, dock.Heading);
    }

    /// <summary>Where the pilot appears before the director seats it: beside the vehicle, facing its way.</summary>
    internal static SpawnPoint Beside(Transform vehicle) => new(vehicle.Position - vehicle.Right * 3f, vehicle.Rotation);

    internal static void BuildCamera()
    {
        var camera = SceneStaging.MainCamera(60f, 0.3f, 1000f);
        var go = camera.GameObject;
        QualityDistances.For(Config.Quality).ApplyTo(camera);
        go.AddComponent<AudioListenerTarget>();
        // The camera clicks when it changes what it follows or which view it shows.
        go.AddComponent<AudioSource>().Clip = AirplaneControls.Click;
        go.AddComponent<CameraMove>();
    }

    public static ControlManager BuildControls()
    {
        // The throttle keys move the on-screen lever; the axis keeps the controller's triggers only.
        var thrust = AxisSettings.Defaults.First(a => a.Name == "Thrust");
        Runtime.Current.GetSystem<InputAxes>().Define(thrust with { PositiveKeys = [], NegativeKeys = [] });

        var manager = BuildControlObject(active: false);
        var router = manager.GameObject.GetComponent<InputClavier>()!;
        AirplaneControls.Build(manager, router);
        CarControls.Build(manager, router);
        manager.GameObject.SetActive(true);
        return manager;
    }

    /// <summary>The control object with its manager, router, mapping and tilt reader; active unless asked otherwise.</summary>
    internal static ControlManager BuildControlObject(bool active = true)
    {
        var go = new GameObject("Control");
        go.SetActive(false);
        go.AddComponent<ControlSettings>();
        var manager = go.AddComponent<ControlManager>();
        go.AddComponent<InputClavier>();
        go.AddComponent<PlayerMove>();
        go.AddComponent<InputGyro>();
        go.SetActive(active);
        return manager;
    }
}
