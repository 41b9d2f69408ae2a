/*
 * Holds the helicopter's dimensions, mass and flight tuning as init-only values, so a variant is
 * made with a with-expression and HelicopterBuilder derives its geometry from the result.
 */
namespace Skyhop.Content;

/// <summary>The helicopter model: its name, look and the tuning values its flight component takes from it.</summary>
public sealed record HelicopterRecord(string Name, Livery Livery)
{
    /// <summary>
    /// Colours go in as base, stripe, belly, tail, wing; 0xD6262B splits into 214, 38, 43.
    /// </summary>
    public static readonly HelicopterRecord Default = new("救援直升机", Livery.Of(0xE8E8E8, 0xD6262B, 0x2F3A45, 0xD6262B, 0x2F3A45));

    public float FORWARD_MAXSPEED { get; init; } = 39f;
    public float TURN_MAXSPEED { get; init; } = 0.8f;
    public float FORWARD_TILT_ACC { get; init; } = 16f;
    public float TURN_TILT_ACC { get; init; } = 30f;
    public float STRAFE_TILT_ACC { get; init; } = 15f;
    public float rotatePaleIdle { get; init; } = 1100f;
    public float rotatePale2Percent { get; init; } = 2f;
    public float Mass { get; init; } = 2600f;
    /// <summary>
    /// Also sizes the tail rotor and the rotor's strike box.
    /// </summary>
    public float RotorRadius { get; init; } = 5.4f;
    public float CabinLength { get; init; } = 4.2f;
    public float CabinWidth { get; init; } = 1.9f;
    public float CabinHeight { get; init; } = 1.9f;
    public float TailLength { get; init; } = 6f;
    public float SkidHeight { get; init; } = 0.6f;
}
