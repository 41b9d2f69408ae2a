/*
 * Builds the survivor's two clips in code, each a function that poses the bones for a time t, and
 * wraps them as states of one controller. It is created on first access and then shared, so a
 * change to it reaches every animator using it.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;
using static Skyhop.Content.CharacterBones;

namespace Skyhop.Content;

/// <summary>The survivor's animator: "Idle" waving one arm over his head for help, and "death", a fall onto his back.</summary>
public static class SurvivorAnimation
{
    private const float WaveCycle = 0.9f;
    private const float FallTime = 0.55f;

    private static AnimatorController? controller;

    public static AnimatorController Controller => controller ??= Create();

    private static readonly string[] Animated = All.Select(b => b.Name).ToArray();

    private static AnimatorController Create()
    {
        var wave = new AnimationClip("Idle", WaveCycle, true, (t, p) =>
        {
            // One whole sine per cycle, so the loop's end meets its start; the upper arm swings
            // between 132 and 168 degrees.
            float s = MathF.Sin(MathF.PI * 2f * t / WaveCycle);
            p.SetEulerOffset(UpperArmL, 0f, 0f, -5f);
            p.SetEulerOffset(UpperArmR, 0f, 0f, 150f + 18f * s);
            p.SetEulerOffset(LowerArmR, 0f, 0f, 15f * s);
            p.SetEulerOffset(Head, -6f, 0f, 0f);
        }) { Bones = Animated };
        var fall = new AnimationClip(ManHurt.DeathState, FallTime, false, (t, p) =>
        {
            float k = Maths.Clamp01(t / FallTime);
            // Squaring makes the fall start slowly and speed up: halfway through the time, k is
            // only 0.25 and the hips have tipped 22 of their 88 degrees.
            k *= k;
            p.SetPositionOffset(Hips, new Vector3(0f, -0.82f * k, -0.4f * k));
            p.SetEulerOffset(Hips, -88f * k, 0f, 0f);
            p.SetEulerOffset(UpperArmL, 0f, 0f, -60f * k);
            p.SetEulerOffset(UpperArmR, 0f, 0f, 60f * k);
            p.SetEulerOffset(UpperLegL, 10f * k, 0f, 0f);
        }) { Bones = Animated };
        var result = new AnimatorController("Survivor");
        result.AddState(new AnimatorState("Idle", new ClipMotion(wave)));
        // Named by ManHurt's own constant, so the two cannot drift apart.
        result.AddState(new AnimatorState(ManHurt.DeathState, new ClipMotion(fall)));
        result.DefaultState = "Idle";
        return result;
    }
}
