/*
 * Follows adverts from the request to show them until they close, and checks who is paid, when the
 * wait screen is up and how the consent gate holds an interstitial back. Tests preload first, ask
 * the advertising layer for an advert, then act as the player through the card or consent prompt
 * that the local services expose. Time moves only when a test runs frames, so the limits are
 * checked just before and just after they fall due.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Services;

public class AdvertShowingTests : AdvertFixture
{
    /// <summary>A screen that pays coins for a watched advert, as the coin shop and the win dialog will.</summary>
    private sealed class CoinPayer
    {
        public int Coins;
        public void Pay(AdReward reward) => Coins += 1000;
    }

    /// <summary>
    /// Last throws when no advert of this kind is showing, so fetching the card also checks that
    /// one is on screen.
    /// </summary>
    private HouseAdCard ShowingCard(AdKind kind) => RequestsOf(kind).Last(r => r.State == HouseAdvertState.Showing).Card!;

    [Fact]
    public void A_rewarded_card_pays_once_after_its_five_seconds_and_not_before()
    {
        InitializeAndPreload();
        var payer = new CoinPayer();
        Assert.True(Admob.TryShowRewardAd(payer.Pay));
        Host.Run(1);
        var card = ShowingCard(AdKind.Rewarded);

        // With the frame already run this makes 4.9 s, just short of the five; the next 0.4 s
        // passes it.
        RunSeconds(4.8f);
        Assert.Equal(0, payer.Coins);
        Assert.True(card.SecondsLeft > 0f);
        RunSeconds(0.4f);
        Assert.Equal(1000, payer.Coins);
        card.Close();
        // Eight more seconds give a second payment time to appear and let the slot reload.
        RunSeconds(8f);
        Assert.Equal(1000, payer.Coins);
        Assert.True(Admob.IsRewardAdReady(), "a closed rewarded advert is reloaded");
    }

    [Fact]
    public void A_reward_reported_twice_is_paid_once_and_an_advert_closed_early_pays_nothing()
    {
        InitializeAndPreload();
        int granted = 0;
        // Subscribed before both adverts, so the final count of 1 covers the one closed early and
        // the one reported twice.
        Admob.OnRewardAdRewarded += _ => granted++;
        var early = new CoinPayer();
        Assert.True(Admob.TryShowRewardAd(early.Pay));
        Host.Run(1);
        ShowingCard(AdKind.Rewarded).Close();
        // The wait lets the slot reload, without which the second offer would return false.
        RunSeconds(7f);
        Assert.Equal(0, early.Coins);

        Network.Settings.RepeatRewardReport = true;
        var payer = new CoinPayer();
        Assert.True(Admob.TryShowRewardAd(payer.Pay));
        RunSeconds(6f);

        Assert.Equal(1000, payer.Coins);
        // The first payer's callback must not be kept and called for the second advert.
        Assert.Equal(0, early.Coins);
        Assert.Equal(1, granted);
    }

    [Fact]
    public void A_reward_offer_without_a_ready_advert_loads_and_shows_nothing()
    {
        Network.Settings.FailAllLoads = true;
        InitializeAndPreload();
        // Counted after the failed preload, so the one extra request below comes from the refused
        // offer itself; a single frame is far shorter than the 10 s retry wait.
        int before = RequestsOf(AdKind.Rewarded).Count();

        Assert.False(Admob.TryShowRewardAd(_ => throw new InvalidOperationException("paid without an advert")));
        Host.Run(1);
        Assert.Equal(before + 1, RequestsOf(AdKind.Rewarded).Count());
        Assert.DoesNotContain(Network.Requests, r => r.State == HouseAdvertState.Showing);
    }

    [Fact]
    public void The_wait_screen_comes_up_the_next_frame_and_goes_when_the_interstitial_shows()
    {
        var waitScreen = new GameObject("Wait");
        waitScreen.SetActive(false);
        Admob.interstitialWaitScreen = waitScreen;
        InitializeAndPreload();

        Admob.ShowInterstitialAd();
        Assert.False(waitScreen.ActiveSelf);
        Host.Run(1);
        Assert.True(waitScreen.ActiveSelf);
        // The checks fall at 0.9 s and 1.3 s after the call, on either side of the moment when the
        // advert replaces the wait screen.
        RunSeconds(0.8f);
        Assert.True(waitScreen.ActiveSelf);
        RunSeconds(0.4f);
        Assert.False(waitScreen.ActiveSelf);
        var card = ShowingCard(AdKind.Interstitial);
        Assert.False(card.CanClose);
        // The card refuses to close at first, so the test waits before closing it.
        RunSeconds(2.1f);
        card.Close();
        RunSeconds(1.5f);
        Assert.True(Admob.IsInterstitialAdReady(), "a closed interstitial is reloaded");
    }

    [Fact]
    public void An_interstitial_held_at_the_consent_gate_is_cancelled_after_three_seconds()
    {
        var flow = AddConsentFlow();
        var waitScreen = new GameObject("Wait");
        waitScreen.SetActive(false);
        Admob.interstitialWaitScreen = waitScreen;
        Consent.Settings.FormError = new ConsentError(1, "form unavailable");
        InitializeAndPreload();
        // Consent was never given, no form was preloaded and the consent service stops answering: the gate runs
        // the flow, which waits for an answer that does not come.
        Consent.Settings.NeverAnswer = true;
        Assert.False(flow.CanRequestAds());

        Admob.ShowInterstitialAd();
        // The screen is still up at 1.2 s and gone at 4.3 s: about one second of waiting, then
        // three at the gate. The last 3 s run past the consent flow's own five-second limit, so
        // auth_timeout is reported and a late advert would be seen.
        RunSeconds(1.2f);
        Assert.True(waitScreen.ActiveSelf);
        RunSeconds(3.1f);
        Assert.False(waitScreen.ActiveSelf);
        RunSeconds(3f);
        Assert.DoesNotContain(Network.Requests, r => r.State == HouseAdvertState.Showing);
        Assert.Contains("auth_timeout", TypesOf("personalisation_auth_flow"));
    }

    [Fact]
    public void The_consent_gate_shows_the_interstitial_once_the_player_has_answered()
    {
        AddConsentFlow();
        InitializeAndPreload();

        Admob.ShowInterstitialAd(false);
        RunSeconds(1f);
        Assert.DoesNotContain(Network.Requests, r => r.State == HouseAdvertState.Showing);
        Assert.NotNull(Consent.OpenPrompt);
        // A refusal is an answer too: it opens the gate, and the interstitial shows.
        Consent.OpenPrompt!.Refuse();
        Host.Run(2);

        Assert.Equal(HouseAdvertState.Showing, RequestsOf(AdKind.Interstitial).Last().State);
        Assert.Equal(ConsentDecision.Refused, ConsentDecision.Stored);
        Assert.False(Locks.isVisible);
    }

    [Fact]
    public void Hiding_banners_as_an_overlay_counts_and_remembers_the_banner_wish()
    {
        InitializeAndPreload();
        Admob.LoadBannerAd(300, 200, 10, 20, true);
        Host.Run(1);
        var banner = RequestsOf(AdKind.Banner).Last();
        Assert.Equal(HouseAdvertState.Showing, banner.State);

        Admob.HideBannerAd(true);
        // The banner is already hidden at this second call, which must raise the depth to 2
        // without overwriting the remembered wish with false. The advert itself stays loaded.
        Admob.HideBannerAd(true);
        Assert.Equal(2, Admob.BannerOverlayDepth);
        Assert.True(Admob.BannerWantedBeforeOverlay);
        Assert.Equal(HouseAdvertState.Loaded, banner.State);
        Assert.False(Admob.Slot(AdKind.Banner, 0)!.visible);
    }
}
