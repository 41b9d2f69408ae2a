using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// What the player does this frame, written by the host (devices, or a script in tests) before the frame
/// runs: keys held, the pointer as one touch, raw analogue values and the tilt vector.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressedThisFrame = new();
    private readonly HashSet<Key> releasedThisFrame = new();
    private readonly Dictionary<string, float> analogue = new(StringComparer.Ordinal);

    /// <summary>The pointer position in window pixels, origin at the top left.</summary>
    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }

    /// <summary>The device tilt as an accelerometer reports it (gravity in g, x right, y up the screen, z out of it).</summary>
    public Vector3 Acceleration { get; set; } = new(0f, 0f, -1f);

    /// <summary>Starts a new frame: presses and releases of the last frame are forgotten.</summary>
    public void BeginFrame()
    {
        pressedThisFrame.Clear();
        releasedThisFrame.Clear();
        PointerPressed = false;
        PointerReleased = false;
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

    /// <summary>A raw analogue value from a device (a stick axis, a trigger), -1..1.</summary>
    public void SetAnalogue(string name, float value) => analogue[name] = value;

    public float GetAnalogue(string name) => analogue.TryGetValue(name, out var value) ? value : 0f;
}
