using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>A vehicle's sound source: its clip loaded by name (or made from its recipe), placed on the vehicle and fading with distance.</summary>
public static class SpatialSound
{
    public static AudioSource Add(GameObject owner, string name, Func<AudioClip> recipe, bool loop, float minDistance, float maxDistance)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = Resources.Load<AudioClip>(name) ?? recipe();
        source.Loop = loop;
        source.SpatialBlend = 1f;
        source.MinDistance = minDistance;
        source.MaxDistance = maxDistance;
        return source;
    }
}
