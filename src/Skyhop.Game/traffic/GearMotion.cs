using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Runs a gear animation forward to extend or backward to retract, from wherever it stands now.</summary>
public static class GearMotion
{
    public const string State = "GearOn";
    public const string SpeedParameter = "SpeedGear";

    public static void Run(Animator? animator, bool extend)
    {
        if (animator == null || !animator.HasState(State)) return;
        float now = animator.GetCurrentStateInfo().NormalizedTime;
        animator.SetFloat(SpeedParameter, extend ? 1f : -1f);
        animator.Play(State, extend ? MathF.Max(0f, now) : MathF.Min(1f, now));
    }
}
