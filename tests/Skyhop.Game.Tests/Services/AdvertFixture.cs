using Skyhop.Engine;

namespace Skyhop.Game.Tests.Services;

/// <summary>
/// The permanent service object as start-up builds it, headless: the analytics (ready, recording what it is
/// handed), the house ad network, the local consent service, the consent flow, the input lock and the advertising
/// layer, with one interstitial, one banner and one rewarded slot. Frames last 0.1 s, so that the retry waits of
/// minutes run quickly.
/// </summary>
public abstract class AdvertFixture : ServiceFixture
{
    protected AdvertFixture() : base(0.1f)
    {
        Services = new GameObject("Services");
        Services.AddComponent<FirebaseManager>();
        Analytics.Dependencies.SetResult(0);
        Assert.True(RunUntil(FirebaseManager.IsInitialised), "the analytics never became ready");
        Network = Services.AddComponent<HouseAdNetwork>();
        Consent = Services.AddComponent<LocalConsentService>();
        Locks = Services.AddComponent<ClickLockManager>();
        Locks.container = new GameObject("Lock");
        Locks.skipOverlay = new GameObject("Skip");
        Locks.skipOverlay.SetActive(false);
        Admob = Services.AddComponent<AdMob_Manager>();
        Admob.network = Network;
        Admob.platformData = new AdPlatformData
        {
            interstitialSlots = [["inter-a", "inter-b"]],
            bannerSlots = [["banner-a"]],
            rewardedSlots = [["reward-a"]],
        };
        Admob.SizeSlots();
        Config.MyAdmob = Admob;
    }

    protected GameObject Services { get; }
    protected HouseAdNetwork Network { get; }
    protected LocalConsentService Consent { get; }
    protected ClickLockManager Locks { get; }
    protected AdMob_Manager Admob { get; }

    /// <summary>Adds the consent flow over the local consent service (adverts then wait for its gate).</summary>
    protected PersonalisationManager AddConsentFlow()
    {
        var flow = Services.AddComponent<PersonalisationManager>();
        flow.consentService = Consent;
        return flow;
    }

    /// <summary>Starts the adverts and runs until the layer is ready and every slot has loaded once.</summary>
    protected void InitializeAndPreload()
    {
        Admob.InitializeAdMob();
        Assert.True(Host.RunUntil(() => Admob.isInitialized, 50), "the advertising layer never became ready");
        Host.RunUntil(() => !Admob.Slot(AdKind.Interstitial, 0)!.loading && !Admob.Slot(AdKind.Rewarded, 0)!.loading, 50);
    }

    protected void RunSeconds(float seconds) => Host.Run((int)MathF.Round(seconds / Host.FrameTime));

    protected IEnumerable<HouseAdvertRequest> RequestsOf(AdKind kind) => Network.Requests.Where(r => r.Kind == kind);

    /// <summary>The "type" values of the analytics event <paramref name="category"/>, in the order sent.</summary>
    protected IEnumerable<string> TypesOf(string category)
        => Analytics.Events.Where(e => e.StartsWith(category + " type=", StringComparison.Ordinal)).Select(e => e[(category.Length + 6)..]);

    protected override void Dispose(bool disposing)
    {
        EngineObject.DestroyImmediate(Services);
        base.Dispose(disposing);
    }
}
