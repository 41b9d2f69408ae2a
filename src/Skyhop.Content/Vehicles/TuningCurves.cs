using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The response curves airplanes share, shaped as the flight model expects: stall near 1 at rest and 0 at
/// flying speed, control authority rising from 0 at rest to 1 at flying speed, the climb coefficient 0 in level
/// flight rising with the nose angle.
/// </summary>
public static class TuningCurves
{
    /// <summary>Stall factor against normalised speed: full below a crawl, gone at <paramref name="clearAt"/>.</summary>
    public static ResponseCurve Stall(float clearAt = 0.5f)
        => new(new CurveKey(0f, 1f), new CurveKey(clearAt * 0.55f, 0.55f, -1.8f / clearAt, -1.8f / clearAt), new CurveKey(clearAt, 0f));

    /// <summary>Control authority against normalised speed, reaching 1 at <paramref name="fullAt"/>.</summary>
    public static ResponseCurve Authority(float fullAt = 0.7f)
        => new(new CurveKey(0f, 0.05f), new CurveKey(fullAt * 0.5f, 0.45f, 1.3f / fullAt, 1.3f / fullAt), new CurveKey(fullAt, 1f), new CurveKey(1f, 1f));

    /// <summary>Throttle on the ground: gentle at the first notches for taxiing, full at full throttle.</summary>
    public static ResponseCurve GroundThrust()
        => new(new CurveKey(0f, 0f, 0.4f, 0.4f), new CurveKey(0.5f, 0.35f, 1.1f, 1.1f), new CurveKey(1f, 1f, 1.6f, 1.6f));

    /// <summary>Climb and dive coefficient against the normalised nose angle.</summary>
    public static ResponseCurve Ascension() => ResponseCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Hard model: pitch rate factor against normalised speed.</summary>
    public static ResponseCurve PitchBySpeed() => new(new CurveKey(0f, 0.3f), new CurveKey(0.6f, 1f), new CurveKey(1f, 1.15f));

    /// <summary>Nose-wheel steering against normalised speed: full when taxiing, a quarter at take-off speed.</summary>
    public static ResponseCurve GroundTurn() => new(new CurveKey(0f, 1f), new CurveKey(0.35f, 0.55f), new CurveKey(0.8f, 0.25f), new CurveKey(1f, 0.2f));
}
