using System.Diagnostics;
using Skyhop.Content;
using Skyhop.Desktop;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// The game's own world start. "mission-world": building the FreeFlight scene with the director until an aircraft is
/// parked at every mission spot (target under 1.5 s) and the resident memory then (target under 300 MB).
/// "mission-window": the pilot on foot at the City apron with the display and the mission labels in the window at
/// 1280 x 720, turning slowly on the spot so that labels come and go, at each quality level: frame times (mean and
/// p95) and bytes allocated per frame (targets: 60 fps at medium, low at least 1.5 times the frames of high).
/// </summary>
internal static class MissionWorldBenchmark
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;

    public static int Build()
    {
        GameContent.Register();
        var clock = Stopwatch.StartNew();
        var runtime = new Runtime();
        var host = new HeadlessHost(runtime, 1f / 60f);
        Scenes.LoadScene(SceneNames.FreeFlight);
        int frames = 0;
        while (!AllParked() && frames < 1000)
        {
            host.Run(1);
            frames++;
        }
        double readyMs = clock.Elapsed.TotalMilliseconds;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long resident = Process.GetCurrentProcess().WorkingSet64;
        int parked = Config.MyAirplaneMaps?.AllMissions.Count(m => m.CurrentAircraft != null) ?? 0;
        Console.WriteLine($"world start with every spot parked: {readyMs:F0} ms over {frames} frames, {parked} aircraft parked (target under 1500 ms)");
        Console.WriteLine($"resident memory: {resident / (1024 * 1024)} MB (target under 300 MB)");
        return AllParked() ? 0 : 1;
    }

    private static bool AllParked()
        => Config.MyAirplaneMaps is { AllMissions.Length: > 0 } maps && maps.AllMissions.All(m => m.CurrentAircraft != null);

    public static int Window()
    {
        GameContent.Register();
        var means = new Dictionary<int, double>();
        foreach (int quality in new[] { 0, -1, 1 })
        {
            Config.Quality = quality;
            // Each level runs in a runtime of its own: the last one's pilot and vehicles are not this world's.
            Config.MyCharacterGO = null;
            Config.MyCharacter = null;
            Config.MyAircraft = null;
            Config.MyPlayer = null;
            var runtime = new Runtime { TargetFrameRate = 1000 };
            Scenes.LoadScene(SceneNames.FreeFlight);
            var probe = new GameObject("Benchmark probe").AddComponent<TurnProbe>();
            int code = DesktopHost.Run(runtime, new DesktopHostOptions { Title = "Skyhop mission world benchmark", Frames = WarmUpFrames + MeasuredFrames });
            if (code != 0) return code;
            var times = probe.FrameMilliseconds.Order().ToList();
            if (times.Count == 0) return 1;
            double mean = times.Average();
            means[quality] = mean;
            Console.WriteLine($"quality {quality,2}: {mean:F2} ms mean, {times[(int)(times.Count * 0.95)]:F2} ms p95 ({1000.0 / mean:F0} frames per second), "
                + $"{probe.AllocatedBytes / times.Count} bytes allocated per frame, {probe.LabelsShown} labels on screen at the end");
        }
        Console.WriteLine($"low against high: {means[1] / means[-1]:F2} times the frames (target at least 1.5)");
        return 0;
    }

    /// <summary>Turns the camera's view round the pilot a little each frame and times the frames after the warm-up.</summary>
    private sealed class TurnProbe : Behaviour
    {
        public readonly List<double> FrameMilliseconds = new(MeasuredFrames);
        public long AllocatedBytes;
        public int LabelsShown;
        private readonly Stopwatch clock = new();
        private long allocatedBefore;
        private int frame;

        protected internal override void Update()
        {
            if (++frame > WarmUpFrames)
            {
                FrameMilliseconds.Add(clock.Elapsed.TotalMilliseconds);
                AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            }
            clock.Restart();
            allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            if (Config.MyCamera is { } camera) camera.Transform.Rotate(new System.Numerics.Vector3(0f, 0.3f, 0f));
            LabelsShown = Config.MyAirplaneMaps?.AllMissions.Count(m => m.AllUI is { ActiveSelf: true }) ?? 0;
        }
    }
}
