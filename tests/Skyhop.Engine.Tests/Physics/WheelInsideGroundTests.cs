using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Dynamics;

/// <summary>A wheel driven into the ground (a hard landing, a vehicle crashing nose first) must neither lose the ground nor poison its body with NaN.</summary>
public sealed class WheelInsideGroundTests : PhysicsFixture
{
    [Fact]
    public void A_wheel_whose_mount_is_inside_the_ground_keeps_the_body_finite()
    {
        Ground();
        var body = Box(new Vector3(0f, 0.3f, 0f), mass: 800f);
        WheelBelow(body);
        body.Velocity = new Vector3(0f, -12f, 20f);
        RunSeconds(0.5f);
        Assert.True(float.IsFinite(body.Position.X) && float.IsFinite(body.Position.Y) && float.IsFinite(body.Position.Z), $"position {body.Position}");
        Assert.True(float.IsFinite(body.AngularVelocity.Length()), $"spin {body.AngularVelocity}");
    }

    [Fact]
    public void A_wheel_slammed_onto_a_thin_slab_stops_its_body_and_lifts_it_back_to_the_rest_height()
    {
        // A slab as thin as a paved runway: a wheel whose top passes below its underside would lose it.
        var slab = Ground(size: 50f);
        slab.GetComponent<BoxCollider>()!.Size = new Vector3(50f, 0.2f, 50f);
        slab.Transform.Position = new Vector3(0f, -0.1f, 0f);
        var body = Box(new Vector3(0f, 1.5f, 0f), mass: 800f, size: new Vector3(1f, 0.4f, 1f));
        body.FreezeRotation = true;
        var wheel = WheelBelow(body);
        wheel.SuspensionSpring = new JointSpring(800f * 9.81f / 0.1f, 3000f, 0.5f);
        body.Velocity = new Vector3(0f, -9f, 0f);
        float lowest = float.MaxValue;
        for (int i = 0; i < 150; i++)
        {
            Host.Run(1);
            lowest = MathF.Min(lowest, body.Position.Y);
        }
        // At rest the mount sits one radius plus the untravelled half of the suspension above the ground.
        float rest = 0.6f + 0.3f + 0.1f;
        Assert.True(lowest > rest - 0.3f, $"sank to {lowest}");
        Assert.InRange(body.Position.Y, rest - 0.01f, rest + 0.01f);
        Assert.True(wheel.IsGrounded);
    }

    /// <summary>A wheel of radius 0.3 m and 0.2 m travel mounted 0.6 m below the body's origin.</summary>
    private static WheelCollider WheelBelow(Rigidbody body)
    {
        var mount = new GameObject("Wheel");
        mount.Transform.SetParent(body.Transform, false);
        mount.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        var wheel = mount.AddComponent<WheelCollider>();
        wheel.Radius = 0.3f;
        wheel.SuspensionDistance = 0.2f;
        return wheel;
    }
}
