using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>The desktop's plug-in for the native bridge, made once per process and attached before the first scene.</summary>
public static class DesktopBridge
{
    /// <summary>The desktop's local notifications (the bridge's scene component delivers them).</summary>
    public static DesktopNotifications Notifications { get; } = new(new GdbusNotifier());

    public static void Attach() => CorvaneCore.PluginHost ??= new DesktopPluginHost(Notifications);
}
