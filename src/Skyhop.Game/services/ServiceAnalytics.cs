namespace Skyhop.Game;

/// <summary>
/// Where the platform services send their analytics events. The analytics reporting fills <see cref="Sink"/> when
/// it starts; while it is absent the events are skipped, as every other absent service is.
/// </summary>
public static class ServiceAnalytics
{
    public static IServiceAnalyticsSink? Sink { get; set; }

    /// <summary>An event with the string parameter "type".</summary>
    public static void LogEvent(string category, string type) => Sink?.LogEvent(category, "type", type);

    public static void LogEvent(string category, string dimension, double value) => Sink?.LogEvent(category, dimension, value);

    public static void LogEvent(string category) => Sink?.LogEvent(category);
}

/// <summary>The three event shapes the advertising and consent layers report.</summary>
public interface IServiceAnalyticsSink
{
    void LogEvent(string category);

    void LogEvent(string category, string dimension, string value);

    void LogEvent(string category, string dimension, double value);
}
