namespace Skyhop.Game.Tests.Services;

/// <summary>Keeps the analytics events the services send, as "category" or "category:value" lines.</summary>
public sealed class RecordingAnalytics : IServiceAnalyticsSink, IDisposable
{
    public RecordingAnalytics() => ServiceAnalytics.Sink = this;

    public List<string> Events { get; } = new();

    public void LogEvent(string category) => Events.Add(category);

    public void LogEvent(string category, string dimension, string value) => Events.Add($"{category}:{value}");

    public void LogEvent(string category, string dimension, double value) => Events.Add($"{category}:{dimension}");

    public void Dispose() => ServiceAnalytics.Sink = null;
}
