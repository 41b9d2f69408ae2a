using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// Terrain heights on a regular grid: <see cref="Columns"/> x <see cref="Rows"/> samples, <see cref="CellSize"/>
/// apart, the first sample at <see cref="Origin"/> (x, z) in the terrain's local frame. Each cell is split into
/// two triangles along the same diagonal as the collision surface, so sampled heights match what bodies touch.
/// </summary>
public sealed class HeightField
{
    private readonly float[] heights;

    public HeightField(int columns, int rows, float cellSize, Vector2 origin)
    {
        if (columns < 2 || rows < 2) throw new ArgumentOutOfRangeException(nameof(columns), "a height field needs at least 2 x 2 samples");
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), "cells have a positive size");
        Columns = columns;
        Rows = rows;
        CellSize = cellSize;
        Origin = origin;
        heights = new float[columns * rows];
    }

    public int Columns { get; }
    public int Rows { get; }
    public float CellSize { get; }
    public Vector2 Origin { get; }

    public float Width => (Columns - 1) * CellSize;
    public float Length => (Rows - 1) * CellSize;

    /// <summary>Raised by every change, so that colliders know to rebuild.</summary>
    public int Version { get; private set; }

    public float this[int column, int row]
    {
        get => heights[row * Columns + column];
        set { heights[row * Columns + column] = value; Version++; }
    }

    /// <summary>Fills every sample from a function of its local (x, z).</summary>
    public void Fill(Func<float, float, float> height)
    {
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
                heights[row * Columns + column] = height(Origin.X + column * CellSize, Origin.Y + row * CellSize);
        Version++;
    }

    /// <summary>Height of the surface at local (x, z); outside the grid the nearest edge is used.</summary>
    public float SampleHeight(float x, float z)
    {
        float gx = Maths.Clamp((x - Origin.X) / CellSize, 0f, Columns - 1);
        float gz = Maths.Clamp((z - Origin.Y) / CellSize, 0f, Rows - 1);
        int column = Math.Min((int)gx, Columns - 2);
        int row = Math.Min((int)gz, Rows - 2);
        float fx = gx - column;
        float fz = gz - row;
        float h00 = this[column, row], h10 = this[column + 1, row];
        float h01 = this[column, row + 1], h11 = this[column + 1, row + 1];
        // Diagonal from (0,0) to (1,1): the triangle below it holds fx >= fz.
        return fx >= fz
            ? h00 + (h10 - h00) * fx + (h11 - h10) * fz
            : h00 + (h11 - h01) * fx + (h01 - h00) * fz;
    }

    /// <summary>The local-frame surface vertex of one sample.</summary>
    internal Vector3 SurfacePoint(int column, int row) => new(Origin.X + column * CellSize, this[column, row], Origin.Y + row * CellSize);

    /// <summary>Local-frame vertices (row by row) and triangle indices of the surface, wound so that normals point up.</summary>
    internal (Vector3[] Vertices, int[] Triangles) BuildSurface()
    {
        var vertices = new Vector3[Columns * Rows];
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
                vertices[row * Columns + column] = SurfacePoint(column, row);
        var triangles = new int[(Columns - 1) * (Rows - 1) * 6];
        int n = 0;
        for (int row = 0; row < Rows - 1; row++)
            for (int column = 0; column < Columns - 1; column++)
            {
                int i00 = row * Columns + column, i10 = i00 + 1, i01 = i00 + Columns, i11 = i01 + 1;
                triangles[n++] = i00; triangles[n++] = i11; triangles[n++] = i10;
                triangles[n++] = i00; triangles[n++] = i01; triangles[n++] = i11;
            }
        return (vertices, triangles);
    }
}
