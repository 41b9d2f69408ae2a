using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Runs a headless host with the autopilot at the controls until the mission is over, or has nothing to fly by
/// (and a few seconds more, so that the win dialog pays and the state settles), or the frames run out.
/// </summary>
public static class AutopilotFlight
{
    /// <summary>A mission that lasts longer than this is not going to end.</summary>
    public const float MaxSeconds = 900f;

    /// <summary>Seconds run on after the mission ends.</summary>
    public const float AfterEnd = 6f;

    public static int MaxFrames(float frameTime) => (int)MathF.Ceiling(MaxSeconds / frameTime);

    /// <summary>Flies; <paramref name="observe"/> sees each frame's input as written. Returns the frames run.</summary>
    public static int Run(HeadlessHost host, Autopilot autopilot, int maxFrames, Action<int, InputState>? observe = null)
    {
        int frames = 0, endsAt = -1;
        while (frames < maxFrames && (endsAt < 0 || frames < endsAt))
        {
            int frame = frames;
            host.Run(1, (_, input) =>
            {
                autopilot.Apply(frame, input);
                observe?.Invoke(frame, input);
            });
            frames++;
            if (endsAt < 0 && (Config.MissionStep == MissionPhase.Ended || autopilot.NothingToFly)) endsAt = frames + (int)MathF.Ceiling(AfterEnd / host.FrameTime);
        }
        return frames;
    }
}
