using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The advertising layer: interstitial, banner and rewarded adverts in numbered slots, each loaded through its
/// floors with timed retries, shown only once the player's consent allows it, with load failures reported to
/// analytics. Every answer of the ad network is handled on the game's thread.
/// </summary>
public partial class AdMob_Manager : Behaviour
{
    /// <summary>Density assumed when the device reports none.</summary>
    public const int DefaultDensity = 160;
    private const float WaitScreenCancelSeconds = 3f;
    private const float RewardedReloadDelaySeconds = 5f;
    private const int AdapterWaitFrames = 5;
    private const string TestModeKey = "admob_test_mode";

    public bool enableAdMob = true;
    public bool useInterstitialWaitScreen = true;
    public float interstitialWaitTime = 1f;
    public float timeBetweenAdLoadRetry = 10f;
    public int maxAutomaticAdLoadRetries = 5;
    public AdBannerSize mainPreloadBannerType = AdBannerSize.SmartBanner;
    public GameObject? interstitialWaitScreen;
    public AdPlatformData platformData = new();
    public IAdNetwork? network;

    public bool isInitialized;
    public bool debugLogging;
    public bool testMode;

    private readonly Dictionary<AdKind, AdSlot[]> slots = new();
    private readonly Dictionary<AdKind, int> floorIndex = new();
    private readonly Dictionary<AdKind, AdKindEvents> events = new();
    private bool initializeRequested;
    private int bannerOverlayDepth;
    private bool bannerWantedBeforeOverlay;
    private Action<AdReward>? pendingRewardPayer;

    /// <summary>Initialisation is complete: slots may be loaded and shown.</summary>
    public event Action? OnAdMobReady;

    /// <summary>A rewarded advert shown with <see cref="ShowRewardAd(int)"/> was watched to its end.</summary>
    public event Action<AdReward>? OnRewardAdRewarded;

    public AdKindEvents InterstitialEvents => EventsOf(AdKind.Interstitial);
    public AdKindEvents BannerEvents => EventsOf(AdKind.Banner);
    public AdKindEvents RewardEvents => EventsOf(AdKind.Rewarded);
    public AdKindEvents RewardedInterstitialEvents => EventsOf(AdKind.RewardedInterstitial);

    /// <summary>The screen density from the native bridge, or 160 when it reports none.</summary>
    public static int ScreenDensity => CorvaneCore.GetDensity() is int density && density > 0 ? density : DefaultDensity;

    protected override void Awake()
    {
        foreach (var kind in Enum.GetValues<AdKind>())
        {
            events[kind] = new AdKindEvents();
            floorIndex[kind] = 0;
        }
        SizeSlots();
    }

    protected override void Start()
    {
        MainThreadDispatcher.EnsureOn(GameObject);
        SizeSlots();
        string marker = platformData.testerDeviceMarker;
        if (Preferences.GetInt(TestModeKey) == 1 || (marker.Length > 0 && DeviceIdentity.Name.Contains(marker, StringComparison.Ordinal)))
        {
            debugLogging = true;
            testMode = true;
        }
    }

    /// <summary>Sizes the slot arrays from the platform data (again, when content replaced it after creation).</summary>
    public void SizeSlots()
    {
        foreach (var kind in Enum.GetValues<AdKind>())
        {
            int count = platformData.SlotsOf(kind).Length;
            if (slots.TryGetValue(kind, out var existing) && existing.Length == count) continue;
            var sized = new AdSlot[count];
            for (int i = 0; i < count; i++) sized[i] = new AdSlot();
            slots[kind] = sized;
        }
    }

    public AdSlot? Slot(AdKind kind, int slot)
        => slots.TryGetValue(kind, out var kindSlots) && slot >= 0 && slot < kindSlots.Length ? kindSlots[slot] : null;

    public int SlotCount(AdKind kind) => slots.TryGetValue(kind, out var kindSlots) ? kindSlots.Length : 0;

    /// <summary>The index of the floor the kind loads next (one index shared by the kind's slots).</summary>
    public int FloorIndex(AdKind kind) => floorIndex[kind];

    public bool IsInterstitialAdReady(int slot = 0) => Slot(AdKind.Interstitial, slot) is { ready: true };

    public bool IsInterstitialAdLoading(int slot = 0) => Slot(AdKind.Interstitial, slot) is { loading: true };

    public bool IsRewardAdReady(int slot = 0) => Slot(AdKind.Rewarded, slot) is { ready: true };

    public void OpenAdInspector() => network?.OpenAdInspector();

    private AdKindEvents EventsOf(AdKind kind) => events[kind];

    private void Detail(string message)
    {
        if (debugLogging) Log.Info("AdMob: " + message);
    }
}
