using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The values an airplane's flight components take from their model, named as the components' fields are, so
/// that a designer can change a number here and see it in the air; the fitting hands every one of them to the
/// field of the same name. A value the catalogue leaves alone is the flight model's own default; the values
/// the flight model leaves to the editor (the curves, the climb share, the camera's pitch bounds, the yaw) are
/// given here, those of a light single.
/// </summary>
public sealed record AirplaneTuning
{
    private static readonly AircraftPhysics Component = new();

    public float THRUST_MAXSPEED { get; init; } = Component.THRUST_MAXSPEED;
    public float THRUST_MAXSPEED_BACK { get; init; } = Component.THRUST_MAXSPEED_BACK;
    public float THRUST_GOAL_ACC { get; init; } = Component.THRUST_GOAL_ACC;
    public float THRUST_MINAIR_RATIOSPEED { get; init; } = Component.THRUST_MINAIR_RATIOSPEED;
    public float TRHUST_FORCE_DECROCHE { get; init; } = Component.TRHUST_FORCE_DECROCHE;
    public ResponseCurve THRUST_DECROCHE_CURVE { get; init; } = TuningCurves.Stall();
    public ResponseCurve ALLCONTROL_SPEED_CURVE { get; init; } = TuningCurves.Authority();
    public ResponseCurve GROUND_THRUST_CURVE { get; init; } = TuningCurves.GroundThrust();
    public float SPEEDPOURCENT_ASCENSION { get; init; } = 0.3f;
    public ResponseCurve COEF_ASCENSION_CURVE { get; init; } = TuningCurves.Ascension();
    public float GROUND_TAKEOFF_RATIOSPEED { get; init; } = Component.GROUND_TAKEOFF_RATIOSPEED;
    public float GROUND_LAND_RATIOSPEEDFWD_BEFORECRASH { get; init; } = Component.GROUND_LAND_RATIOSPEEDFWD_BEFORECRASH;
    public float GROUND_LAND_RATIOSPEEDDOWN_BEFORECRASH { get; init; } = Component.GROUND_LAND_RATIOSPEEDDOWN_BEFORECRASH;
    public float GROUND_RATIOSPEED_BEFORECRASH { get; init; } = Component.GROUND_RATIOSPEED_BEFORECRASH;
    public float GROUND_WAIT_TAKEOFF { get; init; } = Component.GROUND_WAIT_TAKEOFF;
    public float FLY_WAIT_CRASH { get; init; } = Component.FLY_WAIT_CRASH;
    public float AIR_DRAG { get; init; } = Component.AIR_DRAG;
    public float GROUND_DRAG { get; init; } = Component.GROUND_DRAG;
    public float GROUND_BREAK_DRAG { get; init; } = Component.GROUND_BREAK_DRAG;
    public float PITCH_EZ_SPEED { get; init; } = Component.PITCH_EZ_SPEED;
    public float PITCH_EZ_MAX { get; init; } = Component.PITCH_EZ_MAX;
    public float PITCH_EZ_ATT { get; init; } = Component.PITCH_EZ_ATT;
    public float PITCH_EZ_FORCE_SUP { get; init; } = Component.PITCH_EZ_FORCE_SUP;
    public float PITCH_HD_SPEED { get; init; } = Component.PITCH_HD_SPEED;
    public float PITCH_HD_GOAL_ACC { get; init; } = Component.PITCH_HD_GOAL_ACC;
    public ResponseCurve PITCH_HD_BYSPEED_CURVE { get; init; } = TuningCurves.PitchBySpeed();
    public float ROLL_EZ_SPEED { get; init; } = Component.ROLL_EZ_SPEED;
    public float ROLL_EZ_MAX { get; init; } = Component.ROLL_EZ_MAX;
    public float ROLL_EZ_ATT { get; init; } = Component.ROLL_EZ_ATT;
    public float ROLL_HD_SPEED { get; init; } = Component.ROLL_HD_SPEED;
    public float ROLL_HD_GOAL_ACC { get; init; } = Component.ROLL_HD_GOAL_ACC;
    // An angular acceleration in rad/s²: with the airplane's angular drag of 2 a full roll input turns about 30 degrees a second.
    public float TURN_EZ_FORCE { get; init; } = 1f;
    public float TURN_DECROCHE { get; init; } = Component.TURN_DECROCHE;
    public float TURN_HD_SPEED { get; init; } = Component.TURN_HD_SPEED;
    public float TURN_HD_FORCE_DECROCHE { get; init; } = Component.TURN_HD_FORCE_DECROCHE;
    public float GROUND_TURN_MAX { get; init; } = Component.GROUND_TURN_MAX;
    public ResponseCurve GROUND_TURN_CURVE { get; init; } = TuningCurves.GroundTurn();
    public float GROUND_ANTIBAR { get; init; } = Component.GROUND_ANTIBAR;
    public float MODELE_MAXANGLE { get; init; } = Component.MODELE_MAXANGLE;
    public int inversePitch { get; init; } = Component.inversePitch;
    public float coefRealVitesse { get; init; } = Component.coefRealVitesse;

    public float CAMERA_DistanceDefault { get; init; } = Component.CAMERA_DistanceDefault;
    public float CAMERA_AngleDefault { get; init; } = Component.CAMERA_AngleDefault;
    public float CAMERA_VectorUP { get; init; } = Component.CAMERA_VectorUP;
    /// <summary>x is the highest and y the lowest airplane pitch the chase camera follows, degrees.</summary>
    public Vector2 CAMERA_maxAngleCamFollowPitch { get; init; } = new(20f, -30f);

    public float SpawnYOffset { get; init; } = Component.SpawnYOffset;
    public bool hasAnimGear { get; init; } = Component.hasAnimGear;
    public bool hasWaterLanding { get; init; } = Component.hasWaterLanding;
    /// <summary>Tilt the visual model to <see cref="HorizontalAngle"/> at rest (tail-wheel airplanes sit nose up).</summary>
    public bool FixHorizontalAngle { get; init; } = Component.FixHorizontalAngle;
    public float HorizontalAngle { get; init; } = Component.HorizontalAngle;

    /// <summary>Rigid body mass, kg: the one value here for the airplane's body rather than its flight model.</summary>
    public float Mass { get; init; } = 1100f;
}
