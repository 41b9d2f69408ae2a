/*
 * Turns the game's analytics calls into calls on the backend held by FirebaseManager. The static
 * methods need no instance: each wraps its work in an action and hands it to WhenReady, and the
 * event overloads end in Send, which has the last say on the name. The component part adds two
 * automatic sources, an opening event once the service is initialised and a repeated memory check.
 * Both report through the same static methods, so they pass the same checks as events from game
 * code.
 */
using System.Globalization;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The game's analytics operations. Each one waits in the manager's queue until the service is ready; then
/// it drops an event without a name (or a text parameter without a name or value), normalises names and
/// values to the service's limits, refuses the service's reserved names in debug mode, and sends.
/// </summary>
public class FirebaseAnalyticsManager : Behaviour
{
    public enum FormatType
    {
        EventName = 0,
        EventParameterName = 1,
        EventParameterValue = 2,
        UserPropertyName = 3,
        UserPropertyValue = 4,
    }

    /// <summary>The parameter the service files screen names under.</summary>
    public const string ScreenNameParameter = "screen_name";

    /// <summary>
    /// Matched ordinally against names that FixFormatting has already lower-cased, so entries must
    /// be lower case with underscores. "First Open" becomes "first_open" and is caught.
    /// </summary>
    private static readonly HashSet<string> ReservedNames = new(StringComparer.Ordinal)
    {
        "app_clear_data", "app_uninstall", "app_update", "error", "first_open", "first_visit", "in_app_purchase",
        "notification_dismiss", "notification_foreground", "notification_open", "notification_receive", "os_update",
        "session_start", "user_engagement",
    };

    /// <summary>
    /// Looked up on each use, so a queued call reaches the backend that is plugged in when it runs,
    /// not the one present when it was queued.
    /// </summary>
    private static IAnalyticsBackend Backend => FirebaseManager.Backend;

    /// <summary>Seconds of real time between two looks at the memory load.</summary>
    private const float MemoryCheckSeconds = 5f;

    /// <summary>The desktop's low-memory warning (see <see cref="MemoryLoad"/>). Tests replace it.</summary>
    public static Func<bool> IsMemoryLow { get; set; } = MemoryLoad.IsHigh;

    /// <summary>
    /// The previous reading, which makes CheckMemory report changes only: low, low, normal, low
    /// gives two events.
    /// </summary>
    private bool memoryWasLow;

    protected override void Awake()
    {
        FirebaseManager.OnFirebaseInitialised += Initialised;
        InvokeRepeating(CheckMemory, MemoryCheckSeconds, MemoryCheckSeconds, realTime: true);
    }

    /// <summary>Reports each time the memory load becomes low, not again while it stays low.</summary>
    private void CheckMemory()
    {
        bool low = IsMemoryLow();
        if (low && !memoryWasLow) LogEvent(CorvaneEventCategory.CorvaneScripts.LOW_MEMORY_WARNING);
        memoryWasLow = low;
    }

    /// <summary>
    /// Without this the static event would keep a destroyed component reachable and call it later.
    /// Removing a handler that Initialised has already removed does nothing.
    /// </summary>
    protected override void OnDestroy() => FirebaseManager.OnFirebaseInitialised -= Initialised;

    private void Initialised()
    {
        // Unsubscribing first keeps a repeated notification from logging a second opening event.
        FirebaseManager.OnFirebaseInitialised -= Initialised;
        // The user id goes ahead of the opening event because LocalAnalytics stamps each line with
        // the id it holds at that moment.
        if (FirebaseManager.instance != null) SetUserId(FirebaseManager.instance.persistantUserId);
        LogEvent("app_open");
    }

    public static int GetCharacterLimit(FormatType kind) => kind switch
    {
        FormatType.EventName => 40,
        FormatType.EventParameterName => 40,
        FormatType.EventParameterValue => 100,
        FormatType.UserPropertyName => 24,
        FormatType.UserPropertyValue => 36,
        _ => 24,
    };

    /// <summary>
    /// Replacements are one character for one, and the cut comes last. "Level 1.5 (Hard)" becomes
    /// "level_1_5__hard_" as an event name but "level_1.5__hard_" as a parameter value, where dots
    /// survive. Names that differ only after the limit end up the same. The text must not be null,
    /// so callers check before calling.
    /// </summary>
    public static string FixFormatting(string text, FormatType kind)
    {
        text = text.Replace(" ", "_").ToLowerInvariant().Replace("(", "_").Replace(")", "_");
        if (kind is not (FormatType.EventParameterValue or FormatType.UserPropertyValue)) text = text.Replace(".", "_");
        int limit = GetCharacterLimit(kind);
        return text.Length > limit ? text[..limit] : text;
    }

    public static void LogEvent(string category) => WhenReady(() => Send(category, null));

    public static void LogEvent(CorvaneEventCategory c) => LogEvent(c.category);

    public static void LogEvent(CorvaneEventCategory c, string value) => LogEvent(c.category, "type", value);

    public static void LogEvent(CorvaneEventCategory c, float value) => LogEvent(c.category, "value", (double)value);

    /// <summary>
    /// The cast picks the long overload, so the value travels as an integer rather than a double.
    /// </summary>
    public static void LogEvent(CorvaneEventCategory c, int value) => LogEvent(c.category, "value", (long)value);

    public static void LogEvent(string category, string dimension, string value)
        => WhenReady(() =>
        {
            // Tested before formatting, which would throw on null. One missing half drops the
            // whole event, not just its parameter.
            if (string.IsNullOrEmpty(dimension) || string.IsNullOrEmpty(value)) return;
            Send(category, AnalyticsParameter.Text(FixFormatting(dimension, FormatType.EventParameterName), FixFormatting(value, FormatType.EventParameterValue)));
        });

    public static void LogEvent(string category, string dimension, double value)
        => WhenReady(() =>
        {
            if (string.IsNullOrEmpty(dimension)) return;
            Send(category, AnalyticsParameter.Number(FixFormatting(dimension, FormatType.EventParameterName), value));
        });

    public static void LogEvent(string category, string dimension, long value)
        => WhenReady(() =>
        {
            if (string.IsNullOrEmpty(dimension)) return;
            Send(category, AnalyticsParameter.Integer(FixFormatting(dimension, FormatType.EventParameterName), value));
        });

    public static void LogCustomEvent(string category) => LogEvent(category);

    public static void LogCustomEvent(string category, string value) => LogEvent(category, "type", value);

    public static void LogCustomEvent(string category, float value) => LogEvent(category, "value", (double)value);

    public static void LogCustomEvent(string category, int value) => LogEvent(category, "value", (long)value);

    public static void LogCustomEvent(string category, string dimension, string value) => LogEvent(category, dimension, value);

    public static void LogCustomEvent(string category, string metric, float value) => LogEvent(category, metric, (double)value);

    public static void LogCustomEvent(string category, string metric, int value) => LogEvent(category, metric, (long)value);

    /// <summary>
    /// Takes the text overload, so the screen name is lower-cased and cut to 100 characters, and an
    /// empty one logs nothing.
    /// </summary>
    public static void LogScreen(string screenName) => LogEvent("screen_view", ScreenNameParameter, screenName);

    /// <summary>
    /// The message skips FixFormatting and keeps its case, spaces and length.
    /// </summary>
    public static void LogError(string message) => WhenReady(() => Backend.LogCrashLine(message));

    public static void LogException(Exception exception) => WhenReady(() => Backend.RecordException(exception));

    public static void SetUserId(string id) => WhenReady(() => Backend.SetUserId(id));

    /// <summary>
    /// Updates the id in three places: the running manager, the preference store and the backend.
    /// All of it waits for the service, so a change made earlier is not yet stored.
    /// </summary>
    public static void ChangeUserId(string id)
        => WhenReady(() =>
        {
            if (FirebaseManager.instance != null) FirebaseManager.instance.persistantUserId = id;
            Preferences.SetString(Config.Keys.FirebaseUserId, id);
            Preferences.Commit();
            Backend.SetUserId(id);
        });

    public static void SetUserProperty(string name, string value)
        => WhenReady(() =>
        {
            // A property without a name is dropped, while a null value is sent as an empty string.
            if (string.IsNullOrEmpty(name)) return;
            Backend.SetUserProperty(FixFormatting(name, FormatType.EventName), FixFormatting(value ?? "", FormatType.EventParameterName));
        });

    public static void SetUserProperty(string name, double value) => SetUserProperty(name, value.ToString(CultureInfo.InvariantCulture));

    public static void SetUserProperty(string name, long value) => SetUserProperty(name, value.ToString(CultureInfo.InvariantCulture));

    public static void SetAnalyticsEnabled(bool enabled) => WhenReady(() => Backend.SetAnalyticsEnabled(enabled));

    public static void SetCrashlyticsEnabled(bool enabled) => WhenReady(() => Backend.SetCrashlyticsEnabled(enabled));

    /// <summary>Runs <paramref name="call"/> now when the service is ready, else queues it for when it is.</summary>
    private static void WhenReady(Action call)
    {
        // The whole action is deferred, including its checks and formatting. A queued event
        // therefore gets the time at which it runs in LocalAnalytics, and obeys the collection
        // switches as they stand then.
        if (FirebaseManager.IsInitialised()) call();
        else FirebaseManager.AddToInitialiseQueue(call);
    }

    private static void Send(string category, AnalyticsParameter? parameter)
    {
        if (string.IsNullOrEmpty(category)) return;
        string name = FixFormatting(category, FormatType.EventName);
        // The pattern also fails when there is no manager instance, so a reserved name is stopped
        // only with an instance in debug mode; otherwise it goes on to the backend.
        if (FirebaseManager.instance is { debugMode: true } && ReservedNames.Contains(name))
        {
            Log.Error(name + " is reserved for internal use and cannot be used as an event name!");
            return;
        }
        Backend.LogEvent(name, parameter);
    }
}
