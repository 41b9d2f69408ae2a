/*
 * Wraps the plug-in's system information, toast and vibration calls so that the game can make them
 * on any platform. Every wrapper runs Setup first, because that call fills the plug-in fields
 * tested after it; the order of the conditions therefore matters. When attaching fails or the
 * plug-in object is null, queries return a fallback and commands do nothing.
 */
using Skyhop.Engine;

namespace Skyhop.Game;

public static partial class CorvaneCore
{
    public static long GetMillisecondsSinceBoot() => Setup() && systemInfo != null ? systemInfo.GetMillisecondsSinceBoot() : 0L;

    /// <summary>
    /// 0 means no answer, and it compares lower than any real API level.
    /// </summary>
    public static int GetAndroidAPILevel() => Setup() && systemInfo != null ? systemInfo.GetAPILevel() : 0;

    public static bool DeviceHasNotch() => Setup() && systemInfo != null && systemInfo.HasNotchCutout();

    /// <summary>The safe area as x, y, width, height; the whole screen when the plug-in gives no four numbers.</summary>
    public static Rect GetScreenSafeArea(bool avoidNavigationBar)
    {
        // The pattern needs exactly four integers; null or an array of another length falls
        // through to the full screen.
        if (Setup() && systemInfo?.GetSafeZone(avoidNavigationBar) is [int x, int y, int width, int height])
            return new Rect(x, y, width, height);
        return new Rect(0f, 0f, Screen.Width, Screen.Height);
    }

    /// <summary>
    /// Falls back to the engine's screen size rather than 0, so layout code still gets a usable
    /// width.
    /// </summary>
    public static int GetScreenWidth() => Setup() && systemInfo != null ? systemInfo.GetWidth() : Screen.Width;

    public static int GetScreenHeight() => Setup() && systemInfo != null ? systemInfo.GetHeight() : Screen.Height;

    public static void OpenSettingsApp()
    {
        if (Setup()) systemInfo?.OpenSettingsApp();
    }

    /// <summary>
    /// 0 stands for unknown here and in the two DPI queries below, so check it before dividing.
    /// </summary>
    public static int GetDensity() => Setup() && systemInfo != null ? systemInfo.GetDensity() : 0;

    public static float GetXDPI() => Setup() && systemInfo != null ? systemInfo.GetXDPI() : 0f;

    public static float GetYDPI() => Setup() && systemInfo != null ? systemInfo.GetYDPI() : 0f;

    public static long GetUsedMemory() => Setup() && systemInfo != null ? systemInfo.GetUsedMemory() : 0L;

    public static long GetTotalMemory() => Setup() && systemInfo != null ? systemInfo.GetTotalMemory() : 0L;

    public static long GetMaxMemory() => Setup() && systemInfo != null ? systemInfo.GetMaxMemory() : 0L;

    public static long GetFreeMemory() => Setup() && systemInfo != null ? systemInfo.GetFreeMemory() : 0L;

    public static void DisplayToastMessage(string message, int seconds, bool logAsError)
    {
        // Logged before Setup, so the error is recorded even where no toast can appear.
        if (logAsError) Log.Error(message);
        if (Setup()) toasts?.Show(message, seconds);
    }

    public static void CancelToastMessage()
    {
        if (Setup()) toasts?.Hide();
    }

    public static void DoHapticFeedback(float strength, bool overrideSystemSettings)
    {
        // Strength 0.625 gives 2.5 and so level 2, 0.875 gives 3.5 and so level 4; 0 is raised to
        // level 1, not silence.
        if (Setup()) vibration?.DoHapticFeedback(HapticLevel(strength), overrideSystemSettings);
    }

    public static void DoVibration(long milliseconds, float strength)
    {
        // Strength 0.5 gives 127.5 and so amplitude 128; 0 still vibrates at 1, so use
        // StopVibration to end it.
        if (Setup()) vibration?.DoVibrate(milliseconds, VibrationAmplitude(strength));
    }

    public static void StopVibration()
    {
        if (Setup()) vibration?.StopVibrate();
    }

    /// <summary>Strength x 4, halves to the even neighbour, within 1..4.</summary>
    public static int HapticLevel(float strength) => Math.Clamp((int)Math.Round(strength * 4.0), 1, 4);

    /// <summary>Strength x 255, halves to the even neighbour, within 1..255.</summary>
    public static int VibrationAmplitude(float strength) => Math.Clamp((int)Math.Round(strength * 255.0), 1, 255);
}
