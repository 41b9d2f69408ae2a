namespace Skyhop.Desktop;

/// <summary>How the desktop host runs: window size, and for tests a frame count and a screenshot of the last frame.</summary>
public sealed record DesktopHostOptions
{
    public string Title { get; init; } = "Skyhop";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Stop after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame here as a PNG, then exit. Frames then advance by a fixed step, so pictures repeat.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Called with each frame's input once the devices are read (recording of a run).</summary>
    public Action<Skyhop.Engine.InputState>? InputCaptured { get; init; }

    /// <summary>
    /// A replay: writes each frame's input (frame number, fresh state) in place of the keyboard, mouse and
    /// controller, so that a player watching cannot change what happens.
    /// </summary>
    public Action<int, Skyhop.Engine.InputState>? ScriptedInput { get; init; }

    /// <summary>A fixed frame time (a replay's): frames advance by it and the window shows them at its pace.</summary>
    public float? FrameTime { get; init; }

    /// <summary>
    /// Takes the frame times and allocations of a run of <see cref="Frames"/> frames; without one such a run
    /// measures its second half. Either way the run ends with a line of them in the log.
    /// </summary>
    public FrameReport? Report { get; init; }

    /// <summary>The folder F12 screenshots go to.</summary>
    public string ScreenshotFolder { get; init; } = ".";
}
