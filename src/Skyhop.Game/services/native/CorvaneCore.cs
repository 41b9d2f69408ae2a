using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The bridge from the game to the platform's plug-in: application information, local notifications, system
/// information, toasts and vibration. Each operation sets the bridge up first when needed; calls that return
/// nothing are skipped when their plug-in class is missing, and queries then answer a neutral value.
/// </summary>
public static partial class CorvaneCore
{
    public static bool isPluginInterfaceReady;
    public static bool isJNISetup;
    public static int nextRunIdOffset;
    public static IAppInfoPlugin? appInfo;
    public static ILocalNotificationsPlugin? localNotifications;
    public static ISystemInfoPlugin? systemInfo;
    public static IToastsPlugin? toasts;
    public static IVibrationPlugin? vibration;

    /// <summary>The platform the bridge attaches to; the host sets it before the first scene.</summary>
    public static INativePluginHost? PluginHost { get; set; }

    /// <summary>Attaches to the plug-in once per process; a failed attempt is tried again by the next call.</summary>
    public static bool Setup()
    {
        if (isJNISetup) return true;
        if (PluginHost is not INativePluginHost host) return false;
        int code = host.Attach();
        if (code < 0)
        {
            Log.Error("Failed to setup the CorvaneCore JNI! Could not attach current thread to Java VM (" + code + ")");
            return false;
        }
        appInfo = host.AppInfo;
        localNotifications = host.LocalNotifications;
        systemInfo = host.SystemInfo;
        toasts = host.Toasts;
        vibration = host.Vibration;
        isJNISetup = true;
        isPluginInterfaceReady = true;
        return true;
    }

    /// <summary>Forgets the attachment (a new host, a test).</summary>
    public static void Detach()
    {
        isJNISetup = false;
        isPluginInterfaceReady = false;
        appInfo = null;
        localNotifications = null;
        systemInfo = null;
        toasts = null;
        vibration = null;
        nextRunIdOffset = 0;
    }

    public static string GetPackageList(string prefix) => Setup() && appInfo != null ? appInfo.GetPackageList(prefix) : "";

    public static long GetAppInstallTimestamp() => Setup() && appInfo != null ? appInfo.GetInstallTimestamp() : 0L;

    public static bool DoesAppContainBadPermissions() => Setup() && appInfo != null && appInfo.DoesAppContainBadPermissions();

    public static int AppRunId()
    {
        int answer = Setup() && appInfo != null ? appInfo.GetRunId() : 0;
        int runId = answer + nextRunIdOffset;
        nextRunIdOffset = 0;
        return runId;
    }

    public static void CreateNotificationGroup(string groupId, string groupName)
    {
        if (Setup()) localNotifications?.CreateNotificationGroup(groupId, groupName);
    }

    public static void CreateNotificationChannel(string channelId, string groupId, string channelName, string channelDescription, bool showOnStatusBar, bool playSound, bool showHeadsUp)
    {
        if (Setup()) localNotifications?.CreateNotificationChannel(channelId, groupId, channelName, channelDescription, showOnStatusBar, playSound, showHeadsUp);
    }

    public static void SendNotification(int notificationId, string channelId, string messageTitle, string messageBody, int sendAfterSeconds, string smallIconName, string largeIconName, bool dismissAfterTapped)
    {
        if (Setup()) localNotifications?.SendNotification(notificationId, channelId, messageTitle, messageBody, sendAfterSeconds, smallIconName, largeIconName, dismissAfterTapped);
    }

    public static void CancelNotification(int notificationId)
    {
        if (Setup()) localNotifications?.CancelNotification(notificationId);
    }

    public static string GetLaunchIntentExtras() => Setup() && localNotifications != null ? localNotifications.GetLaunchIntentExtras() : "";
}
