using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A short-lived object: gone after <see cref="timeDestroy"/> seconds, or at once when switched off.</summary>
public class DestroyTime : Behaviour
{
    public float timeDestroy = 3f;

    protected override void Awake() => Destroy(GameObject, timeDestroy);

    protected override void OnDisable() => Destroy(GameObject);
}
