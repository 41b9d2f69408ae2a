using System.Collections;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class AdMob_Manager
{
    private bool waitScreenClosesWithAdvert;

    public void ShowInterstitialAd(bool useWaitScreen = true, int slotIndex = 0)
    {
        if (!enableAdMob || !isInitialized || Slot(AdKind.Interstitial, slotIndex) is not AdSlot slot) return;
        slot.wantedVisible = true;
        if (slot.visible) return;
        if (!slot.ready)
        {
            LoadSlot(AdKind.Interstitial, slotIndex, true);
            return;
        }
        if (useWaitScreen && useInterstitialWaitScreen && interstitialWaitScreen != null) StartCoroutine(ShowAfterWaitScreen(slotIndex, interstitialWaitScreen));
        else Present(AdKind.Interstitial, slotIndex);
    }

    private IEnumerator ShowAfterWaitScreen(int slotIndex, GameObject waitScreen)
    {
        HideBannerAd(true);
        yield return null;
        waitScreen.SetActive(true);
        yield return new WaitForSecondsRealtime(interstitialWaitTime);
        waitScreenClosesWithAdvert = true;
        Present(AdKind.Interstitial, slotIndex);
        for (float waited = 0f; waited < WaitScreenCancelSeconds; waited += Time.UnscaledDeltaTime) yield return null;
        if (!waitScreen.ActiveSelf) yield break;
        // The advert never came up: give the player the game back rather than a screen that waits for ever.
        Detail("interstitial did not appear in time, cancelled");
        if (Slot(AdKind.Interstitial, slotIndex) is AdSlot slot) slot.wantedVisible = false;
        CloseWaitScreen();
    }

    private void CloseWaitScreen()
    {
        waitScreenClosesWithAdvert = false;
        interstitialWaitScreen?.SetActive(false);
    }

    /// <summary>Shows a rewarded advert; subscribe to <see cref="OnRewardAdRewarded"/> first to pay for it.</summary>
    public void ShowRewardAd(int slotIndex = 0)
    {
        if (!enableAdMob || !isInitialized || SlotCount(AdKind.Rewarded) == 0 || Slot(AdKind.Rewarded, slotIndex) is not AdSlot slot) return;
        slot.wantedVisible = true;
        if (slot.visible) return;
        if (slot.ready) Present(AdKind.Rewarded, slotIndex);
        else LoadSlot(AdKind.Rewarded, slotIndex, true);
    }

    /// <summary>
    /// Shows the ready rewarded advert of the slot and pays its reward through <paramref name="payReward"/>, exactly
    /// once, when it has been watched. Returns false (and loads every rewarded slot) when none is ready, so that the
    /// caller can tell the player to try later. A payer whose advert was closed early is dropped by the next offer.
    /// </summary>
    public bool TryShowRewardAd(Action<AdReward> payReward, int slotIndex = 0)
    {
        if (!enableAdMob || !isInitialized || !IsRewardAdReady(slotIndex))
        {
            LoadRewardAd(false);
            return false;
        }
        pendingRewardPayer = payReward;
        ShowRewardAd(slotIndex);
        return true;
    }

    /// <summary>Loads every rewarded slot, shown when loaded only with <paramref name="display"/>.</summary>
    public void LoadRewardAd(bool display) => LoadAll(AdKind.Rewarded, display);

    /// <summary>Shows a loaded full-screen advert once the consent allows it, or a banner at once.</summary>
    private void Present(AdKind kind, int slotIndex)
    {
        if (kind == AdKind.Banner)
        {
            ShowLoaded(kind, slotIndex);
            return;
        }
        var consent = PersonalisationManager.Instance;
        if (consent == null || consent.CanRequestAds())
        {
            ShowLoaded(kind, slotIndex);
            return;
        }
        // The flow lifts its own input lock when it completes.
        consent.DoAuthFlow(() =>
        {
            if (Slot(kind, slotIndex) is { wantedVisible: true }) ShowLoaded(kind, slotIndex);
        }, false, "Loading");
    }

    private void ShowLoaded(AdKind kind, int slotIndex)
    {
        if (Slot(kind, slotIndex) is not { ready: true, visible: false, advert: IAdvert advert } slot) return;
        if (kind != AdKind.Banner) slot.rewardPaid = false;
        Detail($"showing {kind} slot {slotIndex}");
        advert.Show();
    }

    private void OnShown(AdKind kind, int slotIndex)
    {
        if (Slot(kind, slotIndex) is not AdSlot slot) return;
        slot.visible = true;
        if (kind == AdKind.Interstitial && waitScreenClosesWithAdvert) CloseWaitScreen();
        EventsOf(kind).RaiseShown(slotIndex);
    }

    private void OnClosed(AdKind kind, int slotIndex)
    {
        if (Slot(kind, slotIndex) is not AdSlot slot) return;
        slot.ready = false;
        slot.visible = false;
        if (kind == AdKind.Interstitial)
        {
            EventsOf(kind).RaiseClosed(slotIndex);
            LoadSlot(kind, slotIndex, false);
            return;
        }
        slot.wantedVisible = false;
        EventsOf(kind).RaiseClosed(slotIndex);
        if (kind == AdKind.Banner) LoadSlot(kind, slotIndex, false);
        else Invoke(() => LoadSlot(kind, slotIndex, false), RewardedReloadDelaySeconds, realTime: true);
    }

    private void OnFailedToShow(AdKind kind, int slotIndex, AdError error)
    {
        if (Slot(kind, slotIndex) is not AdSlot slot) return;
        Log.Warning($"AdMob: {kind} slot {slotIndex} failed to show ({error.Code}: {error.Message})");
        slot.ready = false;
        slot.visible = false;
        slot.wantedVisible = false;
        if (kind == AdKind.Interstitial && waitScreenClosesWithAdvert) CloseWaitScreen();
        EventsOf(kind).RaiseFailedToShow(slotIndex, error);
        LoadSlot(kind, slotIndex, false);
    }

    private void OnRewarded(AdKind kind, int slotIndex, AdReward reward)
    {
        // Networks may report a reward more than once for one viewing; it is paid once.
        if (Slot(kind, slotIndex) is not { rewardPaid: false } slot) return;
        slot.rewardPaid = true;
        if (kind != AdKind.Rewarded) return;
        var payer = pendingRewardPayer;
        pendingRewardPayer = null;
        payer?.Invoke(reward);
        OnRewardAdRewarded?.Invoke(reward);
    }
}
