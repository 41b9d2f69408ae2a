using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>The helicopter model: its name, look and the tuning values its flight component takes from it.</summary>
public sealed record HelicopterRecord(string Name, Livery Livery)
{
    public static readonly HelicopterRecord Default = new("救援直升机", Livery.Of(0xE8E8E8, 0xD6262B, 0x2F3A45, 0xD6262B, 0x2F3A45));

    public float FORWARD_MAXSPEED { get; init; } = 39f;
    public float TURN_MAXSPEED { get; init; } = 0.8f;
    public float FORWARD_TILT_ACC { get; init; } = 16f;
    public float TURN_TILT_ACC { get; init; } = 30f;
    public float STRAFE_TILT_ACC { get; init; } = 15f;
    public float rotatePaleIdle { get; init; } = 1100f;
    public float rotatePale2Percent { get; init; } = 2f;
    public float Mass { get; init; } = 2600f;
    public float RotorRadius { get; init; } = 5.4f;
    public float CabinLength { get; init; } = 4.2f;
    public float CabinWidth { get; init; } = 1.9f;
    public float CabinHeight { get; init; } = 1.9f;
    public float TailLength { get; init; } = 6f;
    public float SkidHeight { get; init; } = 0.6f;
    public float AngularDrag { get; init; } = 2f;

    // The response curves of the controls: gentle near the centre, full at the end of the travel.
    public ResponseCurve FORWARD_CURVE { get; init; } = new(new CurveKey(0f, 0f), new CurveKey(0.5f, 0.4f), new CurveKey(1f, 1f));
    public ResponseCurve TURN_CURVE { get; init; } = new(new CurveKey(0f, 0f), new CurveKey(0.5f, 0.35f), new CurveKey(1f, 1f));
    public ResponseCurve STRAFE_CURVE { get; init; } = new(new CurveKey(0f, 0f), new CurveKey(0.5f, 0.4f), new CurveKey(1f, 1f));
    public ResponseCurve THRUST_CURVE { get; init; } = new(new CurveKey(0f, 0f), new CurveKey(0.5f, 0.45f), new CurveKey(1f, 1f));

    // The winch ladder: segments, their length and weight, and the winch speed in metres per physics step.
    public int MaxLadders { get; init; } = 10;
    public float HeightLadder { get; init; } = 0.45f;
    public float LadderMaxSpeed { get; init; } = 0.01f;
    public float LadderSegmentMass { get; init; } = 4f;
}
