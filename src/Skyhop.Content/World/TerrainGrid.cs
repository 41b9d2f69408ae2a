using System.Numerics;
using System.Runtime.InteropServices;

namespace Skyhop.Content;

/// <summary>
/// The terrain sampled on one regular grid over the world square, shared by the drawn surface and
/// the ground colliders so that wheels roll on exactly the ground the player sees. Cells split along
/// the same diagonal as the collider's height field; <see cref="SurfaceHeight"/> reads the surface
/// between samples the same way.
/// </summary>
public sealed class TerrainGrid
{
    public const int Chunks = 16;
    public const int CellsPerChunk = 48;
    public const int Samples = Chunks * CellsPerChunk + 1;
    public const float CellSize = WorldGeography.Size / (Chunks * CellsPerChunk);
    public const float ChunkSize = WorldGeography.Size / Chunks;

    /// <summary>Ground colliders come in smaller tiles than the drawn squares, so that switching one on is cheap.</summary>
    public const int CellsPerTile = 12;
    public const int Tiles = Chunks * CellsPerChunk / CellsPerTile;
    public const float TileSize = CellSize * CellsPerTile;

    private const int SampleCount = Samples * Samples;

    private readonly float[] heights = new float[SampleCount];
    private readonly Color32[] colours = new Color32[SampleCount];
    private readonly GroundKind[] kinds = new GroundKind[SampleCount];

    private TerrainGrid(float[] heights, Color32[] colours, GroundKind[] kinds)
    {
        this.heights = heights;
        this.colours = colours;
        this.kinds = kinds;
    }

    public TerrainGrid(WorldLayout world)
    {
        Parallel.For(0, Samples, row =>
        {
            for (int column = 0; column < Samples; column++)
            {
                Vector2 p = PointOf(column, row);
                heights[row * Samples + column] = world.Terrain.HeightAt(p);
            }
        });
        Parallel.For(0, Samples, row =>
        {
            for (int column = 0; column < Samples; column++)
            {
                Vector2 p = PointOf(column, row);
                float h = heights[row * Samples + column];
                float slope = SlopeOfGrid(column, row), level = world.WaterLevelAt(p);
                GroundKind kind = GroundCover.KindAt(p.X, p.Y, h, slope, level);
                kinds[row * Samples + column] = kind;
                colours[row * Samples + column] = GroundCover.ColourOf(kind, p.X, p.Y, h, level);
            }
        });
    }

    /// <summary>The samples as stored bytes: heights, ground kinds, colours.</summary>
    internal void WriteSamples(Stream to)
    {
        to.Write(MemoryMarshal.AsBytes(heights.AsSpan()));
        to.Write(MemoryMarshal.AsBytes(kinds.AsSpan()));
        to.Write(MemoryMarshal.AsBytes(colours.AsSpan()));
    }

    /// <summary>A grid from bytes <see cref="WriteSamples"/> wrote; null when the stream ends early or a kind is unknown.</summary>
    internal static TerrainGrid? ReadSamples(Stream from)
    {
        var grid = new TerrainGrid(new float[SampleCount], new Color32[SampleCount], new GroundKind[SampleCount]);
        try
        {
            from.ReadExactly(MemoryMarshal.AsBytes(grid.heights.AsSpan()));
            from.ReadExactly(MemoryMarshal.AsBytes(grid.kinds.AsSpan()));
            from.ReadExactly(MemoryMarshal.AsBytes(grid.colours.AsSpan()));
        }
        catch (EndOfStreamException)
        {
            return null;
        }
        foreach (GroundKind kind in grid.kinds)
            if (!Enum.IsDefined(kind)) return null;
        foreach (float h in grid.heights)
            if (!float.IsFinite(h)) return null;
        return grid;
    }

    public static Vector2 PointOf(int column, int row) =>
        new(-WorldGeography.Half + column * CellSize, -WorldGeography.Half + row * CellSize);

    public float Height(int column, int row) =>
        heights[Math.Clamp(row, 0, Samples - 1) * Samples + Math.Clamp(column, 0, Samples - 1)];

    public Color32 Colour(int column, int row) => colours[row * Samples + column];

    public GroundKind Kind(int column, int row) => kinds[row * Samples + column];

    /// <summary>The height of the triangulated surface at a ground point (what colliders and the mesh show).</summary>
    public float SurfaceHeight(float x, float z)
    {
        float gx = Math.Clamp((x + WorldGeography.Half) / CellSize, 0f, Samples - 1);
        float gz = Math.Clamp((z + WorldGeography.Half) / CellSize, 0f, Samples - 1);
        int column = Math.Min((int)gx, Samples - 2), row = Math.Min((int)gz, Samples - 2);
        float fx = gx - column, fz = gz - row;
        float h00 = Height(column, row), h10 = Height(column + 1, row), h01 = Height(column, row + 1), h11 = Height(column + 1, row + 1);
        return fx >= fz ? h00 + (h10 - h00) * fx + (h11 - h10) * fz : h00 + (h11 - h01) * fx + (h01 - h00) * fz;
    }

    public Vector3 Normal(int column, int row)
    {
        float dx = Height(column + 1, row) - Height(column - 1, row);
        float dz = Height(column, row + 1) - Height(column, row - 1);
        return Vector3.Normalize(new Vector3(-dx, 2f * CellSize, -dz));
    }

    /// <summary>The lowest and highest sample of a chunk, to skip drawing where only sea floor lies.</summary>
    public (float Min, float Max) ChunkRange(int chunkX, int chunkZ) => Range(chunkX * CellsPerChunk, chunkZ * CellsPerChunk, CellsPerChunk);

    /// <summary>The lowest and highest sample of a collider tile: tiles wholly under the sea need no ground.</summary>
    public (float Min, float Max) TileRange(int tileX, int tileZ) => Range(tileX * CellsPerTile, tileZ * CellsPerTile, CellsPerTile);

    private (float Min, float Max) Range(int column0, int row0, int cells)
    {
        float min = float.MaxValue, max = float.MinValue;
        for (int r = 0; r <= cells; r++)
            for (int c = 0; c <= cells; c++)
            {
                float h = Height(column0 + c, row0 + r);
                min = MathF.Min(min, h);
                max = MathF.Max(max, h);
            }
        return (min, max);
    }

    private float SlopeOfGrid(int column, int row)
    {
        float dx = Height(column + 1, row) - Height(column - 1, row);
        float dz = Height(column, row + 1) - Height(column, row - 1);
        return MathF.Sqrt(dx * dx + dz * dz) / (2f * CellSize);
    }
}
