using Skyhop.Engine;
using Skyhop.Game.Desktop;

namespace Skyhop.Game;

/// <summary>Plugs the desktop's analytics and cross-promotion services in under the game's own layers.</summary>
public static class DesktopServices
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
}
