using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// The rows of a <see cref="RendererTable"/> filed by where they stand: squares of ground 500 m across, each
/// with the box round its members' bounding spheres, the largest of their radii and the layers they are on, so
/// that a draw list can pass over a whole square that is out of view, beyond its layers' cull distances or too
/// small on screen, and test only the renderers of the squares it sees. A renderer larger than a square, or one
/// whose bounds are read as drawn (sprites), sits in the first cell, which is always walked.
/// </summary>
internal sealed class RendererGrid
{
    public const float CellSize = 500f;

    /// <summary>A bounding sphere this large or larger is not filed by place.</summary>
    public const float LooseRadius = CellSize;

    public const int LooseCell = 0;

    internal sealed class Cell
    {
        public int[] Rows = new int[16];
        public int Count;
        // The box round every sphere filed here since the cell was made; it only grows, so it always holds them.
        public Vector3 Min = new(float.MaxValue), Max = new(float.MinValue);
        public float LargestRadius;
        public int Layers;

        public void Hold(Vector4 sphere, int layer)
        {
            var center = new Vector3(sphere.X, sphere.Y, sphere.Z);
            var extent = new Vector3(sphere.W);
            Min = Vector3.Min(Min, center - extent);
            Max = Vector3.Max(Max, center + extent);
            LargestRadius = MathF.Max(LargestRadius, sphere.W);
            Layers |= 1 << layer;
        }
    }

    private readonly List<Cell> cells = [new Cell()];
    private readonly Dictionary<(int X, int Z), int> cellByPlace = new();
    // Per row: its cell (-1 when it is in none) and its place in that cell's rows.
    private int[] cellOf = Enumerable.Repeat(-1, 256).ToArray();
    private int[] slotOf = new int[256];

    public int CellCount => cells.Count;

    public Cell this[int cell] => cells[cell];

    /// <summary>Files <paramref name="row"/> (new, or refreshed) by its sphere.</summary>
    public void Place(int row, Vector4 sphere, int layer, bool loose)
    {
        if (row >= cellOf.Length)
        {
            int size = Math.Max(row + 1, cellOf.Length * 2);
            int old = cellOf.Length;
            Array.Resize(ref cellOf, size);
            Array.Resize(ref slotOf, size);
            Array.Fill(cellOf, -1, old, size - old);
        }
        int target = loose || sphere.W >= LooseRadius || !float.IsFinite(sphere.X + sphere.Z) ? LooseCell : CellAt(sphere.X, sphere.Z);
        if (cellOf[row] != target)
        {
            if (cellOf[row] >= 0) Take(row);
            var cell = cells[target];
            if (cell.Count == cell.Rows.Length) Array.Resize(ref cell.Rows, cell.Count * 2);
            cell.Rows[cell.Count] = row;
            cellOf[row] = target;
            slotOf[row] = cell.Count++;
        }
        cells[target].Hold(sphere, layer);
    }

    /// <summary>Takes <paramref name="row"/> out; when <paramref name="last"/> (the table's last row) moves into its place, it is renumbered.</summary>
    public void Remove(int row, int last)
    {
        if (row < cellOf.Length && cellOf[row] >= 0) Take(row);
        if (row == last || last >= cellOf.Length || cellOf[last] < 0) return;
        cells[cellOf[last]].Rows[slotOf[last]] = row;
        cellOf[row] = cellOf[last];
        slotOf[row] = slotOf[last];
        cellOf[last] = -1;
    }

    private void Take(int row)
    {
        var cell = cells[cellOf[row]];
        int slot = slotOf[row];
        int moved = cell.Rows[--cell.Count];
        cell.Rows[slot] = moved;
        slotOf[moved] = slot;
        cellOf[row] = -1;
    }

    private int CellAt(float x, float z)
    {
        var place = ((int)MathF.Floor(x / CellSize), (int)MathF.Floor(z / CellSize));
        if (!cellByPlace.TryGetValue(place, out int cell))
        {
            cell = cells.Count;
            cells.Add(new Cell());
            cellByPlace[place] = cell;
        }
        return cell;
    }
}
