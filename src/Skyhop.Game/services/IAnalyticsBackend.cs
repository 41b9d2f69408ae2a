namespace Skyhop.Game;

/// <summary>
/// The analytics and crash-report service under the game's own analytics layer: the layer queues, checks
/// and normalises; the service only records what it is handed. Calls come from the main thread; the two
/// asynchronous answers may complete on any thread.
/// </summary>
public interface IAnalyticsBackend
{
    /// <summary>0 when the service can run; 1 to 7 name why not (the codes of the mobile service's dependency check).</summary>
    Task<int> CheckAndFixDependenciesAsync();

    /// <summary>The identifier of this installation, or null when the service has none.</summary>
    Task<string?> GetInstallationIdAsync();

    void SetVerboseLogging(bool verbose);

    void LogEvent(string name, AnalyticsParameter? parameter);

    void SetUserId(string id);

    /// <summary>A user property; also kept as a custom key of crash reports.</summary>
    void SetUserProperty(string name, string value);

    /// <summary>A line of the crash report's log.</summary>
    void LogCrashLine(string message);

    void RecordException(Exception error);

    void SetAnalyticsEnabled(bool enabled);

    void SetCrashlyticsEnabled(bool enabled);
}
