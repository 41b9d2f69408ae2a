/*
 * Drives the platform services from one of several openings. Start hands its settings to the
 * advert network and consent service, then shows the click lock or, after a short wait, runs the
 * consent flow. When that flow calls back, OnConsentDone subscribes to the advert manager, whose
 * ready event leads to ShowFirst for the single-advert openings. Update draws the buttons and
 * status text for the panel opening alone, and lastEvent carries the latest outcome from the
 * callbacks to that text.
 */
using System.Globalization;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>The developer panel of the adverts scene: it drives the services through the operations the screens use.</summary>
public sealed class AdvertsShowcase : Behaviour
{
    private const float Row = 34f;

    /// <summary>
    /// Assigned by the scene just after AddComponent, so it is read from Start onwards and not in
    /// Awake.
    /// </summary>
    public AdvertsOpening opening;

    private HouseAdSettings adverts = new();
    private int coins;
    private string lastEvent = "";

    protected override void Start()
    {
        // Pictures of one screen must not wait for the whole consent story, nor write a choice into the store.
        var consent = new LocalConsentSettings { ConsentRequired = opening is AdvertsOpening.Panel or AdvertsOpening.Consent or AdvertsOpening.Explanation };
        adverts = new HouseAdSettings { LoadSeconds = opening == AdvertsOpening.Panel ? 1f : 0.1f, InitializeSeconds = 0.1f };
        // Start-up made the service object already; this page only changes how its network and consent service behave.
        var services = PlatformServices.Create();
        if (services.GetComponent<HouseAdNetwork>() is HouseAdNetwork network) network.Settings = adverts;
        if (services.GetComponent<LocalConsentService>() is LocalConsentService consentService) consentService.Settings = consent;
        var flow = PersonalisationManager.Instance;
        // Lock returns without touching the consent flow. Consent passes no callback, so
        // OnConsentDone does not run and no advert follows; the remaining openings share the
        // default branch.
        switch (opening)
        {
            case AdvertsOpening.Lock:
                ClickLockManager.Instance?.ShowClickLock("Loading", true, false, instantlyShowSkip: true);
                return;
            case AdvertsOpening.Consent:
                StartCoroutine(AfterStartupRefresh(() => flow?.DoAuthFlow(null, true, "Loading")));
                return;
            default:
                StartCoroutine(AfterStartupRefresh(() => flow?.DoAuthFlow(OnConsentDone, false, "Loading")));
                return;
        }
    }

    /// <summary>
    /// Waits in real time, so a paused or slowed time scale does not hold the flow back.
    /// </summary>
    private System.Collections.IEnumerator AfterStartupRefresh(Action then)
    {
        yield return new WaitForSecondsRealtime(0.5f);
        then();
    }

    private void OnConsentDone()
    {
        if (Config.MyAdmob is not AdMob_Manager admob) return;
        admob.RewardEvents.Closed += _ => lastEvent = "奖励广告已关闭";
        admob.InterstitialEvents.Closed += _ => lastEvent = "插页广告已关闭";
        admob.OnAdMobReady += () => ShowFirst(admob);
    }

    /// <summary>
    /// The full-screen adverts are shown from their Ready events, since they must load first, while
    /// the banner is requested at once. Panel and Explanation match no case and show nothing by
    /// themselves.
    /// </summary>
    private void ShowFirst(AdMob_Manager admob)
    {
        var caller = GameObject.GetComponent<AdEventCaller>() ?? GameObject.AddComponent<AdEventCaller>();
        switch (opening)
        {
            case AdvertsOpening.Interstitial:
                admob.InterstitialEvents.Ready += _ => admob.ShowInterstitialAd(false);
                break;
            case AdvertsOpening.Rewarded:
                admob.RewardEvents.Ready += _ => admob.TryShowRewardAd(Pay);
                break;
            case AdvertsOpening.Banner:
                caller.ShowLoadingScreenAdBanner();
                break;
        }
    }

    /// <summary>
    /// Credits a fixed 1000 whatever the reward says; the total lives in this component and is not
    /// stored.
    /// </summary>
    private void Pay(AdReward reward)
    {
        coins += 1000;
        lastEvent = "奖励已发放：1000 金币";
    }

    protected override void Update()
    {
        if (opening != AdvertsOpening.Panel) return;
        var admob = Config.MyAdmob;
        float y = 80f;
        // Each call draws one row and moves y down by Row, so call order sets the layout: rows
        // start at 80, 114, 148 and so on, and after ten the status label sits at 430. Callers
        // test Control before admob, which keeps a row drawn even without a manager.
        bool Control(Key key, string label)
        {
            var rect = new Rect(20f, y, 260f, Row - 4f);
            y += Row;
            return DevOverlay.Button(rect, KeyBinding.KeyName(key) + "  " + label) || Input.GetKeyDown(key);
        }
        if (Control(Key.Alpha1, "插页广告") && admob != null) admob.ShowInterstitialAd();
        if (Control(Key.Alpha2, "奖励广告（1000 金币）") && admob != null && !admob.TryShowRewardAd(Pay)) lastEvent = "<color=orange>奖励广告</color>尚未准备好！请检查连接...";
        if (Control(Key.Alpha3, "显示横幅") && admob != null) (GameObject.GetComponent<AdEventCaller>() ?? GameObject.AddComponent<AdEventCaller>()).ShowLoadingScreenAdBanner();
        if (Control(Key.Alpha4, "隐藏横幅")) admob?.HideBannerAd(false);
        if (Control(Key.Alpha5, "隐私选项")) PersonalisationManager.Instance?.ShowPrivacyOptionsForm("Loading");
        if (Control(Key.Alpha6, "重置同意")) PersonalisationManager.Instance?.ResetConsent();
        if (Control(Key.Alpha7, "10 秒后测试通知"))
        {
            // Cancelling id 4 first means a second press replaces the pending test instead of
            // adding to it.
            CorvaneCore.CancelNotification(4);
            GameNotifications.CreateChannel();
            GameNotifications.Schedule(4, "Test notification!", "The notification test was a success!", 10);
        }
        if (Control(Key.Alpha8, adverts.NetworkReachable ? "断开网络" : "恢复网络")) adverts.NetworkReachable = !adverts.NetworkReachable;
        if (Control(Key.Alpha9, adverts.FailAllLoads ? "恢复广告填充" : "广告全部加载失败")) adverts.FailAllLoads = !adverts.FailAllLoads;
        if (Control(Key.Alpha0, "广告检查器（日志）")) admob?.OpenAdInspector();
        DevOverlay.Label(new Rect(20f, y + 10f, 600f, 120f), Status(admob));
    }

    private string Status(AdMob_Manager? admob)
    {
        // The first true flag wins: a slot both visible and ready reads as showing. A dash means
        // there is no manager or no such slot.
        string Slot(AdKind kind) => admob?.Slot(kind, 0) is AdSlot slot
            ? slot.visible ? "显示中" : slot.ready ? "<color=lime>就绪</color>" : slot.loading ? "加载中" : "<color=orange>未就绪</color>"
            : "-";
        string consent = ConsentDecision.Stored switch
        {
            ConsentDecision.Accepted => "已同意",
            ConsentDecision.Refused => "已拒绝",
            _ => "未询问",
        };
        return $"插页 {Slot(AdKind.Interstitial)}  奖励 {Slot(AdKind.Rewarded)}  横幅 {Slot(AdKind.Banner)}\n" +
            $"同意：{consent}  金币：{coins.ToString(CultureInfo.InvariantCulture)}\n{lastEvent}";
    }
}
