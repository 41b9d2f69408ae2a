using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The values an airplane's flight components take from their model, named as the components' fields are, so
/// that a designer can change a number here and see it in the air. Defaults are those of a light single.
/// </summary>
public sealed record AirplaneTuning
{
    public float THRUST_MAXSPEED { get; init; } = 26f;
    public float THRUST_MAXSPEED_BACK { get; init; } = 5f;
    public float THRUST_GOAL_ACC { get; init; } = 0.006f;
    public float THRUST_MINAIR_RATIOSPEED { get; init; } = 0.53f;
    public float TRHUST_FORCE_DECROCHE { get; init; } = 20f;
    public ResponseCurve THRUST_DECROCHE_CURVE { get; init; } = TuningCurves.Stall();
    public ResponseCurve ALLCONTROL_SPEED_CURVE { get; init; } = TuningCurves.Authority();
    public ResponseCurve GROUND_THRUST_CURVE { get; init; } = TuningCurves.GroundThrust();
    public float SPEEDPOURCENT_ASCENSION { get; init; } = 0.3f;
    public ResponseCurve COEF_ASCENSION_CURVE { get; init; } = TuningCurves.Ascension();
    public float GROUND_TAKEOFF_RATIOSPEED { get; init; } = 0.7f;
    public float GROUND_LAND_RATIOSPEEDFWD_BEFORECRASH { get; init; } = 0.9f;
    public float GROUND_LAND_RATIOSPEEDDOWN_BEFORECRASH { get; init; } = 0.25f;
    public float GROUND_RATIOSPEED_BEFORECRASH { get; init; } = 0.5f;
    public float GROUND_WAIT_TAKEOFF { get; init; } = 1.5f;
    public float FLY_WAIT_CRASH { get; init; } = 1f;
    public float AIR_DRAG { get; init; } = 1.4f;
    public float GROUND_DRAG { get; init; } = 0.2f;
    public float GROUND_BREAK_DRAG { get; init; } = 1.2f;
    public float PITCH_EZ_SPEED { get; init; } = 50f;
    public float PITCH_EZ_MAX { get; init; } = 25f;
    public float PITCH_EZ_ATT { get; init; } = 1f;
    public float PITCH_EZ_FORCE_SUP { get; init; } = 1f;
    public float PITCH_HD_SPEED { get; init; } = 0.6f;
    public float PITCH_HD_GOAL_ACC { get; init; } = 0.3f;
    public ResponseCurve PITCH_HD_BYSPEED_CURVE { get; init; } = TuningCurves.PitchBySpeed();
    public float ROLL_EZ_SPEED { get; init; } = 30f;
    public float ROLL_EZ_MAX { get; init; } = 30f;
    public float ROLL_EZ_ATT { get; init; } = 0.8f;
    public float ROLL_HD_SPEED { get; init; } = 1.3f;
    public float ROLL_HD_GOAL_ACC { get; init; } = 0.3f;
    // An angular acceleration in rad/s²: with the airplane's angular drag of 2 a full roll input turns about 30 degrees a second.
    public float TURN_EZ_FORCE { get; init; } = 1f;
    public float TURN_DECROCHE { get; init; } = 6f;
    public float TURN_HD_SPEED { get; init; } = 0.5f;
    public float TURN_HD_FORCE_DECROCHE { get; init; } = 0.5f;
    public float GROUND_TURN_MAX { get; init; } = 17f;
    public ResponseCurve GROUND_TURN_CURVE { get; init; } = TuningCurves.GroundTurn();
    public float GROUND_ANTIBAR { get; init; } = 5000f;
    public float MODELE_MAXANGLE { get; init; } = 30f;
    public int inversePitch { get; init; } = 1;
    public float coefRealVitesse { get; init; } = 4f;

    public float CAMERA_DistanceDefault { get; init; } = 11f;
    public float CAMERA_AngleDefault { get; init; } = 13f;
    public float CAMERA_VectorUP { get; init; } = -0.8f;
    /// <summary>x is the highest and y the lowest airplane pitch the chase camera follows, degrees.</summary>
    public Vector2 CAMERA_maxAngleCamFollowPitch { get; init; } = new(20f, -30f);

    public float SpawnYOffset { get; init; }
    public bool hasAnimGear { get; init; }
    public bool hasWaterLanding { get; init; }
    /// <summary>Tilt the visual model to <see cref="HorizontalAngle"/> at rest (tail-wheel airplanes sit nose up).</summary>
    public bool FixHorizontalAngle { get; init; }
    public float HorizontalAngle { get; init; } = -10f;

    /// <summary>Rigid body mass, kg.</summary>
    public float Mass { get; init; } = 1100f;
}
