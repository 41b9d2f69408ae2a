/*
 * Start-up runs from Awake through Start to DependenciesChecked, which decides whether the backend
 * can be used. Backend tasks finish on pool threads, so their continuations only post to
 * MainThreadDispatcher, and the manager's fields change on the main thread. On success
 * OnFirebaseInitialised leads to Initialised, whose coroutine drains functionQueue. On success and
 * failure alike EndAttempt announces that the attempt is over. The queue, the events and the
 * once-only flag are static and outlive a manager object.
 */
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Starts the analytics and crash-report service once per process, keeps the player's analytics identifier,
/// and holds back every analytics call made before the service is ready, to send them in order one frame
/// after it is.
/// </summary>
public class FirebaseManager : Behaviour
{
    /// <summary>
    /// Indexed by the backend's result code minus one; code 0 means success and has no text here.
    /// </summary>
    private static readonly string[] DependencyErrors =
    [
        "Google Play Services is disabled! Unable to initialise Firebase.",
        "Invalid Google Play Services setup! Unable to initialise Firebase.",
        "Google Play Services not installed! Unable to initialise Firebase.",
        "Google Play Services permission error! Unable to initialise Firebase.",
        "Google Play Services update required! Unable to initialise Firebase.",
        "Google Play Services is currently updating! Unable to initialise Firebase.",
        "Unknown Google Play Services error! Unable to initialise Firebase.",
    ];

    public static FirebaseManager? instance;

    /// <summary>Calls made before the service was ready, first in first out.</summary>
    public static readonly Queue<Action> functionQueue = new();

    /// <summary>
    /// Raised on success only, before the queued calls run; a handler added after that is not
    /// called for it.
    /// </summary>
    public static event Action? OnFirebaseInitialised;

    public static event Action? OnFirebaseInitialisationDone;

    /// <summary>The service the manager starts; the host may replace it before the manager is created.</summary>
    public static IAnalyticsBackend Backend { get; set; } = new Desktop.LocalAnalytics(Desktop.ServiceSettings.None);

    /// <summary>
    /// Set when the done event is queued, so OnFirebaseInitialisationDone is raised for one attempt
    /// per process, even if another manager starts later.
    /// </summary>
    private static bool hasInitCallbackBeenRan;

    public bool debugMode;
    public string iosAppStoreId = "";
    public string uniqueGameIdentifier = "unique_game_id";
    public string persistantUserId = "";
    public string instanceId = "";
    public bool isFirstSession;
    public IAnalyticsBackend? app;
    public FirebaseAnalyticsManager? analyticsManager;
    public FirebaseMessagingManager? messagingManager;
    public bool isInitialised;
    public static readonly DateTime epochStart = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static bool IsInitialised() => instance != null && instance.isInitialised;

    /// <summary>
    /// Only stores the call, without looking at IsInitialised. The queue is emptied by the
    /// coroutine that Initialised starts.
    /// </summary>
    public static void AddToInitialiseQueue(Action call) => functionQueue.Enqueue(call);

    /// <summary>Whole seconds since 1970-01-01 UTC.</summary>
    public static long GetTimestamp() => (long)(DateTime.UtcNow - epochStart).TotalSeconds;

    public string GetPathFriendlyIdentifier() => uniqueGameIdentifier.Replace(".", "_");

    protected override void Awake()
    {
        // The first manager stays the shared one; a later one does not replace it while it is set.
        instance ??= this;
        if (Preferences.HasKey(Config.Keys.FirebaseUserId))
        {
            persistantUserId = Preferences.GetString(Config.Keys.FirebaseUserId);
        }
        else
        {
            isFirstSession = true;
            persistantUserId = Guid.NewGuid().ToString();
            // Stored and committed at once, so the next run finds the key, reuses the identifier
            // and leaves isFirstSession false.
            Preferences.SetString(Config.Keys.FirebaseUserId, persistantUserId);
            Preferences.Commit();
        }
        MainThreadDispatcher.EnsureOn(GameObject);
        analyticsManager = GetComponent<FirebaseAnalyticsManager>() ?? GameObject.AddComponent<FirebaseAnalyticsManager>();
        messagingManager = GetComponent<FirebaseMessagingManager>() ?? GameObject.AddComponent<FirebaseMessagingManager>();
        // Subscribed here, before Start begins the check, so that the handler is in place when
        // success is announced.
        OnFirebaseInitialised += Initialised;
    }

    protected override void Start()
    {
        // Catches only what the backend throws directly; a failure inside the returned task
        // reaches DependenciesChecked instead.
        try
        {
            Backend.SetVerboseLogging(debugMode);
            var check = Backend.CheckAndFixDependenciesAsync();
            check.ContinueWith(done => MainThreadDispatcher.Enqueue(() => DependenciesChecked(done)), TaskScheduler.Default);
        }
        catch (Exception error)
        {
            StartFailed(error);
        }
    }

    protected override void OnDestroy()
    {
        // The event is static and would keep a destroyed manager reachable. Removing a handler
        // that Initialised has already removed does nothing.
        OnFirebaseInitialised -= Initialised;
        if (instance == this) instance = null;
    }

    private void DependenciesChecked(Task<int> check)
    {
        // Tested before Result is read, which would throw for such a task. A cancelled task has no
        // Exception, hence the substitute.
        if (check.IsFaulted || check.IsCanceled)
        {
            StartFailed(check.Exception?.GetBaseException() ?? new TaskCanceledException());
            return;
        }
        int result = check.Result;
        if (result != 0)
        {
            // Code 3 picks index 2, "not installed". Codes above 7 are clamped to the last,
            // "Unknown" text, and negative ones to the first.
            Log.Error(DependencyErrors[Math.Clamp(result, 1, DependencyErrors.Length) - 1]);
            EndAttempt();
            return;
        }
        EndAttempt();
        // Both fields are set before the event, so its handlers already see a ready service.
        app = Backend;
        isInitialised = true;
        OnFirebaseInitialised?.Invoke();
        RequestInstanceId();
    }

    /// <summary>
    /// Runs after the service counts as ready: a failure here is logged and leaves instanceId
    /// unchanged, but does not undo isInitialised.
    /// </summary>
    private void RequestInstanceId()
    {
        try
        {
            Backend.GetInstallationIdAsync().ContinueWith(done => MainThreadDispatcher.Enqueue(() => InstanceIdArrived(done)), TaskScheduler.Default);
        }
        catch (Exception error)
        {
            Log.Error("Failed to get instance id, your device may not support firebase - " + error.Message);
        }
    }

    private void InstanceIdArrived(Task<string?> request)
    {
        if (request.IsFaulted || request.IsCanceled)
        {
            Log.Error("Failed to get instance id, your device may not support firebase - " + (request.Exception?.GetBaseException().Message ?? "cancelled"));
            return;
        }
        if (request.Result == null)
        {
            Log.Error("Firebase installations instance was null! Failed to get instance id");
            return;
        }
        instanceId = request.Result;
        Log.Info("Firebase initialised successfully! Instance id: " + instanceId);
    }

    private void StartFailed(Exception error)
    {
        Log.Error("Failed to initialise firebase - " + error.Message);
        EndAttempt();
    }

    private static void EndAttempt()
    {
        if (hasInitCallbackBeenRan) return;
        hasInitCallbackBeenRan = true;
        MainThreadDispatcher.Enqueue(() => OnFirebaseInitialisationDone?.Invoke());
    }

    private void Initialised()
    {
        OnFirebaseInitialised -= Initialised;
        if (debugMode) Log.Info("Firebase initialised, invoking queued functions..");
        StartCoroutine(InvokeQueuedFunctions());
    }

    private static System.Collections.IEnumerator InvokeQueuedFunctions()
    {
        // The wait lets the remaining OnFirebaseInitialised handlers finish first. Count is read
        // again on each pass, so a call that queues another has it run too.
        yield return null;
        while (functionQueue.Count > 0) functionQueue.Dequeue()();
    }

    /// <summary>Puts the process-wide state back as it was at start (tests run many processes' worth in one).</summary>
    internal static void ResetProcessState()
    {
        instance = null;
        functionQueue.Clear();
        OnFirebaseInitialised = null;
        OnFirebaseInitialisationDone = null;
        hasInitCallbackBeenRan = false;
        MainThreadDispatcher.Clear();
    }
}
