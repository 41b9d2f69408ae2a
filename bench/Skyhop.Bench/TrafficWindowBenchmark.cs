using System.Diagnostics;
using Skyhop.Content;
using Skyhop.Desktop;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// What the parked cars and the hidden stars cost a frame in the window at 1280 x 720, medium quality: two views
/// of the world (a car spot at the City airport's gate, a hidden star beside a country road), each measured with
/// the car spots and the stars, with the spots alone, and with both containers switched off, in rounds that take
/// turns within one run.
/// Prints the mean, median and 95th percentile frame time and the bytes allocated per frame (run it under Xvfb).
/// Switching the containers back on wakes the cars' bodies again, which allocates; steady frames allocate nothing.
/// </summary>
internal static class TrafficWindowBenchmark
{
    private const int PreludeFrames = 150;
    private const int WarmUpFrames = 20;
    private const int MeasuredFrames = 60;
    // Many short rounds, so that a busy machine's slow stretches fall on both sides alike.
    private const int Rounds = 12;
    /// <summary>Spots and stars on, spots alone, both off.</summary>
    private const int States = 3;

    private sealed record View(string Name, CameraPose Pose);

    private static readonly View[] Views =
    [
        new("car spot at the City gate", new CameraPose(new System.Numerics.Vector3(-132f, 33f, -2347f), 227f, 18f)),
        new("hidden star by a road", new CameraPose(new System.Numerics.Vector3(-93f, 23f, -603f), 0f, 3f)),
    ];

    public static int Run()
    {
        var runtime = new Runtime();
        GameContent.Register();
        RandomSource.Seed(7);
        Config.Quality = 0;
        Scenes.LoadScene(SceneNames.FreeFlight);
        runtime.Frame(0f);
        var fly = GameObject.FindObjectOfType<FreeFlyCamera>();
        var world = GameObject.Find("World")?.Transform;
        var spots = world?.Find("Car spots")?.GameObject;
        var stars = world?.Find(HiddenStarsScene.ContainerName)?.GameObject;
        if (fly == null || spots == null || stars == null)
        {
            Console.Error.WriteLine("traffic-window: the world has no car spots or hidden stars to measure");
            return 1;
        }
        // Parking a car is a deep copy of its template: the map director parks one a frame.
        var parking = Stopwatch.StartNew();
        var some = spots.GetComponentsInChildren<CarSpawnOne>(true).Take(10).ToArray();
        foreach (var spot in some) spot.CreateNewCar();
        double parkMs = parking.Elapsed.TotalMilliseconds / some.Length;

        var director = new GameObject("Benchmark director").AddComponent<Director>();
        director.Fly = fly;
        director.Spots = spots;
        director.Stars = stars;

        runtime.TargetFrameRate = 1000;
        int frames = PreludeFrames + Views.Length * Rounds * States * (WarmUpFrames + MeasuredFrames) + 1;
        int result = DesktopHost.Run(runtime, new DesktopHostOptions { Title = "Skyhop traffic benchmark", Frames = frames });
        if (result != 0) return result;

        Console.WriteLine($"parking a car on a spot: {parkMs:F2} ms");
        Console.WriteLine($"car spots and hidden stars in the window at 1280 x 720, medium quality, {Rounds} rounds of {MeasuredFrames} frames each way after {WarmUpFrames} of warm-up:");
        for (int i = 0; i < Views.Length; i++)
        {
            var both = director.Figures(i, 0);
            var alone = director.Figures(i, 1);
            var none = director.Figures(i, 2);
            Console.WriteLine($"  {Views[i].Name,-26} spots and stars: {both}");
            Console.WriteLine($"  {"",-26} spots alone:     {alone}");
            Console.WriteLine($"  {"",-26} neither:         {none}");
            Console.WriteLine($"  {"",-26} cost of the spots: {alone.Mean - none.Mean:F2} ms per frame (median {alone.Median - none.Median:F2}), "
                + $"of the stars: {both.Mean - alone.Mean:F2} ms (median {both.Median - alone.Median:F2})");
        }
        return 0;
    }

    private readonly record struct Figures(double Mean, double Median, double P95, double BytesPerFrame)
    {
        public override string ToString() => $"mean {Mean:F2} ms, median {Median:F2} ms, p95 {P95:F2} ms, {BytesPerFrame:F0} bytes per frame";
    }

    /// <summary>Lets every spot park its car first, then steps through the views and times every frame.</summary>
    private sealed class Director : Behaviour
    {
        public FreeFlyCamera? Fly;
        public GameObject? Spots;
        public GameObject? Stars;
        private readonly List<double>[] times = Enumerable.Range(0, Views.Length * States).Select(_ => new List<double>(Rounds * MeasuredFrames)).ToArray();
        private readonly long[] bytes = new long[Views.Length * States];
        private readonly Stopwatch clock = Stopwatch.StartNew();
        private long lastTicks;
        private long allocatedAtStart;
        private int frame = -PreludeFrames - 1;
        private int slot;

        public Figures Figures(int view, int state)
        {
            int index = view * States + state;
            var measured = times[index].Order().ToArray();
            return new Figures(measured.Average(), measured[measured.Length / 2], measured[(int)(measured.Length * 0.95)], bytes[index] / (double)measured.Length);
        }

        protected internal override void Update()
        {
            long now = clock.ElapsedTicks;
            frame++;
            if (frame < 0) return;
            int phaseLength = WarmUpFrames + MeasuredFrames;
            int phase = frame / phaseLength, inPhase = frame % phaseLength;
            if (phase >= Views.Length * Rounds * States) return;
            int view = phase / (Rounds * States);
            int state = phase % States;
            if (inPhase == 0)
            {
                slot = view * States + state;
                var pose = Views[view].Pose;
                Fly!.Place(pose.Position, pose.Yaw, pose.Pitch);
                Spots!.SetActive(state < 2);
                Stars!.SetActive(state == 0);
            }
            else if (inPhase == WarmUpFrames) allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            else if (inPhase > WarmUpFrames) times[slot].Add((now - lastTicks) * 1000.0 / Stopwatch.Frequency);
            if (inPhase == phaseLength - 1) bytes[slot] += GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
            lastTicks = now;
        }
    }
}
