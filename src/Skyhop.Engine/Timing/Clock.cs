using System.Diagnostics;

namespace Skyhop.Engine;

/// <summary>The runtime's clocks: game time (scaled, frozen at time scale 0), unscaled time and real time.</summary>
public sealed class Clock
{
    private readonly Stopwatch realClock = Stopwatch.StartNew();
    private double realOffset;
    private float timeScale = 1f;

    /// <summary>Seconds of one physics step; the game's per-step constants assume 50 steps a second.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>A frame longer than this counts as this long, so that a stall does not run hundreds of physics steps.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "the time scale is zero or more");
            timeScale = value;
        }
    }

    public float FrameDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float GameTime { get; private set; }
    public float UnscaledTime { get; private set; }
    public float FixedTime { get; private set; }
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>When set, real time follows the frame times handed to the runtime instead of the wall clock (replays, tests).</summary>
    public bool SimulatedRealTime { get; set; }

    public float RealTime => SimulatedRealTime ? (float)realOffset : (float)realClock.Elapsed.TotalSeconds;

    internal float FixedAccumulator;

    internal void BeginFrame(float realDeltaSeconds)
    {
        if (realDeltaSeconds < 0f || float.IsNaN(realDeltaSeconds)) realDeltaSeconds = 0f;
        if (SimulatedRealTime) realOffset += realDeltaSeconds;
        UnscaledDeltaTime = MathF.Min(realDeltaSeconds, MaximumDeltaTime);
        FrameDeltaTime = UnscaledDeltaTime * timeScale;
        GameTime += FrameDeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FixedAccumulator += FrameDeltaTime;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime;

    internal void EndFrame() => FrameCount++;
}
