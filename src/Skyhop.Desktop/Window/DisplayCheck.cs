namespace Skyhop.Desktop;

/// <summary>
/// Whether a window can be opened at all. GLFW aborts the process when it finds no display, so this is
/// asked before the window is created.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a display is there, else the one-line reason.</summary>
    public static string? Problem()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        bool x11 = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        return x11 || wayland ? null : "no display found (DISPLAY and WAYLAND_DISPLAY are unset); run with --headless, or under xvfb-run";
    }
}
