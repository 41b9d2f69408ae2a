using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>The bolt: a jagged ribbon from the cloud base down past the ground, with two short forks.</summary>
public static class LightningBolt
{
    private static Mesh? mesh;

    public static Mesh Mesh => mesh ??= Build();

    private static Mesh Build()
    {
        var b = new MeshBuilder("Lightning bolt");
        // A fixed zig-zag, so that the bolt looks the same in every run.
        Vector2[] offsets = [new(0f, 0f), new(14f, 4f), new(-6f, -8f), new(20f, 6f), new(4f, -4f), new(26f, 10f), new(12f, 2f), new(30f, -6f)];
        var points = new Vector3[offsets.Length];
        for (int i = 0; i < offsets.Length; i++) points[i] = new Vector3(offsets[i].X, 420f - i * 80f, offsets[i].Y);
        Ribbon(b, points, 3f);
        Ribbon(b, [points[2], points[2] + new Vector3(-40f, -70f, 6f), points[2] + new Vector3(-52f, -140f, 2f)], 1.6f);
        Ribbon(b, [points[4], points[4] + new Vector3(36f, -60f, -4f)], 1.4f);
        return b.ToMesh();
    }

    // A flat strip through the points facing the Z axis, and a second one crossing it, so it shows from every side.
    private static void Ribbon(MeshBuilder b, Vector3[] points, float width)
    {
        for (int i = 0; i < points.Length - 1; i++)
        {
            var (top, bottom) = (points[i], points[i + 1]);
            b.Quad(top - Vector3.UnitX * width, top + Vector3.UnitX * width, bottom + Vector3.UnitX * width, bottom - Vector3.UnitX * width, -Vector3.UnitZ);
            b.Quad(top - Vector3.UnitZ * width, top + Vector3.UnitZ * width, bottom + Vector3.UnitZ * width, bottom - Vector3.UnitZ * width, Vector3.UnitX);
        }
    }
}
