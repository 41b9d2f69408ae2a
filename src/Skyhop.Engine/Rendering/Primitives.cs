using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// Ready-made meshes: cube, plane, quad, sphere, cylinder. Like every mesh of the engine, their triangles
/// are wound clockwise seen from the front.
/// </summary>
public static class Primitives
{
    /// <summary>A cube of edge <paramref name="size"/> centred on the origin, with flat faces.</summary>
    public static Mesh Cube(float size = 1f) => Box(new Vector3(size));

    public static Mesh Box(Vector3 size)
    {
        var h = size * 0.5f;
        var builder = new MeshBuilder("Box");
        // Each face: its normal, the viewer's up, and the viewer's right (normal x up in a left-handed world).
        Face(builder, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        Face(builder, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, h);
        Face(builder, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(builder, -Vector3.UnitY, -Vector3.UnitX, Vector3.UnitZ, h);
        Face(builder, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, h);
        Face(builder, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        return builder.ToMesh();
    }

    private static void Face(MeshBuilder b, Vector3 normal, Vector3 right, Vector3 up, Vector3 half)
    {
        var c = normal * half;
        var r = right * half;
        var u = up * half;
        b.Quad(c - r - u, c - r + u, c + r + u, c + r - u, normal);
    }

    /// <summary>A flat square in the X-Z plane facing up, split into <paramref name="cells"/> x <paramref name="cells"/> squares.</summary>
    public static Mesh Plane(float size = 10f, int cells = 1)
    {
        cells = Math.Max(1, cells);
        var builder = new MeshBuilder("Plane");
        float step = size / cells, start = -size * 0.5f;
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                builder.Vertex(new Vector3(start + x * step, 0f, start + z * step), Vector3.UnitY, new Vector2((float)x / cells, (float)z / cells));
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int a = z * (cells + 1) + x, b = a + 1, c = a + cells + 1, d = c + 1;
                // Seen from above (+Y) with X right and Z up the page, a -> c -> d runs clockwise.
                builder.Triangle(a, c, d);
                builder.Triangle(a, d, b);
            }
        return builder.ToMesh();
    }

    /// <summary>A unit square in the X-Y plane facing -Z (towards a camera looking along +Z), for sprites and billboards.</summary>
    public static Mesh Quad(float size = 1f)
    {
        float h = size * 0.5f;
        var builder = new MeshBuilder("Quad");
        builder.Quad(new Vector3(-h, -h, 0f), new Vector3(-h, h, 0f), new Vector3(h, h, 0f), new Vector3(h, -h, 0f), -Vector3.UnitZ);
        return builder.ToMesh();
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        var builder = new MeshBuilder("Sphere");
        for (int r = 0; r <= rings; r++)
        {
            float v = (float)r / rings, theta = v * MathF.PI;
            for (int s = 0; s <= segments; s++)
            {
                float u = (float)s / segments, phi = u * MathF.Tau;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                builder.Vertex(n * radius, n, new Vector2(u, 1f - v));
            }
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * (segments + 1) + s, b = a + 1, c = a + segments + 1, d = c + 1;
                builder.Triangle(a, b, d);
                builder.Triangle(a, d, c);
            }
        return builder.ToMesh();
    }

    /// <summary>An upright cylinder on the Y axis, centred on the origin, with caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        var builder = new MeshBuilder("Cylinder");
        float h = height * 0.5f;
        for (int s = 0; s < segments; s++)
        {
            float a0 = s * MathF.Tau / segments, a1 = (s + 1) * MathF.Tau / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            var p0 = d0 * radius; var p1 = d1 * radius;
            int i = builder.VertexCount;
            builder.Vertex(p0 + new Vector3(0, -h, 0), d0, new Vector2((float)s / segments, 0f));
            builder.Vertex(p0 + new Vector3(0, h, 0), d0, new Vector2((float)s / segments, 1f));
            builder.Vertex(p1 + new Vector3(0, h, 0), d1, new Vector2((float)(s + 1) / segments, 1f));
            builder.Vertex(p1 + new Vector3(0, -h, 0), d1, new Vector2((float)(s + 1) / segments, 0f));
            builder.Triangle(i, i + 1, i + 2);
            builder.Triangle(i, i + 2, i + 3);
            int top = builder.VertexCount;
            builder.Vertex(new Vector3(0, h, 0), Vector3.UnitY, new Vector2(0.5f, 0.5f));
            builder.Vertex(p0 + new Vector3(0, h, 0), Vector3.UnitY, new Vector2(0.5f + d0.X * 0.5f, 0.5f + d0.Z * 0.5f));
            builder.Vertex(p1 + new Vector3(0, h, 0), Vector3.UnitY, new Vector2(0.5f + d1.X * 0.5f, 0.5f + d1.Z * 0.5f));
            builder.Triangle(top, top + 2, top + 1);
            int bottom = builder.VertexCount;
            builder.Vertex(new Vector3(0, -h, 0), -Vector3.UnitY, new Vector2(0.5f, 0.5f));
            builder.Vertex(p0 + new Vector3(0, -h, 0), -Vector3.UnitY, new Vector2(0.5f + d0.X * 0.5f, 0.5f + d0.Z * 0.5f));
            builder.Vertex(p1 + new Vector3(0, -h, 0), -Vector3.UnitY, new Vector2(0.5f + d1.X * 0.5f, 0.5f + d1.Z * 0.5f));
            builder.Triangle(bottom, bottom + 1, bottom + 2);
        }
        return builder.ToMesh();
    }
}
