using System.Reflection;
using Skyhop.Engine;
using Skyhop.Game.Desktop;

namespace Skyhop.Game;

/// <summary>
/// The cross-promotion adverts of the maker's other apps: downloads the advert list, keeps it between
/// launches, picks in rotation what each banner slot shows (never the game itself, inactive adverts or,
/// while there are others, installed apps), caches the images, decodes animated ones into frames, reports
/// impressions and clicks, and opens the advertised page. Without a server address it stays inactive and
/// every query answers nothing, so the banners stay hidden.
/// </summary>
public partial class IAS_Manager : Behaviour
{
    public enum Platform
    {
        Standard = 0,
        TV = 1,
    }

    /// <summary>The stores a build can be made for, by the code the store layer reports.</summary>
    public enum AppStore
    {
        Unknown = 0,
        GooglePlay = 1,
        AmazonAppStore = 2,
        AppleAppStore = 4,
        MacAppStore = 5,
        GooglePlayAlternate = 7,
    }

    public static IAS_Manager? instance;

    /// <summary>What the manager reaches outside the game; the host sets it before the manager is created.</summary>
    public static CrossPromotionServices Services { get; set; } = CrossPromotionServices.ForDesktop(ServiceSettings.None);

    public static event Action? OnIASDataReady;
    public static event Action<IASAdSize>? OnIASImageDownloaded;
    public static event Action<int>? OnAnimatedTexturesReady;
    public static event Action<IASAdSize>? OnForceChangeWanted;
    public static event Action? OnIASForceReset;

    private const int FramesBeforeStart = 20;
    private const int FramesBeforeSave = 200;
    private const long MaxListBytes = 1 << 20;
    private const long MaxImageBytes = 8 << 20;
    private const float MaxLinkWaitSeconds = 2f;

    public string bundleId = "";
    public string appVersion = "";
    public int internalScriptVersion = 34;
    public Platform platform = Platform.Standard;
    /// <summary>The store this build is for; the desktop build speaks to the Google Play list.</summary>
    public AppStore appStore = AppStore.GooglePlay;
    public string activeJsonURL = "";
    public int activeSlotId;
    public int slotIdDecimalOffset = 97;
    public List<string> installedApps = new();
    public bool advancedLogging;
    public bool enableAnimatedAdSupport = true;
    public int squareBackscreenAds = 3;
    public int tallBackscreenAds;
    public List<IASAdSize> blacklistedSlots = new();
    public int framesUntilIASSave = -1;
    public bool hasQuitForceSaveBeenCalled;
    public bool storeSupportsIAS;
    public List<int> loggedImpressions = new();
    public List<int> loggedClicks = new();
    public int adTextureInsertId = -1;
    public AdJsonFileData advertData = new();
    public List<Texture2D> advertTextures = new();
    public static readonly byte[] pngHeader = PngChunkReader.Signature;
    public bool hasStartedIASDataDownloadThisSession;
    public Dictionary<string, int> failedPingURLs = new();
    public int activePings;

    private string serverBase = "";

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
        bundleId = Services.Settings.AppIdentifier;
        appVersion = Assembly.GetEntryAssembly()?.GetName().Version?.ToString() ?? "0";
    }

    protected override void Start()
    {
        if (instance == this) StartCoroutine(Initialise());
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (framesUntilIASSave < 0) return;
        if (--framesUntilIASSave <= 0)
        {
            framesUntilIASSave = -1;
            SaveAdvertData();
        }
    }

    protected override void OnApplicationQuit()
    {
        if (hasQuitForceSaveBeenCalled || !storeSupportsIAS) return;
        hasQuitForceSaveBeenCalled = true;
        SaveAdvertData();
    }

    private System.Collections.IEnumerator Initialise()
    {
        for (int i = 0; i < FramesBeforeStart; i++) yield return null;
        if (ServiceSettings.WebAddress(Services.Settings.CrossPromotionServer, "cross-promotion server") is not { } server)
        {
            if (advancedLogging) Log.Info("IAS has no server address; the cross-promotion banners stay hidden");
            yield break;
        }
        int? slot = appStore switch
        {
            AppStore.GooglePlay or AppStore.GooglePlayAlternate => platform == Platform.TV ? 6 : 1,
            AppStore.AmazonAppStore => 2,
            AppStore.AppleAppStore or AppStore.MacAppStore => 3,
            _ => null,
        };
        if (slot == null)
        {
            Log.Error("IAS not supported on this app store!");
            yield break;
        }
        storeSupportsIAS = true;
        activeSlotId = slot.Value;
        serverBase = server.AbsoluteUri.EndsWith('/') ? server.AbsoluteUri : server.AbsoluteUri + "/";
        string listFile = activeSlotId + ".json";
        activeJsonURL = serverBase + "ad/" + listFile;
        Log.Info("IAS Init [" + internalScriptVersion + "] " + bundleId + " (" + appVersion + ") (" + listFile + ")");
        RefreshInstalledApps();
        advertData = AdJsonFileData.FromJson(Preferences.GetString(Config.Keys.IasAdvertData));
        StartCoroutine(DownloadAdvertData());
    }

    private void RefreshInstalledApps()
    {
        installedApps.Clear();
        foreach (string prefix in Services.Settings.PackagePrefixes)
            foreach (string entry in Services.Packages.GetPackageList(prefix).Split(','))
                if (entry.Trim().ToLowerInvariant() is { Length: > 0 } name && !installedApps.Contains(name)) installedApps.Add(name);
        if (Preferences.HasKey(Config.Keys.IasTotalGamesLogged)) return;
        FirebaseAnalyticsManager.SetUserProperty("corvane_games_installed", (long)installedApps.Count);
        Preferences.SetInt(Config.Keys.IasTotalGamesLogged, 1);
        Preferences.Commit();
    }

    private void SaveAdvertData()
    {
        Preferences.SetString(Config.Keys.IasAdvertData, advertData.ToJson());
        Preferences.Commit();
    }

    private void ScheduleSave() => framesUntilIASSave = FramesBeforeSave;

    /// <summary>How many adverts beyond the main one a banner of that size loads.</summary>
    public int ExtraAdverts(IASAdSize size) => size == IASAdSize.Square ? squareBackscreenAds : tallBackscreenAds;

    /// <summary>Reports an error as one log line and as a line of the crash report's log.</summary>
    private static void Report(string message)
    {
        Log.Error(message);
        FirebaseAnalyticsManager.LogError(message);
    }

    /// <summary>Process-wide state back to its start (tests run many launches in one process).</summary>
    internal static void ResetProcessState()
    {
        instance = null;
        OnIASDataReady = null;
        OnIASImageDownloaded = null;
        OnAnimatedTexturesReady = null;
        OnForceChangeWanted = null;
        OnIASForceReset = null;
    }
}
