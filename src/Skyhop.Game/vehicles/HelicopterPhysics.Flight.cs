/*
 * Runs the flight model once per physics step, unless the body is missing or the helicopter is
 * crashing. ManageInput smooths the inputs into the h channels and may advance the engine state;
 * then GroundStep or AirStep applies the forces, and the rotors, ground probe and speed cap
 * follow. SpeedEngine links ground and air: it spools up to a share of gravity before lift-off and
 * grows to the whole of it in flight. Turbulence leaves offsets that Tilt picks up on the next
 * step.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class HelicopterPhysics
{
    /// <summary>Upward acceleration per metre of height error that holds the height while moving.</summary>
    private const float HeightHold = 3f;
    /// <summary>Extra lift at full forward speed, in m/s2.</summary>
    private const float ForwardLift = 13f;

    protected override void FixedUpdate()
    {
        var body = thisRigidbody;
        if (body == null) return;
        if (IsCrashing)
        {
            if (!CrashWater && fireEffect != null && CenterMass != null) fireEffect.Transform.Position = CenterMass.Position;
            return;
        }
        float dt = Time.FixedDeltaTime;
        if (IsPaleContact && SparksEffects != null) SparksEffects.Transform.Position = paleContactPos;
        ManageInput(dt);
        if (IsOnGround) GroundStep(body, dt);
        else AirStep(body, dt);
        SpinRotors();
        ProbeGroundDistance();
        if (body.Velocity.LengthSquared() > FORWARD_MAXSPEED_SQUARE) body.Velocity = Vector3.Normalize(body.Velocity) * FORWARD_MAXSPEED;
    }

    private void ManageInput(float dt)
    {
        // A held pull moves the engine one state per step: off to start, then, once GroundStep has
        // spooled it up to ready, lift-off. A stopping engine has no case here, so a pull has no
        // effect until it reaches off.
        if (forceAltitude > AltitudePull)
        {
            switch (EngineStatus)
            {
                case Engine_OFF:
                    EngineStatus = Engine_START;
                    PlayClip(audioStart);
                    break;
                case Engine_IDLEGROUND:
                    EngineStatus = Engine_READY;
                    break;
                case Engine_READY:
                    statusGround(false);
                    break;
            }
        }
        // Under altitude input, or above 4 m/s of vertical speed, the goal follows the helicopter,
        // hAltitude metres ahead; otherwise it stays put, which gives AirStep a height to hold.
        if (!IsOnGround && (MathF.Abs(SpeedAltitude) > 4f || !Maths.Approximately(forceAltitude, 0f)))
            goalHeight = Transform.Position.Y + hAltitude;

        hMove.Y = HelicopterChannels.Follow(hMove.Y, forceForward, IsOnGround, FORWARD_INERTIE_ACC, FORWARD_INERTIE_ATT, dt);
        hMove.X = HelicopterChannels.Follow(hMove.X, forceRight + tempestRight, IsOnGround, TURN_INERTIE_ACC, TURN_INERTIE_ATT, dt);
        hStrafe = HelicopterChannels.Follow(hStrafe, forceStrafe, IsOnGround, STRAFE_INERTIE_ACC, STRAFE_INERTIE_ATT, dt);
        hAltitude = HelicopterChannels.FollowAltitude(hAltitude, forceAltitude, ALTITUDE_INERTIE_ACC, ALTITUDE_INERTIE_ATT, dt);
    }

    private float IdleEngine => baseGravity * StatusEngineIdlePercent;

    private void GroundStep(Rigidbody body, float dt)
    {
        SpeedTotal = 0f;
        switch (EngineStatus)
        {
            case Engine_STOP:
                SpeedEngine -= 5f * dt;
                if (SpeedEngine <= 0f)
                {
                    SpeedEngine = 0f;
                    EngineStatus = Engine_OFF;
                }
                break;
            case Engine_IDLEGROUND:
                SpeedEngine = MathF.Max(SpeedEngine - 10f * dt, IdleEngine);
                break;
            case Engine_START:
                // With gravity at 9.81 and the idle share at 0.5, the target is 4.905, reached
                // from zero in just under a second.
                SpeedEngine += 5f * dt;
                if (SpeedEngine > IdleEngine)
                {
                    SpeedEngine = IdleEngine;
                    EngineStatus = Engine_READY;
                    PlayRotorLoop();
                }
                break;
        }
        // Pressed onto its skids, so it stands firm on a slope.
        body.AddForce(-Transform.Up * baseGravity, ForceMode.Acceleration);
    }

    private void AirStep(Rigidbody body, float dt)
    {
        if (EngineStatus == Engine_READY)
        {
            SpeedEngine += 3f * dt;
            if (SpeedEngine >= baseGravity)
            {
                // At this value the lift of a level, motionless helicopter with hAltitude at 0
                // just cancels gravity.
                SpeedEngine = baseGravity;
                EngineStatus = Engine_MAX;
            }
        }
        var velocity = body.Velocity;
        var up = Transform.Up;
        SpeedAltitude = velocity.Y;
        // SpeedForward01 still holds the preceding step's value, because Move updates it later.
        float lift = ALTITUDE_ACC * hAltitude + SpeedEngine + ForwardLift * SpeedForward01 * HelicopterChannels.SignPositiveAtZero(hAltitude);
        body.AddForce(up * lift, ForceMode.Acceleration);
        // Strafe input alone does not switch this on. Being two metres below the goal adds 6 m/s2
        // upwards.
        if (!(Maths.Approximately(forceForward, 0f) && Maths.Approximately(forceRight, 0f)))
            body.AddForce(Vector3.UnitY * (HeightHold * (goalHeight - Transform.Position.Y)), ForceMode.Acceleration);

        Move(body, velocity, dt);
        Strafe(body, velocity);
        Tilt(body, dt);

        SpeedTotal = velocity.Length();
        if (SpeedTotal < LAND_MAXSPEED) Turbulence(body, dt);
    }

    private void Move(Rigidbody body, Vector3 velocity, float dt)
    {
        var forward = Transform.Forward;
        SpeedForward = Vector3.Dot(velocity, forward);
        SpeedForward01 = MathF.Min(1f, 1.1f * MathF.Abs(SpeedForward / FORWARD_MAXSPEED));
        SpeedTurn = body.AngularVelocity.Y;
        body.Drag = MathF.Max(ForceDrag, MathF.Abs(forceForward) < 0.4f ? 1.2f : 2f);

        float x = hMove.X, y = hMove.Y;
        // Forward input reshapes the turn: with turnTiltForcePercent at 2, y = 0 gives x, y = 0.5
        // gives 1.25x and y = 1 gives x again. A negative y leaves x unchanged.
        float turnGoal = TURN_ACC * (x + (x * (turnTiltForcePercent - MathF.Abs(y)) - x) * Maths.Clamp01(y));
        hTurn += (turnGoal - hTurn) * Maths.Clamp01(dt * TURN_ACC);
        float turnInput = forceRight + tempestRight;
        // With no turn input the limit is 0, so no torque is applied even while hTurn is still
        // decaying.
        if (MathF.Abs(SpeedTurn) < TURN_MAXSPEED * MathF.Abs(turnInput))
            body.AddTorque(Transform.Up * (hTurn * body.Mass * Maths.Clamp(1f - SpeedForward01, 0.45f, 1f)));

        float size = MathF.Abs(forceForward);
        // With FORWARD_MAXSPEED at 39 and full forward input, a pull of 1 lowers the limit to 34;
        // a push of -1 raises it to 42, though FixedUpdate still caps the total speed.
        float climbPenalty = forceAltitude * (forceAltitude > 0f ? 5f : 3f);
        if (SpeedForward > -size * BACKWARD_MAXSPEED && SpeedForward < size * (FORWARD_MAXSPEED - climbPenalty))
            body.AddForce(new Vector3(forward.X, 0f, forward.Z) * (hMove.Y * FORWARD_ACC), ForceMode.Acceleration);
    }

    private void Strafe(Rigidbody body, Vector3 velocity)
    {
        var right = Transform.Right;
        SpeedStrafe = Vector3.Dot(velocity, right);
        if (MathF.Abs(SpeedStrafe) < STRAFE_MAXSPEED)
            body.AddForce(new Vector3(right.X, 0f, right.Z) * (hStrafe * STRAFE_ACC), ForceMode.Acceleration);
    }

    private void Tilt(Rigidbody body, float dt)
    {
        float t = Maths.Clamp01(dt);
        // At the default values full strafe and full turn to the same side ask for 15 + 30
        // degrees, which is clamped to 30.
        float rollGoal = Maths.Clamp(hStrafe * STRAFE_TILT_ACC + hMove.X * TURN_TILT_ACC, -TURN_TILT_ACC, TURN_TILT_ACC);
        hTilt.X += (rollGoal - hTilt.X) * t;
        hTilt.Y += (hMove.Y * FORWARD_TILT_ACC - hTilt.Y) * t;
        // Yaw is taken from the current rotation, so turning stays with the torque; roll is
        // negated, matching how statusGround seeds hTilt at take-off.
        var local = Maths.FromEuler(hTilt.Y + addTurbY, Transform.LocalEulerAngles.Y, addTurbX - hTilt.X);
        var parent = Transform.Parent;
        body.MoveRotation(parent == null ? local : parent.Rotation * local);
    }

    /// <summary>A slow bobbing and rocking while hovering or flying slowly.</summary>
    private void Turbulence(Rigidbody body, float dt)
    {
        countTurb1 = Wrap(countTurb1 + 1.6f * dt);
        countTurb2 = Wrap(countTurb2 + 2.7f * dt);
        countTurb3 = Wrap(countTurb3 + 3.1f * dt);
        float s1 = CosSinFast.Sine(countTurb1), s2 = CosSinFast.Sine(countTurb2), s3 = CosSinFast.Sine(countTurb3);
        body.AddForce(Transform.Up * (forceUp_turbulance * (s1 + s3)), ForceMode.Acceleration);
        addTurbX = (s1 + s2) * forceTurn_turbulance;
        addTurbY = (s1 + s3) * forceTurn_turbulance;
    }

    private static float Wrap(float counter) => counter > Config.TwoPi ? counter - Config.TwoPi : counter;

    private void SpinRotors()
    {
        SpeedPale = rotatePaleIdle + forceAltitude * rotatePaleForce;
        // Up to ready, the blades are tied to the engine: 4.905 times 73 gives about 358 degrees
        // per second, against 1100 at Engine_MAX without altitude input. The comparison relies on
        // the numeric order of the engine constants.
        if (EngineStatus <= Engine_READY)
            SpeedPale = MathF.Min(SpeedPale, SpeedEngine * rotatePaleStart + (forceAltitude > 0f ? forceAltitude * rotatePaleForce : 0f));
        float main = isFastRotor ? SpeedPale : SpeedPale * CoefPaleTurnSlow;
        if (MainRotorController != null) MainRotorController.RotarSpeed = main;
        if (MainRotorController2 != null) MainRotorController2.RotarSpeed = main;
        if (SubRotorController != null) SubRotorController.RotarSpeed = rotatePale2Percent * main;
        if (SoundPale != null) SoundPale.Pitch = Maths.Clamp(SpeedPale / rotatePaleIdle + 0.2f * forceAltitude, 0.7f, 1.4f);
    }

    private void ProbeGroundDistance()
    {
        if (IsOnGround)
        {
            GroundDistance = 0f;
            return;
        }
        // The ray starts a metre up, so ground level with the pivot is still hit; a miss counts as
        // the full reach.
        GroundDistance = Physics.Raycast(Transform.Position + Vector3.UnitY, -Vector3.UnitY, out var hit, GroundProbeLength, layerMaskGun)
            ? hit.Distance
            : GroundProbeLength;
    }
}
