using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Skyhop.Engine;

/// <summary>Lets two bodies turn against each other about one axis through the anchor, optionally limited or driven.</summary>
public sealed class HingeJoint : PhysicsJoint
{
    private Vector3 axis = Vector3.UnitX;
    private bool useLimits;
    private float minAngle = -180f, maxAngle = 180f;
    private bool useMotor;
    private JHinge? hinge;

    /// <summary>The hinge axis in this object's local frame.</summary>
    public Vector3 Axis { get => axis; set { axis = value; Remake(); } }

    public bool UseLimits { get => useLimits; set { useLimits = value; Remake(); } }

    /// <summary>Lowest and highest hinge angle in degrees (used with <see cref="UseLimits"/>).</summary>
    public (float Min, float Max) Limits
    {
        get => (minAngle, maxAngle);
        set
        {
            minAngle = value.Min;
            maxAngle = value.Max;
            Remake();
        }
    }

    public bool UseMotor { get => useMotor; set { useMotor = value; Remake(); } }

    /// <summary>Motor speed in degrees per second.</summary>
    public float MotorTargetVelocity { get; set; }

    /// <summary>Largest torque the motor may use.</summary>
    public float MotorForce { get; set; }

    /// <summary>The current hinge angle in degrees (0 where the joint was made).</summary>
    public float Angle => hinge is { HingeAngle.IsValid: true } ? (float)hinge.HingeAngle.Angle * Maths.Rad2Deg : 0f;

    internal override void Make(Jitter2.World world, JBody own, JBody other, List<Constraint> into)
    {
        var worldAxis = Vector3.Normalize(Transform.TransformDirection(axis));
        var limit = useLimits ? AngularLimit.FromDegree(minAngle, maxAngle) : AngularLimit.Full;
        hinge = new JHinge(world, own, other, WorldAnchor.ToJ(), worldAxis.ToJ(), limit, useMotor ? JointDrive.Motor : JointDrive.None);
        if (useMotor && hinge.Motor != null)
        {
            hinge.Motor.TargetVelocity = MotorTargetVelocity * Maths.Deg2Rad;
            hinge.Motor.MaximumTorque = MotorForce;
        }
        into.Add(hinge.HingeAngle);
        into.Add(hinge.BallSocket);
        if (hinge.Motor != null) into.Add(hinge.Motor);
    }
}
