using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// Terrain chunk meshes at four levels of detail (every sample, every second, fourth, eighth), smooth
/// shaded with the ground cover as vertex colours. Each chunk hangs a skirt from its edges so that
/// neighbours drawn at different detail never show a gap.
/// </summary>
public static class TerrainMeshes
{
    public static readonly int[] Steps = [1, 2, 4, 8];
    private const float SkirtDepth = 25f;

    public static Mesh Chunk(TerrainGrid grid, int chunkX, int chunkZ, int step)
    {
        int cells = TerrainGrid.CellsPerChunk / step, side = cells + 1;
        int c0 = chunkX * TerrainGrid.CellsPerChunk, r0 = chunkZ * TerrainGrid.CellsPerChunk;
        int skirt = 4 * side * 2;
        var vertices = new Vector3[side * side + skirt];
        var normals = new Vector3[vertices.Length];
        var colours = new Color[vertices.Length];
        var triangles = new List<int>(cells * cells * 6 + skirt * 3);

        for (int r = 0; r < side; r++)
            for (int c = 0; c < side; c++)
            {
                int gc = c0 + c * step, gr = r0 + r * step, i = r * side + c;
                Vector2 p = TerrainGrid.PointOf(gc, gr);
                vertices[i] = new Vector3(p.X, grid.Height(gc, gr), p.Y);
                normals[i] = grid.Normal(gc, gr);
                colours[i] = grid.Colour(gc, gr).ToColor();
            }
        for (int r = 0; r < cells; r++)
            for (int c = 0; c < cells; c++)
            {
                int i00 = r * side + c, i10 = i00 + 1, i01 = i00 + side, i11 = i01 + 1;
                triangles.AddRange([i00, i01, i11, i00, i11, i10]);
            }

        // Skirts: along each edge, from the surface straight down, facing out of the chunk.
        int next = side * side;
        void Edge(Func<int, int> index, Vector3 outward)
        {
            int start = next;
            for (int k = 0; k < side; k++)
            {
                int top = index(k);
                vertices[next] = vertices[top];
                vertices[next + side] = vertices[top] - Vector3.UnitY * SkirtDepth;
                normals[next] = normals[next + side] = normals[top];
                colours[next] = colours[next + side] = colours[top];
                next++;
            }
            next += side;
            for (int k = 0; k < side - 1; k++)
            {
                int a = start + k, b = start + k + 1, a2 = a + side, b2 = b + side;
                Vector3 n = Vector3.Cross(vertices[b] - vertices[a], vertices[a2] - vertices[a]);
                if (Vector3.Dot(n, outward) >= 0f) triangles.AddRange([a, b, a2, b, b2, a2]);
                else triangles.AddRange([a, a2, b, b, a2, b2]);
            }
        }
        Edge(k => k, -Vector3.UnitZ);
        Edge(k => (side - 1) * side + k, Vector3.UnitZ);
        Edge(k => k * side, -Vector3.UnitX);
        Edge(k => k * side + side - 1, Vector3.UnitX);

        return new Mesh
        {
            Name = $"Terrain {chunkX},{chunkZ} /{step}",
            Vertices = vertices,
            Normals = normals,
            Colors = colours,
            TextureCoordinates = new Vector2[vertices.Length],
            Triangles = triangles.ToArray(),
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
