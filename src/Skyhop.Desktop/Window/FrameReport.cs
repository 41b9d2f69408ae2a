using System.Diagnostics;
using System.Runtime.InteropServices;
using Skyhop.Engine;

namespace Skyhop.Desktop;

/// <summary>
/// Frame times and allocations of a run of a known number of frames, over its measured frames: those after
/// the warm-up (which uploads meshes, fills caches and lets particle systems grow to their size) and before the
/// last (which may save a screenshot). A frame runs from the top of one pass of the host's loop to the next:
/// input, engine, drawing, interface, swap and sound. Steady frames should allocate nothing on the game's thread.
/// </summary>
public sealed class FrameReport
{
    private readonly double[] frameMs;
    private readonly int first, last;
    private long previousTimestamp;
    private long threadBytesAtFirst, allBytesAtFirst;
    private TimeSpan processorAtFirst, threadProcessorAtFirst;
    private readonly long[] phaseTicks = new long[Enum.GetValues<FramePhase>().Length];
    private long phaseStart;

    /// <param name="frames">Frames the run lasts.</param>
    /// <param name="warmUp">Frames left out at the start; by default the first half.</param>
    public FrameReport(int frames, int? warmUp = null)
    {
        Frames = frames;
        first = Math.Clamp(warmUp ?? frames / 2, 0, Math.Max(0, frames - 1));
        last = Math.Max(first, frames - 1);
        frameMs = new double[last - first];
    }

    public int Frames { get; }

    /// <summary>Frames measured; zero for runs too short to measure.</summary>
    public int MeasuredFrames => frameMs.Length;

    /// <summary>The run reached its last frame, so the figures cover every measured frame.</summary>
    public bool Complete { get; private set; }

    /// <summary>Bytes the game's thread allocated in the measured frames.</summary>
    public long ThreadBytes { get; private set; }

    /// <summary>Bytes every thread of the process allocated in the measured frames.</summary>
    public long AllThreadsBytes { get; private set; }

    /// <summary>
    /// Processor time all threads of the process spent in the measured frames (the game's thread and the software
    /// renderer's alike): the work of a frame, which on a busy machine holds far steadier than its wall-clock time.
    /// </summary>
    public double ProcessorMs { get; private set; }

    public double ProcessorMsPerFrame => MeasuredFrames == 0 ? 0 : ProcessorMs / MeasuredFrames;

    /// <summary>Processor time the game's thread spent in the measured frames (zero where the system does not tell).</summary>
    public double ThreadProcessorMs { get; private set; }

    public double ThreadProcessorMsPerFrame => MeasuredFrames == 0 ? 0 : ThreadProcessorMs / MeasuredFrames;

    /// <summary>The most draw calls and triangles of a measured frame.</summary>
    public int MostDrawCalls { get; private set; }

    public int MostTriangles { get; private set; }

    /// <summary>The size in pixels the last measured frame drew the world of the window at.</summary>
    public int WorldWidth { get; private set; }

    public int WorldHeight { get; private set; }

    public double MeanMs => MeasuredFrames == 0 ? 0 : frameMs.Average();

    /// <summary>The frame time that 95 of 100 measured frames stay within.</summary>
    public double P95Ms
    {
        get
        {
            if (MeasuredFrames == 0) return 0;
            var sorted = frameMs.Order().ToArray();
            return sorted[Math.Clamp((int)Math.Ceiling(sorted.Length * 0.95) - 1, 0, sorted.Length - 1)];
        }
    }

    /// <summary>Called by the host at the top of each pass of its loop, before the frame <paramref name="frame"/> runs.</summary>
    internal void FrameStarts(int frame)
    {
        long now = Stopwatch.GetTimestamp();
        if (frame > first && frame <= last) frameMs[frame - first - 1] = Stopwatch.GetElapsedTime(previousTimestamp, now).TotalMilliseconds;
        if (frame == first)
        {
            // Read before the allocation counts start, and after they end below: asking the process allocates.
            processorAtFirst = Process.GetCurrentProcess().TotalProcessorTime;
            threadProcessorAtFirst = ThreadProcessorTime();
            threadBytesAtFirst = GC.GetAllocatedBytesForCurrentThread();
            allBytesAtFirst = GC.GetTotalAllocatedBytes(precise: true);
        }
        if (frame == last && last > first)
        {
            ThreadBytes = GC.GetAllocatedBytesForCurrentThread() - threadBytesAtFirst;
            AllThreadsBytes = GC.GetTotalAllocatedBytes(precise: true) - allBytesAtFirst;
            ProcessorMs = (Process.GetCurrentProcess().TotalProcessorTime - processorAtFirst).TotalMilliseconds;
            ThreadProcessorMs = (ThreadProcessorTime() - threadProcessorAtFirst).TotalMilliseconds;
            Complete = true;
        }
        previousTimestamp = now;
    }

    /// <summary>The mean time of a measured frame spent in <paramref name="phase"/>.</summary>
    public double PhaseMs(FramePhase phase) => MeasuredFrames == 0 ? 0 : Stopwatch.GetElapsedTime(0, phaseTicks[(int)phase]).TotalMilliseconds / MeasuredFrames;

    /// <summary>Called by the host as a frame's phase begins; the previous one ends there.</summary>
    internal void PhaseStarts() => phaseStart = Stopwatch.GetTimestamp();

    /// <summary>Called by the host as <paramref name="phase"/> of the frame <paramref name="frame"/> ends.</summary>
    internal void PhaseEnds(int frame, FramePhase phase)
    {
        long now = Stopwatch.GetTimestamp();
        if (frame >= first && frame < last) phaseTicks[(int)phase] += now - phaseStart;
        phaseStart = now;
    }

    /// <summary>Called by the host after drawing the frame <paramref name="frame"/>.</summary>
    internal void Drawn(int frame, FrameStats stats)
    {
        if (frame < first || frame >= last) return;
        MostDrawCalls = Math.Max(MostDrawCalls, stats.DrawCalls);
        MostTriangles = Math.Max(MostTriangles, stats.Triangles);
        WorldWidth = stats.WorldWidth;
        WorldHeight = stats.WorldHeight;
    }

    /// <summary>One line for the log: frames, times, allocations and the busiest frame's drawing.</summary>
    public string Summary()
        => $"frames {first + 1} to {last} of {Frames}: {MeanMs:F1} ms mean, {P95Ms:F1} ms p95; "
         + $"{ThreadBytes} bytes allocated on the game's thread ({PerFrame(ThreadBytes):F0} per frame), {PerFrame(AllThreadsBytes):F0} per frame on all threads; "
         + $"busiest frame {MostDrawCalls} draw calls, {MostTriangles} triangles; the world drawn at {WorldWidth} x {WorldHeight} pixels";

    private const int ThreadClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    private static TimeSpan ThreadProcessorTime()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadClock, out var time) != 0) return TimeSpan.Zero;
        return TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100);
    }

    private double PerFrame(long bytes) => MeasuredFrames == 0 ? 0 : (double)bytes / MeasuredFrames;
}
