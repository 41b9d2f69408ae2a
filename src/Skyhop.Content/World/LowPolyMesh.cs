using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// Collects flat-shaded, vertex-coloured triangles for the world's low-poly models and makes an
/// engine mesh of them. Faces are wound clockwise seen from the front (the engine's rule); every
/// face method takes the outward side from the points themselves, so models cannot come out inside out.
/// </summary>
public sealed class LowPolyMesh
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colours = [];
    private readonly List<int> triangles = [];

    public int TriangleCount => triangles.Count / 3;

    public int VertexCount => vertices.Count;

    /// <summary>A triangle whose front faces the side <paramref name="outward"/> points to.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color32 colour, Vector3 outward)
    {
        Vector3 n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(n, outward) < 0f) (b, c) = (c, b);
        n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        Color col = colour.ToColor();
        int i = vertices.Count;
        vertices.Add(a); vertices.Add(b); vertices.Add(c);
        normals.Add(n); normals.Add(n); normals.Add(n);
        colours.Add(col); colours.Add(col); colours.Add(col);
        triangles.Add(i); triangles.Add(i + 1); triangles.Add(i + 2);
    }

    /// <summary>A four-cornered face (corners in order around it), front toward <paramref name="outward"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 colour, Vector3 outward)
    {
        Triangle(a, b, c, colour, outward);
        Triangle(a, c, d, colour, outward);
    }

    /// <summary>A quad lying on the ground plane at a height, facing up.</summary>
    public void GroundQuad(Footprint f, float height, Color32 colour)
    {
        Vector2[] c = f.Corners();
        Quad(Compass.OnGround(c[0], height), Compass.OnGround(c[1], height), Compass.OnGround(c[2], height),
            Compass.OnGround(c[3], height), colour, Vector3.UnitY);
    }

    /// <summary>A box standing on its footprint from <paramref name="bottom"/> to <paramref name="top"/>; no floor.</summary>
    public void Box(Footprint f, float bottom, float top, Color32 walls, Color32? roof = null)
    {
        Vector2[] c = f.Corners();
        for (int k = 0; k < 4; k++)
        {
            Vector2 p = c[k], q = c[(k + 1) % 4];
            Vector3 outward = Compass.OnGround((p + q) * 0.5f - f.Centre, 0f);
            // Shade each side a little differently so that flat boxes read as solids.
            Color32 shade = walls.Scaled(k % 2 == 0 ? 1f : 0.9f);
            Quad(Compass.OnGround(p, bottom), Compass.OnGround(q, bottom), Compass.OnGround(q, top), Compass.OnGround(p, top), shade, outward);
        }
        Quad(Compass.OnGround(c[0], top), Compass.OnGround(c[1], top), Compass.OnGround(c[2], top), Compass.OnGround(c[3], top),
            roof ?? walls, Vector3.UnitY);
    }

    /// <summary>A gabled roof over a footprint: the ridge runs along the footprint's heading.</summary>
    public void GableRoof(Footprint f, float eaves, float ridge, Color32 colour, Color32 gable)
    {
        Vector2[] c = f.Corners();
        Vector2 ridgeA = f.ToWorld(0f, -f.HalfSize.Y), ridgeB = f.ToWorld(0f, f.HalfSize.Y);
        Vector3 r0 = Compass.OnGround(ridgeA, ridge), r1 = Compass.OnGround(ridgeB, ridge);
        Vector3 left = Compass.OnGround(-f.Right, 0.6f), right = Compass.OnGround(f.Right, 0.6f);
        Quad(Compass.OnGround(c[0], eaves), r0, r1, Compass.OnGround(c[3], eaves), colour, left);
        Quad(Compass.OnGround(c[1], eaves), r0, r1, Compass.OnGround(c[2], eaves), colour.Scaled(0.85f), right);
        Triangle(Compass.OnGround(c[0], eaves), Compass.OnGround(c[1], eaves), r0, gable, Compass.OnGround(-f.Forward, 0f));
        Triangle(Compass.OnGround(c[3], eaves), Compass.OnGround(c[2], eaves), r1, gable, Compass.OnGround(f.Forward, 0f));
    }

    /// <summary>A round column or cone: radius <paramref name="r0"/> at the bottom, <paramref name="r1"/> at the top.</summary>
    public void Frustum(Vector3 baseCentre, float r0, float r1, float height, int sides, Color32 colour, bool capTop = true)
    {
        Vector3 top = baseCentre + Vector3.UnitY * height;
        for (int k = 0; k < sides; k++)
        {
            float a0 = k * MathF.PI * 2f / sides, a1 = (k + 1) * MathF.PI * 2f / sides;
            Vector3 d0 = new(MathF.Cos(a0), 0f, MathF.Sin(a0)), d1 = new(MathF.Cos(a1), 0f, MathF.Sin(a1));
            Vector3 outward = (d0 + d1) * 0.5f;
            Color32 shade = colour.Scaled(0.86f + 0.14f * MathF.Cos((a0 + a1) * 0.5f - 2.3f));
            if (r1 <= 0.001f) Triangle(baseCentre + d0 * r0, baseCentre + d1 * r0, top, shade, outward);
            else Quad(baseCentre + d0 * r0, baseCentre + d1 * r0, top + d1 * r1, top + d0 * r1, shade, outward);
            if (capTop && r1 > 0.001f) Triangle(top, top + d0 * r1, top + d1 * r1, colour, Vector3.UnitY);
        }
    }

    /// <summary>Adds another mesh, moved by <paramref name="transform"/> (positions and normals).</summary>
    public void Append(Mesh mesh, Matrix4x4 transform)
    {
        int offset = vertices.Count;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            vertices.Add(Vector3.Transform(mesh.Vertices[i], transform));
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], transform)));
            colours.Add(mesh.Colors.Length > i ? mesh.Colors[i].ToColor() : Color.White);
        }
        foreach (int t in mesh.Triangles) triangles.Add(t + offset);
    }

    public Mesh ToMesh(string name) => new()
    {
        Name = name,
        Vertices = vertices.ToArray(),
        Normals = normals.ToArray(),
        // No texture coordinates: these models are coloured by their vertices, and a mesh without them is drawn
        // and picked as if all were zero.
        Colors = VertexColor.From(colours),
        Triangles = triangles.ToArray(),
    };
}
