using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// The desktop's stand-in for tilting a phone: the pointer's offset from the window centre (or the left stick
/// of a controller, when it is pushed) becomes a device tilt, written as the accelerometer value.
/// Right tilts the device right (x &gt; 0), up tilts its top edge away (y &gt; 0); the window edge (or full stick)
/// tilts by <see cref="MaxTiltDegrees"/>. The components read the angle as 90 x degrees, so the value is
/// linear in the angle rather than its sine.
/// </summary>
public static class MouseYoke
{
    public const float MaxTiltDegrees = 45f;

    /// <summary>Stick travel below which the controller is at rest and the mouse steers.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>The tilt the input state stands for: the pushed controller stick, else the pointer.</summary>
    public static Vector3 Acceleration(InputState state)
    {
        var pad = state.Gamepad;
        if (pad.Connected && pad.LeftStick.Length() > StickDeadZone) return FromDeflection(pad.LeftStick);
        return FromPointer(state.PointerPosition, state.ScreenSize);
    }

    /// <summary>A pointer in window pixels (origin top left) in a window of the given size.</summary>
    public static Vector3 FromPointer(Vector2 pointer, Vector2 screenSize)
    {
        if (screenSize.X < 1f || screenSize.Y < 1f) return FromDeflection(Vector2.Zero);
        var half = screenSize / 2f;
        return FromDeflection(new Vector2((pointer.X - half.X) / half.X, (half.Y - pointer.Y) / half.Y));
    }

    /// <summary>A deflection in -1..1 on each axis, x right and y up.</summary>
    public static Vector3 FromDeflection(Vector2 deflection)
    {
        float x = Maths.Clamp(deflection.X, -1f, 1f) * MaxTiltDegrees / 90f;
        float y = Maths.Clamp(deflection.Y, -1f, 1f) * MaxTiltDegrees / 90f;
        // The screen faces up (negative z), as a phone held in front of the player does.
        float z = -MathF.Sqrt(MathF.Max(0f, 1f - x * x - y * y));
        return new Vector3(x, y, z);
    }
}
