namespace Skyhop.Game.Desktop;

/// <summary>How analytics events travel to the endpoint: batch size, pace, time-out, retries and the backlog kept meanwhile.</summary>
public sealed record AnalyticsUploadTuning(int BatchSize, TimeSpan FlushInterval, TimeSpan Timeout, int Attempts, TimeSpan RetryDelay, int MaxBacklog)
{
    public static readonly AnalyticsUploadTuning Default = new(50, TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(10), 3, TimeSpan.FromSeconds(5), 2000);
}
