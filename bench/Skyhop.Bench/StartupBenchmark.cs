using System.Diagnostics;

namespace Skyhop.Bench;

/// <summary>
/// The game's start-up as a player gets it, each run a process of its own with the FreeFlight world and the Cesna
/// (run it under Xvfb where there is no display): launch to the second frame in the window (when its screenshot is
/// written) and headless (when its state is dumped), for the first start in an empty data folder and for later
/// starts, which read the terrain kept there; and the window's peak resident memory over 600 frames.
/// Targets: the second frame within 1.5 s, under 300 MB.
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
