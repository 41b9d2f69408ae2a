using System.Diagnostics;
using Skyhop.Content;
using Skyhop.Desktop;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// Whole window frames at 1280 x 720 in the views of <see cref="BenchViews"/> at each quality level (run it
/// under Xvfb for the software renderer of the test machines). Each view runs in a process of its own, as a
/// second window in one process is not reliable. Each prints the mean and 95th percentile frame time and the
/// bytes allocated per frame, which steady frames should keep at zero.
/// <c>views [low|medium|high ...]</c> runs the levels named (by default all three); <c>view NAME LEVEL [WARM-UP]</c>
/// runs one view, after more frames of warm-up if asked (a lap of the circuit is 3 770 frames).
/// </summary>
internal static class ViewsBenchmark
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 600;

    public static readonly Dictionary<string, int> Levels = new(StringComparer.Ordinal) { ["low"] = -1, ["medium"] = 0, ["high"] = 1 };

    public static int Run(string[] args)
    {
        var levels = args.Length == 0 ? Levels.Keys.ToArray() : args;
        foreach (var level in levels)
        {
            if (!Levels.ContainsKey(level))
            {
                Console.Error.WriteLine($"views: \"{level}\" is not a quality level ({string.Join(", ", Levels.Keys)})");
                return 2;
            }
            foreach (var (name, _) in BenchViews.All)
            {
                var (code, lines) = Child("view", name, level);
                var row = lines.LastOrDefault(l => l.StartsWith(name, StringComparison.Ordinal));
                Console.WriteLine(code == 0 && row != null ? $"{level,-7}{row}" : $"{level,-7}{name}: the run failed (exit {code})");
            }
        }
        return 0;
    }

    /// <summary>Runs this benchmark program again with <paramref name="args"/>; returns its exit code and its output lines.</summary>
    internal static (int Code, List<string> Lines) Child(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line) lines.Add(line);
        process.WaitForExit();
        return (process.ExitCode, lines);
    }

    /// <summary>One view at one quality level in this process: <c>view NAME LEVEL</c>.</summary>
    public static int RunOne(string[] args)
    {
        int warmUp = WarmUpFrames;
        if (args.Length is < 2 or > 3 || !Levels.TryGetValue(args[1], out int quality) || (args.Length == 3 && (!int.TryParse(args[2], out warmUp) || warmUp < 0)))
        {
            Console.Error.WriteLine("usage: view NAME low|medium|high [WARM-UP FRAMES]");
            return 2;
        }
        GameContent.Register();
        Config.Quality = quality;
        var runtime = new Runtime { TargetFrameRate = 1000 };
        RandomSource.Seed(7);
        BenchViews.SetUp(args[0])();
        var report = new FrameReport(warmUp + MeasuredFrames + 1, warmUp);
        int code = DesktopHost.Run(runtime, new DesktopHostOptions { Title = "Skyhop views benchmark", Frames = report.Frames, Report = report });
        if (code != 0) return code;
        Console.WriteLine(Row(args[0], report));
        return 0;
    }

    internal static string Row(string name, FrameReport report)
        => $"{name,-20} mean {report.MeanMs,6:F2} ms  p95 {report.P95Ms,6:F2} ms ({1000 / report.MeanMs,3:F0} fps)  cpu {report.ThreadProcessorMsPerFrame,4:F1} / {report.ProcessorMsPerFrame,4:F1} ms  "
         + $"{(double)report.ThreadBytes / report.MeasuredFrames,5:F0} B/frame game thread, {(double)report.AllThreadsBytes / report.MeasuredFrames,5:F0} all threads  "
         + $"busiest {report.MostDrawCalls} draws / {report.MostTriangles / 1000}k triangles  "
         + $"(engine {report.PhaseMs(FramePhase.Engine):F1}, scene {report.PhaseMs(FramePhase.Scene):F1}, interface {report.PhaseMs(FramePhase.Interface):F1}, swap {report.PhaseMs(FramePhase.Swap):F1} ms)";
}
