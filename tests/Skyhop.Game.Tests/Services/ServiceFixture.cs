using Skyhop.Engine;

namespace Skyhop.Game.Tests.Services;

/// <summary>
/// The permanent service object as start-up builds it, headless: the main-thread queue, the house ad network, the
/// local consent service, the consent flow, the input lock and the advertising layer, with one interstitial, one
/// banner and one rewarded slot. Frames last 0.1 s, so that the retry waits of minutes run quickly.
/// </summary>
public abstract class ServiceFixture : GameFixture, IDisposable
{
    protected ServiceFixture() : base(0.1f)
    {
        Services = new GameObject("Services");
        Queue = Services.AddComponent<MainThreadQueue>();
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
        Analytics = new RecordingAnalytics();
    }

    protected GameObject Services { get; }
    protected MainThreadQueue Queue { get; }
    protected HouseAdNetwork Network { get; }
    protected LocalConsentService Consent { get; }
    protected ClickLockManager Locks { get; }
    protected AdMob_Manager Admob { get; }
    protected RecordingAnalytics Analytics { get; }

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

    public void Dispose()
    {
        Analytics.Dispose();
        EngineObject.DestroyImmediate(Services);
        GC.SuppressFinalize(this);
    }
}
