using System.Diagnostics;
using System.Numerics;
using Skyhop.Content;
using Skyhop.Desktop;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// The ring course: "air-traffic" runs the FreeFlight world headless with eight AI airliners on the City airport's
/// round (frames of 1/60 s per second of wall time, on one core); "ring-course-window" flies mission 2 in the
/// window at 1280 x 720 at medium quality, the chase camera behind the airplane on its way to the first ring,
/// with the airport's airliner and the passenger (mean and 95th-percentile frame time, bytes allocated per frame).
/// </summary>
internal static class RingCourseBenchmark
{
    private const int WarmUpFrames = 240;
    private const int MeasuredFrames = 600;
    private const int TrafficCount = 8;

    public static int Traffic()
    {
        var runtime = new Runtime();
        var host = new HeadlessHost(runtime, 1f / 60f);
        GameContent.Register();
        RandomSource.Seed(7);
        Scenes.LoadScene(SceneNames.FreeFlight);
        host.Run(1);
        var airport = WorldLayout.Default.Airport(Config.AirportEnum.City);
        var shape = TrafficRouteShape.Airliner;
        var route = TrafficRoute.Build(airport, shape, AiAircraftBuilder.RestHeight(Config.AircraftEnum.B777), CheckMainTemplate.AirlinerCruise);
        var waypoints = route.All.ToArray();
        var fleet = new List<AircraftAI>();
        Config.MissionStep = MissionPhase.Running;
        for (int i = 0; i < TrafficCount; i++)
        {
            // Spread along the round: some taxi, some climb, some fly the circuit or land.
            var ai = AiAircraftBuilder.Build(Config.AircraftEnum.B777, CheckMainTemplate.AirlinerCruise, shape);
            ai.SetGoalAndGo(waypoints[i * (waypoints.Length - 2) / TrafficCount]);
            ai.StartMission();
            fleet.Add(ai);
        }
        host.Run(120);

        const int frames = 6000;
        var start = fleet.Select(a => a.Transform.Position).ToArray();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.Run(frames);
        double seconds = clock.Elapsed.TotalSeconds;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        int moved = fleet.Where((a, i) => Vector3.Distance(a.Transform.Position, start[i]) > 50f).Count();
        Console.WriteLine($"traffic: {frames / seconds:F0} frames per second headless with {TrafficCount} AI airliners (target at least 2000), " +
                          $"{allocated / frames} bytes allocated per frame; {moved} of them moved more than 50 m");
        return moved == TrafficCount ? 0 : 1;
    }

    public static int Window()
    {
        var runtime = new Runtime();
        GameContent.Register();
        RandomSource.Seed(7);
        Config.Quality = 0;
        FreeFlightScene.LoadSeatedAt(2);
        runtime.Frame(0f);
        var flyer = new GameObject("Benchmark pilot").AddComponent<RingFlyer>();

        runtime.TargetFrameRate = 1000;
        int result = DesktopHost.Run(runtime, new DesktopHostOptions { Title = "Skyhop ring course benchmark", Frames = WarmUpFrames + MeasuredFrames });
        if (result != 0) return result;
        var times = flyer.FrameMilliseconds.Order().ToList();
        if (times.Count == 0) return 1;
        double mean = times.Average();
        double p95 = times[(int)(times.Count * 0.95)];
        Console.WriteLine($"ring course in the window: {mean:F2} ms mean, {p95:F2} ms at the 95th percentile ({1000.0 / mean:F0} frames per second at 1280 x 720, target 60), " +
                          $"{flyer.AllocatedBytes / Math.Max(1, times.Count)} bytes allocated per frame; rings passed {flyer.Passed}, mission step {Config.MissionStep}");
        return 0;
    }

    /// <summary>
    /// Launches the mission once the briefing is up, puts the airplane in the air short of the first ring and
    /// steers it from ring to ring, timing the frames after the warm-up.
    /// </summary>
    private sealed class RingFlyer : Behaviour
    {
        public readonly List<double> FrameMilliseconds = new(MeasuredFrames);
        public long AllocatedBytes;
        public int Passed;
        private readonly Stopwatch clock = new();
        private long allocatedBefore;
        private int frame;
        private CheckMain? main;

        protected internal override void Update()
        {
            if (++frame > WarmUpFrames)
            {
                FrameMilliseconds.Add(clock.Elapsed.TotalMilliseconds);
                AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            }
            clock.Restart();
            allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

            if (frame == 30) Launch();
            if (main == null || Config.MyAircraft is not { } aircraft) return;
            Passed = CountPassed();
            if (main.CurrentCheck is { } ring) Steer(aircraft, ring.Transform.Position);
        }

        private void Launch()
        {
            Config.myMissionManager?.BeginMission();
            Config.Step = PlayStep.InPlay;
            main = Config.MyAirplaneMaps?.CurrentMissionPrefab?.GetComponent<CheckMain>();
            var aircraft = Config.MyAircraft;
            if (main?.FirstCheck is not { } first || aircraft?.thisRigidbody is not { } body) return;
            var facing = first.Transform.Forward;
            aircraft.MyEngine?.SetEngine(true, true);
            aircraft.SwitchFly();
            aircraft.Transform.SetPositionAndRotation(first.Transform.Position - facing * 250f, Maths.LookRotation(facing));
            body.Velocity = facing * aircraft.THRUST_MAXSPEED;
        }

        private int CountPassed()
        {
            int passed = 0;
            for (var ring = main!.FirstCheck; ring != null && ring != main.CurrentCheck; ring = ring.nextCheck) passed++;
            return passed;
        }

        /// <summary>A plain autopilot: bank toward the ring, pitch toward its height.</summary>
        private static void Steer(AircraftPhysics aircraft, Vector3 target)
        {
            var to = target - aircraft.Transform.Position;
            float heading = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
            float turn = Maths.DeltaAngle(aircraft.Transform.EulerAngles.Y, heading);
            aircraft.Thrust = 1f;
            aircraft.Roll = Math.Clamp(-turn / 30f, -1f, 1f);
            aircraft.Pitch = Math.Clamp(-(to.Y) / 60f, -0.6f, 0.6f);
        }
    }
}
