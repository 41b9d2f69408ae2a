using Skyhop.Engine;

namespace Skyhop.Game;

public partial class ControlSettings
{
    // Each curve maps an input magnitude 0..1 to an output magnitude. The airplane curves are soft around the
    // centre, so that small corrections stay small, and reach full authority at full deflection.
    public ResponseCurve AIRPLANE_PITCH_INPUT = new(new CurveKey(0f, 0f, 0f, 0.4f), new CurveKey(1f, 1f, 1.6f, 0f));
    public ResponseCurve AIRPLANE_ROLL_INPUT = new(new CurveKey(0f, 0f, 0f, 0.5f), new CurveKey(1f, 1f, 1.5f, 0f));
    public ResponseCurve AIRPLANE_THRUST_INPUT = ResponseCurve.Linear(0f, 0f, 1f, 1f);
    /// <summary>Car steering whenever the controls are not in pad mode.</summary>
    public ResponseCurve TURN_CURVE_TILT = new(new CurveKey(0f, 0f, 0f, 0.5f), new CurveKey(1f, 1f, 1.5f, 0f));
    /// <summary>The pilot's turning input.</summary>
    public ResponseCurve TURN_ATTENUATION = new(new CurveKey(0f, 0f, 0f, 0.6f), new CurveKey(1f, 1f, 1.4f, 0f));
    /// <summary>
    /// The pilot's speed limit by its turn from the camera's view, in degrees: full speed up to 45 degrees,
    /// half speed in the sharpest turn of 160 degrees.
    /// </summary>
    public ResponseCurve SPEED_ATTENUATION_TURN = new(new CurveKey(0f, 1f), new CurveKey(45f, 1f), new CurveKey(160f, 0.5f));

    protected override void Awake() => Config.MyControlSetting = this;

    /// <summary>A curve applied to the magnitude of <paramref name="force"/>, keeping its sign.</summary>
    public static float Signed(ResponseCurve curve, float force)
    {
        float value = curve.Evaluate(MathF.Abs(force));
        return force < 0f ? -value : value;
    }
}
