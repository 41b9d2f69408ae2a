using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The landing gear's animation: one state "GearOn" whose clip runs from gear up (time 0) to gear down (the
/// end), played forwards or backwards by the float "SpeedGear" (1 lowers, -1 raises).
/// </summary>
public static class GearAnimation
{
    public const string State = "GearOn";
    public const string SpeedParameter = "SpeedGear";
    public const float Seconds = 2.5f;

    private static AnimatorController? controller;

    public static AnimatorController Controller => controller ??= Create();

    private static AnimatorController Create()
    {
        var clip = new AnimationClip(State, Seconds, false, (t, pose) =>
        {
            // Legs fold one after the other: the nose leg back into the fuselage, the main legs inwards.
            float down = t / Seconds;
            float nose = 1f - Maths.Clamp01(down * 1.6f);
            float mains = 1f - Maths.Clamp01(down * 1.25f);
            pose.SetEulerOffset(PartNames.GearFront, 95f * nose, 0f, 0f);
            pose.SetEulerOffset(PartNames.GearLeft, 0f, 0f, 88f * mains);
            pose.SetEulerOffset(PartNames.GearRight, 0f, 0f, -88f * mains);
        }) { Bones = [PartNames.GearFront, PartNames.GearLeft, PartNames.GearRight] };
        var result = new AnimatorController("Gear").AddParameter(SpeedParameter, AnimatorParameterType.Float, 1f);
        result.AddState(new AnimatorState(State, new ClipMotion(clip)) { SpeedParameter = SpeedParameter });
        return result;
    }
}
