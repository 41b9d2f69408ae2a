using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A figure in the background on the phone: its call plays, with its voice after 1 s, then it waits from 25 s on.</summary>
public class ManAnim : Behaviour
{
    public const string Phone = "phonelong";
    public const string Waiting = "waiting";
    public const float FadeSeconds = 0.03f;

    protected override void Start()
    {
        var animator = GetComponent<Animator>();
        if (animator == null || !animator.HasState(Phone)) return;
        animator.Play(Phone);
        if (GetComponent<AudioSource>() is { } voice) Invoke(voice.Play, 1f);
        if (animator.HasState(Waiting)) Invoke(() => animator.CrossFade(Waiting, FadeSeconds), 25f);
    }
}
