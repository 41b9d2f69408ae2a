using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The storm's two animations: the flash of the main light ("light_intensity", a bright flicker that dies
/// within half a second) and the bolt's own ("lighting", shown in two quick flickers). Each writes one curve.
/// </summary>
public static class StormAnimations
{
    public const string Intensity = "intensity";
    public const string Visible = "visible";
    private const string Idle = "Idle";

    private static AnimatorController? flash, bolt;

    public static AnimatorController Flash => flash ??= Controller("Lightning flash", LightningTempest.FlashState, Intensity, 0.5f,
        t => t < 0.05f ? t / 0.05f * 1.4f : t < 0.12f ? 0.5f : t < 0.17f ? 1.1f : 1.1f * MathF.Exp(-(t - 0.17f) * 12f));

    public static AnimatorController Bolt => bolt ??= Controller("Lightning bolt", LightningTempest.BoltState, Visible, 0.35f,
        t => t < 0.08f || (t > 0.13f && t < 0.22f) ? 1f : 0f);

    private static AnimatorController Controller(string name, string state, string curve, float length, Func<float, float> shape)
    {
        var result = new AnimatorController(name).AddParameter(curve, AnimatorParameterType.Float);
        result.AddState(new AnimatorState(Idle, new ClipMotion(new AnimationClip(Idle, 1f, true).AddCurve(curve, _ => 0f))));
        result.AddState(new AnimatorState(state, new ClipMotion(new AnimationClip(state, length, false).AddCurve(curve, shape))))
            .AddTransition(new AnimatorTransition(Idle, 0f, 1f));
        result.DefaultState = Idle;
        return result;
    }
}
