using System.Numerics;

namespace Skyhop.Engine;

/// <summary>Triangle geometry held on the CPU; the backend uploads it when it changes.</summary>
public sealed class Mesh
{
    public string Name { get; set; } = "Mesh";
    public Vector3[] Vertices { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Vector2[] TextureCoordinates { get; set; } = [];
    public Color[] Colors { get; set; } = [];
    public int[] Triangles { get; set; } = [];

    /// <summary>Raised by every change so that the backend knows to upload again.</summary>
    public int Version { get; private set; }

    public int TriangleCount => Triangles.Length / 3;

    public void MarkChanged()
    {
        Version++;
        Interlocked.Increment(ref edits);
    }

    private static int edits;

    /// <summary>Counts the edits of every mesh, so that those who keep what they read of many meshes learn cheaply that one changed.</summary>
    public static int Edits => Volatile.Read(ref edits);

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
        var min = Vertices[0];
        var max = Vertices[0];
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }
}
