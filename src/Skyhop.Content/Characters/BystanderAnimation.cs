using Skyhop.Engine;
using Skyhop.Game;
using static Skyhop.Content.CharacterBones;

namespace Skyhop.Content;

/// <summary>
/// The animator of the figures standing about: "waiting" is the pilot's idle breathing, "phonelong" a long call
/// with the phone held to the right ear, the weight shifting from foot to foot and the head nodding now and then.
/// </summary>
public static class BystanderAnimation
{
    public const float CallCycle = 4f;

    private static AnimatorController? controller;

    public static AnimatorController Controller => controller ??= Create();

    private static AnimatorController Create()
    {
        var idle = CharacterAnimation.Controller.Clips.First(c => c.Name == CharacterAnimation.IdleState);
        var call = new AnimationClip(ManAnim.Phone, CallCycle, true, OnThePhone) { Bones = All.Select(b => b.Name).ToArray() };
        var result = new AnimatorController("Bystander");
        result.AddState(new AnimatorState(ManAnim.Waiting, new ClipMotion(idle)));
        result.AddState(new AnimatorState(ManAnim.Phone, new ClipMotion(call)));
        result.DefaultState = ManAnim.Waiting;
        return result;
    }

    private static void OnThePhone(float t, AnimationPose p)
    {
        float phase = MathF.PI * 2f * t / CallCycle;
        float sway = MathF.Sin(phase);
        p.SetEulerOffset(Hips, 0f, 0f, 2.5f * sway);
        p.SetEulerOffset(Chest, 1.5f * MathF.Sin(phase * 2f), 0f, -1.5f * sway);
        p.SetEulerOffset(Head, 6f * MathF.Max(0f, MathF.Sin(phase * 3f)), -8f, 12f);
        p.SetEulerOffset(UpperArmR, -25f, 0f, 35f);
        p.SetEulerOffset(LowerArmR, -135f, 0f, 0f);
        p.SetEulerOffset(UpperArmL, 8f * sway, 0f, -6f);
        p.SetEulerOffset(LowerArmL, -12f, 0f, 0f);
    }
}
