/*
 * Checks how an Animator turns a controller's states, transitions and clips into bone angles,
 * events, curve values and root motion. Each test builds a small controller, makes a root with one
 * "Arm" bone through Rig, attaches the animator through Play, and then advances time. Host.Run
 * steps whole engine frames of 0.125 s, while Animator.Tick advances that one animator by a chosen
 * time without running the host. Angles and times are picked so that the expected values can be
 * worked out by hand. Two tests also require that playing and switching animations allocates no
 * memory once warmed up.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Animation;

public class AnimatorTests : EngineFixture
{
    // A frame time that binary floats hold exactly, so that event times fall on frame boundaries without rounding.
    private const float Frame = 0.125f;

    public AnimatorTests() : base(frameTime: Frame) { }

    /// <summary>
    /// Notes the game time at which each event arrives, so a test can check the frame as well as
    /// the order.
    /// </summary>
    private sealed class EventLog : Behaviour, IAnimationEventReceiver
    {
        public readonly List<(string Name, float Time)> Raised = new();

        public void OnAnimationEvent(AnimationEvent animationEvent) => Raised.Add((animationEvent.FunctionName, Time.GameTime));
    }

    /// <summary>
    /// Only counts, because a growing list would itself allocate and spoil the allocation test.
    /// </summary>
    private sealed class EventCount : Behaviour, IAnimationEventReceiver
    {
        public int Count;

        public void OnAnimationEvent(AnimationEvent animationEvent) => Count++;
    }

    /// <summary>
    /// Adds up the root motion handed over each step. With this receiver on the object the animator
    /// leaves the transform alone.
    /// </summary>
    private sealed class MoveCatcher : Behaviour, IAnimatorMoveReceiver
    {
        public Vector3 Total;

        public void OnAnimatorMove(Animator animator) => Total += animator.DeltaPosition;
    }

    /// <summary>
    /// The clips in these tests find their bone by the name "Arm", so the child's name must match
    /// theirs.
    /// </summary>
    private static (GameObject Root, Transform Arm) Rig()
    {
        var root = new GameObject("Model");
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(root.Transform, false);
        return (root, arm.Transform);
    }

    /// <summary>
    /// The angle grows evenly from zero to the full value at the clip's end: with 90 degrees over 2
    /// s, the pose at 1 s is 45 degrees. Bones names what the pose function writes to and must be
    /// kept in step with it.
    /// </summary>
    private static AnimationClip Swing(string name, float angle, float length = 1f, bool loop = false)
        => new(name, length, loop, (t, pose) => pose.SetEulerOffset("Arm", angle * t / length, 0f, 0f)) { Bones = ["Arm"] };

    /// <summary>
    /// Unless a test sets DefaultState, playback begins in the first state added to the controller,
    /// so the order of AddState calls matters to the callers.
    /// </summary>
    private static Animator Play(GameObject root, AnimatorController controller)
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    [Fact]
    public void Events_of_a_clip_are_raised_once_each_at_their_times()
    {
        var clip = new AnimationClip("Enter", 1f, false).AddEvent(0f, "Begin").AddEvent(0.25f, "Sound").AddEvent(1f, "End");
        var controller = new AnimatorController("c");
        controller.AddState(new AnimatorState("Enter", new ClipMotion(clip)));
        var (root, _) = Rig();
        var log = root.AddComponent<EventLog>();
        Play(root, controller);

        Host.Run(16); // two seconds: the clip holds its last frame for the second one

        // An event at time 0 is raised by the first step, when the game clock already reads 0.125.
        // The event at the very end is raised as well, and holding the last frame does not raise
        // it again.
        Assert.Equal([("Begin", 0.125f), ("Sound", 0.25f), ("End", 1f)], log.Raised);
    }

    [Fact]
    public void A_looping_clip_raises_its_events_every_cycle_even_when_one_step_spans_two()
    {
        var clip = new AnimationClip("Walk", 0.5f, true).AddEvent(0.25f, "Step");
        var controller = new AnimatorController("c");
        controller.AddState(new AnimatorState("Walk", new ClipMotion(clip)));
        var (root, _) = Rig();
        var animator = Play(root, controller);
        int steps = 0;
        animator.EventRaised += _ => steps++;

        Host.Run(8); // 1 s: the event at 0.25, 0.75
        Assert.Equal(2, steps);

        // The step goes from 1 s to 2 s in a 0.5 s clip, so it must raise the event once for each
        // cycle it passes and not just once for the step.
        animator.Tick(1.0f); // one long step over two cycles: 1.25, 1.75
        Assert.Equal(4, steps);
        // Normalised time keeps counting cycles instead of wrapping: 2 s over a 0.5 s clip gives
        // 4.
        Assert.Equal(4f, animator.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void A_state_played_backwards_by_its_speed_parameter_raises_events_on_the_way_back_and_stops_at_zero()
    {
        var clip = new AnimationClip("Gear", 1f, false).AddEvent(0.5f, "Half");
        var controller = new AnimatorController("c").AddParameter("SpeedGear", AnimatorParameterType.Float, 1f);
        controller.AddState(new AnimatorState("GearOn", new ClipMotion(clip)) { SpeedParameter = "SpeedGear" });
        var (root, _) = Rig();
        var animator = Play(root, controller);
        var halves = new List<float>();
        // The handler reads the state while the event is being raised, so it also checks which way
        // the clip had been moving: four steps back from 1 give exactly 0.5.
        animator.EventRaised += _ => halves.Add(animator.GetCurrentStateInfo().NormalizedTime);

        // Playback starts at the clip's end, because a negative speed from the beginning would
        // have nowhere to go.
        animator.Play("GearOn", 1f);
        animator.SetFloat("SpeedGear", -1f);
        // Twelve steps are 1.5 s for a clip of 1 s. Eight reach zero, and the other four must
        // neither go below it nor raise the event again.
        for (int i = 0; i < 12; i++) animator.Tick(0.125f);

        Assert.Equal([0.5f], halves);
        Assert.Equal(0f, animator.GetCurrentStateInfo().NormalizedTime);
        // The reported speed includes the factor taken from the parameter.
        Assert.Equal(-1f, animator.GetCurrentStateInfo().Speed);
    }

    [Fact]
    public void Normalised_time_follows_state_speed_and_the_clip_drives_its_bone()
    {
        var controller = new AnimatorController("c");
        controller.AddState(new AnimatorState("Fast", new ClipMotion(Swing("Fast", 90f, 2f))) { Speed = 2f });
        var (root, arm) = Rig();
        var animator = Play(root, controller);

        animator.Tick(0.5f);

        // Half a second at speed 2 is 1 s of a 2 s clip, so normalised time is 0.5 and the arm has
        // swung half of 90 degrees.
        Assert.Equal(0.5f, animator.GetCurrentStateInfo().NormalizedTime, 4);
        Assert.Equal(45f, arm.LocalEulerAngles.X, 1);
    }

    [Fact]
    public void Bool_and_trigger_transitions_fire_and_a_trigger_is_consumed()
    {
        var controller = new AnimatorController("c")
            .AddParameter("IsMove", AnimatorParameterType.Bool)
            .AddParameter("Jump", AnimatorParameterType.Trigger);
        // The transitions here last 0, so a state changes within one tick with no blend. The
        // argument after the duration is the exit time, and null means that the condition alone
        // decides.
        controller.AddState(new AnimatorState("Idle", new ClipMotion(Swing("Idle", 0f, 1f, true))))
            .AddTransition(new AnimatorTransition("Move", 0f, null, new AnimatorCondition("IsMove", AnimatorConditionMode.If)));
        controller.AddState(new AnimatorState("Move", new ClipMotion(Swing("Move", 10f, 1f, true))))
            .AddTransition(new AnimatorTransition("Idle", 0f, null, new AnimatorCondition("IsMove", AnimatorConditionMode.IfNot)));
        // This transition has no condition, only an exit time of 1, so it is taken once the 0.5 s
        // clip has played through.
        controller.AddState(new AnimatorState("Jump", new ClipMotion(Swing("JumpClip", 20f, 0.5f))))
            .AddTransition(new AnimatorTransition("Idle", 0f, 1f));
        // Move has no transition to Jump of its own; the any-state transition is what reaches it.
        controller.AddAnyStateTransition(new AnimatorTransition("Jump", 0f, null, new AnimatorCondition("Jump", AnimatorConditionMode.If)));
        var (root, _) = Rig();
        var animator = Play(root, controller);

        animator.Tick(0.1f);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
        animator.SetBool("IsMove", true);
        animator.Tick(0.1f);
        Assert.True(animator.GetCurrentStateInfo().IsName("Move"));

        animator.SetTrigger("Jump");
        animator.Tick(0.1f);
        Assert.True(animator.GetCurrentStateInfo().IsName("Jump"));
        // A trigger left set would let the any-state transition start the jump again.
        Assert.False(animator.IsTriggerSet("Jump"));

        // IsMove is cleared so that Idle, once reached, does not pass straight on to Move.
        animator.SetBool("IsMove", false);
        animator.Tick(0.3f);
        Assert.True(animator.GetCurrentStateInfo().IsName("Jump")); // waits for its exit time
        // The two ticks of 0.3 s add up to more than the clip's 0.5 s, and the short one after
        // them leaves a further step in which to take the transition.
        animator.Tick(0.3f);
        animator.Tick(0.01f);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
    }

    [Fact]
    public void A_cross_fade_blends_the_two_poses_and_ends_in_the_new_state()
    {
        var controller = new AnimatorController("c");
        controller.AddState(new AnimatorState("Down", new ClipMotion(new AnimationClip("Down", 1f, true,
            (_, p) => p.SetEulerOffset("Arm", 0f, 0f, 0f)) { Bones = ["Arm"] })));
        controller.AddState(new AnimatorState("Up", new ClipMotion(new AnimationClip("Up", 1f, true,
            (_, p) => p.SetEulerOffset("Arm", 60f, 0f, 0f)) { Bones = ["Arm"] })));
        var (root, arm) = Rig();
        var animator = Play(root, controller);

        // Halfway through the fade both poses weigh the same, so 0 and 60 degrees give 30.
        // Constant poses keep the result independent of where either clip stands.
        animator.CrossFade("Up", 0.5f);
        animator.Tick(0.25f);
        Assert.True(animator.IsInTransition);
        Assert.Equal(30f, arm.LocalEulerAngles.X, 1);

        animator.Tick(0.25f);
        Assert.False(animator.IsInTransition);
        Assert.True(animator.GetCurrentStateInfo().IsName("Up"));
        Assert.Equal(60f, arm.LocalEulerAngles.X, 1);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.2f, 5f)]
    [InlineData(0.4f, 10f)]
    [InlineData(0.6f, 15f)]
    [InlineData(2f, 20f)]
    public void A_blend_tree_weights_its_neighbours_by_the_parameter(float vertical, float expectedAngle)
    {
        // The parameter is shared out between the two nearest thresholds: 0.6 lies midway between
        // 0.4 and 0.8, giving 15 degrees and a Footstep of 2, the mean of 1 and 3. Beyond the last
        // threshold the last clip plays alone, as for 2.
        var tree = new BlendTree1D("Vertical")
            .Add(0f, Swing("Idle", 0f, 1f, true).AddCurve("Footstep", _ => 0f))
            .Add(0.4f, Fixed("Walk", 10f).AddCurve("Footstep", _ => 1f))
            .Add(0.8f, Fixed("Run", 20f).AddCurve("Footstep", _ => 3f));
        var controller = new AnimatorController("c").AddParameter("Vertical", AnimatorParameterType.Float);
        controller.AddState(new AnimatorState("Move", tree));
        var (root, arm) = Rig();
        var animator = Play(root, controller);

        animator.SetFloat("Vertical", vertical);
        animator.Tick(0.1f);

        Assert.Equal(expectedAngle, arm.LocalEulerAngles.X, 1);
        // Curves are blended with the same weights as the poses and read back as float parameters,
        // though Footstep is not declared on the controller. The switch is keyed by the expected
        // angle, so a new data row with another angle needs its own arm here.
        Assert.Equal(expectedAngle switch { 0f => 0f, 5f => 0.5f, 10f => 1f, 15f => 2f, _ => 3f }, animator.GetFloat("Footstep"), 3);
    }

    /// <summary>
    /// A pose that does not change with time, so that a blend's angle depends on the weights alone.
    /// </summary>
    private static AnimationClip Fixed(string name, float angle)
        => new(name, 1f, true, (_, p) => p.SetEulerOffset("Arm", angle, 0f, 0f)) { Bones = ["Arm"] };

    [Fact]
    public void Root_motion_moves_the_object_along_its_own_forward_or_goes_to_a_receiver()
    {
        // RootMotion gives the offset since the clip's start, here 2 units of forward travel per
        // second. The animator moves the object by the change from step to step.
        var clip = new AnimationClip("Step", 1f, true) { RootMotion = t => new RootOffset(new Vector3(0f, 0f, 2f * t), Quaternion.Identity) };
        var controller = new AnimatorController("c");
        controller.AddState(new AnimatorState("Step", new ClipMotion(clip)));

        var (root, _) = Rig();
        root.Transform.Rotation = Maths.FromEuler(0f, 90f, 0f);
        var animator = Play(root, controller);
        animator.ApplyRootMotion = true;
        animator.Tick(0.75f);
        // The clip time goes from 0.75 to 1 and then on to 0.25 of the next cycle. The travel must
        // be 0.5 to the end plus 0.5 after it; subtracting the two offsets directly would pull the
        // object back by 1.
        animator.Tick(0.5f); // across the loop end
        // Turned by 90 degrees, the object's forward is world X, and 1.25 s at 2 units per second
        // is 2.5.
        Assert.Equal(2.5f, root.Transform.Position.X, 3);
        Assert.Equal(0f, root.Transform.Position.Z, 3);

        var (other, _) = Rig();
        var catcher = other.AddComponent<MoveCatcher>();
        var second = Play(other, controller);
        second.ApplyRootMotion = true;
        second.Tick(0.5f);
        Assert.Equal(1f, catcher.Total.Z, 3);
        Assert.Equal(Vector3.Zero, other.Transform.Position);
    }

    [Fact]
    public void Steady_frames_of_a_looping_blend_with_events_and_root_motion_allocate_nothing()
    {
        var left = Swing("Left", -30f, 2f, loop: true).AddEvent(0.5f, "Step");
        var right = Swing("Right", 30f, 2f, loop: true).AddEvent(1.5f, "Step");
        var controller = new AnimatorController("c").AddParameter("Steering", AnimatorParameterType.Float);
        controller.AddState(new AnimatorState("Seated", new BlendTree1D("Steering").Add(-1f, left).Add(1f, right)));
        var (root, _) = Rig();
        var steps = root.AddComponent<EventCount>();
        var animator = Play(root, controller);
        animator.ApplyRootMotion = true;
        // At 0.3 between -1 and 1 the weights are 0.35 and 0.65, so both clips take part in the
        // blend.
        animator.SetFloat("Steering", 0.3f);
        // Warm-up frames let first-use work such as filling caches happen before the count is
        // taken.
        Host.Run(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Run(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that events really were raised, so that the zero above does not come from an
        // animator standing idle.
        Assert.True(steps.Count > 3, $"{steps.Count} events");
    }

    [Fact]
    public void Switching_and_fading_between_states_allocates_nothing_also_into_a_state_met_for_the_first_time()
    {
        var controller = new AnimatorController("c");
        controller.AddState(new AnimatorState("Idle", new ClipMotion(Swing("Idle", 10f, 2f, loop: true))));
        // Only this state has a curve, so its value first has to be stored inside the measured
        // span.
        controller.AddState(new AnimatorState("Call", new ClipMotion(Swing("Call", 40f, 2f, loop: true).AddCurve("Footstep", t => t))));
        controller.AddState(new AnimatorState("Wave", new ClipMotion(Swing("Wave", -20f))));
        controller.DefaultState = "Idle";
        var (root, arm) = Rig();
        var animator = Play(root, controller);
        // Only Idle has played when counting starts, so Call and Wave are both entered for the
        // first time while allocations are measured.
        Host.Run(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        animator.CrossFade("Call", 0.1f);
        Host.Run(20);
        animator.CrossFade("Wave", 0.3f);
        // Three frames are 0.375 s, long enough for a fade of 0.3 to finish before the next one
        // starts.
        Host.Run(3);
        animator.CrossFade("Idle", 0.3f);
        Host.Run(3);
        animator.Play("Call");
        Host.Run(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("Call", animator.GetCurrentStateInfo().Name);
        Assert.NotEqual(0f, arm.LocalEulerAngles.X);
    }

    [Fact]
    public void Root_motion_without_motion_leaves_a_model_deep_in_a_turned_hierarchy_exactly_where_it_is()
    {
        var controller = new AnimatorController("c");
        controller.AddState(new AnimatorState("Swing", new ClipMotion(Swing("Swing", 30f, 1f, true))));
        var seat = new GameObject("Seat");
        // With a turned parent far from the origin, converting a position to world space and back
        // would seldom give exactly the same floats.
        seat.Transform.SetPositionAndRotation(new Vector3(-279.3f, 26.05f, -2355.5f), Maths.FromEuler(0f, 47f, 0f));
        var (root, _) = Rig();
        root.Transform.SetParent(seat.Transform, false);
        root.Transform.LocalPosition = new Vector3(11.6f, 0.19f, -4.4f);
        var animator = Play(root, controller);
        animator.ApplyRootMotion = true;
        var before = root.Transform.LocalPosition;
        for (int i = 0; i < 500; i++) animator.Tick(0.02f);
        // The comparison is exact on purpose: with no root motion in the clip, even a tiny
        // rounding error repeated over 500 ticks would make the model drift in its seat.
        Assert.Equal(before, root.Transform.LocalPosition);
    }

    [Fact]
    public void A_disabled_animator_does_not_advance()
    {
        var controller = new AnimatorController("c");
        controller.AddState(new AnimatorState("Swing", new ClipMotion(Swing("Swing", 90f, 1f, true))));
        var (root, _) = Rig();
        var animator = Play(root, controller);
        Host.Run(2);
        float before = animator.GetCurrentStateInfo().NormalizedTime;

        animator.Enabled = false;
        Host.Run(4);

        // Two frames of 0.125 s on a 1 s clip give 0.25, which shows that the animator was running
        // before it was disabled.
        Assert.Equal(0.25f, before, 4);
        Assert.Equal(before, animator.GetCurrentStateInfo().NormalizedTime);
    }
}
