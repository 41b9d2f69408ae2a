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
        host.Run(options.Frames);
        runtime.SendApplicationQuit();
        int objects = Scenes.ActiveScene.AllObjects().Count();
        Console.WriteLine($"Skyhop (headless): scene \"{Scenes.ActiveScene.Name}\" with {objects} objects, {options.Frames} frames, {Time.GameTime:0.00} s of game time; data folder {DataFolder.Path}");
        return 0;
    }
}
