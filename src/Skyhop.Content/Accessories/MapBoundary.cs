using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>An invisible wall at the edge of a map: a tall trigger that pushes the player's vehicle back inwards.</summary>
public static class MapBoundary
{
    /// <summary>The push, in m/s2, strong enough to turn a fast airplane round within a few seconds.</summary>
    public const float Push = 25f;

    /// <summary>A boundary box; (<paramref name="x"/>, <paramref name="z"/>) is the inward direction, each -1, 0 or 1.</summary>
    public static RepousseLimite Build(Vector3 centre, Vector3 size, int x, int z)
    {
        var go = new GameObject("Boundary");
        go.SetActive(false);
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        var limit = go.AddComponent<RepousseLimite>();
        limit.X = x;
        limit.Z = z;
        limit.force = Push;
        go.SetActive(true);
        return limit;
    }
}
