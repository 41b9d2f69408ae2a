using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>The lightning's main light: its animator's flash curve brightens the sky system's sky and ambient light.</summary>
public sealed class SkyFlash : Behaviour
{
    public SkySystem? Sky;

    protected override void LateUpdate()
    {
        var animator = GetComponent<Animator>();
        if (Sky != null && animator != null) Sky.Flash = animator.GetFloat(StormAnimations.Intensity);
    }

    protected override void OnDisable()
    {
        if (Sky != null) Sky.Flash = 0f;
    }
}
