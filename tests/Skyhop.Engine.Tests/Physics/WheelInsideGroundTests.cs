/*
 * Drops a fast, heavy box whose wheel starts below the ground surface, runs half a second of
 * contact, and checks that position and spin are still finite numbers.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Dynamics;

/// <summary>A wheel driven into the ground (a vehicle crashing nose first) must not poison its body with NaN.</summary>
public sealed class WheelInsideGroundTests : PhysicsFixture
{
    [Fact]
    public void A_wheel_whose_mount_is_inside_the_ground_keeps_the_body_finite()
    {
        Ground();
        var body = Box(new Vector3(0f, 0.3f, 0f), mass: 800f);
        var mount = new GameObject("Wheel");
        mount.Transform.SetParent(body.Transform, false);
        // The mount's world height is 0.3 - 0.6 = -0.3, under the ground's top at 0, so the wheel
        // begins inside the slab rather than above it.
        mount.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        var wheel = mount.AddComponent<WheelCollider>();
        wheel.Radius = 0.3f;
        wheel.SuspensionDistance = 0.2f;
        body.Velocity = new Vector3(0f, -12f, 20f);
        RunSeconds(0.5f);
        Assert.True(float.IsFinite(body.Position.X) && float.IsFinite(body.Position.Y) && float.IsFinite(body.Position.Z), $"position {body.Position}");
        Assert.True(float.IsFinite(body.AngularVelocity.Length()), $"spin {body.AngularVelocity}");
    }
}
