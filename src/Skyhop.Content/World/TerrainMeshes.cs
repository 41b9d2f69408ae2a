using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// Terrain chunk meshes at five levels of detail (every sample, every second, fourth, eighth, sixteenth) with the
/// ground cover as vertex colours. Meadows and woods are smooth shaded; rock and snow faces are flat
/// shaded so the mountains read as cut stone; triangles in the farmland are cut along the field
/// boundaries so each field shows as one straight-edged patch. Each chunk hangs a skirt from its edges
/// so that neighbours drawn at different detail never show a gap.
/// </summary>
public static class TerrainMeshes
{
    public static readonly int[] Steps = [1, 2, 4, 8, 16];
    private const float SkirtDepth = 25f;

    public static Mesh Chunk(TerrainGrid grid, int chunkX, int chunkZ, int step)
    {
        int cells = TerrainGrid.CellsPerChunk / step, side = cells + 1;
        int c0 = chunkX * TerrainGrid.CellsPerChunk, r0 = chunkZ * TerrainGrid.CellsPerChunk;
        var surface = new SurfaceBuilder(side * side * 2);
        var kinds = new GroundKind[side * side];

        for (int r = 0; r < side; r++)
            for (int c = 0; c < side; c++)
            {
                int gc = c0 + c * step, gr = r0 + r * step;
                Vector2 p = TerrainGrid.PointOf(gc, gr);
                kinds[r * side + c] = grid.Kind(gc, gr);
                surface.Add(new Vector3(p.X, grid.Height(gc, gr), p.Y), grid.Normal(gc, gr), grid.Colour(gc, gr).ToColor());
            }
        for (int r = 0; r < cells; r++)
            for (int c = 0; c < cells; c++)
            {
                int i00 = r * side + c, i10 = i00 + 1, i01 = i00 + side, i11 = i01 + 1;
                surface.Triangle(i00, i01, i11, kinds);
                surface.Triangle(i00, i11, i10, kinds);
            }

        // Skirts: along each edge, from the surface straight down, facing out of the chunk.
        void Edge(Func<int, int> index, Vector3 outward)
        {
            int start = surface.Count;
            for (int k = 0; k < side; k++) surface.CopyOf(index(k), 0f);
            for (int k = 0; k < side; k++) surface.CopyOf(index(k), SkirtDepth);
            for (int k = 0; k < side - 1; k++)
            {
                int a = start + k, b = start + k + 1, a2 = a + side, b2 = b + side;
                Vector3 n = Vector3.Cross(surface.Vertices[b] - surface.Vertices[a], surface.Vertices[a2] - surface.Vertices[a]);
                if (Vector3.Dot(n, outward) >= 0f) surface.Triangles.AddRange([a, b, a2, b, b2, a2]);
                else surface.Triangles.AddRange([a, a2, b, b, a2, b2]);
            }
        }
        Edge(k => k, -Vector3.UnitZ);
        Edge(k => (side - 1) * side + k, Vector3.UnitZ);
        Edge(k => k * side, -Vector3.UnitX);
        Edge(k => k * side + side - 1, Vector3.UnitX);

        // No texture coordinates: the ground is coloured by its vertices, and a mesh without them is drawn as if
        // all were zero, which spares a tenth of the terrain's memory.
        return new Mesh
        {
            Name = $"Terrain {chunkX},{chunkZ} /{step}",
            Vertices = surface.Vertices.ToArray(),
            Normals = surface.Normals.ToArray(),
            Colors = VertexColor.From(surface.Colours),
            Triangles = surface.Triangles.ToArray(),
        };
    }

    /// <summary>
    /// The height field of one ground tile (<see cref="TerrainGrid.CellsPerTile"/> cells square) for its
    /// collider, in world coordinates (the tile object sits at the origin).
    /// </summary>
    public static HeightField Tile(TerrainGrid grid, int tileX, int tileZ)
    {
        int side = TerrainGrid.CellsPerTile + 1;
        int c0 = tileX * TerrainGrid.CellsPerTile, r0 = tileZ * TerrainGrid.CellsPerTile;
        var field = new HeightField(side, side, TerrainGrid.CellSize, TerrainGrid.PointOf(c0, r0));
        for (int r = 0; r < side; r++)
            for (int c = 0; c < side; c++)
                field[c, r] = grid.Height(c0 + c, r0 + r);
        return field;
    }
}
