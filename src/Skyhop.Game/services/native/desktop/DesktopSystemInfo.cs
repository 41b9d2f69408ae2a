using System.Diagnostics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// System information on the desktop: the monitor from the host's device answers (or the window and a density of
/// 160 when there is none), memory from the process and from /proc/meminfo.
/// </summary>
public sealed class DesktopSystemInfo : ISystemInfoPlugin
{
    private const int DefaultDensity = 160;

    public string MemInfoPath { get; init; } = "/proc/meminfo";

    public long GetMillisecondsSinceBoot() => Environment.TickCount64;

    /// <summary>There is no Android on the desktop.</summary>
    public int GetAPILevel() => 0;

    public bool HasNotchCutout() => false;

    /// <summary>The whole window: a desktop window has no cut-outs or system bars over it.</summary>
    public int[]? GetSafeZone(bool avoidNavigationBar) => [0, 0, Screen.Width, Screen.Height];

    public int GetWidth() => DeviceInfo.Backend is { MonitorWidth: > 0 } device ? device.MonitorWidth : Screen.Width;

    public int GetHeight() => DeviceInfo.Backend is { MonitorHeight: > 0 } device ? device.MonitorHeight : Screen.Height;

    /// <summary>The game's own options are its settings on the desktop.</summary>
    public void OpenSettingsApp() => Log.Info("There is no system settings page for the game on the desktop; its options are in the menu.");

    public int GetDensity() => DeviceInfo.Backend is { DpiX: > 0f } device ? (int)MathF.Round(device.DpiX) : DefaultDensity;

    public float GetXDPI() => DeviceInfo.Backend is { DpiX: > 0f } device ? device.DpiX : DefaultDensity;

    public float GetYDPI() => DeviceInfo.Backend is { DpiY: > 0f } device ? device.DpiY : DefaultDensity;

    public long GetUsedMemory()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }

    public long GetTotalMemory() => MemInfo.Read(MemInfoPath, "MemTotal");

    /// <summary>The most the runtime will let the game use.</summary>
    public long GetMaxMemory() => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;

    public long GetFreeMemory() => MemInfo.Read(MemInfoPath, "MemAvailable");
}
