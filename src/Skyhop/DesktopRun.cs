using Skyhop.Desktop;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop;

/// <summary>Runs the game in its window.</summary>
internal static class DesktopRun
{
    private const int ScreenshotFrames = 30;

    /// <summary>Runs the window; with a script it plays the script's inputs (a replay) for the script's frames.</summary>
    public static int Run(Options options, InputScript? script)
    {
        var runtime = new Runtime();
        StartupSequence.Configure(runtime);
        int? seed = options.Seed ?? script?.Seed;
        if (seed.HasValue) RandomSource.Seed(seed.Value);
        Scenes.LoadScene(options.Scene);
        var recorder = options.RecordPath != null ? new InputRecorder() : null;
        var autopilot = options.Autopilot ? new Autopilot() : null;
        var hostOptions = new DesktopHostOptions
        {
            Frames = options.Frames ?? script?.Frames ?? (options.ScreenshotPath != null ? ScreenshotFrames : null),
            ScriptedInput = script != null ? script.Apply : autopilot != null ? autopilot.Apply : null,
            // A recorded autopilot flight keeps a steady frame so that its replay flies the same way.
            FrameTime = script?.FrameTime ?? (autopilot != null && recorder != null ? 1f / Math.Max(1, runtime.TargetFrameRate) : null),
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotFolder = DataFolder.Path,
            Width = options.WindowSize.Width,
            Height = options.WindowSize.Height,
            InputCaptured = recorder == null ? null : recorder.Capture,
        };
        int result = DesktopHost.Run(runtime, hostOptions);
        if (recorder != null)
        {
            InputScriptWriter.Save(recorder.ToScript(script?.FrameTime ?? 1f / Math.Max(1, runtime.TargetFrameRate), seed), options.RecordPath!);
            Console.WriteLine($"Skyhop: {recorder.FrameCount} frames of input recorded in {options.RecordPath}");
        }
        if (options.DumpStatePath != null) StateSnapshot.Save(options.DumpStatePath);
        return result;
    }
}
