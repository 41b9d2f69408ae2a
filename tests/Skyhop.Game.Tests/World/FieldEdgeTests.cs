/*
 * Checks that farmland covers whole cells of the field grid, and that FieldEdges.Split cuts a
 * triangle along the lines of that same grid. FieldPoint turns a cell and a fraction within it
 * into a ground position for both tests. Corner lifts such a position to a SurfacePoint, and Area
 * measures the pieces, so the cut can be compared with the uncut triangle.
 */
using System.Numerics;
using Skyhop.Content;

namespace Skyhop.Game.Tests.World;

public sealed class FieldEdgeTests
{
    /// <summary>
    /// The fractions u and v run from 0 to 1 across one cell: column 3 with u = 0.9 lies 3.9 field
    /// widths along the grid's Right axis.
    /// </summary>
    private static Vector2 FieldPoint(int column, int row, float u, float v) =>
        GroundCover.FieldGrid.Right * ((column + u) * GroundCover.FieldSize.X) + GroundCover.FieldGrid.Forward * ((row + v) * GroundCover.FieldSize.Y);

    private static SurfacePoint Corner(Vector2 p, float height) => new(new Vector3(p.X, height, p.Y), Vector3.UnitY, Vector4.One);

    /// <summary>
    /// Adds up a fan of triangles from corner 0, which is right for flat convex pieces; fewer than
    /// three corners give 0.
    /// </summary>
    private static float Area(List<SurfacePoint> piece)
    {
        float sum = 0f;
        for (int k = 1; k < piece.Count - 1; k++)
            sum += Vector3.Cross(piece[k].Position - piece[0].Position, piece[k + 1].Position - piece[0].Position).Length() * 0.5f;
        return sum;
    }

    [Fact]
    public void Farmland_takes_or_leaves_whole_fields_so_its_edge_runs_along_field_boundaries()
    {
        int mixed = 0, fields = 0;
        for (int column = -20; column <= 10; column++)
            for (int row = -18; row <= 18; row++)
            {
                bool first = GroundCover.IsFarmland(FieldPoint(column, row, 0.05f, 0.05f).X, FieldPoint(column, row, 0.05f, 0.05f).Y, 0f);
                fields += first ? 1 : 0;
                // The samples stay 5% inside the cell, so rounding at a boundary cannot put one
                // into the neighbouring field.
                foreach (var (u, v) in new[] { (0.95f, 0.05f), (0.05f, 0.95f), (0.95f, 0.95f), (0.5f, 0.5f) })
                {
                    Vector2 p = FieldPoint(column, row, u, v);
                    if (GroundCover.IsFarmland(p.X, p.Y, 0f) != first) mixed++;
                }
            }
        Assert.Equal(0, mixed);
        // Without a lower bound the check above would also pass if no field at all were farmland.
        Assert.InRange(fields, 100, 2000);
        Vector2 inside = FieldPoint(0, 0, 0.5f, 0.5f);
        Assert.False(GroundCover.IsFarmland(inside.X, inside.Y, 0.3f), "steep ground is never ploughed");
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 1)]      // wholly inside one field: left as it is
    [InlineData(0.9f, 0.5f, 2)]      // across one boundary
    [InlineData(0.92f, 0.9f, 4)]     // across a field corner
    public void A_triangle_is_cut_into_pieces_that_each_lie_in_one_field_and_keep_its_plane(float u, float v, int fieldsCrossed)
    {
        Vector2 a = FieldPoint(3, 2, u, v);
        Vector2 b = a + new Vector2(30f, 0f), c = a + new Vector2(0f, 30f);
        // A sloping plane: every cut corner must stay on it.
        float Plane(Vector2 p) => 40f + 0.1f * p.X - 0.05f * p.Y;
        // The order a, c, b makes the normal point up: the cross product of (0, 30) and (30, 0)
        // has Y = +900. Swapping b and c would fail the winding check below.
        var pieces = FieldEdges.Split(Corner(a, Plane(a)), Corner(c, Plane(c)), Corner(b, Plane(b)));

        var seen = new HashSet<(int, int)>();
        foreach (List<SurfacePoint> piece in pieces)
        {
            // The mean of a convex piece's corners lies inside it, so FieldOf is not asked about a
            // point on a boundary.
            Vector3 centre = piece.Aggregate(Vector3.Zero, (s, p) => s + p.Position) / piece.Count;
            var field = GroundCover.FieldOf(centre.X, centre.Z);
            Assert.True(seen.Add(field), $"two pieces in field {field}");
            foreach (SurfacePoint p in piece)
            {
                Assert.Equal(Plane(new Vector2(p.Position.X, p.Position.Z)), p.Position.Y, 3);
                // Corners may lie on the boundary, never beyond it.
                Vector2 local = GroundCover.FieldGrid.ToLocal(new Vector2(p.Position.X, p.Position.Z)) / GroundCover.FieldSize;
                // Local coordinates are in field units here, so field 3 spans 3 to 4 and the
                // tolerance is a thousandth of a field.
                Assert.InRange(local.X, field.Item1 - 1e-3f, field.Item1 + 1 + 1e-3f);
                Assert.InRange(local.Y, field.Item2 - 1e-3f, field.Item2 + 1 + 1e-3f);
            }
            // Wound like the terrain's triangles (facing up), so no piece faces down.
            Vector3 n = Vector3.Cross(piece[1].Position - piece[0].Position, piece[2].Position - piece[0].Position);
            Assert.True(n.Y > 0f);
        }
        Assert.Equal(fieldsCrossed, pieces.Count);
        // The pieces must add up to the whole, about 452.8 for this slope, so no part is lost or
        // covered twice.
        Assert.Equal(Area([Corner(a, Plane(a)), Corner(c, Plane(c)), Corner(b, Plane(b))]), pieces.Sum(Area), 1);
    }
}
