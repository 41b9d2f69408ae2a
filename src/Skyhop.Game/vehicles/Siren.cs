using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>An emergency vehicle's siren, heard the same everywhere.</summary>
public class Siren : Behaviour
{
    public AudioClip[] a = [];
    private AudioSource? source;

    public const float SirenVolume = 0.47f;

    protected override void Start()
    {
        source = GetComponent<AudioSource>();
        if (source == null) return;
        source.Volume = SirenVolume;
        source.SpatialBlend = 0f;
    }

    /// <summary>One of the siren's sounds, chosen at random.</summary>
    public void Play()
    {
        if (source == null || a.Length == 0) return;
        source.Clip = a[Utils.nbRandom(a.Length)];
        source.Play();
    }

    public void Stop() => source?.Stop();
}
