using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Vibration on the desktop is the controller's rumble where the host has one, else nothing.</summary>
public sealed class DesktopVibration : IVibrationPlugin
{
    private const float HapticSeconds = 0.08f;

    public void DoHapticFeedback(int level, bool overrideSystemSettings) => DeviceInfo.Backend?.Rumble(level / 4f, HapticSeconds);

    public void DoVibrate(long milliseconds, int amplitude) => DeviceInfo.Backend?.Rumble(amplitude / 255f, milliseconds / 1000f);

    public void StopVibrate() => DeviceInfo.Backend?.StopRumble();
}
