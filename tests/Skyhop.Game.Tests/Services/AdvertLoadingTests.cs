/*
 * Checks when the advertising layer asks the house ad network for adverts: the preload at start,
 * the move from one floor to the next, the retry waits and the loading-screen banner. Each test
 * sets the network's failure settings first, then calls InitializeAndPreload, and afterwards moves
 * time on with RunSeconds. Results are read from the network's request list, the recorded
 * analytics events and the slot's own counters.
 */
namespace Skyhop.Game.Tests.Services;

public class AdvertLoadingTests : AdvertFixture
{
    /// <summary>
    /// With one unit in the slot each pass makes one request, so 6 requests are the first load plus
    /// 5 retries. The waits add up to 10 + 20 + 30 + 40 + 50 = 150 s, and the 200 s run leaves room
    /// for a further retry to show up.
    /// </summary>
    [Fact]
    public void A_slot_that_keeps_failing_retries_after_10_20_30_40_and_50_seconds_then_stops()
    {
        Admob.platformData.interstitialSlots = [["inter-a"]];
        Network.Settings.FailAllLoads = true;
        InitializeAndPreload();
        RunSeconds(200f);

        var starts = RequestsOf(AdKind.Interstitial).Select(r => r.AdUnitId).ToList();
        Assert.Equal(6, starts.Count);
        var failures = Analytics.Events.Where(e => e == "interstitial_load_failed_3").ToList();
        Assert.Equal(6, failures.Count);
        Assert.Equal(5, Admob.Slot(AdKind.Interstitial, 0)!.groupRetryCount);
    }

    [Fact]
    public void Retry_waits_grow_by_ten_seconds_per_pass()
    {
        Admob.platformData.interstitialSlots = [["inter-a"]];
        Network.Settings.FailAllLoads = true;
        InitializeAndPreload();
        // The first load failed; retries start 10, 30, 60, 100 and 150 s after it (plus each load's second).
        int RequestsAfter(float seconds)
        {
            RunSeconds(seconds);
            return RequestsOf(AdKind.Interstitial).Count();
        }
        // The calls add up: 9.5, 10.5, 30, 31.5, 60.5 and 62.5 s. The second retry comes near 31 s
        // because the first one's load takes a second before its 20 s wait begins.
        Assert.Equal(1, RequestsAfter(9.5f));
        Assert.Equal(2, RequestsAfter(1f));
        Assert.Equal(2, RequestsAfter(19.5f));
        Assert.Equal(3, RequestsAfter(1.5f));
        Assert.Equal(3, RequestsAfter(29f));
        Assert.Equal(4, RequestsAfter(2f));
    }

    [Fact]
    public void Floors_are_tried_in_order_and_a_load_resets_the_floor_and_the_retry_count()
    {
        Network.Settings.FailingUnits.Add("inter-a");
        InitializeAndPreload();
        // Twelve seconds outlast the first 10 s retry wait, so a needless retry would appear as a
        // third request.
        RunSeconds(12f);

        Assert.Equal(["inter-a", "inter-b"], RequestsOf(AdKind.Interstitial).Select(r => r.AdUnitId));
        var slot = Admob.Slot(AdKind.Interstitial, 0)!;
        Assert.True(slot.ready);
        Assert.Equal(0, slot.groupRetryCount);
        Assert.Equal(0, Admob.FloorIndex(AdKind.Interstitial));
    }

    [Fact]
    public void Without_a_network_a_failed_load_is_not_retried()
    {
        Network.Settings.NetworkReachable = false;
        InitializeAndPreload();
        RunSeconds(60f);

        // The slot still has two floors, so a single request also means that inter-b was not
        // tried.
        Assert.Single(RequestsOf(AdKind.Interstitial));
        Assert.Contains("interstitial_load_failed_2", Analytics.Events);
        Assert.Contains("reward_load_failed_2", Analytics.Events);
        Assert.Contains("banner_load_failed_2", Analytics.Events);
    }

    [Fact]
    public void Initialisation_raises_the_ready_event_and_preloads_every_kind()
    {
        int readyCalls = 0;
        Admob.OnAdMobReady += () => readyCalls++;
        InitializeAndPreload();
        // A second start must not raise the ready event again.
        Admob.InitializeAdMob();
        RunSeconds(2f);

        Assert.Equal(1, readyCalls);
        Assert.True(Admob.IsInterstitialAdReady());
        Assert.True(Admob.IsRewardAdReady());
        Assert.True(Admob.Slot(AdKind.Banner, 0)!.ready);
        Assert.Contains(Analytics.Events, e => e.StartsWith("admob_ttl partial_init=", StringComparison.Ordinal));
    }
}

public class LoadingScreenBannerTests : AdvertFixture
{
    /// <summary>
    /// Pixels become units by 160 / density, then x is 5% and w 52.5% of the width, y 10% and h 80%
    /// of the height, rounded. Third row: 1000 x 500 at 240 gives 666.7 x 333.3, hence 33, 33, 350
    /// and 267.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 160, 64, 72, 672, 576)]
    [InlineData(1920, 1080, 320, 48, 54, 504, 432)]
    [InlineData(1000, 500, 240, 33, 33, 350, 267)]
    public void The_banner_rectangle_follows_the_screen_in_density_independent_pixels(int width, int height, int density, int x, int y, int w, int h)
    {
        Skyhop.Engine.Screen.SetSize(width, height);
        var caller = Services.AddComponent<AdEventCaller>();
        caller.dpi = density;
        caller.SetBannerSizes();

        Assert.Equal((x, y, w, h), (caller.wantedAdXPos, caller.wantedAdYPos, caller.wantedAdDpWidth, caller.wantedAdDpHeight));
    }

    [Fact]
    public void The_banner_is_preloaded_once_the_adverts_are_ready_and_shown_on_request()
    {
        Services.AddComponent<AdEventCaller>();
        Host.Run(1);
        Assert.Empty(RequestsOf(AdKind.Banner));
        InitializeAndPreload();
        Host.Run(15);
        // The placement lists width and height before the position, the reverse of the rows above.
        Assert.Equal(new AdBannerPlacement(672, 576, 64, 72), RequestsOf(AdKind.Banner).Last().Placement);

        Services.GetComponent<AdEventCaller>()!.ShowLoadingScreenAdBanner();
        Host.Run(2);
        Assert.Equal(HouseAdvertState.Showing, RequestsOf(AdKind.Banner).Last().State);
    }
}
