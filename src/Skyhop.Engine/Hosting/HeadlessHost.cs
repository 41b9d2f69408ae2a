namespace Skyhop.Engine;

/// <summary>
/// Runs frames without a window: a fixed frame time, real time simulated from it, and the input of
/// each frame written by a caller (a script, a test). Used by tests, benchmarks and replays.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(Runtime runtime, float frameTime = 1f / 60f)
    {
        if (frameTime <= 0f) throw new ArgumentOutOfRangeException(nameof(frameTime), "a frame lasts a positive time");
        Runtime = runtime;
        FrameTime = frameTime;
        runtime.Clock.SimulatedRealTime = true;
    }

    public Runtime Runtime { get; }

    public float FrameTime { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames; before each, <paramref name="writeInput"/> may set that frame's input.</summary>
    public void Run(int frames, Action<int, InputState>? writeInput = null)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.Input.BeginFrame();
            writeInput?.Invoke(i, Runtime.Input);
            Runtime.Frame(FrameTime);
        }
    }

    /// <summary>Runs frames until the condition holds or <paramref name="maxFrames"/> have run; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Run(1);
        }
        return condition();
    }
}
