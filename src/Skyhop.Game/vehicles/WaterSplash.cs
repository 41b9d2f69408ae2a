using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The splash of an airplane crashing into water: shown for the length of its particle effect.</summary>
public class WaterSplash : Behaviour
{
    private Action? desactive;

    /// <summary>Shows or hides the splash; once shown it hides itself after the duration of its particle effect.</summary>
    public void SetActive(bool yes)
    {
        CancelInvoke();
        GameObject.SetActive(yes);
        if (!yes) return;
        var particles = GameObject.GetComponentInChildren<ParticleSystem>(true);
        desactive ??= Desactive;
        Invoke(desactive, particles?.Main.Duration ?? 0f);
        particles?.Play();
    }

    public void Desactive() => GameObject.SetActive(false);
}
