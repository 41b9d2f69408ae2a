/*
 * Builds and configures a runtime, loads the start scene and hands over to DesktopHost.Run, whose
 * result becomes the exit code. The recorded input and the state dump are written only after that
 * call returns.
 */
using Skyhop.Desktop;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop;

/// <summary>Runs the game in its window.</summary>
internal static class DesktopRun
{
    private const int ScreenshotFrames = 30;

    public static int Run(Options options)
    {
        var runtime = new Runtime();
        StartupSequence.Configure(runtime);
        // Seeding comes before the scene loads, so random draws made while loading repeat too.
        if (options.Seed.HasValue) RandomSource.Seed(options.Seed.Value);
        Scenes.LoadScene(options.Scene);
        var recorder = options.RecordPath != null ? new InputRecorder() : null;
        var hostOptions = new DesktopHostOptions
        {
            Frames = options.Frames ?? (options.ScreenshotPath != null ? ScreenshotFrames : null),
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotFolder = DataFolder.Path,
            Width = options.WindowSize.Width,
            Height = options.WindowSize.Height,
            InputCaptured = recorder == null ? null : recorder.Capture,
        };
        int result = DesktopHost.Run(runtime, hostOptions);
        if (recorder != null)
        {
            // The script stores seconds per frame, 1/60 at a target of 60; Max keeps a target of
            // zero or below from spoiling the division.
            InputScriptWriter.Save(recorder.ToScript(1f / Math.Max(1, runtime.TargetFrameRate), options.Seed), options.RecordPath!);
            Console.WriteLine($"Skyhop: {recorder.FrameCount} frames of input recorded in {options.RecordPath}");
        }
        if (options.DumpStatePath != null) StateSnapshot.Save(options.DumpStatePath);
        return result;
    }
}
