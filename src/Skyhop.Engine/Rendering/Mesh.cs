using System.Numerics;

namespace Skyhop.Engine;

/// <summary>Triangle geometry held on the CPU; the backend uploads it when it changes.</summary>
public sealed class Mesh
{
    public string Name { get; set; } = "Mesh";
    public Vector3[] Vertices { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Vector2[] TextureCoordinates { get; set; } = [];
    public VertexColor[] Colors { get; set; } = [];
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

    /// <summary>Triangles per part of <see cref="PartBounds"/>.</summary>
    public const int TrianglesPerPart = 64;

    private (Vector3 Min, Vector3 Max)[]? partBounds;
    private int partBoundsVersion;

    /// <summary>
    /// The boxes round each run of <see cref="TrianglesPerPart"/> triangles in their order, which in a road, a
    /// strip of lights or a square of ground are neighbours: together far tighter than the box round the whole.
    /// </summary>
    public ReadOnlySpan<(Vector3 Min, Vector3 Max)> PartBounds()
    {
        if (partBounds != null && partBoundsVersion == Version) return partBounds;
        int parts = (TriangleCount + TrianglesPerPart - 1) / TrianglesPerPart;
        var boxes = new (Vector3 Min, Vector3 Max)[parts];
        for (int p = 0; p < parts; p++)
        {
            int first = p * TrianglesPerPart * 3, end = Math.Min(Triangles.Length, first + TrianglesPerPart * 3);
            var min = Vertices[Triangles[first]];
            var max = min;
            for (int i = first + 1; i < end; i++)
            {
                var v = Vertices[Triangles[i]];
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            boxes[p] = (min, max);
        }
        partBounds = boxes;
        partBoundsVersion = Version;
        return boxes;
    }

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
