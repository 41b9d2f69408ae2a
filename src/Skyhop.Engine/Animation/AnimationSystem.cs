/*
 * Keeps the list that animators join and leave through their enable, disable and destroy
 * callbacks, and ticks them from it.
 */
namespace Skyhop.Engine;

/// <summary>Advances every enabled animator once per frame, after the updates and before the late updates.</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<Animator> animators = new();
    private readonly List<Animator> ticking = new();

    internal void Add(Animator animator)
    {
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    internal void Remove(Animator animator) => animators.Remove(animator);

    protected internal override void AfterUpdate(float deltaTime)
    {
        // A tick can run event receivers that enable or disable animators, so the loop walks a
        // copy; changing the list being enumerated would throw.
        ticking.Clear();
        ticking.AddRange(animators);
        foreach (var animator in ticking)
            if (animator.IsActiveAndEnabled) animator.Tick(deltaTime);
    }

    protected internal override void SceneUnloaded(Scene scene) => animators.RemoveAll(a => a == null);
}
