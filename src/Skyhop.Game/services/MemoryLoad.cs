namespace Skyhop.Game;

/// <summary>
/// Whether the machine's memory load is at the level where the runtime itself starts to collect hard. Reading the
/// load allocates, so it is sampled every few seconds off the game's thread, and the game reads the last sample.
/// </summary>
internal static class MemoryLoad
{
    private static readonly TimeSpan SampleInterval = TimeSpan.FromSeconds(5);
    private static volatile bool high;
    private static Timer? sampler;

    public static bool IsHigh()
    {
        sampler ??= new Timer(_ => Sample(), null, TimeSpan.Zero, SampleInterval);
        return high;
    }

    private static void Sample()
    {
        var memory = GC.GetGCMemoryInfo();
        high = memory.HighMemoryLoadThresholdBytes > 0 && memory.MemoryLoadBytes >= memory.HighMemoryLoadThresholdBytes;
    }
}
