/*
 * Takes the advertising layer from its first start to loaded slots and keeps failed slots
 * retrying. InitializeAdMob starts the network; its answer is posted to the game's thread, where
 * FinishInitialization waits briefly for the adapters, raises OnAdMobReady and starts the first
 * loads. LoadSlot requests an advert and SlotListener brings the answer back to OnLoaded or
 * OnFailedToLoad, the latter scheduling RetryLoad, which calls LoadSlot again. The slot's flags
 * and the kind's shared floor index carry the state between these steps.
 */
using System.Collections;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class AdMob_Manager
{
    /// <summary>Starts the ad network once, after the consent flow has completed.</summary>
    public void InitializeAdMob()
    {
        // Without a network the flag stays unset, so a later call can still start it once one is
        // assigned.
        if (initializeRequested || network == null) return;
        initializeRequested = true;
        MainThreadDispatcher.EnsureOn(GameObject);
        var devices = testMode ? new[] { "SIMULATOR", DeviceIdentity.Id } : [];
        var configuration = new AdRequestConfiguration(platformData.tagForChildDirectedTreatment, platformData.tagForUnderAgeOfConsent, devices);
        float startedAt = Time.RealTimeSinceStartup;
        network.Initialize(configuration, () => Post(() => OnNetworkInitialized(startedAt)));
    }

    private void OnNetworkInitialized(float startedAt)
    {
        FirebaseAnalyticsManager.LogEvent("admob_ttl", "partial_init", (double)(Time.RealTimeSinceStartup - startedAt));
        StartCoroutine(FinishInitialization());
    }

    private IEnumerator FinishInitialization()
    {
        // Adapters are waited for in turn, at most five frames each, so three slow ones cost up to
        // 15 frames and start-up then goes on without them.
        if (network != null)
            foreach (string adapter in network.AdapterNames)
                for (int frame = 0; frame < AdapterWaitFrames && !network.IsAdapterReady(adapter); frame++) yield return null;
        // Set before the event, because the show methods return early until it is true and a
        // handler may call them.
        isInitialized = true;
        Detail("initialised");
        OnAdMobReady?.Invoke();
        LoadAll(AdKind.Rewarded);
        LoadAll(AdKind.RewardedInterstitial);
        // A handler of OnAdMobReady may already have begun this banner with its own placement; the
        // default preload then stays out of its way.
        if (Slot(AdKind.Banner, 0) is { loading: false } banner)
        {
            banner.placement ??= PreloadBannerPlacement();
            LoadSlot(AdKind.Banner, 0, false);
        }
        LoadAll(AdKind.Interstitial);
    }

    private void LoadAll(AdKind kind, bool display = false)
    {
        for (int i = 0; i < SlotCount(kind); i++) LoadSlot(kind, i, display);
    }

    /// <summary>Loads one slot through the kind's current floor, or shows it when it is already there and wanted.</summary>
    private void LoadSlot(AdKind kind, int slotIndex, bool display)
    {
        if (Slot(kind, slotIndex) is not AdSlot slot || network == null) return;
        // An advert that is loading, loaded or on screen is kept; a second request can only turn
        // on the wish to show it.
        if (slot.loading || slot.ready || slot.visible)
        {
            if (!display) return;
            slot.wantedVisible = true;
            if (slot.ready && !slot.visible) Present(kind, slotIndex);
            return;
        }
        string[] floors = platformData.SlotsOf(kind)[slotIndex];
        if (floors.Length == 0) return;
        slot.loading = true;
        slot.wantedVisible = display;
        slot.advert?.Destroy();
        slot.advert = null;
        // The index is shared by the kind's slots, whose floor lists may differ in length: index 2
        // in a list of two wraps to floor 0.
        string unit = floors[floorIndex[kind] % floors.Length];
        Detail($"loading {kind} slot {slotIndex} from {unit}");
        slot.advert = network.Load(kind, unit, kind == AdKind.Banner ? slot.placement : null, new SlotListener(this, kind, slotIndex));
    }

    private void OnLoaded(AdKind kind, int slotIndex)
    {
        if (Slot(kind, slotIndex) is not AdSlot slot) return;
        slot.ready = true;
        slot.loading = false;
        slot.groupRetryCount = 0;
        floorIndex[kind] = 0;
        // Raised after the flags are set, so handlers already see the slot as ready.
        EventsOf(kind).RaiseReady(slotIndex);
        if (slot.wantedVisible) Present(kind, slotIndex);
    }

    private void OnFailedToLoad(AdKind kind, int slotIndex, AdError error)
    {
        if (Slot(kind, slotIndex) is not AdSlot slot) return;
        slot.ready = false;
        slot.loading = false;
        EventsOf(kind).RaiseFailedToLoad(slotIndex, error);
        FirebaseAnalyticsManager.LogEvent(FailureEventPrefix(kind) + error.Code);
        Log.Warning($"AdMob: {kind} slot {slotIndex} failed to load ({error.Code}: {error.Message})");
        // A wait grows with each full pass through the floors: with the defaults 10 s in the first
        // pass, 50 s in the fifth, then no more until a load succeeds and clears the count.
        if (network is not { IsNetworkReachable: true } || slot.groupRetryCount >= maxAutomaticAdLoadRetries) return;
        float wait = timeBetweenAdLoadRetry * (slot.groupRetryCount + 1);
        Invoke(() => RetryLoad(kind, slotIndex), wait, realTime: true);
    }

    private void RetryLoad(AdKind kind, int slotIndex)
    {
        if (Slot(kind, slotIndex) is not AdSlot slot) return;
        int floors = platformData.SlotsOf(kind)[slotIndex].Length;
        floorIndex[kind]++;
        if (floorIndex[kind] >= floors)
        {
            floorIndex[kind] = 0;
            slot.groupRetryCount++;
        }
        // The wish to show is read now, so an advert hidden or cancelled during the wait loads
        // without appearing.
        LoadSlot(kind, slotIndex, slot.wantedVisible);
    }

    /// <summary>
    /// Both rewarded kinds share the last prefix; the error code is appended, so code 3 on a banner
    /// gives banner_load_failed_3.
    /// </summary>
    private static string FailureEventPrefix(AdKind kind) => kind switch
    {
        AdKind.Interstitial => "interstitial_load_failed_",
        AdKind.Banner => "banner_load_failed_",
        _ => "reward_load_failed_",
    };

    /// <summary>Hands a network answer to the game's thread.</summary>
    private static void Post(Action work) => MainThreadDispatcher.Enqueue(work);

    /// <summary>Forwards one slot's advert answers to the manager on the game's thread.</summary>
    private sealed class SlotListener(AdMob_Manager manager, AdKind kind, int slot) : IAdListener
    {
        /// <summary>
        /// Answers carry kind and index rather than the slot itself; the handler looks the slot up
        /// again and drops the answer if it no longer exists.
        /// </summary>
        public void OnAdLoaded() => Post(() => manager.OnLoaded(kind, slot));

        public void OnAdFailedToLoad(AdError error) => Post(() => manager.OnFailedToLoad(kind, slot, error));

        public void OnAdShown() => Post(() => manager.OnShown(kind, slot));

        public void OnAdFailedToShow(AdError error) => Post(() => manager.OnFailedToShow(kind, slot, error));

        public void OnAdClosed() => Post(() => manager.OnClosed(kind, slot));

        public void OnUserEarnedReward(AdReward reward) => Post(() => manager.OnRewarded(kind, slot, reward));
    }
}
