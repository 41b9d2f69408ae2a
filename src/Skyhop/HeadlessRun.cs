/*
 * Configures a runtime, seeds it, loads the scene and steps it through either the autopilot or the
 * host, then reports the outcome. Command-line options win over the script, and the script over
 * defaults. StartupSequence.Run must come first, since it sets the data folder and settings used
 * here.
 */
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop;

/// <summary>Runs the game without a window for a number of frames, or an input script, and says what it did.</summary>
internal static class HeadlessRun
{
    private const int DefaultFrames = 120;

    public static int Run(Options options, InputScript? script)
    {
        var runtime = new Runtime();
        StartupSequence.Configure(runtime);
        int? seed = options.Seed ?? script?.Seed;
        // Seeded before the scene loads, so that random draws made while loading repeat too.
        if (seed.HasValue) RandomSource.Seed(seed.Value);
        float frameTime = script?.FrameTime ?? 1f / runtime.TargetFrameRate;
        var host = new HeadlessHost(runtime, frameTime);
        Scenes.LoadScene(options.Scene);
        // Options.Frames 50 beats a script's 40; with neither, the autopilot gets a limit worked
        // out from frameTime.
        int frames = options.Frames ?? script?.Frames ?? (options.Autopilot ? AutopilotFlight.MaxFrames(frameTime) : DefaultFrames);
        if (options.Autopilot) frames = AutopilotRun.Fly(host, frames, options.RecordPath, seed);
        else host.Run(frames, script == null ? null : script.Apply);
        runtime.SendApplicationQuit();
        if (options.DumpStatePath != null) StateSnapshot.Save(options.DumpStatePath);
        int objects = Scenes.ActiveScene.AllObjects().Count();
        Console.WriteLine($"Skyhop (headless): scene \"{Scenes.ActiveScene.Name}\" with {objects} objects, {frames} frames, {Time.GameTime:0.00} s of game time; data folder {DataFolder.Path}");
        return 0;
    }
}
