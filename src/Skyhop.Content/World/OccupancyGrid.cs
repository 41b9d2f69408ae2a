/*
 * Divides the square world into cells and keeps one flag per cell in a flat, row-by-row array.
 * Each marking method gives ForCells a centre and a reach that encloses its shape, and the
 * callback then tests cell centres against the exact shape. Flags are only ever set, so mark the
 * ground before asking IsTaken about it.
 */
using System.Numerics;

namespace Skyhop.Content;

/// <summary>
/// A coarse map of the ground that is taken (strips, aprons, buildings, roads), so that scenery and
/// spots can be placed in constant time per candidate.
/// </summary>
public sealed class OccupancyGrid
{
    private readonly bool[] cells;
    private readonly int size;
    private readonly float cell;

    public OccupancyGrid(float cellSize = 8f)
    {
        cell = cellSize;
        size = (int)MathF.Ceiling(WorldGeography.Size / cellSize);
        cells = new bool[size * size];
    }

    public void Mark(Footprint f, float margin)
    {
        // The half diagonal reaches the corners at any heading, so a rotated footprint still fits
        // the searched square.
        float reach = f.HalfSize.Length() + margin;
        ForCells(f.Centre, reach, (p, i) => { if (f.Contains(p, margin)) cells[i] = true; });
    }

    public void MarkPolyline(IReadOnlyList<Vector2> points, float halfWidth)
    {
        for (int k = 1; k < points.Count; k++)
        {
            Vector2 a = points[k - 1], b = points[k];
            float reach = Vector2.Distance(a, b) * 0.5f + halfWidth;
            ForCells((a + b) * 0.5f, reach, (p, i) => { if (Geometry2D.DistanceToSegment(p, a, b) <= halfWidth) cells[i] = true; });
        }
    }

    public void MarkDisc(Vector2 centre, float radius) =>
        ForCells(centre, radius, (p, i) => { if (Vector2.Distance(p, centre) <= radius) cells[i] = true; });

    public bool IsTaken(Vector2 p)
    {
        int x = (int)((p.X + WorldGeography.Half) / cell), z = (int)((p.Y + WorldGeography.Half) / cell);
        // Ground beyond the map counts as taken, which also keeps the index below within the
        // array.
        if (x < 0 || z < 0 || x >= size || z >= size) return true;
        return cells[z * size + x];
    }

    private void ForCells(Vector2 centre, float reach, Action<Vector2, int> visit)
    {
        // The range is clamped to the grid, so a shape overhanging the map edge marks just its
        // inner part.
        int x0 = Math.Max(0, (int)((centre.X - reach + WorldGeography.Half) / cell));
        int x1 = Math.Min(size - 1, (int)((centre.X + reach + WorldGeography.Half) / cell));
        int z0 = Math.Max(0, (int)((centre.Y - reach + WorldGeography.Half) / cell));
        int z1 = Math.Min(size - 1, (int)((centre.Y + reach + WorldGeography.Half) / cell));
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                visit(new Vector2((x + 0.5f) * cell - WorldGeography.Half, (z + 0.5f) * cell - WorldGeography.Half), z * size + x);
    }
}
