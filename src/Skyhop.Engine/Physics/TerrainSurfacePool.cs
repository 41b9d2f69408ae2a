using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// Terrain surfaces whose colliders left the world, kept for the next height field of the same grid. Streamed
/// ground tiles all share one grid, so after the first few switch on the pool holds enough for any tile.
/// </summary>
internal sealed class TerrainSurfacePool
{
    private readonly List<TerrainSurface> free = new();

    public int FreeCount => free.Count;

    public TerrainSurface Take(HeightField field, in Matrix4x4 toBody)
    {
        for (int i = free.Count - 1; i >= 0; i--)
        {
            var surface = free[i];
            if (!surface.Fits(field)) continue;
            free[i] = free[^1];
            free.RemoveAt(free.Count - 1);
            surface.Reshape(field, toBody);
            return surface;
        }
        return TerrainSurface.Build(field, toBody);
    }

    public void Return(TerrainSurface surface)
    {
        if (surface.Reusable) free.Add(surface);
    }
}
