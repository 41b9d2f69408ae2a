/*
 * Checks the pilot figures: their physics set-up, loading by name, and how the animator poses
 * bones, raises events and settles into a state. The tests get a figure from CharacterBuilder or
 * Resources, and the animation tests then set triggers or parameters, step time with Host.Run and
 * read the bones, the curve or the logged events. Parameters have to be set before Host.Run and
 * results read after it, because the animator advances with the frames.
 */
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Models;

public class CharacterModelTests : GameFixture
{
    /// <summary>
    /// Sits on the animated model to receive its events, and stamps them with the game time at
    /// delivery so that a test can check both order and timing.
    /// </summary>
    private sealed class EventLog : Behaviour, IAnimationEventReceiver
    {
        public readonly List<(string Name, float Time)> Raised = new();

        public void OnAnimationEvent(AnimationEvent animationEvent) => Raised.Add((animationEvent.FunctionName, Time.GameTime));
    }

    [Fact]
    public void A_pilot_has_its_body_bones_and_ragdoll_kinematic_triggers_until_enabled()
    {
        var pilot = CharacterBuilder.Build(CharacterCatalogue.All[0]);

        Assert.Equal(CharacterBuilder.PilotLayer, pilot.Body!.Layer);
        Assert.False(pilot.Body.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(pilot.Body.GetComponent<Collider>()!.IsTrigger);
        Assert.Equal(pilot.Model.Transform.Find(CharacterBones.Hips), pilot.Hips);
        // A null parent marks a root bone, which must hang directly under the model; other bones
        // must hang under the bone their table entry names.
        foreach (var (bone, parent, _) in CharacterBones.All)
            Assert.Equal(parent == null ? pilot.Model.Transform : pilot.Bones[parent], pilot.Bones[bone].Parent);
        // While the ragdoll is off, its bodies must neither fall nor push, because the pilot's own
        // body above is the one that physics moves.
        foreach (var bone in CharacterBones.Ragdoll)
        {
            var go = pilot.Bones[bone].GameObject;
            Assert.True(go.GetComponent<Rigidbody>()!.IsKinematic, bone);
            Assert.True(go.GetComponent<Collider>()!.IsTrigger, bone);
            // The hips are the root of the ragdoll, so they have no joint to a parent body.
            if (bone != CharacterBones.Hips) Assert.NotNull(go.GetComponent<BallSocketJoint>()!.ConnectedBody);
        }
        // An equal count shows that no body beyond the listed ragdoll bones sits under the model.
        Assert.Equal(CharacterBones.Ragdoll.Count, pilot.Model.GetComponentsInChildren<Rigidbody>().Length);
    }

    [Fact]
    public void The_six_figures_load_by_name_as_playable_pilots_and_as_selection_models()
    {
        GameContent.Register();
        for (int i = 0; i < CharacterCatalogue.Count; i++)
        {
            var playable = Resources.Load<GameObject>("character/Character" + i)!;
            var shown = Resources.Load<GameObject>("charmodel/Character" + i)!;
            Assert.NotNull(playable.Transform.Find(CharacterBuilder.BodyName)!.GameObject.GetComponent<Rigidbody>());
            Assert.NotNull(playable.Transform.Find(CharacterBuilder.ModelName)!.GameObject.GetComponent<Animator>());
            Assert.Empty(shown.GetComponentsInChildren<Rigidbody>());
            Assert.NotNull(shown.Transform.Find(CharacterBuilder.ModelName)!.GameObject.GetComponent<Animator>());
        }
    }

    /// <summary>
    /// Pairs a boarding trigger with the state the animator must rest in once that clip is over.
    /// </summary>
    public static TheoryData<string, string> Boarding => new()
    {
        { CharacterAnimation.EnterCar, CharacterAnimation.SeatedState },
        { CharacterAnimation.ExitCar, CharacterAnimation.IdleState },
        { CharacterAnimation.EnterAirplane, CharacterAnimation.SeatedState },
        { CharacterAnimation.ExitAirplane, CharacterAnimation.IdleState },
    };

    [Theory]
    [MemberData(nameof(Boarding))]
    public void Each_boarding_clip_raises_its_events_at_their_times_then_settles(string trigger, string after)
    {
        var pilot = CharacterBuilder.BuildSelectionModel(CharacterCatalogue.All[1]);
        var log = pilot.Model.AddComponent<EventLog>();
        var clip = CharacterAnimation.BoardingClips.Single(c => c.Name == trigger);
        // A few frames let the animator settle before the start time is taken, from which the
        // event times are measured.
        Host.Run(3);
        float start = Time.GameTime;

        pilot.Animator.SetTrigger(trigger);
        // Converts the clip's length to frames of 0.02 s and adds 20 for the change to the resting
        // state: a 2 s clip runs 100 + 20 frames.
        Host.Run((int)(clip.Length / 0.02f) + 20);

        // Comparing the whole sequence also proves the counts equal, which the indexing below
        // relies on.
        Assert.Equal(clip.Events.Select(e => e.FunctionName), log.Raised.Select(r => r.Name));
        // The event falls in the frame whose step passes its time.
        for (int i = 0; i < clip.Events.Count; i++)
            Assert.InRange(log.Raised[i].Time - start - clip.Events[i].Time, -0.001f, 0.021f);
        // The "is var" pattern matches whatever the value, so the prefix alone decides: "Enter"
        // triggers must raise StartInteraction, the others RetrieveControlToCharacter.
        Assert.Contains(CharacterAnimation.StartInteraction is var s && trigger.StartsWith("Enter") ? s : CharacterAnimation.RetrieveControlToCharacter, log.Raised.Select(r => r.Name));
        Assert.True(pilot.Animator.GetCurrentStateInfo().IsName(after), pilot.Animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void The_footstep_curve_changes_sign_twice_per_walk_cycle_and_never_while_standing()
    {
        var pilot = CharacterBuilder.BuildSelectionModel(CharacterCatalogue.All[2]);
        // Counts crossings against the last non-zero sample, so a curve that touches zero is
        // handled properly: 0.3, 0, -0.2 counts once, at -0.2, because the zero does not replace
        // 0.3.
        int SignChanges(int frames)
        {
            int changes = 0;
            float previous = pilot.Animator.GetFloat(CharacterAnimation.FootstepCurve);
            for (int i = 0; i < frames; i++)
            {
                Host.Run(1);
                float c = pilot.Animator.GetFloat(CharacterAnimation.FootstepCurve);
                if (c * previous < 0f) changes++;
                if (c != 0f) previous = c;
            }
            return changes;
        }

        Assert.Equal(0, SignChanges(100));
        pilot.Animator.SetBool(CharacterAnimation.IsMove, true);
        pilot.Animator.SetFloat(CharacterAnimation.Vertical, 0.4f);
        Host.Run(20);
        // Three walk cycles with two changes each give 6; the range 5 to 7 allows for where in the
        // cycle the counting starts and stops.
        int frames = (int)MathF.Round(3f * CharacterAnimation.WalkCycle / 0.02f);
        Assert.InRange(SignChanges(frames), 5, 7);
    }

    [Fact]
    public void Walking_swings_the_legs_and_steering_turns_the_seated_arms_both_ways()
    {
        var pilot = CharacterBuilder.BuildSelectionModel(CharacterCatalogue.All[3]);
        var leg = pilot.Bones[CharacterBones.UpperLegL];
        pilot.Animator.SetBool(CharacterAnimation.IsMove, true);
        pilot.Animator.SetFloat(CharacterAnimation.Vertical, 0.4f);
        var angles = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            Host.Run(1);
            // DeltaAngle gives a signed angle, so 350 degrees reads as -10 and a swing through
            // zero does not look like a jump of a full turn.
            angles.Add(Maths.DeltaAngle(0f, leg.LocalEulerAngles.X));
        }
        Assert.True(angles.Max() - angles.Min() > 40f, $"leg swings {angles.Min():0} .. {angles.Max():0}");

        pilot.Animator.Play(CharacterAnimation.SeatedState, 0f);
        var arm = pilot.Bones[CharacterBones.UpperArmL];
        float Steer(float value)
        {
            pilot.Animator.SetFloat(CharacterAnimation.Steering, value);
            // The arm is posed by the animator, so frames must pass before the new steering value
            // shows in the bone.
            Host.Run(2);
            return Maths.DeltaAngle(0f, arm.LocalEulerAngles.X);
        }
        float left = Steer(-1f), centre = Steer(0f), right = Steer(1f);
        Assert.True(left < centre && centre < right, $"{left} {centre} {right}");
    }
}
