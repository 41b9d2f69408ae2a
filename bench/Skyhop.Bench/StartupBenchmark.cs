using System.Diagnostics;
using System.Globalization;
using Skyhop.Engine;

namespace Skyhop.Bench;

/// <summary>
/// The game's start-up as a player gets it, each run a process of its own with the FreeFlight world and the Cesna
/// (run it under Xvfb where there is no display): launch to the second frame in the window (when its screenshot is
/// written) and headless (when its state is dumped), for the first start in an empty data folder and for later
/// starts, which read the terrain kept there; the world ready (built and through its first frame) in a process of
/// its own, timed from the start-up sequence and from the scene's build; and the window's peak resident memory
/// over 600 frames. Targets: the second frame within 1.5 s, the world ready within 1.0 s, under 300 MB.
/// </summary>
internal static class StartupBenchmark
{
    private const int WarmRounds = 3;

    private static readonly string Game = Path.Combine(AppContext.BaseDirectory, "Skyhop.dll");

    private static readonly string[] World = ["--scene", "FreeFlight", "--start-aircraft", "Cesna"];

    public static int Run()
    {
        string folder = Directory.CreateTempSubdirectory("skyhop-startup-").FullName;
        try
        {
            for (int round = 0; round <= WarmRounds; round++)
            {
                string label = round == 0 ? "first start" : $"later start {round}";
                double window = ToSecondFrame(folder, headless: false);
                double headless = ToSecondFrame(folder, headless: true);
                Console.WriteLine($"{label,-15} launch to second frame: window {window,6:F0} ms, headless {headless,6:F0} ms (target 1500)");
            }
            for (int round = 1; round <= WarmRounds; round++)
            {
                var (sequence, scene) = WorldReadyMs(folder);
                Console.WriteLine($"world ready {round}: {scene,6:F0} ms from the scene's build (target 1000), {sequence,6:F0} ms from the start-up sequence");
            }
            Console.WriteLine($"window's peak resident memory over 600 frames: {PeakResidentMb(folder):F0} MB (target under 300)");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Milliseconds from starting the process to the file it writes on its second frame.</summary>
    private static double ToSecondFrame(string folder, bool headless)
    {
        string file = Path.Combine(folder, headless ? "state.json" : "second-frame.png");
        File.Delete(file);
        string[] options = headless
            ? ["--headless", .. World, "--frames", "2", "--dump-state", file]
            : [.. World, "--frames", "2", "--screenshot", file];
        var launched = DateTime.UtcNow;
        using var process = Start(folder, options);
        process.WaitForExit();
        if (process.ExitCode != 0 || !File.Exists(file)) throw new InvalidOperationException($"the game exited with {process.ExitCode} and wrote no {file}");
        return (File.GetLastWriteTimeUtc(file) - launched).TotalMilliseconds;
    }

    /// <summary>The world-ready times measured by <see cref="WorldReady"/> in a process of its own.</summary>
    private static (double Sequence, double Scene) WorldReadyMs(string folder)
    {
        // Under the game's own runtime settings (its collector and compilation), not the benchmark's.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add("--runtimeconfig");
        start.ArgumentList.Add(Path.ChangeExtension(Game, ".runtimeconfig.json"));
        start.ArgumentList.Add(typeof(StartupBenchmark).Assembly.Location);
        start.ArgumentList.Add("world-ready");
        start.ArgumentList.Add(folder);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the benchmark could not start itself");
        string[] times = process.StandardOutput.ReadToEnd().Split(['\n', ' '], StringSplitOptions.RemoveEmptyEntries)[^2..];
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"the world-ready run exited with {process.ExitCode}");
        return (double.Parse(times[0], CultureInfo.InvariantCulture), double.Parse(times[1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Starts as the game does with the world and the Cesna, headless, reading the terrain kept in the folder given,
    /// and prints the milliseconds from the start-up sequence and from asking for the scene to the end of its first
    /// frame. Run first in its process, so that compiling the code on the way counts as it does for a player.
    /// </summary>
    public static int WorldReady(string[] args)
    {
        if (args.Length != 1) throw new ArgumentException("world-ready DATA-FOLDER");
        var sequence = Stopwatch.StartNew();
        var options = CommandLine.Parse(["--headless", .. World, "--data-dir", args[0]]);
        StartupSequence.Run(options);
        var runtime = new Runtime();
        StartupSequence.Configure(runtime);
        var host = new HeadlessHost(runtime, 1f / runtime.TargetFrameRate);
        var scene = Stopwatch.StartNew();
        Scenes.LoadScene(options.Scene);
        host.Run(1);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{sequence.Elapsed.TotalMilliseconds:F1} {scene.Elapsed.TotalMilliseconds:F1}"));
        return 0;
    }

    private static double PeakResidentMb(string folder)
    {
        using var process = Start(folder, [.. World, "--frames", "600"]);
        long peakKb = 0;
        // The kernel keeps the high-water mark; read it until the process ends.
        while (!process.WaitForExit(20))
        {
            try
            {
                foreach (string line in File.ReadLines($"/proc/{process.Id}/status"))
                    if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peakKb = Math.Max(peakKb, long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]));
            }
            catch (IOException)
            {
                // Gone between the wait and the read.
            }
        }
        return peakKb / 1024.0;
    }

    private static Process Start(string folder, string[] options)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Game);
        foreach (string option in options) start.ArgumentList.Add(option);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(folder);
        var process = Process.Start(start) ?? throw new InvalidOperationException("the game could not be started");
        // Read its output so that a full pipe never stalls it.
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
