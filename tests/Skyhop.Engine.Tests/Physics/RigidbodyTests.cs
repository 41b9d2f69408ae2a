/*
 * Steps rigid bodies through the headless host and compares them with results worked out by hand.
 * PhysicsFixture supplies the ground, the boxes and RunSeconds. Forces are given either directly
 * before the host runs or through Pusher, which calls a delegate in each fixed step. Settings and
 * forces show their effect once Host.Run or RunSeconds has stepped the world, so results are read
 * after that. Many tests switch gravity or angular drag off to leave one effect to measure.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Dynamics;

public sealed class RigidbodyTests : PhysicsFixture
{
    [Fact]
    public void A_box_dropped_from_ten_metres_lands_after_the_free_fall_time_and_rests()
    {
        Ground();
        var box = Box(new Vector3(0f, 10.5f, 0f));
        // The unit box starts with its centre at 10.5 and touches the ground at 0.5, so it falls
        // 10 m, which takes about 1.43 s.
        float expected = MathF.Sqrt(2f * 10f / 9.81f);
        float landed = -1f;
        // The loop gives up after 150 frames; landed then stays at -1 and the range check below
        // fails.
        for (int i = 0; i < 150 && landed < 0f; i++)
        {
            Host.Run(1);
            // The box arrives at about 14 m/s, or 0.28 m per step of 0.02 s, so the landing time
            // can be read no finer than a step. The tolerance of 0.05 s allows for that.
            if (box.Transform.Position.Y <= 0.52f) landed = Time.GameTime;
        }
        Assert.InRange(landed, expected - 0.05f, expected + 0.05f);

        RunSeconds(3f);
        Assert.InRange(box.Transform.Position.Y, 0.46f, 0.54f);
        Assert.True(box.Velocity.Length() < 0.05f, $"still moving at {box.Velocity}");

        // At rest it falls asleep, still; a push wakes it and gravity takes it again.
        Assert.True(box.IsSleeping());
        Assert.Equal(Vector3.Zero, box.Velocity);
        var resting = box.Position;
        RunSeconds(2f);
        // Exact equality is meant: a sleeping body must not creep at all.
        Assert.Equal(resting, box.Position);
        box.AddForce(new Vector3(0f, 3f, 0f), ForceMode.VelocityChange);
        RunSeconds(0.2f);
        Assert.False(box.IsSleeping());
        // After 0.2 s the push has given 0.6 m and gravity has taken back about 0.2 m, so roughly
        // 0.4 m remain.
        Assert.True(box.Position.Y > resting.Y + 0.2f, $"at {box.Position}");
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.01f)]
    [InlineData(0.005f)]
    public void Drag_one_halves_the_speed_in_ln2_seconds_whatever_the_step(float step)
    {
        Time.FixedDeltaTime = step;
        var body = Box(Vector3.Zero);
        body.UseGravity = false;
        body.Drag = 1f;
        body.Velocity = new Vector3(10f, 0f, 0f);
        // Rounding to whole steps shifts the time slightly: at 0.02 s, 34.66 becomes 35 steps or
        // 0.7 s, which leaves 10 x e^-0.7 = 4.97.
        int steps = (int)MathF.Round(MathF.Log(2f) / step);
        // With frame time and fixed step equal, each frame runs one physics step.
        Host.FrameTime = step;
        Host.Run(steps);
        Assert.InRange(body.Velocity.X, 4.95f, 5.05f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.4f)]
    [InlineData(18f)]
    public void Drag_slows_a_body_whose_gravity_is_cancelled_but_never_lifts_it(float drag)
    {
        var body = Box(new Vector3(0f, 100f, 0f));
        body.Drag = drag;
        body.Velocity = new Vector3(5f, 0f, 0f);
        var pusher = body.GameObject.AddComponent<Pusher>();
        // The push cancels gravity within each step. If drag were applied between the two, it
        // would shrink gravity but not the push, and the body would slowly rise.
        pusher.Push = b => b.AddForce(-Physics.Gravity, ForceMode.Acceleration);
        Host.Run(200);
        Assert.InRange(body.Position.Y, 99.99f, 100.01f);
        Assert.InRange(body.Velocity.Y, -1e-3f, 1e-3f);
        // 200 frames of 0.02 s make the 4 s in the exponent. For drag 18 the expected speed is
        // practically 0, so the fixed margin of 1e-4 takes over from the one percent.
        Assert.InRange(body.Velocity.X, 5f * MathF.Exp(-drag * 4f) * 0.99f - 1e-4f, 5f * MathF.Exp(-drag * 4f) * 1.01f + 1e-4f);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.04f)]          // 4 N on 2 kg over 0.02 s
    [InlineData(ForceMode.Acceleration, 0.08f)]   // 4 m/s² over 0.02 s
    [InlineData(ForceMode.Impulse, 2f)]           // 4 N s on 2 kg
    [InlineData(ForceMode.VelocityChange, 4f)]
    public void A_force_added_in_fixed_update_shows_in_that_same_step(ForceMode mode, float expectedSpeed)
    {
        var body = Box(Vector3.Zero, mass: 2f);
        body.UseGravity = false;
        var pusher = body.GameObject.AddComponent<Pusher>();
        pusher.Push = b => b.AddForce(new Vector3(4f, 0f, 0f), mode);
        // A single frame is the point here: a force held back until the next step would still show
        // a speed of 0.
        Host.Run(1);
        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
    }

    [Fact]
    public void Torque_and_force_at_a_position_turn_the_body()
    {
        var body = Box(Vector3.Zero, mass: 6f);
        body.UseGravity = false;
        body.AngularDrag = 0f;
        // Unit cube of 6 kg: inertia 1 about each axis, so a velocity change of 1 rad/s per 1 N m s.
        body.AddTorque(new Vector3(0f, 1f, 0f), ForceMode.Impulse);
        Host.Run(1);
        Assert.Equal(1f, body.AngularVelocity.Y, 2);

        var second = Box(new Vector3(5f, 0f, 0f), mass: 6f);
        second.UseGravity = false;
        second.AngularDrag = 0f;
        // The point is in world space, 0.5 m from the centre at x = 5. The impulse moves the body
        // as well as turning it: 6 N s on 6 kg is 1 m/s.
        second.AddForceAtPosition(new Vector3(0f, 0f, 6f), new Vector3(5.5f, 0f, 0f), ForceMode.Impulse);
        Host.Run(1);
        Assert.Equal(1f, second.Velocity.Z, 2);
        // An impulse in +z at +x of the centre turns about -y in these axes (r x F = (0.5,0,0) x (0,0,6)).
        Assert.Equal(-3f, second.AngularVelocity.Y, 1);
        // The speed at a point is the body's own plus w x r: (0,-3,0) x (0,0,1) = (-3,0,0), and
        // the body itself has no speed in x.
        Assert.Equal(-3f, second.GetPointVelocity(second.WorldCenterOfMass + Vector3.UnitZ).X, 1);
    }

    [Fact]
    public void A_kinematic_body_pushes_a_dynamic_one_and_keeps_its_own_path()
    {
        var pusher = Box(new Vector3(0f, 0f, 0f), mass: 1000f, name: "Pusher");
        pusher.IsKinematic = true;
        var pushed = Box(new Vector3(2f, 0f, 0f), mass: 1f, name: "Pushed");
        pushed.UseGravity = false;
        var mover = pusher.GameObject.AddComponent<Pusher>();
        // The target moves on by 2 m/s from wherever the body is, so two seconds bring it to x = 4
        // if the pushed box doesn't hold it back.
        mover.Push = b => b.MovePosition(b.Position + new Vector3(2f * Time.DeltaTime, 0f, 0f));

        RunSeconds(2f);
        Assert.InRange(pusher.Transform.Position.X, 3.9f, 4.1f);
        Assert.Equal(0f, pusher.Transform.Position.Y, 3);
        // Two touching unit cubes have their centres 1 m apart; 0.9 leaves room for a little
        // overlap in the contact.
        Assert.True(pushed.Transform.Position.X > pusher.Transform.Position.X + 0.9f, $"pushed at {pushed.Transform.Position.X}");
        Assert.True(pushed.Velocity.X > 1.5f);
    }

    [Fact]
    public void Moving_the_transform_teleports_a_dynamic_body()
    {
        Ground();
        var box = Box(new Vector3(0f, 0.5f, 0f));
        RunSeconds(0.5f);
        box.Transform.Position = new Vector3(30f, 5.5f, 0f);
        Host.Run(1);
        Assert.InRange(box.Transform.Position.X, 29.99f, 30.01f);
        // One step of gravity from 5.5 costs a few millimetres, so the body must have taken over
        // the new position and not pulled the transform back to the old one.
        Assert.InRange(box.Transform.Position.Y, 5.3f, 5.5f);
    }

    [Fact]
    public void The_centre_of_mass_can_be_moved_and_the_body_turns_about_it()
    {
        var body = Box(Vector3.Zero);
        body.UseGravity = false;
        body.CenterOfMass = new Vector3(0f, 0f, 1f);
        Host.Run(1);
        Assert.Equal(new Vector3(0f, 0f, 1f), body.WorldCenterOfMass);
        body.AngularDrag = 0f;
        // A quarter turn per second over 50 frames of 0.02 s is the quarter turn checked below;
        // angular drag would cut it short.
        body.AngularVelocity = new Vector3(0f, MathF.PI / 2f, 0f);
        Host.Run(50);
        // A quarter turn about the centre of mass at z = 1 carries the object's origin from (0,0,0) to (-1,0,1).
        Assert.InRange(body.Transform.Position.X, -1.05f, -0.95f);
        Assert.InRange(body.Transform.Position.Z, 0.95f, 1.05f);
    }

    [Fact]
    public void Frozen_rotation_keeps_the_body_upright_and_gravity_off_keeps_it_floating()
    {
        var body = Box(Vector3.Zero);
        body.UseGravity = false;
        body.FreezeRotation = true;
        body.AddTorque(new Vector3(5f, 5f, 5f), ForceMode.VelocityChange);
        Host.Run(10);
        // The torque is a velocity change of 5 rad/s about each axis, so exactly zero shows that
        // it was ignored and not just damped.
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        Assert.Equal(0f, body.Transform.Position.Y, 4);
    }

    [Fact]
    public void An_explosion_pushes_bodies_away_and_fades_with_distance()
    {
        var near = Box(new Vector3(1f, 0f, 0f));
        var far = Box(new Vector3(4f, 0f, 0f));
        var outside = Box(new Vector3(6f, 0f, 0f));
        foreach (var b in new[] { near, far, outside }) b.UseGravity = false;
        foreach (var b in new[] { near, far, outside }) b.AddExplosionForce(3f, Vector3.Zero, 5f, 0f, ForceMode.Impulse);
        Host.Run(1);
        // The impulse falls off linearly to nothing at the radius of 5: at 1 m it keeps 1 - 1/5 =
        // 0.8, at 4 m 0.2, and at 6 m the body is out of reach.
        Assert.Equal(3f * 0.8f, near.Velocity.X, 2);
        Assert.Equal(3f * 0.2f, far.Velocity.X, 2);
        Assert.Equal(0f, outside.Velocity.X, 4);
    }

    /// <summary>
    /// Runs a test's delegate in each fixed step, with the body on the same object, so a Rigidbody
    /// must be there before the host runs.
    /// </summary>
    private sealed class Pusher : Behaviour
    {
        /// <summary>
        /// Does nothing until a test sets it, so a step before that is harmless.
        /// </summary>
        public Action<Rigidbody> Push = _ => { };

        protected internal override void FixedUpdate() => Push(GetComponent<Rigidbody>()!);
    }

    [Fact]
    public void A_body_switched_off_leaves_the_world_and_switched_on_again_stands_where_its_object_is()
    {
        Ground();
        Host.Run(1);
        // Counted after a frame with just the ground, so the later checks count the bodies this
        // test adds.
        int bodies = PhysicsWorld.Current.World.RigidBodies.Count;
        var platform = Box(new Vector3(0f, 2f, 0f), size: new Vector3(4f, 0.2f, 4f), name: "Platform");
        platform.IsKinematic = true;
        var rider = Box(new Vector3(0f, 3f, 0f), name: "Rider");
        RunSeconds(1.5f);
        // The platform's top is at 2 + 0.1, and half the rider's height on top of that gives 2.6.
        Assert.InRange(rider.Transform.Position.Y, 2.55f, 2.65f);

        platform.GameObject.SetActive(false);
        RunSeconds(1.5f);
        // With the platform gone the rider has fallen to the ground, where its centre rests at
        // 0.5.
        Assert.InRange(rider.Transform.Position.Y, 0.45f, 0.55f);

        // Switched on again somewhere else, with the same Jitter2 body as before.
        platform.Transform.Position = new Vector3(10f, 1f, 0f);
        platform.GameObject.SetActive(true);
        var second = Box(new Vector3(10f, 2.5f, 0f), name: "Second rider");
        RunSeconds(1.5f);
        // The top is now at 1.1, so the second rider rests at 1.6. This shows that the body came
        // back at the object's new place and not where it was switched off.
        Assert.InRange(second.Transform.Position.Y, 1.55f, 1.65f);
        Assert.InRange(rider.Transform.Position.Y, 0.45f, 0.55f);
        // Platform and two riders make three; a second body made on switching on would show as a
        // fourth.
        Assert.Equal(bodies + 3, PhysicsWorld.Current.World.RigidBodies.Count);

        // Destroyed while switched off, it takes its kept body out of the world.
        platform.GameObject.SetActive(false);
        EngineObject.Destroy(platform.GameObject);
        Host.Run(1);
        // Just the two riders are left of the added bodies.
        Assert.Equal(bodies + 2, PhysicsWorld.Current.World.RigidBodies.Count);
    }
}
