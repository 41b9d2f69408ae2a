using System.Diagnostics;
using System.Numerics;
using Skyhop.Content;
using Skyhop.Desktop;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// "storm-window": the storm flight (mission 14) in the game's own world, launched from its spot through the briefing,
/// then flown east in the storm at 300 m with the game display, rain, clouds, lightning and thunder, in the window at
/// 1280 x 720 at medium quality: frame times (mean and p95) and bytes allocated per frame (target: 60 fps). With a file
/// name after it, the last frame is written there as a PNG, taken a moment after a strike so that the flash shows.
/// </summary>
internal static class StormWindowBenchmark
{
    private const int MissionId = 14;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 900;
    private const float StepSeconds = 0.02f;

    /// <summary>Frames between the strike and the picture: the bolt's second flicker, with the sky still lit.</summary>
    private const int StrikeBeforeShot = 11;

    public static int Run(string[] args)
    {
        GameContent.Register();
        RandomSource.Seed(7);
        Config.Quality = 0;
        var runtime = new Runtime();
        Scenes.LoadScene(SceneNames.FreeFlight);
        void Step(float seconds)
        {
            for (int i = 0; i < (int)MathF.Ceiling(seconds / StepSeconds); i++) runtime.Frame(StepSeconds);
        }
        Step(MissionTable.All.Count * StepSeconds + 0.1f);

        var director = Config.MyAirplaneMaps;
        var mission = director?.AllMissions.FirstOrDefault(m => m.Id == MissionId);
        if (director == null || mission == null)
        {
            Console.Error.WriteLine("storm-window: the world has no mission " + MissionId);
            return 1;
        }
        director.SeatInMission(mission);
        Step(LoadingMissionGui.OpenDelay + LoadingMissionGui.LaunchAfter + 0.4f);
        Config.MyManageDialog?.myLoadingGui?.onClickLaunchMission();
        Step(0.2f);
        var aircraft = Config.MyAircraft;
        var main = director.CurrentMissionPrefab?.GetComponent<TempestMain>();
        if (aircraft == null || main == null || Config.MissionStep != MissionPhase.Running)
        {
            Console.Error.WriteLine("storm-window: the storm mission did not start");
            return 1;
        }

        // Straight into the air over the race track, heading for the plant: the take-off is not what is measured.
        aircraft.Transform.SetPositionAndRotation(aircraft.Transform.Position + new Vector3(0f, 300f, 0f), Maths.FromEuler(0f, 70f, 0f));
        aircraft.SwitchFly();
        aircraft.thisRigidbody!.Velocity = aircraft.Transform.Forward * aircraft.THRUST_MAXSPEED;
        Config.Step = PlayStep.InPlay;

        var probe = new GameObject("Benchmark probe").AddComponent<Probe>();
        probe.Aircraft = aircraft;
        probe.Storm = main.TempestFX?.GetComponent<LightningTempest>();
        probe.StrikeAtFrame = args.Length > 0 ? WarmUpFrames + MeasuredFrames - StrikeBeforeShot : -1;
        runtime.TargetFrameRate = 1000;
        int code = DesktopHost.Run(runtime, new DesktopHostOptions { Title = "Skyhop storm benchmark", Frames = WarmUpFrames + MeasuredFrames, ScreenshotPath = args.Length > 0 ? args[0] : null });
        if (code != 0) return code;

        var times = probe.FrameMilliseconds.Order().ToList();
        if (times.Count == 0) return 1;
        double mean = times.Average();
        var turbulence = aircraft.GetComponent<Turbulence>();
        Console.WriteLine($"storm flight (mission {MissionId}) in the window at 1280 x 720, medium quality, {times.Count} frames after {WarmUpFrames} of warm-up:");
        Console.WriteLine($"  {mean:F2} ms mean, {times[(int)(times.Count * 0.95)]:F2} ms p95 ({1000.0 / mean:F0} frames per second, target 60), "
            + $"{probe.AllocatedBytes / times.Count} bytes allocated per frame");
        Console.WriteLine($"  {probe.Strikes} lightning strikes, turbulence {turbulence?.turbulenceForce:F1}, weather {(Config.WeatherEnum)(director.myWeather?.currentWeather ?? 0)}, "
            + $"airplane {(aircraft.IsCrashed ? "crashed" : aircraft.Status.ToString())} at {aircraft.Transform.Position.Y:F0} m");
        return 0;
    }

    /// <summary>Flies the airplane in lazy turns, counts the strikes and times the frames after the warm-up.</summary>
    private sealed class Probe : Behaviour
    {
        public AircraftPhysics? Aircraft;
        public LightningTempest? Storm;
        public readonly List<double> FrameMilliseconds = new(MeasuredFrames);
        public long AllocatedBytes;
        public int Strikes;
        public int StrikeAtFrame = -1;
        private readonly Stopwatch clock = new();
        private long allocatedBefore;
        private float lastTimer;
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
            Time.TargetFrameRate = 1000;
            if (Storm != null)
            {
                if (frame == StrikeAtFrame) Storm.nextStrikeTimer = 0.001f;
                if (Storm.nextStrikeTimer > lastTimer) Strikes++;
                lastTimer = Storm.nextStrikeTimer;
            }
        }

        // After the controls have read the (idle) keys: full throttle and a gentle weave, as a pilot holding a course.
        protected internal override void LateUpdate()
        {
            if (Aircraft == null) return;
            Aircraft.Thrust = 1f;
            Aircraft.Roll = 0.3f * MathF.Sin(frame / 200f);
            Aircraft.Pitch = -0.05f;
        }
    }
}
