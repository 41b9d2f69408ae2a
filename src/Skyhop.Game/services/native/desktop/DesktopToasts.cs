namespace Skyhop.Game;

/// <summary>Shows short messages over the game; the toast manager implements it.</summary>
public interface IToastSink
{
    void showToast(string msg);
}

/// <summary>Toasts on the desktop are the game's own, through the registered toast manager; skipped while it is absent.</summary>
public sealed class DesktopToasts : IToastsPlugin
{
    /// <summary>Where toasts go; the registered toast manager unless a test or scene gives another.</summary>
    public static Func<IToastSink?> Sink { get; set; } = () => Config.myToast as IToastSink;

    public void Show(string message, int seconds) => Sink()?.showToast(message);

    /// <summary>The game's toasts fade out by themselves.</summary>
    public void Hide()
    {
    }
}
