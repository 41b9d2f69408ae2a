using System.Diagnostics;
using System.Numerics;
using Skyhop.Content;
using Skyhop.Desktop;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// The pilot walking on the City apron in wide circles through the walking pad: headless frames of 1/60 s per
/// second of wall time on one core ("pilot"), and in the window at 1280 x 720 with the game camera following
/// behind ("pilot-window [low|medium|high]", at medium unless a level is named, frames not capped to the level's
/// target: mean and 95th-percentile frame time and bytes allocated per frame).
/// </summary>
internal static class PilotBenchmark
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;
    private const int HeadlessWarmUpFrames = 600;

    public static int Headless()
    {
        var runtime = new Runtime();
        var host = new HeadlessHost(runtime, 1f / 60f);
        var pilot = StartOnFoot(() => host.Run(1));
        var walker = new GameObject("Benchmark walker").AddComponent<CircleWalker>();
        // The first seconds compile the code and switch on the ground colliders around the apron.
        host.Run(HeadlessWarmUpFrames);

        const int frames = 6000;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.Run(frames);
        double seconds = clock.Elapsed.TotalSeconds;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Console.WriteLine($"pilot: {frames / seconds:F0} frames per second headless (target at least 2000), {allocated / frames} bytes allocated per frame; " +
                          $"walked {walker.Walked:F0} m, now {CharacterSnapshot.StateOf(pilot, pilot.ragdoll)}");
        return pilot.ragdoll != null && pilot.ragdoll.isAlive ? 0 : 1;
    }

    private static readonly Dictionary<string, int> qualityLevels = new(StringComparer.Ordinal) { ["low"] = -1, ["medium"] = 0, ["high"] = 1 };

    public static int Window(string[] args)
    {
        if (args.Length > 0)
        {
            if (!qualityLevels.TryGetValue(args[0], out int quality))
            {
                Console.WriteLine($"pilot-window takes a quality level (low, medium, high), not \"{args[0]}\"");
                return 2;
            }
            Config.Quality = quality;
        }
        var runtime = new Runtime();
        var pilot = StartOnFoot(() => runtime.Frame(0f));
        var walker = new GameObject("Benchmark walker").AddComponent<CircleWalker>();
        walker.Measure = WarmUpFrames;

        runtime.TargetFrameRate = 1000;
        int result = DesktopHost.Run(runtime, new DesktopHostOptions { Title = "Skyhop pilot benchmark", Frames = WarmUpFrames + MeasuredFrames });
        if (result != 0) return result;
        var times = walker.FrameMilliseconds.Order().ToList();
        if (times.Count == 0) return 1;
        double mean = times.Average();
        double p95 = times[(int)(times.Count * 0.95)];
        Console.WriteLine($"pilot in the window at quality {Config.Quality}: {mean:F2} ms mean, {p95:F2} ms at the 95th percentile ({1000.0 / mean:F0} frames per second at 1280 x 720), " +
                          $"{walker.AllocatedBytes / Math.Max(1, times.Count)} bytes allocated per frame; walked {walker.Walked:F0} m, now {CharacterSnapshot.StateOf(pilot, pilot.ragdoll)}");
        return 0;
    }

    /// <summary>The world started on foot, with the pilot in control and the play begun.</summary>
    private static Character StartOnFoot(Action firstFrame)
    {
        GameContent.Register();
        RandomSource.Seed(7);
        CharacterStart.Enabled = true;
        try
        {
            Scenes.LoadScene(SceneNames.FreeFlight);
        }
        finally
        {
            CharacterStart.Enabled = false;
        }
        firstFrame();
        Config.Step = PlayStep.InPlay;
        return Config.MyCharacter!;
    }

    /// <summary>Holds the walking pad forward and a little to the right, and times the frames after the warm-up.</summary>
    private sealed class CircleWalker : Behaviour
    {
        public int Measure = int.MaxValue;
        public readonly List<double> FrameMilliseconds = new(MeasuredFrames);
        public long AllocatedBytes;
        public float Walked;
        private readonly Stopwatch clock = new();
        private long allocatedBefore;
        private Vector3 last;
        private int frame;

        protected internal override void Update()
        {
            if (++frame > Measure)
            {
                FrameMilliseconds.Add(clock.Elapsed.TotalMilliseconds);
                AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            }
            clock.Restart();
            allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            // The quality level sets its frame-rate target as the scene starts; the benchmark times unbounded frames.
            Time.TargetFrameRate = 1000;

            var pad = Config.MyControl?.ctrlJoystickChar;
            if (pad != null) pad.position = pad.targetPosition = new Vector2(0.3f, 1f);
            if (Config.MyCharacter is not { IsAlive: true } pilot) return;
            var at = pilot.Transform.Position;
            if (frame > 1) Walked += Vector3.Distance(at, last);
            last = at;
        }
    }
}
