using System.Numerics;

namespace Skyhop.Content;

/// <summary>A corner of a piece of ground surface: where it is, which way it faces and its colour.</summary>
public readonly record struct SurfacePoint(Vector3 Position, Vector3 Normal, Vector4 Colour)
{
    public static SurfacePoint Lerp(SurfacePoint a, SurfacePoint b, float t) =>
        new(Vector3.Lerp(a.Position, b.Position, t), Vector3.Lerp(a.Normal, b.Normal, t), Vector4.Lerp(a.Colour, b.Colour, t));
}

/// <summary>
/// Cuts a ground triangle along the boundaries of the fields that cross it, so that each piece lies
/// in one field and the edges between crops are straight lines, not the stair-steps of the terrain
/// grid. The pieces stay in the triangle's plane, so the surface keeps its exact shape.
/// </summary>
public static class FieldEdges
{
    /// <summary>The convex pieces of the triangle, each wound like the triangle itself.</summary>
    public static List<List<SurfacePoint>> Split(SurfacePoint a, SurfacePoint b, SurfacePoint c)
    {
        var pieces = new List<List<SurfacePoint>> { new() { a, b, c } };
        Cut(pieces, p => GroundCover.FieldGrid.ToLocal(new Vector2(p.Position.X, p.Position.Z)).X, GroundCover.FieldSize.X);
        Cut(pieces, p => GroundCover.FieldGrid.ToLocal(new Vector2(p.Position.X, p.Position.Z)).Y, GroundCover.FieldSize.Y);
        return pieces;
    }

    private static void Cut(List<List<SurfacePoint>> pieces, Func<SurfacePoint, float> across, float spacing)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (List<SurfacePoint> piece in pieces)
            foreach (SurfacePoint p in piece)
            {
                float v = across(p);
                min = MathF.Min(min, v);
                max = MathF.Max(max, v);
            }
        for (float line = (MathF.Floor(min / spacing) + 1f) * spacing; line < max; line += spacing)
        {
            int count = pieces.Count;
            for (int i = 0; i < count; i++)
            {
                var (below, above) = SplitAt(pieces[i], across, line);
                if (below.Count >= 3 && above.Count >= 3)
                {
                    pieces[i] = below;
                    pieces.Add(above);
                }
            }
        }
    }

    /// <summary>The two sides of a convex piece on either side of a line (points on the line go to both).</summary>
    private static (List<SurfacePoint> Below, List<SurfacePoint> Above) SplitAt(List<SurfacePoint> piece, Func<SurfacePoint, float> across, float line)
    {
        var below = new List<SurfacePoint>(piece.Count + 1);
        var above = new List<SurfacePoint>(piece.Count + 1);
        for (int k = 0; k < piece.Count; k++)
        {
            SurfacePoint p = piece[k], q = piece[(k + 1) % piece.Count];
            float dp = across(p) - line, dq = across(q) - line;
            if (dp <= 0f) below.Add(p);
            if (dp >= 0f) above.Add(p);
            if (dp < 0f && dq > 0f || dp > 0f && dq < 0f)
            {
                SurfacePoint x = SurfacePoint.Lerp(p, q, dp / (dp - dq));
                below.Add(x);
                above.Add(x);
            }
        }
        return (below, above);
    }
}
