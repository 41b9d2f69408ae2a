using System.Diagnostics;
using System.Numerics;
using Skyhop.Content;
using Skyhop.Desktop;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// "traffic-mission-window": mission 17, the A380's arrival at the busy City airport, in the window at 1280 x 720 at
/// medium quality. The aircraft is put in the air at 250 m over the runway's axis a kilometre short of its middle and
/// flies down it, so the runway closes early in the run and the field stays ahead in view: the three airliners on
/// their paths, the passenger, the closed-runway sign. Prints the frame times after the warm-up (mean and 95th percentile, target 60 frames per
/// second) and the bytes allocated per frame; an optional argument names the PNG file the last frame is written to
/// (by default one in the temporary folder).
/// </summary>
internal static class TrafficMissionBenchmark
{
    private const int MissionId = 17;
    private const int WarmUpFrames = 480;
    private const int MeasuredFrames = 900;
    private const float StartShort = 1000f;
    private const float Height = 250f;

    public static int Window(string[] args)
    {
        var runtime = new Runtime();
        GameContent.Register();
        RandomSource.Seed(7);
        Config.Quality = 0;
        FreeFlightScene.LoadSeatedAt(MissionId);
        runtime.Frame(0f);
        var flyer = new GameObject("Benchmark pilot").AddComponent<HoldingFlyer>();

        runtime.TargetFrameRate = 1000;
        var report = new FrameReport(WarmUpFrames + MeasuredFrames, WarmUpFrames);
        var options = new DesktopHostOptions
        {
            Report = report,
            Title = "Skyhop traffic mission benchmark",
            Frames = WarmUpFrames + MeasuredFrames,
            // The game's clock runs at sixty frames a second whatever the frames take, so the mission plays out in the run.
            FrameTime = 1f / 60f,
            // A run that ends on a screenshot draws its frames as fast as it can rather than at the clock's pace.
            ScreenshotPath = args.Length > 0 ? args[0] : Path.Combine(Path.GetTempPath(), "skyhop-traffic-mission.png"),
        };
        int result = DesktopHost.Run(runtime, options);
        if (result != 0) return result;
        var times = flyer.FrameMilliseconds.Order().ToList();
        if (times.Count == 0) return 1;
        double mean = times.Average();
        double p95 = times[(int)(times.Count * 0.95)];
        var traffic = flyer.Script;
        Console.WriteLine($"traffic mission in the window: {mean:F2} ms mean, {p95:F2} ms at the 95th percentile ({1000.0 / mean:F0} frames per second at 1280 x 720, medium quality, target 60), "
                          + $"{flyer.AllocatedBytes / Math.Max(1, times.Count)} bytes allocated per frame");
        Console.WriteLine($"where the frame goes: engine {report.PhaseMs(FramePhase.Engine):F2} ms, scene {report.PhaseMs(FramePhase.Scene):F2} ms, "
                          + $"interface {report.PhaseMs(FramePhase.Interface):F2} ms, swap {report.PhaseMs(FramePhase.Swap):F2} ms; at most {report.MostDrawCalls} draw calls, {report.MostTriangles} triangles");
        Console.WriteLine($"mission step {Config.MissionStep}, hold step {traffic?.StepMission}, {traffic?.TimeLeft:F1} s of holding left, "
                          + $"airliners moved {flyer.AirlinersMoved():F0} m in all");
        return traffic is { StepMission: Traffic.Holding or Traffic.Cleared } ? 0 : 1;
    }

    /// <summary>Launches the mission once the briefing is up, puts the aircraft in the air and flies a wide circle round the field.</summary>
    private sealed class HoldingFlyer : Behaviour
    {
        public readonly List<double> FrameMilliseconds = new(MeasuredFrames);
        public long AllocatedBytes;
        public Traffic? Script;
        private readonly Stopwatch clock = new();
        private long allocatedBefore;
        private int frame;
        private bool launched;
        private Vector3 centre;
        private float heading;
        private Vector3[] airlinersAtLaunch = [];

        protected internal override void Update()
        {
            if (++frame > WarmUpFrames)
            {
                FrameMilliseconds.Add(clock.Elapsed.TotalMilliseconds);
                AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            }
            clock.Restart();
            allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            Time.TargetFrameRate = 1000;

            // The briefing opens, offers its launch button and is pressed, as a player does.
            if (!launched && Config.MyManageDialog?.myLoadingGui is { BtGo.ActiveSelf: true })
            {
                launched = true;
                Config.MyManageDialog?.myLoadingGui?.onClickLaunchMission();
            }
            if (launched && Script == null && Config.MissionStep == MissionPhase.Running) Launch();
            if (Script != null && Config.MyAircraft is { } aircraft) Steer(aircraft);
        }

        public float AirlinersMoved()
        {
            if (Script == null) return 0f;
            var now = Airliners(Script);
            float moved = 0f;
            for (int i = 0; i < now.Length && i < airlinersAtLaunch.Length; i++) moved += Vector3.Distance(now[i], airlinersAtLaunch[i]);
            return moved;
        }

        private static Vector3[] Airliners(Traffic script)
            => new[] { script.myAi1, script.myAi2, script.myAi3 }.Select(a => a?.Transform.Position ?? Vector3.Zero).ToArray();

        private void Launch()
        {
            Config.Step = PlayStep.InPlay;
            Script = Config.MyAirplaneMaps?.CurrentMissionPrefab?.GetComponent<Traffic>();
            var aircraft = Config.MyAircraft;
            if (Script?.DestinationPos is not { } destination || aircraft?.thisRigidbody is not { } body) return;
            centre = destination.Position;
            airlinersAtLaunch = Airliners(Script);
            heading = WorldLayout.Default.Airport(Config.AirportEnum.City).MainRunway.Heading;
            var facing = new Vector3(MathF.Sin(heading * MathF.PI / 180f), 0f, MathF.Cos(heading * MathF.PI / 180f));
            var start = centre - facing * StartShort + Vector3.UnitY * Height;
            aircraft.MyEngine?.SetEngine(true, true);
            aircraft.SwitchFly();
            aircraft.GearOnOff(false);
            aircraft.Transform.SetPositionAndRotation(start, Maths.LookRotation(facing));
            body.Velocity = facing * aircraft.THRUST_MAXSPEED * 0.8f;
        }

        /// <summary>Holds the runway's heading and the height: a plain autopilot.</summary>
        private void Steer(AircraftPhysics aircraft)
        {
            float turn = Maths.DeltaAngle(aircraft.Transform.EulerAngles.Y, heading);
            aircraft.Thrust = 0.8f;
            aircraft.Roll = Math.Clamp(-turn / 30f, -0.5f, 0.5f);
            aircraft.Pitch = Math.Clamp((aircraft.Transform.Position.Y - centre.Y - Height) / 60f, -0.5f, 0.5f);
        }
    }
}
