/*
 * Compares the pose the render world draws with the pose the transform holds, on 1/60 s frames
 * over 0.02 s steps. FreeBody makes a body without gravity whose path is known exactly, and small
 * behaviours move objects in Update, FixedUpdate or LateUpdate to show which kinds of motion get
 * interpolated. Each test first runs some frames so that there are step poses to blend, then reads
 * DrawMatrix, DrawPose or CameraView. The frame is shorter than the step, so some frames run no
 * step at all.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Rendering;

/// <summary>
/// Bodies and cameras that move in fixed steps (0.02 s) are drawn between their last two step poses on a
/// 60 Hz frame, so that they move the same distance every frame; the game logic keeps the step pose.
/// </summary>
public sealed class MotionInterpolationTests : EngineFixture
{
    private const float Speed = 6f;
    private const float Spin = 2f;

    private readonly RenderWorld world;

    /// <summary>
    /// The base constructor runs first, so the world read here is the one current after the fixture
    /// has set itself up.
    /// </summary>
    public MotionInterpolationTests() : base(1f / 60f) => world = RenderWorld.Current;

    private static Rigidbody FreeBody(Vector3 velocity, Vector3 spin)
    {
        var go = new GameObject("Body");
        go.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = go.AddComponent<Rigidbody>();
        // Gravity would bend the path; without it the position is simply velocity times time.
        body.UseGravity = false;
        body.Velocity = velocity;
        body.AngularVelocity = spin;
        return body;
    }

    [Fact]
    public void A_moving_body_is_drawn_one_step_behind_and_advances_evenly_while_its_transform_jumps_by_steps()
    {
        var body = FreeBody(new Vector3(Speed, 0f, 0f), Vector3.Zero);
        Host.Run(3);
        var drawn = new List<float>();
        var logical = new List<float>();
        for (int frame = 0; frame < 12; frame++)
        {
            Host.Run(1);
            drawn.Add(world.DrawMatrix(body.Transform).Translation.X);
            // The transform moves by 0.12 m on a frame with a step and by nothing on one without.
            logical.Add(body.Transform.Position.X);
            // Drawn where the body was one step before now: smooth, and never ahead of the simulation.
            Assert.Equal(Speed * (Time.GameTime - 0.02f), drawn[^1], 3);
        }
        var drawnSteps = drawn.Zip(drawn.Skip(1), (a, b) => b - a).ToList();
        // Rounding before the second Distinct merges steps that differ only by float noise, so
        // just the real step sizes are counted.
        var logicalSteps = logical.Zip(logical.Skip(1), (a, b) => b - a).Distinct().Select(d => MathF.Round(d, 3)).Distinct().ToList();
        // 6 / 60 = 0.1 m on each frame, whether or not a step ran in it.
        Assert.All(drawnSteps, d => Assert.Equal(Speed / 60f, d, 3));
        Assert.True(logicalSteps.Count > 1, "a 60 Hz frame over 50 Hz steps should see the transform stand still or jump");
    }

    [Fact]
    public void Children_of_a_spinning_body_are_drawn_with_its_in_between_turn()
    {
        var body = FreeBody(Vector3.Zero, new Vector3(0f, Spin, 0f));
        var wing = new GameObject("Wing");
        wing.Transform.SetParent(body.Transform, false);
        wing.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        Host.Run(8);

        var drawnBody = world.DrawPose(body.Transform).Rotation;
        var drawnWing = world.DrawMatrix(wing.Transform).Translation;
        // The body spins in place at the origin, so turning the wing's offset by the drawn
        // rotation gives its whole drawn position.
        Assert.Equal(Vector3.Transform(new Vector3(2f, 0f, 0f), drawnBody).X, drawnWing.X, 4);
        Assert.Equal(Vector3.Transform(new Vector3(2f, 0f, 0f), drawnBody).Z, drawnWing.Z, 4);
        // The drawn turn lags the simulated one by less than one step of spin.
        float lag = MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(drawnBody, body.Transform.Rotation)), 0f, 1f)) * 2f;
        Assert.InRange(lag, 0f, Spin * 0.02f + 1e-3f);
        // Rules out a body simply drawn at its step pose, which the range above would accept as a
        // lag of 0.
        Assert.NotEqual(body.Transform.Rotation, drawnBody);
    }

    [Fact]
    public void A_body_moved_by_game_code_is_drawn_where_it_was_put_then_moves_on_from_there()
    {
        var body = FreeBody(new Vector3(Speed, 0f, 0f), Vector3.Zero);
        Host.Run(6);
        var teleport = body.GameObject.AddComponent<MoveOnce>();
        teleport.To = new Vector3(500f, 0f, 0f);
        Host.Run(1);
        // Blending across the jump would draw the body somewhere between its old place and 500, so
        // the earlier step poses must be dropped.
        Assert.Equal(body.Transform.Position, world.DrawMatrix(body.Transform).Translation);

        Host.Run(2);
        float x = world.DrawMatrix(body.Transform).Translation.X;
        // The lower bound fails if a pose from before the jump is still blended in.
        Assert.InRange(x, 500f, body.Transform.Position.X);
    }

    [Fact]
    public void A_camera_moved_in_fixed_steps_is_interpolated_one_moved_in_late_update_is_drawn_as_it_is()
    {
        var stepped = new GameObject("Stepped camera").AddComponent<Camera>();
        stepped.GameObject.AddComponent<Mover>().InFixedUpdate = true;
        var late = new GameObject("Late camera").AddComponent<Camera>();
        late.GameObject.AddComponent<Mover>().InFixedUpdate = false;
        Host.Run(10);

        var lateView = CameraView.Of(late, world);
        Assert.Equal(late.Transform.Position, lateView.Position);
        Assert.Equal(late.ViewMatrix, lateView.View);

        var steppedView = CameraView.Of(stepped, world);
        Assert.True(steppedView.Position.Z < stepped.Transform.Position.Z, "the stepped camera is drawn between its last two steps");
        // One step moves the camera 10 * 0.02 = 0.2 m, the most it may lag; the small extra allows
        // for rounding.
        Assert.True(steppedView.Position.Z > stepped.Transform.Position.Z - Mover.Speed * 0.02f - 1e-4f);
    }

    [Fact]
    public void Switched_off_it_draws_every_transform_at_its_pose()
    {
        var body = FreeBody(new Vector3(Speed, 0f, 0f), Vector3.Zero);
        world.Interpolation.Enabled = false;
        Host.Run(7);
        Assert.Equal(body.Transform.LocalToWorldMatrix, world.DrawMatrix(body.Transform));
    }

    [Fact]
    public void A_model_that_copies_a_body_each_frame_is_drawn_with_the_body_while_it_stands_at_its_pose()
    {
        var body = FreeBody(new Vector3(Speed, 0f, 0f), Vector3.Zero);
        var model = new GameObject("Model").AddComponent<Copier>();
        model.Body = body.Transform;
        var hand = new GameObject("Hand");
        hand.Transform.SetParent(model.Transform, false);
        hand.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // The copier takes the body's step pose on each frame, so without this link the model
        // would be drawn ahead of the interpolated body.
        world.Interpolation.Follow(model.Transform, body.Transform);
        Host.Run(5);
        for (int frame = 0; frame < 6; frame++)
        {
            Host.Run(1);
            // Checked on the child, so the correction has to reach the model's whole hierarchy.
            Assert.Equal(world.DrawMatrix(body.Transform).Translation.X, world.DrawMatrix(hand.Transform).Translation.X, 4);
        }

        // Away from the body (boarding, seated) the model is drawn where it is.
        model.Body = null;
        model.Transform.Position = new Vector3(0f, 5f, 0f);
        Host.Run(1);
        // The link is still set here; it is the model's distance from the body's pose that makes
        // it stop applying.
        Assert.Equal(model.Transform.LocalToWorldMatrix, world.DrawMatrix(model.Transform));
        // Passing null ends the link.
        world.Interpolation.Follow(model.Transform, null);
    }

    private sealed class Copier : Behaviour
    {
        public Transform? Body;

        protected internal override void Update()
        {
            // With no body the model is left where it was last put.
            if (Body != null) Transform.SetPositionAndRotation(Body.Position, Body.Rotation);
        }
    }

    private sealed class MoveOnce : Behaviour
    {
        public Vector3 To;

        protected internal override void Update()
        {
            Transform.Position = To;
            // Switches itself off after one move, so that the body's own velocity carries it on
            // from there.
            Enabled = false;
        }
    }

    /// <summary>
    /// Moves at 10 m/s in just one of the two callbacks, chosen by the flag, so the cameras differ
    /// only in when they are moved.
    /// </summary>
    private sealed class Mover : Behaviour
    {
        public const float Speed = 10f;

        public bool InFixedUpdate;

        protected internal override void FixedUpdate()
        {
            if (InFixedUpdate) Transform.Position += new Vector3(0f, 0f, Speed * Time.FixedDeltaTime);
        }

        protected internal override void LateUpdate()
        {
            if (!InFixedUpdate) Transform.Position += new Vector3(0f, 0f, Speed * Time.DeltaTime);
        }
    }
}
