namespace Skyhop.Engine;

/// <summary>The process as the game sees it: it may ask to end, and the host ends its loop after the frame.</summary>
public static class Application
{
    /// <summary>Asks the host to close the game at the end of the current frame.</summary>
    public static void Quit() => Runtime.Current.QuitRequested = true;
}
