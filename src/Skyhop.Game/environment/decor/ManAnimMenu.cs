using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A figure of the menu: one in four takes a phone call from 2 s to 27 s.</summary>
public class ManAnimMenu : Behaviour
{
    protected override void Awake()
    {
        var animator = GetComponent<Animator>();
        if (animator == null || !animator.HasState(ManAnim.Phone) || !animator.HasState(ManAnim.Waiting)) return;
        if (RandomSource.Range(0, 4) != 0) return;
        Invoke(() => animator.CrossFade(ManAnim.Phone, ManAnim.FadeSeconds), 2f);
        Invoke(() => animator.CrossFade(ManAnim.Waiting, ManAnim.FadeSeconds), 27f);
    }
}
