using System.Diagnostics;
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// Simulation speed of the FreeFlight world with the player's car driving the big-city road through the input
/// router (gas held, a light weave back to the road's line, the boost now and then): headless frames of 1/60 s per second of wall
/// time, on one core. The car is put back at the start of the road whenever it is 600 m down it.
/// </summary>
internal static class CarBenchmark
{
    public const float Lap = 600f;

    public static int Run()
    {
        var runtime = new Runtime();
        var host = new HeadlessHost(runtime, 1f / 60f);
        var car = Start(Config.CarEnum.Sky);
        host.Run(2);
        var start = car.thisRigidbody!.Position;
        var rotation = car.thisRigidbody.Rotation;
        host.Run(60, (_, input) => input.SetKey(Key.W, true));
        Config.Step = PlayStep.InPlay;

        const int frames = 6000;
        int laps = 0;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.Run(frames, (frame, input) =>
        {
            input.SetKey(Key.W, true);
            input.SetKey(Key.LeftShift, frame % 600 < 120);
            // Left, twice as long right, left again: the weave ends each cycle on the road's line.
            input.SetKey(Key.A, frame % 240 is < 6 or (>= 180 and < 186));
            input.SetKey(Key.D, frame % 240 is >= 60 and < 72);
            if (Vector3.Distance(car.thisRigidbody.Position, start) < Lap) return;
            car.thisRigidbody.Position = start;
            car.thisRigidbody.Rotation = rotation;
            car.thisRigidbody.Velocity = Vector3.Zero;
            laps++;
        });
        double seconds = clock.Elapsed.TotalSeconds;
        long allocated = (GC.GetAllocatedBytesForCurrentThread() - bytes) / frames;
        Console.WriteLine($"car: {frames / seconds:F0} frames per second headless (target at least 2000), {allocated} bytes allocated per frame; " +
                          $"{laps} laps of {Lap:F0} m, {(car.IsCrashed ? "crashed" : $"{car.Speed * 3.6f:F0} km/h")} at the end, {Vector3.Distance(car.thisRigidbody.Position, start):F0} m down the road, gear {car.carController!.Gearbox.Gear}, engine {car.carController.EngineRunning}, up {car.Transform.Up.Y:F2}");
        return car.IsCrashed ? 1 : 0;
    }

    /// <summary>The FreeFlight scene with the car under control on the big-city road, as --start-car builds it.</summary>
    internal static CarPhysics Start(Config.CarEnum id)
    {
        GameContent.Register();
        RandomSource.Seed(7);
        FreeFlightStart.Car = id;
        Scenes.LoadScene(SceneNames.FreeFlight);
        FreeFlightStart.Car = null;
        // The world also holds parked cars and the catalogue's templates under their containers: the start's car
        // stands on its own at the top of the scene.
        return Scenes.ActiveScene.AllObjects().Where(o => o.Transform.Parent == null && o.ActiveSelf)
            .Select(o => o.GetComponent<CarPhysics>()).OfType<CarPhysics>().First();
    }
}
