using System.Diagnostics;

namespace Skyhop.Desktop.Tests;

/// <summary>
/// Runs the built game in a process of its own (one window per process, as players get it). The display
/// is the one the tests run under, else a private Xvfb server started through xvfb-run.
/// </summary>
public static class GameProcess
{
    public const string ScreenSize = "1920x1080x24";

    /// <summary>Every run draws the same random numbers, so that a picture that fails once fails again.</summary>
    public const string RandomSeed = "20261224";

    private static readonly string GameAssembly = Path.Combine(AppContext.BaseDirectory, "Skyhop.dll");

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Null when a display is there or xvfb-run can make one; else why the window tests are skipped.</summary>
    public static string? DisplayUnavailableReason
    {
        get
        {
            if (HasDisplay || XvfbRun != null) return null;
            return "no display: DISPLAY is unset and xvfb-run is not installed (bash .ci/run installs it)";
        }
    }

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    private static string? XvfbRun => FindOnPath("xvfb-run");

    /// <summary>Runs the game with a display and the given options; fails the test if it takes over two minutes.</summary>
    public static Result RunWithDisplay(params string[] options)
    {
        var start = new ProcessStartInfo();
        if (HasDisplay)
        {
            start.FileName = "dotnet";
            start.ArgumentList.Add(GameAssembly);
        }
        else
        {
            start.FileName = XvfbRun!;
            foreach (var a in new[] { "-a", "-s", $"-screen 0 {ScreenSize}", "dotnet", GameAssembly }) start.ArgumentList.Add(a);
        }
        AddOptions(start, options);
        return Run(start);
    }

    /// <summary>Runs the game as if no display existed.</summary>
    public static Result RunWithoutDisplay(params string[] options)
    {
        var start = new ProcessStartInfo("dotnet");
        start.ArgumentList.Add(GameAssembly);
        AddOptions(start, options);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        return Run(start);
    }

    private static void AddOptions(ProcessStartInfo start, string[] options)
    {
        start.ArgumentList.Add("--seed");
        start.ArgumentList.Add(RandomSeed);
        foreach (var o in options) start.ArgumentList.Add(o);
    }

    private static Result Run(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {start.FileName}");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within two minutes: {string.Join(' ', start.ArgumentList)}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (folder.Length == 0) continue;
            string candidate = Path.Combine(folder, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
