using System.Diagnostics;
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// Simulation speed of the FreeFlight world with one controlled airplane flying lazy turns over the City
/// airport: headless frames of 1/60 s per second of wall time, on one core.
/// </summary>
internal static class FlightBenchmark
{
    public static int Run()
    {
        var runtime = new Runtime();
        var host = new HeadlessHost(runtime, 1f / 60f);
        GameContent.Register();
        RandomSource.Seed(7);
        var build = Stopwatch.StartNew();
        // The world without the game's start: the benchmark puts its own airplane in the air.
        FreeFlightScene.FreeCamera = true;
        Scenes.LoadScene(SceneNames.FreeFlight);
        FreeFlightScene.FreeCamera = false;
        host.Run(1);
        var aircraft = Airborne(Config.AircraftEnum.Cesna);
        host.Run(60);
        Console.WriteLine($"FreeFlight world and airplane ready in {build.Elapsed.TotalMilliseconds:F0} ms");

        const int frames = 6000;
        var clock = Stopwatch.StartNew();
        host.Run(frames, (frame, _) =>
        {
            aircraft.Thrust = 1f;
            aircraft.Roll = 0.5f * MathF.Sin(frame / 240f);
            aircraft.Pitch = -0.1f;
        });
        double seconds = clock.Elapsed.TotalSeconds;
        Console.WriteLine($"flight: {frames / seconds:F0} frames per second headless (target at least 2000); " +
                          $"airplane {(aircraft.IsCrashed ? "crashed" : aircraft.Status.ToString())} at {aircraft.Transform.Position.Y:F0} m, {aircraft.vitesseSpeed:F1} m/s");
        return aircraft.IsCrashed ? 1 : 0;
    }

    /// <summary>The airplane over the City runway at 150 m, flying along it at full throttle, under control.</summary>
    internal static AircraftPhysics Airborne(Config.AircraftEnum id)
    {
        var runway = WorldLayout.Default.Airport(Config.AirportEnum.City).MainRunway;
        var aircraft = AirplaneFlight.Build(id);
        aircraft.StatusInit = AircraftPhysics.StatusEnum.Fly;
        aircraft.Transform.Position = new Vector3(runway.Centre.X, runway.Elevation + 150f, runway.Centre.Y);
        aircraft.Transform.EulerAngles = new Vector3(0f, runway.Heading, 0f);
        Config.MyAircraft = aircraft;
        Config.PlayerControl = Config.PlayerControlEnum.Airplane;
        Config.Step = PlayStep.InPlay;
        aircraft.InputChangeControl(true);
        var forward = Compass.Forward(runway.Heading);
        aircraft.thisRigidbody!.Velocity = new Vector3(forward.X, 0f, forward.Y) * aircraft.THRUST_MAXSPEED;
        return aircraft;
    }
}
