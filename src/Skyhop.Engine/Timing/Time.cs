namespace Skyhop.Engine;

/// <summary>The current runtime's clocks, read the way components expect.</summary>
public static class Time
{
    private static Clock Clock => Runtime.Current.Clock;

    /// <summary>Seconds of this frame scaled by the time scale; inside a physics step, the step length.</summary>
    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.FrameDeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Game seconds since start; inside a physics step, the time of that step.</summary>
    public static float GameTime => Clock.InFixedStep ? Clock.FixedTime : Clock.GameTime;

    public static float UnscaledTime => Clock.UnscaledTime;

    public static float RealTimeSinceStartup => Clock.RealTime;

    public static int FrameCount => Clock.FrameCount;

    /// <summary>The frame rate the host aims for; set from the quality level.</summary>
    public static int TargetFrameRate
    {
        get => Runtime.Current.TargetFrameRate;
        set => Runtime.Current.TargetFrameRate = value;
    }
}
