using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The scrape of sparks: its sound plays while the helicopter's model touches something.</summary>
public class SparksEffect : Behaviour
{
    public void ActiveSparks() => GetComponent<AudioSource>()?.Play();

    public void DesactiveSparks() => GetComponent<AudioSource>()?.Stop();
}
