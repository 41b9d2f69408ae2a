using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A bindable event with one bool argument, raised by the on-screen toggle and hold buttons.</summary>
public sealed class ParameterEvent
{
    private readonly UiEvent<bool> listeners = new();

    public int ListenerCount => listeners.ListenerCount;

    public void AddListener(Action<bool> listener) => listeners.AddListener(listener);

    public void RemoveListener(Action<bool> listener) => listeners.RemoveListener(listener);

    public void Invoke(bool value) => listeners.Invoke(value);
}

/// <summary>A bindable event with one int argument, raised by the camera-view button.</summary>
public sealed class ParameterEventInt
{
    private readonly UiEvent<int> listeners = new();

    public int ListenerCount => listeners.ListenerCount;

    public void AddListener(Action<int> listener) => listeners.AddListener(listener);

    public void RemoveListener(Action<int> listener) => listeners.RemoveListener(listener);

    public void Invoke(int value) => listeners.Invoke(value);
}
