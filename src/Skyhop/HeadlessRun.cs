using Skyhop.Engine;

namespace Skyhop;

/// <summary>Runs the game without a window for a number of frames and says what it did.</summary>
internal static class HeadlessRun
{
    public static int Run(Options options)
    {
        var runtime = new Runtime();
        StartupSequence.Configure(runtime);
        var host = new HeadlessHost(runtime, 1f / runtime.TargetFrameRate);
        Scenes.LoadScene(options.Scene);
        int frames = options.Frames ?? 120;
        host.Run(frames);
        runtime.SendApplicationQuit();
        int objects = Scenes.ActiveScene.AllObjects().Count();
        Console.WriteLine($"Skyhop (headless): scene \"{Scenes.ActiveScene.Name}\" with {objects} objects, {frames} frames, {Time.GameTime:0.00} s of game time; data folder {DataFolder.Path}");
        return 0;
    }
}
