using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>What a touch-down of the nose wheel or a contact of the airplane leads to.</summary>
public enum TouchDownOutcome
{
    Nothing,
    Land,
    LandOnWater,
    /// <summary>A crash while rolling: a mild break-up.</summary>
    CrashRolling,
    /// <summary>A crash in flight or a hard touch-down: a violent break-up.</summary>
    CrashViolent,
    CrashInWater,
}

/// <summary>
/// The airplane's arithmetic, free of physics and scene objects, so that every figure of the flight
/// model can be checked on its own. Angles are in degrees; Euler x is the nose angle (positive nose
/// down) and Euler z the bank (positive left wing down).
/// </summary>
public static class FlightRules
{
    /// <summary>Below this length a velocity has no direction.</summary>
    public const float NoDirectionLength = 0.00001f;

    /// <summary>
    /// The in-flight speed limit: the throttle's share of the maximum, raised in a dive and lowered in a
    /// climb, but never below the minimum flying speed, so that the airplane glides with the engine off.
    /// </summary>
    public static float AirSpeedLimit(float realMax, float thrustCmd, float deltaSpeedAscension, float coefAscension, float minAirRatio)
        => MathF.Max(realMax * thrustCmd + deltaSpeedAscension * coefAscension, realMax * minAirRatio);

    /// <summary>
    /// The forward push in flight: the full thrust acceleration, trimmed so that the speed gains no faster
    /// than the airplane accelerates on the runway (the drag's loss on top). The push alone would pull the
    /// speed up to its limit within a few tenths of a second, a jerk of several g just after lift-off.
    /// </summary>
    public static float AirPush(float thrustForce, float normalAcceleration, float drag, float speed)
        => MathF.Min(thrustForce, normalAcceleration + drag * speed);

    /// <summary>The speed limit on ground and water: the throttle's share forward, the reverse limit backwards.</summary>
    public static float GroundSpeedLimit(float thrustCmd, float realMax, float maxBack)
        => thrustCmd >= 0f ? thrustCmd * realMax : -maxBack;

    /// <summary>The direction of a velocity, or zero when it is too short to have one.</summary>
    public static Vector3 Direction(Vector3 velocity)
    {
        float length = velocity.Length();
        return length > NoDirectionLength ? velocity / length : Vector3.Zero;
    }

    /// <summary>The velocity cut down to <paramref name="limit"/> when it is faster.</summary>
    public static Vector3 CapSpeed(Vector3 velocity, float limit)
        => velocity.Length() > limit ? Direction(velocity) * limit : velocity;

    /// <summary>One step of the easy model's attitude approach towards a goal angle, limited per step (half as much when the goal is level).</summary>
    public static float EasyApproachStep(float currentEuler, float goal, float divisor, float maxPerStep)
    {
        float o = Maths.DeltaAngle(currentEuler, goal);
        float step = MathF.Abs(o) < 0.001f ? 0f : o / divisor;
        float limit = MathF.Abs(goal) < 0.01f ? maxPerStep * 0.5f : maxPerStep;
        return Maths.Clamp(step, -limit, limit);
    }

    /// <summary>The easy model's target nose angle: it drops in banked turns and dives in a stall.</summary>
    public static float EasyGoalPitch(float bankError, float stall, float pitch, float authority, float turnDecroche, float rollEzMax, float pitchEzMax)
        => -turnDecroche * MathF.Abs(bankError) / rollEzMax + 160f * stall + pitchEzMax * pitch * authority;

    /// <summary>The hard model's smoothed command: 5 % of the way to the goal, by at most <paramref name="maxStep"/>.</summary>
    public static float HardCommandStep(float command, float goal, float maxStep)
    {
        if (Maths.Approximately(command, goal)) return command;
        float h = command + (goal - command) * 0.05f;
        if (MathF.Abs(h - command) > maxStep) return command + MathF.Sign(h - command) * maxStep;
        return h;
    }

    /// <summary>The bank folded once into (-180, 180].</summary>
    public static float Bank180(float eulerZ)
    {
        if (eulerZ > 180f) return eulerZ - 360f;
        if (eulerZ < -180f) return eulerZ + 360f;
        return eulerZ;
    }

    /// <summary>The hard model's wing levelling: towards 0, or towards 180 when more than 90 degrees banked, only without roll input.</summary>
    public static float AutoLevel(float eulerZ, float roll, bool easyRoll)
    {
        if (!easyRoll || !Maths.Approximately(roll, 0f)) return 0f;
        float target = MathF.Abs(Bank180(eulerZ)) <= 90f ? 0f : 180f;
        float r = Maths.DeltaAngle(eulerZ, target);
        return MathF.Abs(r) < 0.001f ? 0f : r / 50f;
    }

    /// <summary>The hard model's heading turn from the bank: strongest at 40 degrees, nothing at 0 and 80 (and their inverted mirrors).</summary>
    public static float TurnFromBank(float bank, float roll)
    {
        float f = MathF.Abs(bank);
        float s = bank >= 0f ? 1f : -1f;
        float r = MathF.Min(MathF.Abs(roll), 1f);
        bool noRoll = Maths.Approximately(roll, 0f);
        if (f < 90f)
        {
            float k = Maths.Clamp01(noRoll ? 0.3f : 1.1f - 0.8f * r);
            return -s * (1f - MathF.Min(1f, MathF.Abs(Maths.DeltaAngle(bank, 40f * s)) / 40f)) * k;
        }
        if (f > 90f)
        {
            float k = noRoll ? 0.25f : 0.65f - 0.4f * r;
            return s * (1f - MathF.Min(1f, MathF.Abs(Maths.DeltaAngle(180f - bank, 40f * s)) / 40f)) * k;
        }
        return 0f;
    }

    /// <summary>The nose drop of a knife-edge attitude (banked 35 to 145 degrees).</summary>
    public static float KnifeEdgeDrop(float bank)
    {
        float f = MathF.Abs(bank);
        if (f <= 35f || f >= 145f) return 0f;
        float s = bank >= 0f ? 1f : -1f;
        return -0.25f * s * (1f - MathF.Min(1f, MathF.Abs(Maths.DeltaAngle(bank, 90f * s)) / 55f));
    }

    /// <summary>The nose drop of inverted flight (banked more than 150 degrees).</summary>
    public static float InvertedDrop(float bank)
    {
        if (MathF.Abs(bank) <= 150f) return 0f;
        float s = bank >= 0f ? 1f : -1f;
        return -0.15f * (1f - MathF.Min(1f, MathF.Abs(Maths.DeltaAngle(bank, 180f * s)) / 45f));
    }

    /// <summary>The stall's nose rotation, reversed when flying inverted.</summary>
    public static float StallRotation(float stall, float bank)
        => MathF.Abs(bank) > 90f ? -8f * stall : 8f * stall;

    /// <summary>
    /// The climb coefficient from the nose angle: the curve's value at |nose / divisor|, positive nose
    /// down (the speed limit rises in a dive) and negative nose up.
    /// </summary>
    public static float ClimbCoefficient(float eulerX, float divisor, ResponseCurve? curve)
    {
        float p = Maths.DeltaAngle(eulerX, 0f);
        float v = curve?.Evaluate(MathF.Abs(p / divisor)) ?? 0f;
        return p <= 0f ? v : -v;
    }

    /// <summary>
    /// The judgement of a nose-wheel touch-down from the forward and vertical speeds: soft on the
    /// airplane's own surface lands, soft on the wrong surface or hard anywhere crashes.
    /// </summary>
    public static TouchDownOutcome JudgeTouchDown(float speedFwd, float speedDown, bool onWater, bool hasWaterLanding, float fwdLimit, float downLimit)
    {
        bool soft = speedFwd < fwdLimit && speedDown < downLimit;
        if (onWater) return soft && hasWaterLanding ? TouchDownOutcome.LandOnWater : TouchDownOutcome.CrashInWater;
        if (!soft) return TouchDownOutcome.CrashViolent;
        return hasWaterLanding ? TouchDownOutcome.CrashRolling : TouchDownOutcome.Land;
    }

    /// <summary>
    /// The judgement of a contact with another object: water always sinks the airplane, anything in
    /// flight breaks it, and while rolling only a fast contact or one with the gear up does.
    /// </summary>
    public static TouchDownOutcome JudgeCollision(bool flying, bool otherIsWater, float speedFwd, float rollingLimit, bool gearDown)
    {
        if (otherIsWater) return TouchDownOutcome.CrashInWater;
        if (flying) return TouchDownOutcome.CrashViolent;
        return speedFwd >= rollingLimit || !gearDown ? TouchDownOutcome.CrashRolling : TouchDownOutcome.Nothing;
    }

    /// <summary>
    /// The nose on the ground: while the player pulls at take-off speed after the touch-down lock, it
    /// rises towards 10 degrees a hundredth of the way per step; otherwise it settles level, faster
    /// during the lock. Returns the new rotation progress, the angle error and its divisor.
    /// </summary>
    public static (float TakeoffPitch, float Error, float Divisor) GroundNose(float speed, float takeoffSpeed, float groundWait, float pitchInput, bool disableFly, float takeoffPitch, float currentPitch)
    {
        if (speed >= takeoffSpeed && groundWait <= 0f && pitchInput <= -0.2f && !disableFly)
        {
            takeoffPitch = Maths.Clamp01(takeoffPitch + 0.01f);
            return (takeoffPitch, Maths.DeltaAngle(currentPitch, -10f * takeoffPitch), 5f);
        }
        return (0f, Maths.DeltaAngle(currentPitch, 0f), groundWait <= 0f ? 15f : 5f);
    }

    /// <summary>The airplane leaves the ground once fast enough with the nose wheel lifted and the touch-down lock over.</summary>
    public static bool CanTakeOff(float speed, float takeoffSpeed, bool frontWheelGrounded, float groundWait, bool disableFly)
        => speed > takeoffSpeed && !frontWheelGrounded && groundWait <= 0f && !disableFly;

    /// <summary>
    /// The model's tilt on the ground or water: it sits back by the resting angle, less what the body is
    /// already rotated nose-up for take-off, so that the tail stays on the runway through the rotation.
    /// </summary>
    public static float RestingModelTilt(float horizontalAngle, float bodyPitch)
        => Maths.Clamp(horizontalAngle - bodyPitch, MathF.Min(horizontalAngle, 0f), MathF.Max(horizontalAngle, 0f));

    /// <summary>How far a moving part turns this frame towards its target angle: a tenth of the way per 60th of a second.</summary>
    public static float PartStep(float currentEuler, float target, float frameTime)
    {
        float r = Maths.DeltaAngle(currentEuler, target);
        return (MathF.Abs(r) < 0.001f ? 0f : r / 10f) * (frameTime * 60f);
    }

    /// <summary>Wind volume and pitch from the stick: louder and higher with bigger control inputs.</summary>
    public static (float Volume, float Pitch) WindSound(float pitch, float roll)
    {
        float w = 0.5f * MathF.Max(pitch, MathF.Abs(roll));
        return (w + 0.5f, 1f + 0.8f * w);
    }

    /// <summary>Wheel volume and pitch from the nose wheel's rotation rate.</summary>
    public static (float Volume, float Pitch) WheelSound(float rpm)
    {
        float n = Maths.Clamp01(rpm / 484f);
        return (0.8f * n, 0.7f + 0.3f * n);
    }

    /// <summary>Spray emission rate on water from the normalised speed: none when almost still, else 25 to 50 per second.</summary>
    public static float SprayRate(float speed01)
        => speed01 < 0.05f ? 0f : Maths.Clamp(speed01 * 50f, 25f, 50f);

    /// <summary>Drag approached on the ground: parking brake, wheel brake, or rolling.</summary>
    public static float GroundDragTarget(bool handBrake, bool brakes, float groundDrag, float brakeDrag)
        => handBrake ? 15f * brakeDrag : brakes ? brakeDrag : groundDrag;
}
