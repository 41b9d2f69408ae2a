using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Maps control values onto the helicopter on the same object through response curves. Values reach it only
/// while playing; the first non-zero value while the scene waits for the player only starts the play.
/// </summary>
public class PlayerMoveCopter2 : Behaviour, ILookAround
{
    public HelicopterPhysics? copterPhysique;
    public CameraMove? myCameraMove;
    public ResponseCurve? FORWARD_CURVE;
    public ResponseCurve? TURN_CURVE;
    public ResponseCurve? STRAFE_CURVE;
    public ResponseCurve? THRUST_CURVE;
    /// <summary>The last raw altitude input.</summary>
    public float forceAltitude;
    /// <summary>The last shaped value.</summary>
    public float tmpForce;

    /// <summary>While the altitude input is larger than this, sideways input is ignored.</summary>
    public const float StrafeBlockedAbove = 0.5f;

    protected override void Awake() => copterPhysique = GetComponent<HelicopterPhysics>();

    // The camera may be made after the helicopter: it is looked up once the scene is complete.
    protected override void Start() => myCameraMove = GameObject.Find("Main Camera")?.GetComponent<CameraMove>();

    private static bool InPlay(float value)
    {
        if (Config.Step == PlayStep.InPlay) return true;
        if (Config.Step == PlayStep.Ready && value != 0f) Config.Step = PlayStep.InPlay;
        return false;
    }

    private float Shape(ResponseCurve? curve, float value)
    {
        float size = curve?.Evaluate(MathF.Abs(value)) ?? MathF.Abs(value);
        tmpForce = value < 0f ? -size : size;
        return tmpForce;
    }

    public void Altitude(float value)
    {
        if (!InPlay(value)) return;
        forceAltitude = value;
        copterPhysique?.SetForceAltitude(Shape(THRUST_CURVE, value));
    }

    public void Strafe(float value)
    {
        if (!InPlay(value)) return;
        if (MathF.Abs(forceAltitude) > StrafeBlockedAbove) value = 0f;
        copterPhysique?.SetForceStrafe(Shape(STRAFE_CURVE, value));
    }

    public void Forward(float value)
    {
        if (!InPlay(value)) return;
        copterPhysique?.SetForceForward(Shape(FORWARD_CURVE, value));
    }

    public void Turn(float value)
    {
        if (!InPlay(value)) return;
        copterPhysique?.SetForceRight(Shape(TURN_CURVE, value));
    }

    public void ResetView(bool b) => LookAround.ResetView(myCameraMove, b);

    public void RotateView(float x, float y) => LookAround.RotateView(myCameraMove, x, y);

    public void Reset() => copterPhysique?.SetForceReset();

    public void Repair() => copterPhysique?.RepairRespawnHeli();
}
