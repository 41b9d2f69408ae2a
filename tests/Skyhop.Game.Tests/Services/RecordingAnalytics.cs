/*
 * Keeps calls to the analytics service as plain strings in lists, in the order they came, so tests
 * can compare them directly. The dependency check stays pending until the test completes
 * Dependencies, while the installation id is there at once.
 */
namespace Skyhop.Game.Tests.Services;

/// <summary>An analytics service that records what it is handed, ready when the test says so.</summary>
internal sealed class RecordingAnalytics : IAnalyticsBackend
{
    /// <summary>
    /// Code awaiting the check is not run inside the test's own SetResult call, so its effects may
    /// come a little later.
    /// </summary>
    public TaskCompletionSource<int> Dependencies { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public List<string> Events { get; } = new();

    public List<string> UserIds { get; } = new();

    public List<string> UserProperties { get; } = new();

    public List<string> CrashLines { get; } = new();

    public Task<int> CheckAndFixDependenciesAsync() => Dependencies.Task;

    public Task<string?> GetInstallationIdAsync() => Task.FromResult<string?>("installation-1");

    public void SetVerboseLogging(bool verbose) { }

    /// <summary>Each event as "name" or "name param=value".</summary>
    public void LogEvent(string name, AnalyticsParameter? parameter)
        => Events.Add(parameter is { } p ? $"{name} {p.Name}={Convert.ToString(p.Value, System.Globalization.CultureInfo.InvariantCulture)}" : name);

    public void SetUserId(string id) => UserIds.Add(id);

    public void SetUserProperty(string name, string value) => UserProperties.Add($"{name}={value}");

    public void LogCrashLine(string message) => CrashLines.Add(message);

    /// <summary>
    /// Shares the list with the crash lines, so their order is kept; the prefix tells them apart.
    /// </summary>
    public void RecordException(Exception error) => CrashLines.Add("exception " + error.Message);

    public void SetAnalyticsEnabled(bool enabled) { }

    public void SetCrashlyticsEnabled(bool enabled) { }
}
