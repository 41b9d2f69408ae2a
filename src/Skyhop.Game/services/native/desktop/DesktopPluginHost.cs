namespace Skyhop.Game;

/// <summary>The desktop's answers to the plug-in's five classes; it is always there to attach to.</summary>
public sealed class DesktopPluginHost(DesktopNotifications notifications) : INativePluginHost
{
    public int Attach() => 0;

    public IAppInfoPlugin? AppInfo { get; } = new DesktopAppInfo();

    public ILocalNotificationsPlugin? LocalNotifications { get; } = notifications;

    public ISystemInfoPlugin? SystemInfo { get; } = new DesktopSystemInfo();

    public IToastsPlugin? Toasts { get; } = new DesktopToasts();

    public IVibrationPlugin? Vibration { get; } = new DesktopVibration();
}
