namespace Skyhop.Engine;

/// <summary>
/// Tyre grip as a function of slip: rising from 0 to <see cref="ExtremumValue"/> at <see cref="ExtremumSlip"/>,
/// then falling to <see cref="AsymptoteValue"/> at <see cref="AsymptoteSlip"/> and staying there. The value is a
/// friction coefficient, multiplied by <see cref="Stiffness"/> and by the load on the wheel.
/// </summary>
public record struct WheelFrictionCurve(float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness)
{
    public static WheelFrictionCurve DefaultForward => new(0.4f, 1f, 0.8f, 0.5f, 1f);

    public static WheelFrictionCurve DefaultSideways => new(0.2f, 1f, 0.5f, 0.75f, 1f);

    /// <summary>Grip coefficient at a slip (sign ignored), stiffness included.</summary>
    public readonly float Evaluate(float slip)
    {
        slip = MathF.Abs(slip);
        float value;
        if (slip <= ExtremumSlip)
        {
            float t = ExtremumSlip > 0f ? slip / ExtremumSlip : 1f;
            // Eased rise so that the grip grows smoothly from rest.
            value = ExtremumValue * t * (2f - t);
        }
        else if (slip < AsymptoteSlip)
        {
            float t = (slip - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
            t = t * t * (3f - 2f * t);
            value = ExtremumValue + (AsymptoteValue - ExtremumValue) * t;
        }
        else
        {
            value = AsymptoteValue;
        }
        return value * Stiffness;
    }

    /// <summary>
    /// The most grip a tyre can give at a slip: up to the extremum the tyre still holds (it may give the
    /// peak grip to keep from sliding), beyond it the grip falls along the curve.
    /// </summary>
    internal readonly float Grip(float slip) => MathF.Abs(slip) <= ExtremumSlip ? ExtremumValue * Stiffness : Evaluate(slip);
}

/// <summary>A spring with damping that pulls towards a target position (0 fully extended, 1 fully compressed).</summary>
public record struct JointSpring(float Spring, float Damper, float TargetPosition);
