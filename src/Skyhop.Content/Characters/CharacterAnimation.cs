/*
 * Builds one shared animator controller on first use, with clips that are computed in code instead
 * of loaded. Create makes each clip from a function of time that poses the bones through Stand,
 * Stride, Sit or Board, then wires the clips into states. Movement switches between idle and the
 * walk and run blend, while a boarding trigger can interrupt from any state and leads on to the
 * seated or the idle state. Clip names double as state and trigger names, so they have to stay in
 * step. The bystanders' controller also looks up the idle clip here by name.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;
using static Skyhop.Content.CharacterBones;

namespace Skyhop.Content;

/// <summary>
/// The pilot's animation controller and its procedural clips: idle, a walk and run blend on "Vertical" while
/// "IsMove" is set, seated steering on "Steering", the "FootstepCurve" carried by the walk clips (it changes sign
/// at each foot strike), and the enter and exit clips of a car and of an airplane with their events.
/// </summary>
public static class CharacterAnimation
{
    public const string Vertical = CharacterParameters.Vertical;
    public const string IsMove = CharacterParameters.IsMove;
    public const string Steering = CharacterParameters.Steering;
    public const string FootstepCurve = CharacterParameters.FootstepCurve;

    // Triggers fired by the boarding objects (their start and interrupt trigger names).
    public const string EnterCar = "EnterCar";
    public const string ExitCar = "ExitCar";
    public const string EnterAirplane = "EnterAirplane";
    public const string ExitAirplane = "ExitAirplane";

    // Events forwarded to the character's interaction.
    public const string StartInteraction = CharacterParameters.StartInteraction;
    public const string RetrieveControlToCharacter = CharacterParameters.RetrieveControlToCharacter;
    public const string PlayInteractionAudio = CharacterParameters.PlayInteractionAudio;

    public const string IdleState = "Idle";
    public const string MoveState = "Move";
    public const string SeatedState = "Seated";

    /// <summary>
    /// Seconds per full cycle of two steps. Clip length, pose phase and footstep curve all use the
    /// same constant, so the loop closes without a jump and the footsteps stay matched to the legs.
    /// </summary>
    public const float WalkCycle = 1.05f;
    public const float RunCycle = 0.68f;

    private static AnimatorController? controller;

    /// <summary>
    /// Created once and then handed to each caller, so a change made to the returned controller
    /// reaches all its users.
    /// </summary>
    public static AnimatorController Controller => controller ??= Create();

    private static readonly string[] Animated = All.Select(b => b.Name).ToArray();

    private static AnimatorController Create()
    {
        // The chest completes one breath in the 3 seconds, while the head makes only half a sine
        // wave: it turns 4 degrees to one side at 1.5 s and is back at 0 when the loop restarts.
        var idle = Clip("Idle", 3f, true, (t, p) =>
        {
            float breath = MathF.Sin(MathF.PI * 2f * t / 3f);
            Stand(p);
            p.SetEulerOffset(Chest, 1.5f * breath, 0f, 0f);
            p.SetEulerOffset(Head, -1f * breath, 4f * MathF.Sin(MathF.PI * 2f * t / 3f * 0.5f), 0f);
        }).AddCurve(FootstepCurve, _ => 0f);
        // The cosine crosses zero a quarter and three quarters through the cycle, about 0.26 s and
        // 0.79 s, just when the sine in Stride has the legs furthest apart.
        var walk = Clip("Walk", WalkCycle, true, (t, p) => Stride(p, MathF.PI * 2f * t / WalkCycle, 27f, 40f, 22f, 3f, 0.025f))
            .AddCurve(FootstepCurve, t => MathF.Cos(MathF.PI * 2f * t / WalkCycle));
        var run = Clip("Run", RunCycle, true, (t, p) => Stride(p, MathF.PI * 2f * t / RunCycle, 42f, 75f, 45f, 12f, 0.05f))
            .AddCurve(FootstepCurve, t => MathF.Cos(MathF.PI * 2f * t / RunCycle));
        // The seated clips ignore time and hold a fixed pose; movement comes from blending the
        // three on the steering value.
        var seated = Clip("Seated", 2f, true, (_, p) => Sit(p, 0f, 1f));
        var seatedLeft = Clip("SeatedLeft", 2f, true, (_, p) => Sit(p, -1f, 1f));
        var seatedRight = Clip("SeatedRight", 2f, true, (_, p) => Sit(p, 1f, 1f));

        // The body is fully seated at 1.6 s and the interaction starts at 1.7 s, still inside the
        // 2 s clip. When retiming, keep that event after the pose has settled and before the end.
        var enterCar = Clip(EnterCar, 2f, false, (t, p) => Board(p, Smooth(t, 0.35f, 1.6f), Bump(t, 0.5f, 1.4f)))
            .AddEvent(0.2f, PlayInteractionAudio).AddEvent(1.7f, StartInteraction);
        // Leaving plays the same pose weight backwards, from 1 to 0; control returns at 1.6 s,
        // after the pilot has stood up at 1.3 s.
        var exitCar = Clip(ExitCar, 1.8f, false, (t, p) => Board(p, 1f - Smooth(t, 0.2f, 1.3f), Bump(t, 0.3f, 1.1f)))
            .AddEvent(0.1f, PlayInteractionAudio).AddEvent(1.6f, RetrieveControlToCharacter);
        var enterAirplane = Clip(EnterAirplane, 1.2f, false, (t, p) => Board(p, Smooth(t, 0.1f, 0.9f), Bump(t, 0.1f, 0.8f)))
            .AddEvent(0.1f, PlayInteractionAudio).AddEvent(1f, StartInteraction);
        var exitAirplane = Clip(ExitAirplane, 1f, false, (t, p) => Board(p, 1f - Smooth(t, 0.05f, 0.7f), Bump(t, 0.1f, 0.6f)))
            .AddEvent(0.05f, PlayInteractionAudio).AddEvent(0.9f, RetrieveControlToCharacter);

        var result = new AnimatorController("Pilot")
            .AddParameter(Vertical, AnimatorParameterType.Float)
            .AddParameter(IsMove, AnimatorParameterType.Bool)
            .AddParameter(Steering, AnimatorParameterType.Float)
            .AddParameter(FootstepCurve, AnimatorParameterType.Float)
            .AddParameter(EnterCar, AnimatorParameterType.Trigger)
            .AddParameter(ExitCar, AnimatorParameterType.Trigger)
            .AddParameter(EnterAirplane, AnimatorParameterType.Trigger)
            .AddParameter(ExitAirplane, AnimatorParameterType.Trigger);
        result.AddState(new AnimatorState(IdleState, new ClipMotion(idle)))
            .AddTransition(new AnimatorTransition(MoveState, 0.2f, null, new AnimatorCondition(IsMove, AnimatorConditionMode.If)));
        // Idle sits at 0 in the blend so that a barely moving pilot does not stride on the spot; a
        // value of 0.2 lies halfway between idle and walk.
        result.AddState(new AnimatorState(MoveState, new BlendTree1D(Vertical).Add(0f, idle).Add(0.4f, walk).Add(0.75f, run)))
            .AddTransition(new AnimatorTransition(IdleState, 0.25f, null, new AnimatorCondition(IsMove, AnimatorConditionMode.IfNot)));
        // No transition leaves this state directly: the pilot gets out through the any-state
        // triggers added below.
        result.AddState(new AnimatorState(SeatedState, new BlendTree1D(Steering).Add(-1f, seatedLeft).Add(0f, seated).Add(1f, seatedRight)));
        foreach (var (clip, after) in new[] { (enterCar, SeatedState), (exitCar, IdleState), (enterAirplane, SeatedState), (exitAirplane, IdleState) })
        {
            // The follow-on transition has no condition, so the clip leads to its next state by
            // itself.
            result.AddState(new AnimatorState(clip.Name, new ClipMotion(clip))).AddTransition(new AnimatorTransition(after, 0.15f, 1f));
            // The one name picks both the target state and the trigger that starts it, which is
            // why each trigger parameter above is named like its clip.
            result.AddAnyStateTransition(new AnimatorTransition(clip.Name, 0.15f, null, new AnimatorCondition(clip.Name, AnimatorConditionMode.If)));
        }
        result.DefaultState = IdleState;
        return result;
    }

    /// <summary>The enter and exit clips, by name, for checking their events.</summary>
    public static IEnumerable<AnimationClip> BoardingClips => Controller.Clips.Where(c => c.Name is EnterCar or ExitCar or EnterAirplane or ExitAirplane);

    private static AnimationClip Clip(string name, float length, bool loop, Action<float, AnimationPose> sample)
        => new(name, length, loop, sample) { Bones = Animated };

    /// <summary>
    /// Eases from 0 to 1 between two times and holds flat outside them; the two must differ. A
    /// quarter of the way gives 0.16, halfway 0.5.
    /// </summary>
    private static float Smooth(float t, float from, float to)
    {
        float k = Maths.Clamp01((t - from) / (to - from));
        return k * k * (3f - 2f * k);
    }

    /// <summary>
    /// A single hump, 0 up to and including both ends and 1 midway: with 0.5 and 1.4 it peaks at
    /// 0.95 s.
    /// </summary>
    private static float Bump(float t, float from, float to) => t <= from || t >= to ? 0f : MathF.Sin(MathF.PI * (t - from) / (to - from));

    /// <summary>
    /// Sets only the arms. The elbow angle of -8 equals what Sit gives at weight 0, so the two
    /// poses meet there.
    /// </summary>
    private static void Stand(AnimationPose p)
    {
        p.SetEulerOffset(UpperArmL, 0f, 0f, -5f);
        p.SetEulerOffset(UpperArmR, 0f, 0f, 5f);
        p.SetEulerOffset(LowerArmL, -8f, 0f, 0f);
        p.SetEulerOffset(LowerArmR, -8f, 0f, 0f);
    }

    /// <summary>A walking or running step at phase <paramref name="phase"/>: legs and arms in opposition, knees bending on the swing.</summary>
    private static void Stride(AnimationPose p, float phase, float leg, float knee, float arm, float lean, float bob)
    {
        float s = MathF.Sin(phase);
        // The hips are highest as the legs pass each other and drop by the full bob when they are
        // spread, so they dip twice a cycle.
        p.SetPositionOffset(Hips, new Vector3(0f, -bob + bob * MathF.Abs(MathF.Cos(phase)), 0f));
        p.SetEulerOffset(Hips, 0f, 5f * s, 0f);
        p.SetEulerOffset(Spine, lean, 0f, 0f);
        // The chest turns against the hips, as the arms do against the legs.
        p.SetEulerOffset(Chest, 0f, -8f * s, 0f);
        p.SetEulerOffset(UpperLegL, -leg * s, 0f, 0f);
        p.SetEulerOffset(UpperLegR, leg * s, 0f, 0f);
        // The knee folds while its leg swings forwards (the thigh moving ahead).
        p.SetEulerOffset(LowerLegL, 6f + knee * MathF.Max(0f, MathF.Cos(phase)), 0f, 0f);
        // Half a cycle behind the left knee, hence the minus. In the walk each knee goes from 6 to
        // 46 degrees.
        p.SetEulerOffset(LowerLegR, 6f + knee * MathF.Max(0f, -MathF.Cos(phase)), 0f, 0f);
        p.SetEulerOffset(FootL, -10f * MathF.Max(0f, MathF.Cos(phase)), 0f, 0f);
        p.SetEulerOffset(FootR, -10f * MathF.Max(0f, -MathF.Cos(phase)), 0f, 0f);
        // Opposite in sign to the thigh on the same side, so each arm swings with the other leg.
        p.SetEulerOffset(UpperArmL, arm * s, 0f, -6f);
        p.SetEulerOffset(UpperArmR, -arm * s, 0f, 6f);
        // The lean also bends the elbows: 23 degrees in the walk, 32 in the run.
        p.SetEulerOffset(LowerArmL, -20f - lean, 0f, 0f);
        p.SetEulerOffset(LowerArmR, -20f - lean, 0f, 0f);
    }

    /// <summary>Seated with hands on the wheel or stick, turned by <paramref name="steer"/> (-1 left to 1 right), weighted by <paramref name="k"/>.</summary>
    private static void Sit(AnimationPose p, float steer, float k)
    {
        // Each seated offset is scaled by the weight, so 0 leaves the hips in place and 1 lowers
        // them by half a metre.
        p.SetPositionOffset(Hips, new Vector3(0f, -0.5f * k, -0.1f * k));
        p.SetEulerOffset(Spine, -8f * k, 0f, 0f);
        p.SetEulerOffset(Chest, 0f, 6f * steer * k, 0f);
        p.SetEulerOffset(UpperLegL, -88f * k, 0f, -3f * k);
        p.SetEulerOffset(UpperLegR, -88f * k, 0f, 3f * k);
        p.SetEulerOffset(LowerLegL, 80f * k, 0f, 0f);
        p.SetEulerOffset(LowerLegR, 80f * k, 0f, 0f);
        // Steering enters with opposite signs for the two arms: at full right the left upper arm
        // is at -34 degrees and the right at -62, and full left swaps them.
        p.SetEulerOffset(UpperArmL, (-48f + 14f * steer) * k, 0f, (-8f + 10f * steer) * k);
        p.SetEulerOffset(UpperArmR, (-48f - 14f * steer) * k, 0f, (8f + 10f * steer) * k);
        // Blends the elbow from the standing -8 to the seated -38 instead of from 0, giving -23 at
        // half weight with no steering.
        p.SetEulerOffset(LowerArmL, (-38f - 8f * steer) * k - 8f * (1f - k), 0f, 0f);
        p.SetEulerOffset(LowerArmR, (-38f + 8f * steer) * k - 8f * (1f - k), 0f, 0f);
    }

    /// <summary>Between standing (0) and seated (1), ducking through the door while <paramref name="duck"/> rises.</summary>
    private static void Board(AnimationPose p, float seated, float duck)
    {
        Sit(p, 0f, seated);
        // Sit has just set the spine, so its -8 lean is repeated here with the duck added.
        // Entering a car at 0.95 s, the weight is about 0.47 and the duck 1, which gives roughly
        // 24 degrees forwards.
        p.SetEulerOffset(Spine, -8f * seated + 28f * duck, 0f, 0f);
        p.SetEulerOffset(Head, 10f * duck, 0f, 0f);
        // Near standing the arms take the standing pose, which Sit at weight 0 would not give
        // them; this has to come after Sit to win.
        if (seated < 0.05f) Stand(p);
    }
}
