using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The splash of an airplane crashing into water: shown for the length of its particle effect.</summary>
public class WaterSplash : Behaviour
{
    private Action? desactive;

    /// <summary>Shows or hides the splash; once shown it hides itself after its first child particle system's duration.</summary>
    public void SetActive(bool yes)
    {
        CancelInvoke();
        GameObject.SetActive(yes);
        if (!yes) return;
        var particles = FirstChildParticles();
        desactive ??= Desactive;
        Invoke(desactive, particles?.Main.Duration ?? 0f);
        particles?.Play();
    }

    public void Desactive() => GameObject.SetActive(false);

    private ParticleSystem? FirstChildParticles()
    {
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponentInChildren<ParticleSystem>(true) is { } found) return found;
        return null;
    }
}
