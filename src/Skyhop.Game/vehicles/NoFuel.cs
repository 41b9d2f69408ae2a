using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A short-lived notice: its object goes away on its own shortly after it appears.</summary>
public class NoFuel : Behaviour
{
    public const float Lifetime = 1.8f;

    protected override void Start() => Destroy(GameObject, Lifetime);
}
