using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>Shows the lightning bolt's mesh while its animator's visibility curve is on.</summary>
public sealed class BoltFlicker : Behaviour
{
    protected override void LateUpdate()
    {
        var animator = GetComponent<Animator>();
        var view = GetComponent<MeshRenderer>();
        if (animator != null && view != null) view.Enabled = animator.GetFloat(StormAnimations.Visible) > 0.5f;
    }
}
