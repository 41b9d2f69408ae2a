namespace Skyhop.Engine;

/// <summary>
/// Turns the window state the host writes into the input state into the application messages: losing or
/// regaining the focus sends OnApplicationFocus, and losing the focus or being minimised pauses the application
/// (OnApplicationPause(true)) until the window is back in front.
/// </summary>
public sealed class WindowPauseRelay : EngineSystem
{
    private bool focused = true;
    private bool paused;

    protected internal override void BeforeFrame(float unscaledDeltaTime)
    {
        var runtime = Runtime.Current;
        var state = runtime.Input;
        if (state.WindowFocused != focused)
        {
            focused = state.WindowFocused;
            runtime.SendApplicationFocus(focused);
        }
        bool nowPaused = !state.WindowFocused || state.WindowMinimised;
        if (nowPaused != paused)
        {
            paused = nowPaused;
            runtime.SendApplicationPause(paused);
        }
    }
}
