/*
 * Answers the engine's questions about screen and controller by asking raylib on each call,
 * keeping no state. DesktopHost installs it once the window is open and removes it before closing.
 */
using Raylib_cs;
using Skyhop.Engine;

namespace Skyhop.Desktop;

/// <summary>The monitor and controller behind the window, as raylib reports them.</summary>
internal sealed class MonitorDevice : IDeviceBackend
{
    private const int Pad = 0;
    private const float MillimetresPerInch = 25.4f;

    public int MonitorWidth => Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor());

    public int MonitorHeight => Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());

    /// <summary>
    /// Uses the monitor's full width in pixels, not the window's.
    /// </summary>
    public float DpiX => Dpi(MonitorWidth, Raylib.GetMonitorPhysicalWidth(Raylib.GetCurrentMonitor()));

    public float DpiY => Dpi(MonitorHeight, Raylib.GetMonitorPhysicalHeight(Raylib.GetCurrentMonitor()));

    /// <summary>
    /// Drives both motors at the same strength; false means no controller is connected.
    /// </summary>
    public bool Rumble(float strength, float seconds)
    {
        if (!Raylib.IsGamepadAvailable(Pad)) return false;
        Raylib.SetGamepadVibration(Pad, strength, strength, seconds);
        return true;
    }

    public void StopRumble()
    {
        if (Raylib.IsGamepadAvailable(Pad)) Raylib.SetGamepadVibration(Pad, 0f, 0f, 0f);
    }

    /// <summary>
    /// 1920 pixels over 508 mm give 96; an unknown physical size gives 0 instead of a division by
    /// zero.
    /// </summary>
    private static float Dpi(int pixels, int millimetres) => millimetres > 0 ? pixels * MillimetresPerInch / millimetres : 0f;
}
