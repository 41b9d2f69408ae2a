/*
 * Runs the physics step of an aircraft: it probes the ground below, then applies thrust and the
 * movement for the current status, but only to the aircraft held in Config.MyAircraft. In flight
 * AirThrust must come first, because it refreshes vitesseSpeed01, from which the control and stall
 * curves are read. The easy or hard flight step then sets the rotation and leaves COEF_ASCENSION,
 * which limits the speed in the next step's AirThrust.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class AircraftPhysics
{
    private const float GroundProbeLength = 1000f;

    protected override void FixedUpdate()
    {
        if (IsCrashed) return;
        ProbeGround();
        // An aircraft that is not the current one still has its ground data refreshed, but
        // receives no forces from here.
        if (!ReferenceEquals(Config.MyAircraft, this) || thisRigidbody == null) return;
        switch (Status)
        {
            case StatusEnum.Water:
                GroundThrust();
                WaterStep();
                break;
            case StatusEnum.Fly:
                AirThrust();
                if (EasyPitch) EasyFlightStep();
                else HardFlightStep();
                TouchDownCheck();
                break;
            default:
                GroundThrust();
                GroundStep();
                break;
        }
    }

    private void ProbeGround()
    {
        var origin = (COM ?? Transform).Position;
        if (Physics.Raycast(origin, -Vector3.UnitY, out var hit, GroundProbeLength, layerGroundMask))
        {
            // Whatever the mask lets through counts as ground unless it lies on the water layer.
            GroundType = hit.Collider != null && hit.Collider.GameObject.Layer == AirplaneLayers.Water ? Config.GroundEnum.Water : Config.GroundEnum.Ground;
            GroundHit = hit;
        }
        else
        {
            GroundType = Config.GroundEnum.None;
            GroundHit = default;
        }
    }

    private bool EngineRunning => MyEngine != null && MyEngine.EngineOn;

    private void UpdateSpeed()
    {
        vitesseSpeed = thisRigidbody!.Velocity.Length();
        // A maximum of zero gives a ratio of 0 instead of a division by zero; the curves are read
        // with this 0 to 1 value.
        vitesseSpeed01 = THRUST_MAXSPEED_REALMAX > 0f ? Maths.Clamp01(vitesseSpeed / THRUST_MAXSPEED_REALMAX) : 0f;
    }

    private void AirThrust()
    {
        var body = thisRigidbody!;
        // There is no reverse in the air: a negative command, a stopped engine or disabled thrust
        // all become zero, and the actual command then follows down gradually.
        if (DisableThrust || !EngineRunning || Thrust < 0f) Thrust = 0f;
        currentThrustCmd = Maths.Clamp01(Utils.LerpFollowMaxStepFastSign(currentThrustCmd, Thrust, 3f * Time.FixedDeltaTime, THRUST_GOAL_ACC));
        THRUST_MAXSPEED_CURRENT = FlightRules.AirSpeedLimit(THRUST_MAXSPEED_REALMAX, currentThrustCmd, DELTASPEED_ASCENSION, COEF_ASCENSION, THRUST_MINAIR_RATIOSPEED);
        UpdateSpeed();
        float push = FlightRules.AirPush(THRUST_FORCE, GROUND_THRUST_FORCE, body.Drag, vitesseSpeed);
        body.AddForce(thisTransform!.Forward * push, ForceMode.Acceleration);
        // The speed compared is the one measured before this step's push. The limit itself moves
        // with throttle and climb, so a steep climb can slow the aircraft through this cap.
        if (vitesseSpeed > THRUST_MAXSPEED_CURRENT) body.Velocity = FlightRules.CapSpeed(body.Velocity, THRUST_MAXSPEED_CURRENT);
    }

    /// <summary>
    /// Without a curve the controls keep full effect at every speed; StallFactor, by contrast,
    /// falls back to 0, which means no stall.
    /// </summary>
    private float Authority => ALLCONTROL_SPEED_CURVE?.Evaluate(vitesseSpeed01) ?? 1f;

    private float StallFactor => THRUST_DECROCHE_CURVE?.Evaluate(vitesseSpeed01) ?? 0f;

    /// <summary>Wind sound, gravity cancelled, and the stall's sinking; returns the stall factor.</summary>
    private float CommonFlightForces()
    {
        var body = thisRigidbody!;
        var (volume, pitch) = FlightRules.WindSound(Pitch, Roll);
        if (myAudioWind != null)
        {
            myAudioWind.Volume = volume;
            myAudioWind.Pitch = pitch;
        }
        // With the world's gravity cancelled, level flight needs no lift model; height is lost
        // only through the forces and rotations added on top.
        body.AddForce(-Physics.Gravity, ForceMode.Acceleration);
        float d = StallFactor;
        body.AddForce(TRHUST_FORCE_DECROCHE * d * gravityDown, ForceMode.Acceleration);
        return d;
    }

    /// <summary>
    /// Steers by attitude: the stick chooses a pitch and bank to hold, and the aircraft approaches
    /// them and returns to level when it is released. Heading is left to the torque, so the
    /// rotation set below keeps the present yaw.
    /// </summary>
    private void EasyFlightStep()
    {
        var body = thisRigidbody!;
        float d = CommonFlightForces();
        float c = Authority;
        body.AddForce(gravityDown * Pitch * PITCH_EZ_FORCE_SUP * c * 1.5f, ForceMode.Acceleration);

        var bodyEuler = Maths.ToEuler(body.Rotation);
        currentPitchAbs = bodyEuler.X;
        currentRollAbs = bodyEuler.Z;
        // Signed turn from the present bank back to level: a bank of 20 gives -20, and one of 340
        // gives 20.
        float e = Maths.DeltaAngle(bodyEuler.Z, 0f);
        // No steep climb without power.
        if (!EngineRunning && Pitch < -0.65f) Pitch = -0.65f;

        goalPitch = FlightRules.EasyGoalPitch(e, d, Pitch, c, TURN_DECROCHE, ROLL_EZ_MAX, PITCH_EZ_MAX);
        goalRoll = -ROLL_EZ_MAX * Roll * c;
        var euler = thisTransform!.EulerAngles;
        // The angles were reloaded from the body above, so each step starts from the real attitude
        // and no error builds up between steps.
        currentPitchAbs += FlightRules.EasyApproachStep(euler.X, goalPitch, PITCH_EZ_SPEED, PITCH_EZ_ATT);
        currentRollAbs += FlightRules.EasyApproachStep(euler.Z, goalRoll, ROLL_EZ_SPEED, ROLL_EZ_ATT);
        body.AddRelativeTorque(new Vector3(0f, TURN_EZ_FORCE * Roll, 0f), ForceMode.Acceleration);
        body.MoveRotation(Maths.FromEuler(currentPitchAbs, euler.Y, currentRollAbs));
        COEF_ASCENSION = FlightRules.ClimbCoefficient(euler.X, PITCH_EZ_MAX, COEF_ASCENSION_CURVE);
    }

    /// <summary>
    /// Steers by rate: the stick turns the aircraft for as long as it is held, with no attitude
    /// goal, so loops and rolls are possible. The angles are applied once per step without a time
    /// factor, so the tuning belongs to one fixed step length.
    /// </summary>
    private void HardFlightStep()
    {
        var body = thisRigidbody!;
        float d = CommonFlightForces();

        var euler = thisTransform!.EulerAngles;
        float b = FlightRules.Bank180(euler.Z);
        goalPitch = Pitch;
        currentPitchCmd = FlightRules.HardCommandStep(currentPitchCmd, goalPitch, PITCH_HD_GOAL_ACC);
        goalRoll = Roll;
        currentRollCmd = FlightRules.HardCommandStep(currentRollCmd, goalRoll, ROLL_HD_GOAL_ACC);
        float q = FlightRules.AutoLevel(euler.Z, Roll, EasyRoll);
        float g = FlightRules.TurnFromBank(b, Roll);
        float a = FlightRules.KnifeEdgeDrop(b);
        float i = FlightRules.InvertedDrop(b);
        float t = FlightRules.StallRotation(d, b);
        float c = Authority;
        float bySpeed = PITCH_HD_BYSPEED_CURVE?.Evaluate(vitesseSpeed01) ?? 1f;

        // Authority scales only the pilot's command. The stall and inverted terms stay outside it,
        // so the nose still drops when the controls have lost their effect.
        float a1 = currentPitchCmd * PITCH_HD_SPEED * bySpeed * c + (t + i) * TURN_HD_FORCE_DECROCHE;
        float a2 = (q - currentRollCmd * ROLL_HD_SPEED) * c;
        float a3 = a * TURN_HD_FORCE_DECROCHE;
        float a4 = g * TURN_HD_SPEED;
        var q1 = Maths.AngleAxis(a1, thisTransform.Right);
        var q2 = Maths.AngleAxis(a2, thisTransform.Forward);
        var q3 = Maths.AngleAxis(a3, thisTransform.Up);
        var q4 = Maths.AngleAxis(a4, Vector3.UnitY);
        // The axes are in world space, so the turns multiply the body's rotation from the left;
        // q4, about the world's vertical, is applied first. Normalizing keeps rounding from
        // building up over many steps.
        body.MoveRotation(Quaternion.Normalize(q1 * q2 * q3 * q4 * body.Rotation));
        COEF_ASCENSION = FlightRules.ClimbCoefficient(euler.X, 80f, COEF_ASCENSION_CURVE);
    }
}
