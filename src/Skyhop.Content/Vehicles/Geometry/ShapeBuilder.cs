using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// Builds flat-shaded low-poly meshes from primitives. Every face is wound clockwise seen from outside (the
/// engine's front faces) by checking it against a point inside its primitive. Texture coordinates come from the
/// current region: a planar projection of the part's bounds into a rectangle of the livery texture, or a swatch
/// (one texel colour) for parts the paint shop does not paint.
/// </summary>
public sealed class ShapeBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colours = new();
    private readonly List<int> triangles = new();
    private UvRect region = new(0f, 0f, 1f, 1f);
    private Vector3 boundsMin = -Vector3.One, boundsMax = Vector3.One;
    private bool swatch;
    private bool sideOnly;

    /// <summary>Applied to every point given after it is set (for rotated or mirrored primitives).</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    /// <summary>Vertex colour of the faces added next; white lets the texture show unchanged.</summary>
    public Color Colour { get; set; } = Color.White;

    public int TriangleCount => triangles.Count / 3;

    /// <summary>Faces added next project into <paramref name="rect"/>: side faces by (z, y), top and bottom by (z, x), ends by (x, y).</summary>
    public ShapeBuilder Region(UvRect rect, Vector3 min, Vector3 max)
    {
        region = rect;
        boundsMin = min;
        boundsMax = max;
        swatch = false;
        sideOnly = false;
        return this;
    }

    /// <summary>Faces added next all project by (z, y), as a side view: a fuselage's belly, flanks and spine each get their band.</summary>
    public ShapeBuilder SideRegion(UvRect rect, Vector3 min, Vector3 max)
    {
        Region(rect, min, max);
        sideOnly = true;
        return this;
    }

    /// <summary>Faces added next all sample the centre of <paramref name="rect"/>.</summary>
    public ShapeBuilder Swatch(UvRect rect)
    {
        region = rect;
        swatch = true;
        return this;
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 inside)
    {
        a = Vector3.Transform(a, Placement);
        b = Vector3.Transform(b, Placement);
        c = Vector3.Transform(c, Placement);
        inside = Vector3.Transform(inside, Placement);
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(normal, (a + b + c) / 3f - inside) < 0f)
        {
            (b, c) = (c, b);
            normal = -normal;
        }
        normal = Vector3.Normalize(normal);
        int start = vertices.Count;
        foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            vertices.Add(p);
            normals.Add(normal);
            uvs.Add(Project(p, normal));
            colours.Add(Colour);
        }
        triangles.Add(start);
        triangles.Add(start + 1);
        triangles.Add(start + 2);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside)
    {
        Triangle(a, b, c, inside);
        Triangle(a, c, d, inside);
    }

    /// <summary>A two-sided quad (thin parts seen from both sides: blurred discs, glass panes, banners).</summary>
    public void DoubleQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var centre = (a + b + c + d) / 4f;
        Quad(a, b, c, d, centre - normal);
        Quad(a, b, c, d, centre + normal);
    }

    public void Box(Vector3 centre, Vector3 size) => TaperedBox(centre, size, Vector2.One);

    /// <summary>A box whose +z end is scaled in x and y by <paramref name="frontScale"/> (noses, tail cones, bonnets).</summary>
    public void TaperedBox(Vector3 centre, Vector3 size, Vector2 frontScale)
    {
        var h = size / 2f;
        Vector3 P(int x, int y, int z)
        {
            var s = z > 0 ? frontScale : Vector2.One;
            return centre + new Vector3(x * h.X * s.X, y * h.Y * s.Y, z * h.Z);
        }
        var corners = new Vector3[8];
        for (int i = 0; i < 8; i++) corners[i] = P((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
        int[][] faces = [[0, 2, 3, 1], [4, 5, 7, 6], [0, 4, 6, 2], [1, 3, 7, 5], [0, 1, 5, 4], [2, 6, 7, 3]];
        foreach (var f in faces) Quad(corners[f[0]], corners[f[1]], corners[f[2]], corners[f[3]], centre);
    }

    /// <summary>
    /// A tube along z through elliptical rings, closed at both ends: fuselages, nacelles, floats, limbs.
    /// Each ring is (z, centre y, half width, half height); a ring of zero size closes to a point.
    /// </summary>
    public void Loft(IReadOnlyList<Ring> rings, int segments, bool capStart = true, bool capEnd = true)
    {
        var points = rings.Select(r => RingPoints(r, segments)).ToArray();
        for (int i = 0; i + 1 < rings.Count; i++)
        {
            var inside = (rings[i].Centre + rings[i + 1].Centre) / 2f;
            for (int s = 0; s < segments; s++)
            {
                int n = (s + 1) % segments;
                Quad(points[i][s], points[i + 1][s], points[i + 1][n], points[i][n], inside);
            }
        }
        if (capStart) Cap(points[0], rings[0], rings.Count > 1 ? rings[1].Centre : rings[0].Centre + Vector3.UnitZ);
        if (capEnd) Cap(points[^1], rings[^1], rings.Count > 1 ? rings[^2].Centre : rings[^1].Centre - Vector3.UnitZ);
    }

    private void Cap(Vector3[] ring, Ring r, Vector3 inside)
    {
        if (r.HalfWidth <= 0f && r.HalfHeight <= 0f) return;
        for (int s = 0; s < ring.Length; s++)
            Triangle(r.Centre, ring[s], ring[(s + 1) % ring.Length], inside);
    }

    private static Vector3[] RingPoints(Ring r, int segments)
    {
        var result = new Vector3[segments];
        for (int s = 0; s < segments; s++)
        {
            // Starts at the top so that an even count puts a seam along the spine and the keel.
            float a = MathF.PI * 2f * s / segments;
            result[s] = r.Centre + new Vector3(MathF.Sin(a) * r.HalfWidth, MathF.Cos(a) * r.HalfHeight, 0f);
        }
        return result;
    }

    /// <summary>A cylinder between two points (wheels, legs, spinners); closed at both ends.</summary>
    public void Cylinder(Vector3 from, Vector3 to, float radius, int segments)
    {
        var axis = to - from;
        float length = axis.Length();
        if (length < 1e-6f) return;
        var dir = axis / length;
        var rotation = Maths.FromToRotation(Vector3.UnitZ, dir);
        var saved = Placement;
        Placement = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(from) * saved;
        Loft([new Ring(0f, 0f, radius, radius), new Ring(length, 0f, radius, radius)], segments);
        Placement = saved;
    }

    /// <summary>
    /// A tapered, swept slab from a root to a tip: wings, tail planes, fins, blades. The root chord runs along z
    /// centred on <paramref name="root"/>; <paramref name="tipOffset"/> places the tip's centre (span, dihedral, sweep).
    /// </summary>
    public void Slab(Vector3 root, Vector3 tipOffset, float rootChord, float tipChord, float rootThickness, float tipThickness, bool vertical = false)
    {
        Vector3 Across(float t) => vertical ? new Vector3(t / 2f, 0f, 0f) : new Vector3(0f, t / 2f, 0f);
        var tip = root + tipOffset;
        var c = new Vector3[8];
        c[0] = root + new Vector3(0f, 0f, rootChord / 2f) - Across(rootThickness);
        c[1] = root + new Vector3(0f, 0f, rootChord / 2f) + Across(rootThickness);
        c[2] = root - new Vector3(0f, 0f, rootChord / 2f) + Across(rootThickness * 0.4f);
        c[3] = root - new Vector3(0f, 0f, rootChord / 2f) - Across(rootThickness * 0.4f);
        c[4] = tip + new Vector3(0f, 0f, tipChord / 2f) - Across(tipThickness);
        c[5] = tip + new Vector3(0f, 0f, tipChord / 2f) + Across(tipThickness);
        c[6] = tip - new Vector3(0f, 0f, tipChord / 2f) + Across(tipThickness * 0.4f);
        c[7] = tip - new Vector3(0f, 0f, tipChord / 2f) - Across(tipThickness * 0.4f);
        var inside = c.Aggregate(Vector3.Zero, (s, p) => s + p) / 8f;
        Quad(c[0], c[1], c[2], c[3], inside);
        Quad(c[4], c[5], c[6], c[7], inside);
        Quad(c[0], c[1], c[5], c[4], inside);
        Quad(c[1], c[2], c[6], c[5], inside);
        Quad(c[2], c[3], c[7], c[6], inside);
        Quad(c[3], c[0], c[4], c[7], inside);
    }

    /// <summary>A flat two-sided disc facing along z: the blurred propeller or rotor.</summary>
    public void Disc(Vector3 centre, float radius, int segments, Vector3 normal)
    {
        var rotation = Maths.FromToRotation(Vector3.UnitZ, Vector3.Normalize(normal));
        var saved = Placement;
        Placement = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(centre) * saved;
        for (int s = 0; s < segments; s++)
        {
            float a0 = MathF.PI * 2f * s / segments, a1 = MathF.PI * 2f * (s + 1) / segments;
            var p0 = new Vector3(MathF.Cos(a0) * radius, MathF.Sin(a0) * radius, 0f);
            var p1 = new Vector3(MathF.Cos(a1) * radius, MathF.Sin(a1) * radius, 0f);
            Triangle(Vector3.Zero, p0, p1, new Vector3(0f, 0f, -0.01f));
            Triangle(Vector3.Zero, p0, p1, new Vector3(0f, 0f, 0.01f));
        }
        Placement = saved;
    }

    private Vector2 Project(Vector3 p, Vector3 normal)
    {
        if (swatch) return region.Centre;
        var size = boundsMax - boundsMin;
        float Norm(float v, float lo, float span) => span > 1e-6f ? (v - lo) / span : 0.5f;
        float nx = Math.Abs(normal.X), ny = Math.Abs(normal.Y), nz = Math.Abs(normal.Z);
        float zs = Norm(p.Z, boundsMin.Z, size.Z);
        if (sideOnly || (nx >= ny && nx >= nz)) return region.At(zs, Norm(p.Y, boundsMin.Y, size.Y));
        if (ny >= nz) return region.At(zs, Norm(p.X, boundsMin.X, size.X));
        return region.At(Norm(p.X, boundsMin.X, size.X), Norm(p.Y, boundsMin.Y, size.Y));
    }

    public Mesh ToMesh(string name) => new()
    {
        Name = name,
        Vertices = vertices.ToArray(),
        Normals = normals.ToArray(),
        TextureCoordinates = uvs.ToArray(),
        Colors = VertexColor.From(colours),
        Triangles = triangles.ToArray(),
    };
}

/// <summary>An elliptical cross-section of a loft: its centre and half sizes.</summary>
public readonly record struct Ring(float Z, float Y, float HalfWidth, float HalfHeight, float X = 0f)
{
    public Vector3 Centre => new(X, Y, Z);
}
