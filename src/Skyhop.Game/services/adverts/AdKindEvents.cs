namespace Skyhop.Game;

/// <summary>The events of one advert kind, raised on the game's thread with the slot number.</summary>
public sealed class AdKindEvents
{
    public event Action<int>? Ready;
    public event Action<int>? Shown;
    public event Action<int>? Closed;
    public event Action<int, AdError>? FailedToLoad;
    public event Action<int, AdError>? FailedToShow;

    internal void RaiseReady(int slot) => Ready?.Invoke(slot);
    internal void RaiseShown(int slot) => Shown?.Invoke(slot);
    internal void RaiseClosed(int slot) => Closed?.Invoke(slot);
    internal void RaiseFailedToLoad(int slot, AdError error) => FailedToLoad?.Invoke(slot, error);
    internal void RaiseFailedToShow(int slot, AdError error) => FailedToShow?.Invoke(slot, error);
}
