using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// Steering geometry of the kit: the lock narrows with speed so that the car stays stable on the road, and
/// the inner front wheel turns more than the outer one so that both roll round the same centre.
/// </summary>
public static class Steering
{
    /// <summary>The steering angle in degrees for an input at a speed: full lock at rest, the high-speed lock at top speed.</summary>
    public static float Lock(float input, float speed, float maxAngle, float highSpeedAngle, float topSpeed)
    {
        float t = topSpeed > 0f ? Maths.Clamp01(MathF.Abs(speed) / topSpeed) : 0f;
        return Maths.Clamp(input, -1f, 1f) * Maths.LerpUnclamped(maxAngle, highSpeedAngle, t);
    }

    /// <summary>The left and right front wheel angles for a mean steering angle (degrees, positive right).</summary>
    public static Vector2 Ackermann(float angle, float wheelBase, float track)
    {
        if (MathF.Abs(angle) < 0.01f || wheelBase <= 0f) return new Vector2(angle, angle);
        float radius = wheelBase / MathF.Tan(MathF.Abs(angle) * Maths.Deg2Rad);
        float inner = MathF.Atan(wheelBase / (radius - track / 2f)) * Maths.Rad2Deg;
        float outer = MathF.Atan(wheelBase / (radius + track / 2f)) * Maths.Rad2Deg;
        // Turning right, the right wheel is the inner one.
        return angle > 0f ? new Vector2(outer, inner) : new Vector2(-inner, -outer);
    }
}
