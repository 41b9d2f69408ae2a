using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A one-shot effect: its object goes once its particle system's cycle is over.</summary>
public class DestroyParticles : Behaviour
{
    protected override void Start()
    {
        var particles = GetComponent<ParticleSystem>();
        if (particles != null) Destroy(GameObject, particles.Main.Duration);
    }
}
