namespace Skyhop.Game;

/// <summary>The name and identifier the advertising and consent layers give this machine as a test device.</summary>
public static class DeviceIdentity
{
    public static string Name => Environment.MachineName;

    public static string Id => "desktop-" + Environment.MachineName.ToLowerInvariant();
}
