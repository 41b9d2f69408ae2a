using System.Numerics;

namespace Skyhop.Engine;

/// <summary>What one scripted event does to the input, from its first frame for <see cref="InputEvent.Frames"/> frames.</summary>
public enum InputEventKind
{
    /// <summary>A key or gamepad button held down.</summary>
    Key,
    /// <summary>The pointer (mouse, touch) pressed, moved while pressed, or released at a position.</summary>
    PointerDown,
    PointerMove,
    PointerUp,
    /// <summary>A gamepad stick at a position (x right, y up).</summary>
    LeftStick,
    RightStick,
    /// <summary>A gamepad trigger pulled 0..1.</summary>
    LeftTrigger,
    RightTrigger,
    /// <summary>The tilt vector of the device.</summary>
    Tilt,
}

public readonly record struct InputEvent(int Frame, InputEventKind Kind, int Frames, Key Key = Key.None, Vector3 Value = default);

/// <summary>
/// A timeline of inputs for a headless run or a replay: the frame length, the random seed, the number of
/// frames to run and the events. It writes each frame's input into an <see cref="InputState"/>.
/// </summary>
public sealed class InputScript
{
    public const float DefaultFrameTime = 0.02f;

    /// <summary>The last frame a script can reach (23 days of 0.02 s frames), so that frame arithmetic never overflows.</summary>
    public const int MaxFrames = 100_000_000;

    public InputScript(float frameTime, int? seed, int frames, IReadOnlyList<InputEvent> events)
    {
        FrameTime = frameTime;
        Seed = seed;
        Frames = frames;
        Events = events;
    }

    public float FrameTime { get; }

    public int? Seed { get; }

    public int Frames { get; }

    public IReadOnlyList<InputEvent> Events { get; }

    private readonly HashSet<Key> keysDown = new();
    private readonly List<Key> keysToRelease = new();

    /// <summary>Sets the input of frame <paramref name="frame"/>; call after <see cref="InputState.BeginFrame"/>.</summary>
    public void Apply(int frame, InputState state)
    {
        keysDown.Clear();
        var stickLeft = Vector2.Zero;
        var stickRight = Vector2.Zero;
        float triggerLeft = 0f, triggerRight = 0f;
        bool gamepad = false;
        foreach (var e in Events)
        {
            bool active = frame >= e.Frame && frame < e.Frame + e.Frames;
            switch (e.Kind)
            {
                case InputEventKind.Key when active:
                    keysDown.Add(e.Key);
                    break;
                case InputEventKind.PointerDown or InputEventKind.PointerMove when frame == e.Frame:
                    state.PointerPosition = new Vector2(e.Value.X, e.Value.Y);
                    state.SetPointer(true);
                    break;
                case InputEventKind.PointerUp when frame == e.Frame:
                    state.PointerPosition = new Vector2(e.Value.X, e.Value.Y);
                    state.SetPointer(false);
                    break;
                case InputEventKind.LeftStick when active:
                    stickLeft = new Vector2(e.Value.X, e.Value.Y);
                    gamepad = true;
                    break;
                case InputEventKind.RightStick when active:
                    stickRight = new Vector2(e.Value.X, e.Value.Y);
                    gamepad = true;
                    break;
                case InputEventKind.LeftTrigger when active:
                    triggerLeft = e.Value.X;
                    gamepad = true;
                    break;
                case InputEventKind.RightTrigger when active:
                    triggerRight = e.Value.X;
                    gamepad = true;
                    break;
                case InputEventKind.Tilt when active:
                    state.Acceleration = e.Value;
                    break;
            }
        }
        keysToRelease.Clear();
        foreach (var key in state.HeldKeys)
            if (!keysDown.Contains(key)) keysToRelease.Add(key);
        foreach (var key in keysToRelease) state.SetKey(key, false);
        foreach (var key in keysDown) state.SetKey(key, true);
        state.Gamepad.Connected = gamepad || state.Gamepad.Connected;
        state.Gamepad.LeftStick = stickLeft;
        state.Gamepad.RightStick = stickRight;
        state.Gamepad.LeftTrigger = triggerLeft;
        state.Gamepad.RightTrigger = triggerRight;
    }
}
