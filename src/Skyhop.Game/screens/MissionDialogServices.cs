namespace Skyhop.Game;

/// <summary>
/// What the mission dialogs ask of the platform services: adverts, cross-promotion banners and analytics. Each
/// request goes to the service's registered instance and is skipped while that service is absent.
/// </summary>
public static class MissionDialogServices
{
    /// <summary>An interstitial advert with its wait screen, after a win or a loss is closed.</summary>
    public static void ShowInterstitial() => Config.MyAdmob?.ShowInterstitialAd(useWaitScreen: true);

    /// <summary>The loading-screen banner beside the briefing.</summary>
    public static void ShowLoadingBanner() => Config.MyAdmob?.GetComponent<AdEventCaller>()?.ShowLoadingScreenAdBanner();

    public static void HideBanner() => Config.MyAdmob?.HideBannerAd(false);

    /// <summary>The cross-promotion's square banners move on to their next adverts.</summary>
    public static void RefreshSquareBanners() => IAS_Manager.instance?.RefreshBanners(IASAdSize.Square, false);

    public static void MissionCompleted(int id) => FirebaseAnalyticsManager.LogEvent(CorvaneEventCategory.MISSION_COMPLETE, Config.Keys.Mission(id));

    /// <summary>A loss, of a mission or of free flight.</summary>
    public static void MissionFailed(int? id) => FirebaseAnalyticsManager.LogEvent(CorvaneEventCategory.MISSION_FAILED, id is { } mission ? Config.Keys.Mission(mission) : "freeflight");

    public static void Screen(string name) => FirebaseAnalyticsManager.LogScreen(name);
}
