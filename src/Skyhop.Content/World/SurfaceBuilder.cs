using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// Gathers the triangles of one terrain mesh. Grid samples are shared by the smooth-shaded
/// triangles around them; rock faces and cut field pieces get corners of their own, because their
/// normal or colour differs from their neighbours'.
/// </summary>
public sealed class SurfaceBuilder(int capacity)
{
    public List<Vector3> Vertices { get; } = new(capacity);
    public List<Vector3> Normals { get; } = new(capacity);
    public List<Color> Colours { get; } = new(capacity);
    public List<int> Triangles { get; } = new(capacity * 3);

    public int Count => Vertices.Count;

    public int Add(Vector3 position, Vector3 normal, Color colour)
    {
        Vertices.Add(position);
        Normals.Add(normal);
        Colours.Add(colour);
        return Vertices.Count - 1;
    }

    /// <summary>A copy of a vertex, lowered by <paramref name="drop"/> metres (for skirts).</summary>
    public int CopyOf(int index, float drop) => Add(Vertices[index] - Vector3.UnitY * drop, Normals[index], Colours[index]);

    /// <summary>One grid triangle between shared samples, given the ground kind of every sample.</summary>
    public void Triangle(int a, int b, int c, GroundKind[] kinds)
    {
        GroundKind ka = kinds[a], kb = kinds[b], kc = kinds[c];
        if (IsStone(ka) || IsStone(kb) || IsStone(kc))
        {
            Faceted(a, b, c);
            return;
        }
        if (IsFarmable(ka) && IsFarmable(kb) && IsFarmable(kc) && Fields(a, b, c, ka, kb, kc)) return;
        Triangles.AddRange([a, b, c]);
    }

    private static bool IsStone(GroundKind kind) => kind is GroundKind.Rock or GroundKind.Snow;

    private static bool IsFarmable(GroundKind kind) => kind is GroundKind.Field or GroundKind.Grass or GroundKind.Forest;

    private Vector3 FaceNormal(int a, int b, int c)
    {
        Vector3 n = Vector3.Normalize(Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]));
        return n.Y < 0f ? -n : n;
    }

    private void Faceted(int a, int b, int c)
    {
        Vector3 n = FaceNormal(a, b, c);
        int fa = Add(Vertices[a], n, Colours[a]), fb = Add(Vertices[b], n, Colours[b]), fc = Add(Vertices[c], n, Colours[c]);
        Triangles.AddRange([fa, fb, fc]);
    }

    /// <summary>
    /// Cuts a triangle touching the fields into pieces that lie each in one field: field pieces take
    /// their field's even colour, the rest the meadow or wood colour of their corners. Returns false
    /// where the shared triangle already shows the right thing (wholly inside one field, or no field at all).
    /// </summary>
    private bool Fields(int a, int b, int c, GroundKind ka, GroundKind kb, GroundKind kc)
    {
        Vector3 n = FaceNormal(a, b, c);
        float slope = MathF.Sqrt(n.X * n.X + n.Z * n.Z) / MathF.Max(n.Y, 1e-3f);
        Vector3 middle = (Vertices[a] + Vertices[b] + Vertices[c]) / 3f;
        bool anyField = ka == GroundKind.Field || kb == GroundKind.Field || kc == GroundKind.Field;
        if (!anyField && !GroundCover.IsFarmland(middle.X, middle.Z, slope)) return false;

        List<List<SurfacePoint>> pieces = FieldEdges.Split(Corner(a, ka), Corner(b, kb), Corner(c, kc));
        if (pieces.Count == 1 && ka == GroundKind.Field && kb == GroundKind.Field && kc == GroundKind.Field) return false;
        foreach (List<SurfacePoint> piece in pieces)
        {
            Vector3 centre = Vector3.Zero;
            foreach (SurfacePoint p in piece) centre += p.Position;
            centre /= piece.Count;
            Color? even = GroundCover.IsFarmland(centre.X, centre.Z, slope)
                ? GroundCover.ColourOf(GroundKind.Field, centre.X, centre.Z, centre.Y, 0f).ToColor() : null;
            int first = Count;
            foreach (SurfacePoint p in piece)
                Add(p.Position, Vector3.Normalize(p.Normal), even ?? new Color(p.Colour.X, p.Colour.Y, p.Colour.Z, p.Colour.W));
            for (int k = 1; k < piece.Count - 1; k++) Triangles.AddRange([first, first + k, first + k + 1]);
        }
        return true;
    }

    /// <summary>A corner for cutting, coloured as the ground would be there without its field.</summary>
    private SurfacePoint Corner(int index, GroundKind kind)
    {
        Vector3 p = Vertices[index];
        Color colour = kind == GroundKind.Field
            ? GroundCover.ColourOf(GroundCover.OutsideFields(p.X, p.Z, p.Y), p.X, p.Z, p.Y, 0f).ToColor()
            : Colours[index];
        return new SurfacePoint(p, Normals[index], new Vector4(colour.R, colour.G, colour.B, colour.A));
    }
}
