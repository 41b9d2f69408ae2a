using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The scraping of a rotor strike: its sound, and the sparks thrown where the helicopter places it.</summary>
public class SparksEffect : Behaviour
{
    private AudioSource? audioSource;
    private ParticleSystem? sparks;

    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>();
        sparks = GetComponent<ParticleSystem>();
    }

    public void ActiveSparks()
    {
        if (audioSource != null && !audioSource.IsPlaying)
        {
            audioSource.Loop = true;
            audioSource.Play();
        }
        sparks?.EnableEmission(true);
    }

    public void DesactiveSparks()
    {
        audioSource?.Stop();
        sparks?.EnableEmission(false);
    }
}
