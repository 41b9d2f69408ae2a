using System.Numerics;

namespace Skyhop.Engine;

/// <summary>The current runtime's input, read the way components expect.</summary>
public static class Input
{
    private static InputState State => Runtime.Current.Input;

    private static InputAxes Axes => Runtime.Current.GetSystem<InputAxes>();

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    /// <summary>A named axis ("Horizontal", "Vertical", "Thrust") in -1..1, keys ramped, controller direct.</summary>
    public static float GetAxis(string name) => Axes.GetAxis(name, State);

    /// <summary>A named axis without the key ramp.</summary>
    public static float GetAxisRaw(string name) => Axes.GetAxisRaw(name, State);

    public static void ResetInputAxes() => Axes.ResetAll();

    /// <summary>The back key of the device: Escape on the desktop.</summary>
    public static bool BackPressed => State.GetKeyDown(Key.Escape);

    /// <summary>Characters typed this frame, in order.</summary>
    public static string TypedText => State.TypedText;

    public static Vector2 PointerPosition => State.PointerPosition;

    public static bool PointerHeld => State.PointerHeld;

    public static bool PointerPressed => State.PointerPressed;

    public static bool PointerReleased => State.PointerReleased;

    public static Vector3 Acceleration => State.Acceleration;

    public static GamepadState Gamepad => State.Gamepad;
}
