using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Skyhop.Engine;

/// <summary>
/// Keeps two bodies together at the anchor while letting them turn, within a cone about the twist axis and a
/// range of twist about it: the joint of a ragdoll's limbs.
/// </summary>
public sealed class BallSocketJoint : PhysicsJoint
{
    private Vector3 twistAxis = Vector3.UnitY;
    private float swingLimit = 180f;
    private float twistMin = -180f, twistMax = 180f;

    /// <summary>The axis the cone and the twist are measured about, in this object's local frame.</summary>
    public Vector3 TwistAxis { get => twistAxis; set { twistAxis = value; Remake(); } }

    /// <summary>Half-angle of the cone, in degrees; 180 leaves the swing free.</summary>
    public float SwingLimit { get => swingLimit; set { swingLimit = value; Remake(); } }

    /// <summary>Twist range in degrees; -180..180 leaves the twist free.</summary>
    public (float Min, float Max) TwistLimits
    {
        get => (twistMin, twistMax);
        set
        {
            twistMin = value.Min;
            twistMax = value.Max;
            Remake();
        }
    }

    internal override void Make(Jitter2.World world, JBody own, JBody other, List<Constraint> into)
    {
        var ball = world.CreateConstraint<BallSocket>(own, other);
        ball.Initialize(WorldAnchor.ToJ());
        into.Add(ball);
        var axis = Vector3.Normalize(Transform.TransformDirection(twistAxis)).ToJ();
        if (swingLimit < 180f)
        {
            var cone = world.CreateConstraint<ConeLimit>(own, other);
            cone.Initialize(axis, AngularLimit.FromDegree(0f, Maths.Clamp(swingLimit, 0f, 179f)));
            into.Add(cone);
        }
        if (twistMin > -180f || twistMax < 180f)
        {
            var twist = world.CreateConstraint<TwistAngle>(own, other);
            twist.Initialize(axis, axis, AngularLimit.FromDegree(twistMin, twistMax));
            into.Add(twist);
        }
    }
}
