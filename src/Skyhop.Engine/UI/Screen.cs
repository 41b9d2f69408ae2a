namespace Skyhop.Engine;

/// <summary>
/// The size of the window the game is drawn in, in pixels. The host sets it before each frame; headless runs keep
/// the 1280 x 720 reference unless a test sets another size.
/// </summary>
public static class Screen
{
    private static ScreenSize Size => Runtime.Current.GetSystem<ScreenSize>();

    public static int Width => Size.Width;

    public static int Height => Size.Height;

    public static void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a screen of {width} x {height} pixels cannot be drawn");
        Size.Width = width;
        Size.Height = height;
    }

    /// <summary>Asks the host to switch between the window and full screen after this frame.</summary>
    public static void RequestFullScreenToggle() => Size.FullScreenToggle = true;

    /// <summary>For the host: whether a switch was asked for since it last looked.</summary>
    public static bool TakeFullScreenToggle()
    {
        bool asked = Size.FullScreenToggle;
        Size.FullScreenToggle = false;
        return asked;
    }

    /// <summary>Holds the size per runtime, so that tests with their own runtimes do not share it.</summary>
    internal sealed class ScreenSize : EngineSystem
    {
        public int Width = 1280;
        public int Height = 720;
        public bool FullScreenToggle;
    }
}
