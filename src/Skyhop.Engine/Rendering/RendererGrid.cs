using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// The rows of a <see cref="RendererTable"/> filed by where they stand: squares of ground 500 m across, each
/// with the box round its members' bounding spheres, the largest of their radii and the layers they are on, so
/// that a draw list can pass over a whole square that is out of view, beyond its layers' cull distances or too
/// small on screen, and test only the renderers of the squares it sees. A renderer larger than a square, one
/// whose bounds are read as drawn (sprites) or one beyond the squares sits in the first cell, which is always
/// walked. The squares are made at once and their members are chained through the rows, so that renderers
/// moving from square to square (vehicles, streamed ground) never allocate.
/// </summary>
internal sealed class RendererGrid
{
    public const float CellSize = 500f;

    /// <summary>A bounding sphere this large or larger is not filed by place.</summary>
    public const float LooseRadius = CellSize;

    public const int LooseCell = 0;

    // Squares on a side, centred on the origin: 24 km, twice the world.
    private const int Side = 48;

    internal struct Cell
    {
        public int First, Count;
        // The box round every sphere filed here; it only grows, so it always holds them.
        public Vector3 Min, Max;
        public float LargestRadius;
        public int Layers;
    }

    private readonly Cell[] cells = new Cell[1 + Side * Side];
    // Per cell and layer, how many rows it holds: a square passed over as a whole is counted as culled
    // without reading its members.
    private readonly int[] onLayer = new int[(1 + Side * Side) * 32];
    // Per row: its cell (-1 when it is in none), the layer it is counted on there, and its neighbours in that
    // cell's chain (-1 at the ends).
    private int[] cellOf = [], layerOf = [], next = [], previous = [];

    public RendererGrid()
    {
        for (int c = 0; c < cells.Length; c++)
            cells[c] = new Cell { First = -1, Min = new Vector3(float.MaxValue), Max = new Vector3(float.MinValue) };
        Grow(256);
    }

    public int CellCount => cells.Length;

    public ref readonly Cell this[int cell] => ref cells[cell];

    /// <summary>How many rows of <paramref name="cell"/> are on the layers of <paramref name="mask"/>.</summary>
    public int CountOnLayers(int cell, int mask)
    {
        int count = 0;
        for (int bits = cells[cell].Layers & mask; bits != 0; bits &= bits - 1)
            count += onLayer[cell * 32 + System.Numerics.BitOperations.TrailingZeroCount(bits)];
        return count;
    }

    /// <summary>The row after <paramref name="row"/> in its cell, or -1.</summary>
    public int Next(int row) => next[row];

    /// <summary>Files <paramref name="row"/> (new, or refreshed) by its sphere.</summary>
    public void Place(int row, Vector4 sphere, int layer, bool loose)
    {
        if (row >= cellOf.Length) Grow(Math.Max(row + 1, cellOf.Length * 2));
        int target = loose || sphere.W >= LooseRadius ? LooseCell : CellAt(sphere.X, sphere.Z);
        if (cellOf[row] != target)
        {
            if (cellOf[row] >= 0) Unlink(row);
            ref var cell = ref cells[target];
            next[row] = cell.First;
            previous[row] = -1;
            if (cell.First >= 0) previous[cell.First] = row;
            cell.First = row;
            cell.Count++;
            cellOf[row] = target;
            layerOf[row] = layer;
            onLayer[target * 32 + layer]++;
        }
        else if (layerOf[row] != layer)
        {
            onLayer[target * 32 + layerOf[row]]--;
            onLayer[target * 32 + layer]++;
            layerOf[row] = layer;
        }
        ref var holder = ref cells[target];
        var center = new Vector3(sphere.X, sphere.Y, sphere.Z);
        var extent = new Vector3(sphere.W);
        holder.Min = Vector3.Min(holder.Min, center - extent);
        holder.Max = Vector3.Max(holder.Max, center + extent);
        holder.LargestRadius = MathF.Max(holder.LargestRadius, sphere.W);
        holder.Layers |= 1 << layer;
    }

    /// <summary>Takes <paramref name="row"/> out; when <paramref name="last"/> (the table's last row) moves into its place, it is renumbered.</summary>
    public void Remove(int row, int last)
    {
        if (row < cellOf.Length && cellOf[row] >= 0) Unlink(row);
        if (row == last || last >= cellOf.Length || cellOf[last] < 0) return;
        int cell = cellOf[last], before = previous[last], after = next[last];
        if (before >= 0) next[before] = row;
        else cells[cell].First = row;
        if (after >= 0) previous[after] = row;
        next[row] = after;
        previous[row] = before;
        cellOf[row] = cell;
        layerOf[row] = layerOf[last];
        cellOf[last] = -1;
    }

    private void Unlink(int row)
    {
        ref var cell = ref cells[cellOf[row]];
        int before = previous[row], after = next[row];
        if (before >= 0) next[before] = after;
        else cell.First = after;
        if (after >= 0) previous[after] = before;
        cell.Count--;
        onLayer[cellOf[row] * 32 + layerOf[row]]--;
        cellOf[row] = -1;
    }

    private static int CellAt(float x, float z)
    {
        float column = MathF.Floor(x / CellSize) + Side / 2, line = MathF.Floor(z / CellSize) + Side / 2;
        // Also false for a position that is not a number.
        if (!(column >= 0f && column < Side && line >= 0f && line < Side)) return LooseCell;
        return 1 + (int)line * Side + (int)column;
    }

    private void Grow(int size)
    {
        int old = cellOf.Length;
        Array.Resize(ref cellOf, size);
        Array.Resize(ref layerOf, size);
        Array.Resize(ref next, size);
        Array.Resize(ref previous, size);
        Array.Fill(cellOf, -1, old, size - old);
    }
}
