namespace Skyhop.Engine;

/// <summary>
/// What the host knows of the device beyond the window: the monitor's size and pixel density, and the controller's
/// rumble motors. The desktop host fills <see cref="Backend"/>; headless runs leave it empty and callers fall back.
/// </summary>
public static class DeviceInfo
{
    public static IDeviceBackend? Backend { get; set; }
}

/// <summary>The device answers of one host.</summary>
public interface IDeviceBackend
{
    /// <summary>The monitor the window is on, in pixels.</summary>
    int MonitorWidth { get; }

    int MonitorHeight { get; }

    /// <summary>Pixels per inch across and down, 0 when the monitor does not report its physical size.</summary>
    float DpiX { get; }

    float DpiY { get; }

    /// <summary>Runs the controller's motors (0..1) for a time; false when there is no controller that can.</summary>
    bool Rumble(float strength, float seconds);

    void StopRumble();
}
