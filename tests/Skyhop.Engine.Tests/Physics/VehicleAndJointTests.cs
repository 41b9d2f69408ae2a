/*
 * Puts cars, a hinged chain and ball-socket arms through seconds of simulation and checks where
 * they end up. Car builds a rigidbody with a shell box and four wheels, and both car tests let it
 * settle before AssertRestingAtTarget compares the wheel forces and the height. The joint tests
 * build their bodies inline, start them away from rest and let gravity show whether a joint holds,
 * limits or lets go. Results are checked against bands, as a stepped solver only comes close to
 * the ideal figures.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Dynamics;

public sealed class VehicleAndJointTests : PhysicsFixture
{
    private const float WheelRadius = 0.35f;
    private const float Travel = 0.2f;

    /// <summary>A 1000 kg car: a body box over four wheels 2.6 m apart front to back and 1.6 m side to side.</summary>
    private static (Rigidbody Body, WheelCollider[] Wheels) Car()
    {
        var car = new GameObject("Car");
        // The wheels mount at the height of the body's origin and reach 0.35 + 0.2 = 0.55 m down,
        // so the car drops 0.35 m before they touch.
        car.Transform.Position = new Vector3(0f, 0.9f, 0f);
        var body = car.AddComponent<Rigidbody>();
        body.Mass = 1000f;
        var shell = new GameObject("Shell");
        shell.Transform.SetParent(car.Transform, false);
        shell.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        shell.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 0.6f, 3.6f);
        body.CenterOfMass = new Vector3(0f, 0.1f, 0f);
        var wheels = new List<WheelCollider>();
        // Callers rely on this order: indices 0 and 1 are the front pair, which steers, and 2 and
        // 3 the rear pair, which drives.
        foreach (var (x, z) in new[] { (-0.8f, 1.3f), (0.8f, 1.3f), (-0.8f, -1.3f), (0.8f, -1.3f) })
        {
            var w = new GameObject("Wheel");
            w.Transform.SetParent(car.Transform, false);
            w.Transform.LocalPosition = new Vector3(x, 0f, z);
            var wheel = w.AddComponent<WheelCollider>();
            wheel.Radius = WheelRadius;
            wheel.SuspensionDistance = Travel;
            wheel.SuspensionSpring = new JointSpring(35000f, 4500f, 0.5f);
            wheels.Add(wheel);
        }
        return (body, wheels.ToArray());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(18f)]
    public void A_car_rests_at_its_suspension_target_whatever_its_drag(float drag)
    {
        Ground();
        var (body, wheels) = Car();
        body.Drag = drag;
        RunSeconds(3f);
        // Drag resists motion only, so a car at rest must stand as high with 18 as with 0. A
        // static sag of 2452.5 N / 35000 N/m = 0.07 m would already fail the 5 mm tolerance.
        AssertRestingAtTarget(body, wheels, 0.005f);
    }

    /// <summary>Each wheel carries a quarter of the weight with the suspension half compressed.</summary>
    private static void AssertRestingAtTarget(Rigidbody body, WheelCollider[] wheels, float heightTolerance)
    {
        foreach (var wheel in wheels)
        {
            Assert.True(wheel.GetGroundHit(out var hit));
            Assert.InRange(hit.Force, 1000f * 9.81f / 4f * 0.95f, 1000f * 9.81f / 4f * 1.05f);
        }
        // 0.35 + 0.2 * 0.5 = 0.45 m. It can be compared with the body's own height because the
        // wheels are mounted level with its origin.
        float restHeight = WheelRadius + Travel * 0.5f;
        Assert.InRange(body.Transform.Position.Y, restHeight - heightTolerance, restHeight + heightTolerance);
    }

    [Fact]
    public void A_four_wheel_car_rests_at_its_suspension_target_drives_brakes_and_steers()
    {
        Ground();
        var (body, wheels) = Car();
        RunSeconds(3f);

        AssertRestingAtTarget(body, wheels, 0.02f);
        Assert.True(body.Velocity.Length() < 0.05f);

        // Driving: rear-wheel torque accelerates forwards, and the wheels roll at the car's speed.
        foreach (var wheel in wheels[2..]) wheel.MotorTorque = 600f;
        RunSeconds(3f);
        float speed = Vector3.Dot(body.Velocity, body.Transform.Forward);
        // Two wheels at 600 N m and 0.35 m radius push with about 3.4 kN, which takes 1000 kg to
        // some 10 m/s in 3 s before losses.
        Assert.InRange(speed, 5f, 12f);
        float rollingRpm = speed / (2f * MathF.PI * WheelRadius) * 60f;
        Assert.InRange(wheels[0].Rpm, rollingRpm * 0.97f, rollingRpm * 1.03f);
        // A driven wheel slips to push the car, so it gets a wider band than the freely rolling
        // front wheel.
        Assert.InRange(wheels[3].Rpm, rollingRpm * 0.9f, rollingRpm * 1.15f);

        // Steering right at speed turns the heading clockwise seen from above.
        float headingBefore = body.Transform.EulerAngles.Y;
        wheels[0].SteerAngle = wheels[1].SteerAngle = 15f;
        RunSeconds(1f);
        // Taken as an angle difference because a plain subtraction would be wrong if the heading
        // wrapped round a full turn. The rear torque is still on here.
        float turned = Maths.DeltaAngle(headingBefore, body.Transform.EulerAngles.Y);
        Assert.InRange(turned, 10f, 90f);

        // Braking: no torque, brakes on every wheel, and the car comes to a stop.
        foreach (var wheel in wheels)
        {
            wheel.SteerAngle = 0f;
            wheel.MotorTorque = 0f;
            wheel.BrakeTorque = 3000f;
        }
        RunSeconds(4f);
        Assert.True(body.Velocity.Length() < 0.1f, $"still moving at {body.Velocity.Length()}");
        Assert.All(wheels, w => Assert.InRange(w.Rpm, -1f, 1f));
    }

    [Fact]
    public void Ten_hinged_segments_hang_in_a_chain_below_their_anchor()
    {
        const float segment = 0.45f;
        Rigidbody? previous = null;
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 10; i++)
        {
            var go = new GameObject($"Segment{i}");
            // Laid out sideways first, so the chain has to swing down to hang.
            go.Transform.Position = new Vector3(i * segment + segment / 2f, 10f, 0f);
            go.AddComponent<BoxCollider>().Size = new Vector3(segment * 0.9f, 0.05f, 0.3f);
            var body = go.AddComponent<Rigidbody>();
            body.Mass = 2f;
            // Air drag settles the swing from the horizontal within the run.
            body.Drag = 1f;
            body.AngularDrag = 1f;
            var hinge = go.AddComponent<HingeJoint>();
            // The near end of the segment, at world x = i * 0.45, is also the far end of the one
            // before, so the joints start out closed.
            hinge.Anchor = new Vector3(-segment / 2f, 0f, 0f);
            hinge.Axis = Vector3.UnitZ;
            // Null for the first segment, which therefore hangs from a fixed point in the world.
            hinge.ConnectedBody = previous;
            previous = body;
            bodies.Add(body);
        }
        RunSeconds(10f);

        Assert.All(bodies, b => Assert.True(b.GetComponent<HingeJoint>()!.IsConnected));
        // Hanging straight down from the world anchor at (0, 10, 0): the last segment's centre about 4.3 m below it.
        var last = bodies[^1].Transform.Position;
        Assert.InRange(last.X, -0.3f, 0.3f);
        Assert.InRange(last.Y, 10f - 9.5f * segment - 0.15f, 10f - 9.5f * segment + 0.15f);
        for (int i = 1; i < bodies.Count; i++)
            Assert.True(bodies[i].Transform.Position.Y < bodies[i - 1].Transform.Position.Y);
    }

    [Fact]
    public void A_ball_socket_joint_holds_its_anchor_and_keeps_the_swing_in_its_cone()
    {
        var go = new GameObject("Arm");
        go.Transform.Position = new Vector3(0.5f, 5f, 0f);
        go.AddComponent<CapsuleCollider>().Direction = CapsuleDirection.X;
        var body = go.AddComponent<Rigidbody>();
        var joint = go.AddComponent<BallSocketJoint>();
        joint.Anchor = new Vector3(-0.5f, 0f, 0f);
        joint.TwistAxis = Vector3.UnitX;
        joint.SwingLimit = 30f;
        RunSeconds(3f);
        var anchor = go.Transform.TransformPoint(new Vector3(-0.5f, 0f, 0f));
        Assert.True(Vector3.Distance(anchor, new Vector3(0f, 5f, 0f)) < 0.05f, $"anchor drifted to {anchor}");
        float swing = Maths.Angle(Vector3.UnitX, go.Transform.Right);
        // Without the limit the arm would swing on to hang at 90 degrees. The lower bound shows
        // that it did sag, and the upper one lets the 30 degree limit give by 6.
        Assert.InRange(swing, 20f, 36f);
        Assert.True(body.Transform.Position.Y < 5f);
    }

    [Fact]
    public void A_joint_switched_off_while_another_runtime_is_current_lets_go_in_its_own_world()
    {
        var go = new GameObject("Arm");
        go.Transform.Position = new Vector3(0.5f, 5f, 0f);
        go.AddComponent<SphereCollider>();
        go.AddComponent<Rigidbody>();
        var joint = go.AddComponent<BallSocketJoint>();
        joint.Anchor = new Vector3(-0.5f, 0f, 0f);
        RunSeconds(1f);
        Assert.True(joint.IsConnected);

        // A later runtime (a second flight in the same process) tears down an object of this one.
        _ = new Runtime { RethrowExceptions = true };
        joint.Enabled = false;

        Assert.False(joint.IsConnected);
        RunSeconds(1f);
        // A held body stays 0.5 m from the anchor at height 5 and so cannot get below 4.5. Only a
        // released one, falling nearly 5 m in a second, passes 3.
        Assert.True(go.Transform.Position.Y < 3f, $"still held at {go.Transform.Position}");
    }
}
