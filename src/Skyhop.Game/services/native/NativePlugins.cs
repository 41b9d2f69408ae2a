namespace Skyhop.Game;

/// <summary>The plug-in's application information class.</summary>
public interface IAppInfoPlugin
{
    string GetPackageList(string prefix);
    long GetInstallTimestamp();
    bool DoesAppContainBadPermissions();
    int GetRunId();
}

/// <summary>The plug-in's local notifications class.</summary>
public interface ILocalNotificationsPlugin
{
    void CreateNotificationGroup(string groupId, string groupName);
    void CreateNotificationChannel(string channelId, string groupId, string channelName, string channelDescription, bool showOnStatusBar, bool playSound, bool showHeadsUp);
    void SendNotification(int notificationId, string channelId, string messageTitle, string messageBody, int sendAfterSeconds, string smallIconName, string largeIconName, bool dismissAfterTapped);
    void CancelNotification(int notificationId);
    string GetLaunchIntentExtras();
}

/// <summary>The plug-in's system information class.</summary>
public interface ISystemInfoPlugin
{
    long GetMillisecondsSinceBoot();
    int GetAPILevel();
    bool HasNotchCutout();
    /// <summary>x, y, width and height of the safe area, or anything else when it is not known.</summary>
    int[]? GetSafeZone(bool avoidNavigationBar);
    int GetWidth();
    int GetHeight();
    void OpenSettingsApp();
    int GetDensity();
    float GetXDPI();
    float GetYDPI();
    long GetUsedMemory();
    long GetTotalMemory();
    long GetMaxMemory();
    long GetFreeMemory();
}

/// <summary>The plug-in's toast class.</summary>
public interface IToastsPlugin
{
    void Show(string message, int seconds);
    void Hide();
}

/// <summary>The plug-in's vibration class.</summary>
public interface IVibrationPlugin
{
    void DoHapticFeedback(int level, bool overrideSystemSettings);
    void DoVibrate(long milliseconds, int amplitude);
    void StopVibrate();
}

/// <summary>
/// What the bridge attaches to: the five plug-in classes of the platform. <see cref="Attach"/> answers 0 or more
/// when the bridge may use them, a negative code when it cannot (it is asked again on the next call).
/// </summary>
public interface INativePluginHost
{
    int Attach();
    IAppInfoPlugin? AppInfo { get; }
    ILocalNotificationsPlugin? LocalNotifications { get; }
    ISystemInfoPlugin? SystemInfo { get; }
    IToastsPlugin? Toasts { get; }
    IVibrationPlugin? Vibration { get; }
}
