using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

using static Skyhop.Content.SceneParts;

namespace Skyhop.Content;

/// <summary>
/// A layout helper on each pilot spawn: a post with a pointer showing where the pilot appears and which way he
/// faces. It is there for whoever lays out the stands and is hidden as the scene starts.
/// </summary>
public static class SpawnMarker
{
    public const string Name = "Spawn marker";

    private static readonly Lazy<Mesh> mesh = new(Build);
    private static readonly Lazy<Material> material = new(() => new Material(ShaderKind.Unlit, new Color(1f, 0.1f, 0.8f)) { Name = Name });

    public static GameObject Add(GameObject spawn)
    {
        var marker = Draw(Child(spawn, Name), mesh.Value, material.Value);
        marker.AddComponent<HideAwake>();
        return marker;
    }

    private static Mesh Build()
    {
        var m = new LowPolyMesh();
        var colour = new Color32(255, 255, 255);
        m.Box(new Footprint(Vector2.Zero, new Vector2(0.05f, 0.05f), 0f), 0f, 1.8f, colour);
        m.Box(new Footprint(new Vector2(0f, 0.3f), new Vector2(0.05f, 0.3f), 0f), 1.7f, 1.8f, colour);
        return m.ToMesh(Name);
    }
}
