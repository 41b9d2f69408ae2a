using System.Runtime.CompilerServices;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The drawn terrain squares of a grid at their levels of detail (finest first; until <see cref="TerrainDetail"/>
/// builds a square's full- and half-detail forms, its quarter-detail form stands in for them), built once per grid on worker
/// threads: the world asks for them before it lays out the rest of its geometry, so both are built at once, and
/// a world built again in the same process (back from the menu) takes the same meshes.
/// </summary>
public static class TerrainSquares
{
    private static readonly ConditionalWeakTable<TerrainGrid, Task<Mesh?[,][]>> built = new();

    /// <summary>The squares of <paramref name="grid"/>, indexed by square column and row; started on the first call.</summary>
    public static Task<Mesh?[,][]> Of(TerrainGrid grid) => built.GetValue(grid, static g => Task.Run(() => Build(g)));

    private static Mesh?[,][] Build(TerrainGrid grid)
    {
        var chunks = new Mesh?[TerrainGrid.Chunks, TerrainGrid.Chunks][];
        Parallel.For(0, TerrainGrid.Chunks * TerrainGrid.Chunks, i =>
        {
            int x = i % TerrainGrid.Chunks, z = i / TerrainGrid.Chunks;
            var (_, max) = grid.ChunkRange(x, z);
            // Deep sea floor is only ever seen faintly through the water: the coarsest mesh does.
            chunks[x, z] = max < -25f ? [] : max < -6f
                ? [TerrainMeshes.Chunk(grid, x, z, TerrainMeshes.Steps[^1])]
                : CoarseFormsOnly(grid, x, z);
        });
        return chunks;
    }

    // The finest forms are built by the square's distance (TerrainDetail); the first coarse one stands in for them.
    private static Mesh?[] CoarseFormsOnly(TerrainGrid grid, int x, int z)
    {
        int built = TerrainDetail.BuiltLevels;
        var levels = new Mesh?[TerrainMeshes.Steps.Length];
        for (int level = built; level < levels.Length; level++) levels[level] = TerrainMeshes.Chunk(grid, x, z, TerrainMeshes.Steps[level]);
        for (int level = 0; level < built; level++) levels[level] = levels[built];
        return levels;
    }
}
