using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The arithmetic of the chase camera, one physics step at a time.</summary>
public static class ChaseView
{
    /// <summary>Below this, in degrees on every axis, the swing-back ends and the offset snaps to zero.</summary>
    public const float SwingBackSnap = 0.1f;
    public const float SwingBackTime = 0.3f;
    /// <summary>Degrees per second.</summary>
    public const float SwingBackMaxSpeed = 140f;
    public const float DistanceRate = 6f;
    public const float AirplanePitchFollowRate = 2f;
    public const float CarPitchFollowRate = 1f;
    /// <summary>Holding the stick pushes the camera out by up to this share of its distance.</summary>
    public const float StickPushOut = 0.3f;
    public const float StickPushOutRate = 0.3f;

    /// <summary>
    /// One step of the view offset's swing back to zero; returns false once it has snapped to zero and
    /// the offset is no longer active.
    /// </summary>
    public static bool SwingBack(ref Vector3 rotateView, ref Vector3 velocity, float dt)
    {
        if (MathF.Abs(rotateView.X) < SwingBackSnap && MathF.Abs(rotateView.Y) < SwingBackSnap && MathF.Abs(rotateView.Z) < SwingBackSnap)
        {
            rotateView = Vector3.Zero;
            return false;
        }
        rotateView = Maths.SmoothDamp(rotateView, Vector3.Zero, ref velocity, SwingBackTime, SwingBackMaxSpeed, dt);
        return true;
    }

    /// <summary>The current distance eased towards the goal; an obstacle's pull-in eases back out this way.</summary>
    public static float EaseDistance(float distance, float goalDistance, float dt)
        => Maths.Approximately(distance, goalDistance) ? distance : distance + (goalDistance - distance) * Maths.Clamp01(DistanceRate * dt);

    /// <summary>The trailing yaw: a fixed fraction of the way to the target's heading per step, the short way round.</summary>
    public static float TrailYaw(float currentRotationAngle, float targetHeading, float rotationDamping)
        => currentRotationAngle + Maths.Clamp01(rotationDamping) * Utils.SignedAngle(currentRotationAngle, Utils.Angle180(Maths.Repeat(targetHeading, 360f)));

    /// <summary>How far the nose points below the horizon, in degrees; -90 when a vector is of zero length.</summary>
    public static float NoseDown(Vector3 forward)
    {
        if (forward.LengthSquared() < 1e-12f) return -90f;
        return Maths.Angle(Vector3.UnitY, forward) - 90f;
    }

    /// <summary>The trailing pitch towards the target's nose angle within the follow bounds (x the upper, y the lower).</summary>
    public static float FollowPitch(float angleTargetOnGround, float noseDown, Vector2 maxAngleCamFollowPitch, float rate, float dt)
    {
        float goal = Maths.Clamp(noseDown, maxAngleCamFollowPitch.Y, maxAngleCamFollowPitch.X);
        return angleTargetOnGround + (goal - angleTargetOnGround) * Maths.Clamp01(rate * dt);
    }

    /// <summary>The extra distance from the airplane's pitch input.</summary>
    public static float PushOut(float currentDist, float pitchInput, float goalDistance, float dt)
        => currentDist + (MathF.Abs(pitchInput) * goalDistance * StickPushOut - currentDist) * Maths.Clamp01(StickPushOutRate * dt);

    /// <summary>The unit direction from the aim point to the camera.</summary>
    public static Vector3 Direction(Quaternion currentRotation, float angleTargetOnGround, Vector3 backwardUp)
        => Vector3.Transform(Vector3.Transform(backwardUp, Maths.AngleAxis(angleTargetOnGround, Vector3.UnitX)), currentRotation);

    /// <summary>The unit offset before rotation for a view angle in degrees above the horizon.</summary>
    public static Vector3 BackwardUp(float angleDegrees)
        => Vector3.Normalize(new Vector3(0f, MathF.Sin(angleDegrees * Maths.Deg2Rad), -1f));

    /// <summary>The near clip plane of a fixed view.</summary>
    public static float FixedViewNearClip(int view) => view switch
    {
        1 => 0.25f,
        2 => 0.5f,
        _ => 3f,
    };
}
