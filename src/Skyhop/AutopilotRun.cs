using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop;

/// <summary>The headless autopilot run of the executable: the flight, what it came to, and its inputs kept as a script when asked.</summary>
internal static class AutopilotRun
{
    /// <summary>Flies; returns the frames run.</summary>
    public static int Fly(HeadlessHost host, int maxFrames, string? recordPath, int? seed)
    {
        var autopilot = new Autopilot();
        var recorder = recordPath != null ? new InputRecorder() : null;
        int frames = AutopilotFlight.Run(host, autopilot, maxFrames, recorder == null ? null : (_, input) => recorder.Capture(input));
        Console.WriteLine($"Skyhop (autopilot): {autopilot.Phase} after {frames} frames");
        if (recorder != null && recordPath != null)
        {
            InputScriptWriter.Save(recorder.ToScript(host.FrameTime, seed), recordPath);
            Console.WriteLine($"Skyhop: {recorder.FrameCount} frames of input recorded in {recordPath}");
        }
        return frames;
    }
}
