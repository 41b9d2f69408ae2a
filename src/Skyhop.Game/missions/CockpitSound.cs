using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Plays one clip on a cockpit tool's sound source, replacing what it played before.</summary>
internal static class CockpitSound
{
    public static void Play(AudioSource? source, AudioClip? clip)
    {
        if (source == null || clip == null) return;
        source.Clip = clip;
        source.Play();
    }
}
