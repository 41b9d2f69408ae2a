using System.Globalization;
using System.Text;
using System.Text.Json;
using Skyhop.Engine;

namespace Skyhop.Game.Desktop;

/// <summary>
/// The desktop's analytics and crash-report service: events, user properties and crash-log lines go as JSON
/// lines into "analytics.jsonl" in the data folder (and, when an endpoint is set, to it in batches); every
/// exception it is given, and every unhandled one once hooked, becomes a crash report file "crash-*.json".
/// Nothing at all is written or sent while the player refuses collection, or while collection is switched off.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsBackend, IDisposable
{
    public const string LogFileName = "analytics.jsonl";
    private const long MaxLogBytes = 1 << 20;
    private const int CrashLogLines = 50;
    private const int CrashReportsKept = 20;

    private readonly object gate = new();
    private readonly Queue<string> crashLog = new();
    private readonly HashSet<string> caughtReported = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, string> customKeys = new(StringComparer.Ordinal);
    private readonly AnalyticsUploader? uploader;
    private string userId = "";
    private bool analyticsEnabled = true;
    private bool crashlyticsEnabled = true;
    private bool verbose;

    public LocalAnalytics(ServiceSettings settings, AnalyticsUploadTuning? tuning = null)
    {
        if (ServiceSettings.WebAddress(settings.AnalyticsEndpoint, "analytics endpoint") is { } endpoint)
            uploader = new AnalyticsUploader(endpoint, tuning ?? AnalyticsUploadTuning.Default);
    }

    public JsonLinesFile Events { get; } = new(LogFileName, MaxLogBytes);

    public AnalyticsUploader? Uploader => uploader;

    private bool Collecting => analyticsEnabled && !ConsentDecision.AnalyticsRefused;

    private bool CollectingCrashes => crashlyticsEnabled && !ConsentDecision.AnalyticsRefused;

    public Task<int> CheckAndFixDependenciesAsync() => Task.FromResult(0);

    /// <summary>An identifier made for this installation on first use and kept in the preference store.</summary>
    public Task<string?> GetInstallationIdAsync()
    {
        string id = Preferences.GetString(Config.Keys.AnalyticsInstallationId);
        if (id.Length == 0)
        {
            id = Guid.NewGuid().ToString("N");
            Preferences.SetString(Config.Keys.AnalyticsInstallationId, id);
            Preferences.Commit();
        }
        return Task.FromResult<string?>(id);
    }

    public void SetVerboseLogging(bool verbose) => this.verbose = verbose;

    public void LogEvent(string name, AnalyticsParameter? parameter)
    {
        if (!Collecting) return;
        string line = Line("event", name, w =>
        {
            if (parameter is not { } p) return;
            w.WriteStartObject("parameter");
            w.WriteString("name", p.Name);
            switch (p.Value)
            {
                case long integer: w.WriteNumber("value", integer); break;
                case double number when double.IsFinite(number): w.WriteNumber("value", number); break;
                case double number: w.WriteString("value", number.ToString(CultureInfo.InvariantCulture)); break;
                default: w.WriteString("value", p.Value.ToString()); break;
            }
            w.WriteEndObject();
        });
        Events.Append(line);
        uploader?.Enqueue(line);
        if (verbose) Log.Info("analytics: " + line);
    }

    public void SetUserId(string id)
    {
        lock (gate) userId = id;
    }

    public void SetUserProperty(string name, string value)
    {
        lock (gate) customKeys[name] = value;
        if (!Collecting) return;
        string line = Line("user_property", name, w => w.WriteString("value", value));
        Events.Append(line);
        uploader?.Enqueue(line);
    }

    public void LogCrashLine(string message)
    {
        if (!CollectingCrashes) return;
        lock (gate)
        {
            crashLog.Enqueue(DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture) + " " + message);
            while (crashLog.Count > CrashLogLines) crashLog.Dequeue();
        }
        Events.Append(Line("log", message, null));
    }

    public void RecordException(Exception error) => WriteCrashReport(error, fatal: false);

    public void SetAnalyticsEnabled(bool enabled) => analyticsEnabled = enabled;

    public void SetCrashlyticsEnabled(bool enabled) => crashlyticsEnabled = enabled;

    /// <summary>
    /// Writes a report of every exception that escapes to the process, before the process ends, and of the exceptions
    /// the game's components threw and the game survived.
    /// </summary>
    public void ReportUnhandledExceptions()
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) => WriteCrashReport(e.ExceptionObject as Exception ?? new Exception(e.ExceptionObject?.ToString()), fatal: true);
        Runtime.ExceptionCaught += ReportCaughtException;
    }

    /// <summary>
    /// An exception a component threw, which the game survived: a non-fatal report, once per place and message in a
    /// process, since a component that fails does so again every frame.
    /// </summary>
    public void ReportCaughtException(Exception error)
    {
        string signature = error.GetType().FullName + "|" + error.Message + "|" + error.StackTrace;
        lock (gate)
            if (!caughtReported.Add(signature)) return;
        WriteCrashReport(error, fatal: false);
    }

    /// <summary>A crash report file with the exception, the user, the custom keys and the last crash-log lines; its path, or null.</summary>
    public string? WriteCrashReport(Exception error, bool fatal)
    {
        if (!CollectingCrashes) return null;
        try
        {
            var now = DateTime.UtcNow;
            string path = DataFolder.File($"crash-{now:yyyyMMdd-HHmmss-fff}-{Guid.NewGuid().ToString("N")[..6]}.json");
            using var buffer = new MemoryStream();
            using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteString("time", now.ToString("O", CultureInfo.InvariantCulture));
                w.WriteBoolean("fatal", fatal);
                lock (gate)
                {
                    w.WriteString("user", userId);
                    w.WriteStartObject("keys");
                    foreach (var (key, value) in customKeys) w.WriteString(key, value);
                    w.WriteEndObject();
                    w.WriteStartArray("log");
                    foreach (var line in crashLog) w.WriteStringValue(line);
                    w.WriteEndArray();
                }
                w.WriteString("type", error.GetType().FullName);
                w.WriteString("message", error.Message);
                w.WriteString("exception", error.ToString());
                w.WriteEndObject();
            }
            Directory.CreateDirectory(DataFolder.Path);
            File.WriteAllBytes(path, buffer.ToArray());
            DeleteOldCrashReports();
            return path;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error("could not write a crash report: " + failure.Message);
            return null;
        }
    }

    /// <summary>Keeps the newest reports only, so that an exception recorded again and again cannot fill the disk.</summary>
    private static void DeleteOldCrashReports()
    {
        var reports = Directory.GetFiles(DataFolder.Path, "crash-*.json").Order(StringComparer.Ordinal).ToList();
        foreach (string old in reports.Take(reports.Count - CrashReportsKept)) File.Delete(old);
    }

    private string Line(string kind, string name, Action<Utf8JsonWriter>? rest)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            lock (gate) w.WriteString("user", userId);
            w.WriteString("kind", kind);
            w.WriteString("name", name);
            rest?.Invoke(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public void Dispose() => uploader?.Dispose();
}
