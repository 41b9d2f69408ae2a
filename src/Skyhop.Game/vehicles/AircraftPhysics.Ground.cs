/*
 * Switches the airplane between ground, air and water, and drives it while it rolls or floats.
 * Each Switch method sets Status with the matching drag, sounds, spray, trail and turbulence, so
 * the step methods can assume a consistent setup. GroundThrust turns Thrust into a push, drag and
 * speed caps, while GroundStep and WaterStep steer, update sounds and spray, and end in
 * NoseAndTakeOff, which may lift off into SwitchFly. The methods share currentDrag, the wait
 * timers and the speed values.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class AircraftPhysics
{
    private const float ParkingBrakeSpeed = 4f;
    private const float WaterAntiRoll = 800f;

    /// <summary>Rolling on the ground: brakes, nose rotation, take-off.</summary>
    public void SwitchGround(bool start)
    {
        Status = StatusEnum.Ground;
        ResetRadioRequest(true, false);
        SetDrag(GROUND_DRAG);
        takeoffPitch = 0f;
        currentGroundWait = GROUND_WAIT_TAKEOFF;
        if (myAntiRoll != null) myAntiRoll.AntiRoll = GROUND_ANTIBAR;
        SetWheelFriction(forwardFrictionCurve_GROUND, sideFrictionCurve_GROUND);
        myAudioWind?.Pause();
        myAudioWater?.Pause();
        SetSpray(false);
        SetTrail(false);
        myAudioWheel?.Play();
        // A start on the ground is no landing, so only a real touch-down plays this sound.
        if (!start) myAudioGrounding?.Play();
        Pitch = 0f;
        if (myTurbulence != null) myTurbulence.Enabled = false;
    }

    /// <summary>In the air: wind, trail and turbulence on, touch-downs judged after the lock.</summary>
    public void SwitchFly()
    {
        Status = StatusEnum.Fly;
        ResetRadioRequest(false, true);
        myAudioWind?.Play();
        // The wheels may still brush the runway just after lift-off; without this lock that
        // contact would be judged as a landing.
        currentFlyWait = FLY_WAIT_CRASH;
        // Has to reach the body at once: LiftOff compares body.Drag before and after SwitchFly to
        // size its extra push.
        SetDrag(AIR_DRAG);
        SetTrail(true);
        // The trail is not a child of the airplane, so it has to be brought to its anchor before
        // the flight.
        if (TrailerAutonome != null && TrailerEffect != null) TrailerAutonome.SetPositionAndRotation(TrailerEffect.Position, TrailerEffect.Rotation);
        FadeOutIfPlaying(myAudioWheel);
        FadeOutIfPlaying(myAudioWater);
        SetSpray(false);
        if (myTurbulence != null) myTurbulence.Enabled = true;
    }

    /// <summary>Floating on water: softer anti-roll, water friction, spray and water sound.</summary>
    public void SwitchWater()
    {
        Status = StatusEnum.Water;
        ResetRadioRequest(true, false);
        SetDrag(GROUND_DRAG);
        currentGroundWait = GROUND_WAIT_TAKEOFF;
        if (myAntiRoll != null) myAntiRoll.AntiRoll = WaterAntiRoll;
        SetWheelFriction(forwardFrictionCurve_WATER, sideFrictionCurve_WATER);
        myAudioWind?.Pause();
        SetTrail(false);
        Pitch = 0f;
        if (hasWaterLanding)
        {
            foreach (var spray in WaterRLR)
            {
                spray.EnableEmission(true);
                // Emission is on but starts at rate zero; WaterStep then sets the rate from the
                // speed.
                spray.SetEmissionRate(0f);
            }
        }
        if (myAudioWater != null)
        {
            myAudioWater.Volume = 0f;
            myAudioWater.Play();
        }
        if (myTurbulence != null) myTurbulence.Enabled = false;
    }

    private void SetDrag(float drag)
    {
        // Both values are set because GroundThrust eases from currentDrag and writes it back; a
        // change to the body alone would be lost.
        currentDrag = drag;
        if (thisRigidbody != null) thisRigidbody.Drag = drag;
    }

    private void SetWheelFriction(WheelFrictionCurve forward, WheelFrictionCurve sideways)
    {
        if (FrontWheel == null) return;
        foreach (var wheel in AllWheel)
        {
            wheel.SidewaysFriction = sideways;
            wheel.ForwardFriction = forward;
        }
    }

    private void FadeOutIfPlaying(AudioSource? source)
    {
        if (source != null && source.IsPlaying && !source.IsPaused) StartCoroutine(Utils.AudioFadeOut(source, 0.5f));
    }

    private void GroundThrust()
    {
        var body = thisRigidbody!;
        if (DisableThrust || !EngineRunning) Thrust = 0f;

        float dragTarget = FlightRules.GroundDragTarget(AutoHandBrake, Breaks, GROUND_DRAG, GROUND_BREAK_DRAG);
        // Moves the drag by a fraction of the remaining gap: from 0.2 towards 1.2 with a step of
        // 0.02 s, it becomes 0.22. Braking therefore builds up gradually.
        currentDrag += (dragTarget - currentDrag) * Maths.Clamp01(Time.FixedDeltaTime);
        body.Drag = currentDrag;

        float target = Thrust > 0f && GROUND_THRUST_CURVE != null ? GROUND_THRUST_CURVE.Evaluate(Thrust) : Thrust;
        currentThrustCmd = Utils.LerpFollowMaxStepFastSign(currentThrustCmd, target, 3f * Time.FixedDeltaTime, THRUST_GOAL_ACC);
        THRUST_MAXSPEED_CURRENT = FlightRules.GroundSpeedLimit(currentThrustCmd, THRUST_MAXSPEED_REALMAX, THRUST_MAXSPEED_BACK);
        // Refreshes the speed before the caps below compare against it.
        UpdateSpeed();

        var velocity = body.Velocity;
        float forward = Vector3.Dot(velocity, thisTransform!.Forward);
        // The sign of the forward speed picks the cap. Above it, the velocity keeps its direction
        // but is cut to the cap, and no push is added in this step.
        if (forward >= 0f && vitesseSpeed > THRUST_MAXSPEED_REALMAX) body.Velocity = FlightRules.Direction(velocity) * THRUST_MAXSPEED_REALMAX;
        else if (forward < 0f && vitesseSpeed > THRUST_MAXSPEED_BACK) body.Velocity = FlightRules.Direction(velocity) * THRUST_MAXSPEED_BACK;
        else body.AddForce(thisTransform.Forward * (GROUND_THRUST_FORCE * currentThrustCmd), ForceMode.Acceleration);

        foreach (var wheel in AllWheel) wheel.MotorTorque = Thrust;

        // Only the player's braking at low speed sets the parking brake here; releasing Breaks
        // does not clear it.
        if (Status != StatusEnum.Fly && Config.PlayerControl == Config.PlayerControlEnum.Airplane && vitesseSpeed <= ParkingBrakeSpeed && Breaks)
            AutoHandBrake = true;
    }

    private void SteerNoseWheel()
    {
        if (FrontWheel == null) return;
        // Full roll with a curve value of 0.5 gives 17 * 0.5 = 8.5; a missing curve counts as 1.
        FrontWheel.SteerAngle = Roll * GROUND_TURN_MAX * (GROUND_TURN_CURVE?.Evaluate(vitesseSpeed01) ?? 1f);
    }

    private void GroundStep()
    {
        SteerNoseWheel();
        if (FrontWheel != null && myAudioWheel != null)
        {
            var (volume, pitch) = FlightRules.WheelSound(FrontWheel.Rpm);
            myAudioWheel.Volume = volume;
            myAudioWheel.Pitch = pitch;
        }
        // Comes last because it may switch to flight, which starts fading the wheel sound whose
        // volume was just set.
        NoseAndTakeOff();
    }

    private void WaterStep()
    {
        SteerNoseWheel();
        // Clamped so that volume, pitch and tilt stay in range: at 0.5 they are 0.5, 1.15 and
        // -17.5. The spray rate gets the unclamped value.
        float speed01 = Maths.Clamp01(vitesseSpeed01);
        foreach (var spray in WaterRLR)
        {
            spray.SetEmissionRate(FlightRules.SprayRate(vitesseSpeed01));
            var local = spray.Transform.LocalEulerAngles;
            spray.Transform.LocalEulerAngles = new Vector3(-35f * speed01, local.Y, local.Z);
        }
        if (myAudioWater != null)
        {
            myAudioWater.Volume = speed01;
            myAudioWater.Pitch = 0.8f + 0.7f * speed01;
        }
        NoseAndTakeOff();
    }

    /// <summary>
    /// A new phase needs a new call to the tower. Only the player's airplane speaks on the cockpit radio: a
    /// parked airplane settling on its wheels leaves the player's request alone.
    /// </summary>
    private void ResetRadioRequest(bool takeOff, bool land)
    {
        if (Config.MyAircraft == this) Config.MyControl?.myRadio?.ResetIsAsked(takeOff, land);
    }
}
