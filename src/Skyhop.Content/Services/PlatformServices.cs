using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The permanent service object of the desktop build: the main-thread dispatcher, the analytics, the cross-promotion
/// manager, the house ad network with its cards,
/// the local consent service with its form, the consent flow and its explanation screen, the input lock, the
/// advertising layer (registered as <see cref="Config.MyAdmob"/>) and the native bridge with its notifications.
/// Start-up creates it once per process; it lives across scene loads.
/// </summary>
public static class PlatformServices
{
    public const string ObjectName = "Platform Services";

    /// <summary>The service object, made on the first call and returned by every later one.</summary>
    public static GameObject Create()
    {
        if (GameObject.Find(ObjectName) is GameObject existing) return existing;
        var services = new GameObject(ObjectName);
        EngineObject.DontDestroyOnLoad(services);
        services.AddComponent<MainThreadDispatcher>();
        services.AddComponent<FirebaseManager>();
        services.AddComponent<IAS_Manager>();

        var cards = ServiceUi.Canvas("Advert Cards", AdvertCardsView.SortOrder, services.Transform).GameObject.AddComponent<AdvertCardsView>();
        var network = services.AddComponent<HouseAdNetwork>();
        network.Presenter = cards;

        var consentService = services.AddComponent<LocalConsentService>();
        consentService.Presenter = ServiceUi.Canvas("Consent Form", ConsentScreensView.SortOrder, services.Transform).GameObject.AddComponent<ConsentScreensView>();

        var locks = services.AddComponent<ClickLockManager>();
        ServiceScreens.ClickLock(locks, services.Transform);

        var handler = services.AddComponent<PersonalisationHandler>();
        handler.personalisationScreen = ServiceScreens.Explanation(services.Transform);
        var flow = services.AddComponent<PersonalisationManager>();
        flow.consentService = consentService;

        var admob = services.AddComponent<AdMob_Manager>();
        admob.network = network;
        admob.platformData = HouseAdUnits.Create();
        admob.SizeSlots();
        admob.interstitialWaitScreen = ServiceScreens.InterstitialWait(services.Transform);
        Config.MyAdmob = admob;

        services.AddComponent<NativeBridge>().notifications = DesktopBridge.Notifications;
        return services;
    }
}
