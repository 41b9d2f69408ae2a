using Skyhop.Desktop;
using Skyhop.Engine;

namespace Skyhop;

/// <summary>Runs the game in its window.</summary>
internal static class DesktopRun
{
    private const int ScreenshotFrames = 30;

    public static int Run(Options options)
    {
        var runtime = new Runtime();
        Scenes.LoadScene(options.Scene);
        var hostOptions = new DesktopHostOptions
        {
            Frames = options.Frames ?? (options.ScreenshotPath != null ? ScreenshotFrames : null),
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotFolder = DataFolder.Path,
            Width = options.WindowSize.Width,
            Height = options.WindowSize.Height,
        };
        return DesktopHost.Run(runtime, hostOptions);
    }
}
