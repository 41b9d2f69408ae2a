using System.Diagnostics;
using System.Numerics;
using Skyhop.Desktop;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// Frame times in the window at 1280 x 720 with the game camera chasing the player's car through the big
/// city's streets (run it under Xvfb for the software-rendering figure): mean, 95th percentile and the bytes
/// allocated per frame. The frame rate is left uncapped.
/// </summary>
internal static class CarWindowBenchmark
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;

    public static int Run()
    {
        var runtime = new Runtime();
        var car = CarBenchmark.Start(Config.CarEnum.Sky);
        var driver = new GameObject("Benchmark driver").AddComponent<Driver>();
        driver.Car = car;
        runtime.TargetFrameRate = 1000;
        int result = DesktopHost.Run(runtime, new DesktopHostOptions { Title = "Skyhop car benchmark", Frames = WarmUpFrames + MeasuredFrames + 1 });
        if (result != 0) return result;
        var times = driver.FrameMs.OrderBy(t => t).ToArray();
        double mean = times.Average();
        double p95 = times[(int)(times.Length * 0.95)];
        Console.WriteLine($"car chase view in the window: mean {mean:F2} ms, p95 {p95:F2} ms per frame ({1000.0 / mean:F0} frames per second at 1280 x 720, target at least 50), " +
                          $"{driver.Bytes / MeasuredFrames} bytes allocated per frame; car {(car.IsCrashed ? "crashed" : $"at {car.Speed * 3.6f:F0} km/h")}");
        return 0;
    }

    /// <summary>Drives the car down the road (back to its start every lap), and times the frames after the warm-up.</summary>
    private sealed class Driver : Behaviour
    {
        public CarPhysics? Car;
        public readonly List<double> FrameMs = new(MeasuredFrames);
        public long Bytes;
        private readonly Stopwatch clock = new();
        private long startBytes;
        private Vector3 start;
        private Quaternion rotation;
        private int frame;

        protected internal override void Update()
        {
            frame++;
            if (frame == WarmUpFrames)
            {
                clock.Start();
                startBytes = GC.GetAllocatedBytesForCurrentThread();
            }
            else if (frame > WarmUpFrames && FrameMs.Count < MeasuredFrames)
            {
                FrameMs.Add(clock.Elapsed.TotalMilliseconds);
                clock.Restart();
                if (FrameMs.Count == MeasuredFrames) Bytes = GC.GetAllocatedBytesForCurrentThread() - startBytes;
            }
            var car = Car;
            if (car?.thisRigidbody == null) return;
            if (frame == 2)
            {
                start = car.thisRigidbody.Position;
                rotation = car.thisRigidbody.Rotation;
            }
            Config.Step = PlayStep.InPlay;
            car.InputBreak(0f);
            car.InputMotor(1f);
            if (frame > 2 && Vector3.Distance(car.thisRigidbody.Position, start) > CarBenchmark.Lap)
            {
                car.thisRigidbody.Position = start;
                car.thisRigidbody.Rotation = rotation;
                car.thisRigidbody.Velocity = Vector3.Zero;
            }
        }
    }
}
