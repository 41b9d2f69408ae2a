namespace Skyhop.Engine;

/// <summary>
/// One named input axis: keys that push it towards +1 and -1 with a ramp, and a controller axis read directly.
/// <see cref="Sensitivity"/> is how fast a held key moves the value (units per second), <see cref="Gravity"/>
/// how fast it falls back once released, <see cref="Snap"/> jumps to 0 first when the opposite key is pressed.
/// </summary>
public sealed record AxisSettings(string Name, Key[] PositiveKeys, Key[] NegativeKeys, GamepadAxis Stick)
{
    public float Sensitivity { get; init; } = 3f;

    public float Gravity { get; init; } = 3f;

    public bool Snap { get; init; } = true;

    /// <summary>Controller values nearer to rest than this count as rest; the remaining travel is rescaled to 0..1.</summary>
    public float DeadZone { get; init; } = 0.15f;

    /// <summary>
    /// The game's bindings: steering and walking on the arrows, WASD, the d-pad and the left stick; thrust on
    /// Shift / Ctrl and Page Up / Page Down and the triggers (right pulls, left holds back).
    /// </summary>
    public static IReadOnlyList<AxisSettings> Defaults { get; } =
    [
        new("Horizontal", [Key.D, Key.Right, Key.GamepadDpadRight], [Key.A, Key.Left, Key.GamepadDpadLeft], GamepadAxis.LeftStickX),
        new("Vertical", [Key.W, Key.Up, Key.GamepadDpadUp], [Key.S, Key.Down, Key.GamepadDpadDown], GamepadAxis.LeftStickY),
        new("Thrust", [Key.LeftShift, Key.PageUp], [Key.LeftControl, Key.PageDown], GamepadAxis.Triggers) { DeadZone = 0.05f },
    ];
}
