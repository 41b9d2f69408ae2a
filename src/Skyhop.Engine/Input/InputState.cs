using System.Numerics;
using System.Text;

namespace Skyhop.Engine;

/// <summary>
/// What the player does this frame, written by the host (devices, or a script in tests) before the frame
/// runs: keys held, the pointer as one touch, the game controller, raw analogue values, the tilt vector
/// and the state of the window.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressedThisFrame = new();
    private readonly HashSet<Key> releasedThisFrame = new();
    private readonly Dictionary<string, float> analogue = new(StringComparer.Ordinal);
    private readonly StringBuilder typed = new();

    /// <summary>The pointer position in window pixels, origin at the top left.</summary>
    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }

    /// <summary>The second mouse button: looking around without touching the on-screen controls.</summary>
    public bool SecondaryHeld { get; private set; }
    public bool SecondaryPressed { get; private set; }
    public bool SecondaryReleased { get; private set; }

    /// <summary>Mouse wheel turn this frame, positive away from the player.</summary>
    public float ScrollDelta { get; set; }

    /// <summary>The window's drawing area in pixels; the reference 1280 x 720 until a window says otherwise.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280f, 720f);

    /// <summary>The window has the keyboard focus.</summary>
    public bool WindowFocused { get; set; } = true;

    /// <summary>The window is minimised (iconified).</summary>
    public bool WindowMinimised { get; set; }

    /// <summary>The first game controller.</summary>
    public GamepadState Gamepad { get; } = new();

    /// <summary>Characters typed this frame, in order (text fields of the developer tools).</summary>
    public string TypedText => typed.ToString();

    /// <summary>The device tilt as an accelerometer reports it (gravity in g, x right, y up the screen, z out of it).</summary>
    public Vector3 Acceleration { get; set; } = new(0f, 0f, -1f);

    /// <summary>Starts a new frame: presses and releases of the last frame are forgotten.</summary>
    public void BeginFrame()
    {
        pressedThisFrame.Clear();
        releasedThisFrame.Clear();
        PointerPressed = false;
        PointerReleased = false;
        SecondaryPressed = false;
        SecondaryReleased = false;
        ScrollDelta = 0f;
        typed.Clear();
    }

    public void SetKey(Key key, bool down)
    {
        if (down)
        {
            if (held.Add(key)) pressedThisFrame.Add(key);
        }
        else if (held.Remove(key))
        {
            releasedThisFrame.Add(key);
        }
    }

    public bool GetKey(Key key) => held.Contains(key);

    public bool GetKeyDown(Key key) => pressedThisFrame.Contains(key);

    public bool GetKeyUp(Key key) => releasedThisFrame.Contains(key);

    public IReadOnlyCollection<Key> HeldKeys => held;

    public void SetPointer(bool down)
    {
        if (down && !PointerHeld) PointerPressed = true;
        if (!down && PointerHeld) PointerReleased = true;
        PointerHeld = down;
    }

    public void SetSecondary(bool down)
    {
        if (down && !SecondaryHeld) SecondaryPressed = true;
        if (!down && SecondaryHeld) SecondaryReleased = true;
        SecondaryHeld = down;
    }

    public void AddTypedCharacter(char character)
    {
        if (!char.IsControl(character)) typed.Append(character);
    }

    /// <summary>A raw analogue value from a device (a stick axis, a trigger), -1..1.</summary>
    public void SetAnalogue(string name, float value) => analogue[name] = value;

    public float GetAnalogue(string name) => analogue.TryGetValue(name, out var value) ? value : 0f;
}
