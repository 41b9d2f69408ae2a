/*
 * Builds the animation that draws and removes a checklist tick, and the component that puts it on
 * screen. The controller's two clips write one float, Amount, between 0 and 1. Look reads that
 * float from the Animator on its own object in LateUpdate and turns it into the mark's scale and
 * visibility. One controller is made on first use and then shared.
 */
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>The checklist tick's two states: "Check" grows the mark in with a small overshoot, "Uncheck" shrinks it away.</summary>
public static class TickAnimation
{
    public const string Amount = "tick";
    public const float Seconds = 0.25f;

    private static AnimatorController? controller;

    public static AnimatorController Controller => controller ??= Create();

    private static AnimatorController Create()
    {
        var result = new AnimatorController("Checklist tick")
            .AddParameter(Amount, AnimatorParameterType.Float)
            .AddParameter(MissionGui.CheckState, AnimatorParameterType.Trigger)
            .AddParameter(MissionGui.UncheckState, AnimatorParameterType.Trigger);
        result.AddState(new AnimatorState(MissionGui.UncheckState,
            new ClipMotion(new AnimationClip(MissionGui.UncheckState, Seconds, false).AddCurve(Amount, t => 1f - Maths.Clamp01(t / Seconds)))));
        result.AddState(new AnimatorState(MissionGui.CheckState,
            new ClipMotion(new AnimationClip(MissionGui.CheckState, Seconds, false).AddCurve(Amount, t =>
            {
                float s = Maths.Clamp01(t / Seconds);
                // The sine term runs the growth ahead of a straight ramp and fades out by the end:
                // s = 0.5 gives 0.75, s = 1 gives 1.
                return s + 0.25f * MathF.Sin(MathF.PI * s);
            }))));
        result.AddAnyStateTransition(new AnimatorTransition(MissionGui.CheckState, 0f, null, new AnimatorCondition(MissionGui.CheckState, AnimatorConditionMode.If)));
        result.AddAnyStateTransition(new AnimatorTransition(MissionGui.UncheckState, 0f, null, new AnimatorCondition(MissionGui.UncheckState, AnimatorConditionMode.If)));
        // Without a trigger the tick settles at amount 0, which Look hides.
        result.DefaultState = MissionGui.UncheckState;
        return result;
    }

    /// <summary>Scales and shows the check mark by the animation's amount.</summary>
    public sealed class Look : Behaviour
    {
        public Image? Mark;
        private Animator? animator;

        /// <summary>
        /// The Animator is looked up once, so it has to be on the object before this runs.
        /// </summary>
        protected override void Awake() => animator = GameObject.GetComponent<Animator>();

        protected override void LateUpdate()
        {
            if (Mark == null || animator == null) return;
            float amount = animator.GetFloat(Amount);
            Mark.Enabled = amount > 0.01f;
            Mark.Transform.LocalScale = new System.Numerics.Vector3(amount, amount, 1f);
        }
    }
}
