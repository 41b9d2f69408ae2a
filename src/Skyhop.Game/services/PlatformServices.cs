using Skyhop.Engine;
using Skyhop.Game.Desktop;

namespace Skyhop.Game;

/// <summary>Sets up the desktop's analytics and cross-promotion services and the permanent object that carries them.</summary>
public static class PlatformServices
{
    /// <summary>Reads the service settings of the data folder, plugs in the desktop services, and has every unhandled exception reported.</summary>
    public static void UseDesktopServices()
    {
        var settings = ServiceSettings.Load();
        var analytics = new LocalAnalytics(settings);
        analytics.ReportUnhandledExceptions();
        FirebaseManager.Backend = analytics;
        IAS_Manager.Services = CrossPromotionServices.ForDesktop(settings);
    }

    /// <summary>The object that lives for the whole process with the analytics and cross-promotion managers.</summary>
    public static GameObject CreateServiceObject()
    {
        var services = new GameObject("PlatformServices");
        EngineObject.DontDestroyOnLoad(services);
        services.AddComponent<FirebaseManager>();
        services.AddComponent<IAS_Manager>();
        return services;
    }
}
