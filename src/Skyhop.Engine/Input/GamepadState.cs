using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// The analogue part of the first game controller, as the device reads it this frame: sticks in -1..1 with
/// x to the right and y up, triggers 0 (released) to 1 (fully pulled). Its buttons are keys (<see cref="Key.GamepadSouth"/>...).
/// </summary>
public sealed class GamepadState
{
    private Vector2 leftStick, rightStick;
    private float leftTrigger, rightTrigger;

    public bool Connected { get; set; }

    public Vector2 LeftStick
    {
        get => leftStick;
        set => leftStick = ClampStick(value);
    }

    public Vector2 RightStick
    {
        get => rightStick;
        set => rightStick = ClampStick(value);
    }

    public float LeftTrigger
    {
        get => leftTrigger;
        set => leftTrigger = float.IsNaN(value) ? 0f : Maths.Clamp01(value);
    }

    public float RightTrigger
    {
        get => rightTrigger;
        set => rightTrigger = float.IsNaN(value) ? 0f : Maths.Clamp01(value);
    }

    /// <summary>One analogue control by name, as the axis settings refer to it.</summary>
    public float Read(GamepadAxis axis) => axis switch
    {
        GamepadAxis.LeftStickX => leftStick.X,
        GamepadAxis.LeftStickY => leftStick.Y,
        GamepadAxis.RightStickX => rightStick.X,
        GamepadAxis.RightStickY => rightStick.Y,
        GamepadAxis.LeftTrigger => leftTrigger,
        GamepadAxis.RightTrigger => rightTrigger,
        GamepadAxis.Triggers => rightTrigger - leftTrigger,
        _ => 0f,
    };

    public void Reset()
    {
        Connected = false;
        leftStick = rightStick = Vector2.Zero;
        leftTrigger = rightTrigger = 0f;
    }

    private static Vector2 ClampStick(Vector2 value)
    {
        if (float.IsNaN(value.X) || float.IsNaN(value.Y)) return Vector2.Zero;
        return new Vector2(Maths.Clamp(value.X, -1f, 1f), Maths.Clamp(value.Y, -1f, 1f));
    }
}

/// <summary>An analogue control of the game controller; <see cref="Triggers"/> is the right trigger minus the left.</summary>
public enum GamepadAxis
{
    None,
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
    LeftTrigger,
    RightTrigger,
    Triggers,
}
