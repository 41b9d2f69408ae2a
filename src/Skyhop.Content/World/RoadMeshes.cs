using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>Road ribbons that follow the ground (or bridge water), with a dashed white centre line.</summary>
public static class RoadMeshes
{
    public static Mesh Ribbon(string name, IReadOnlyList<Vector2> points, float width, TerrainGrid grid, Color32 surface, bool centreLine)
    {
        var mesh = new LowPolyMesh();
        for (int i = 1; i < points.Count; i++)
        {
            Vector2 a = points[i - 1], b = points[i];
            Vector2 dir = Vector2.Normalize(b - a), right = new(dir.Y, -dir.X);
            // Corners a little past the segment ends so that bends leave no gaps.
            Vector2 a0 = a - dir * 1.5f, b0 = b + dir * 1.5f;
            float ha = Deck(grid, a0), hb = Deck(grid, b0);
            Vector3 p0 = Compass.OnGround(a0 - right * width * 0.5f, ha), p1 = Compass.OnGround(a0 + right * width * 0.5f, ha);
            Vector3 p2 = Compass.OnGround(b0 + right * width * 0.5f, hb), p3 = Compass.OnGround(b0 - right * width * 0.5f, hb);
            mesh.Quad(p0, p1, p2, p3, surface, Vector3.UnitY);
            if (centreLine && i % 2 == 0)
            {
                Vector3 up = Vector3.UnitY * 0.03f;
                Vector2 m0 = Vector2.Lerp(a, b, 0.2f), m1 = Vector2.Lerp(a, b, 0.8f);
                mesh.Quad(Compass.OnGround(m0 - right * 0.15f, Deck(grid, m0)) + up, Compass.OnGround(m0 + right * 0.15f, Deck(grid, m0)) + up,
                    Compass.OnGround(m1 + right * 0.15f, Deck(grid, m1)) + up, Compass.OnGround(m1 - right * 0.15f, Deck(grid, m1)) + up,
                    WorldPalette.RoadLine, Vector3.UnitY);
            }
        }
        return mesh.ToMesh(name);
    }

    /// <summary>The road surface: just above the drawn ground, or a bridge deck over water.</summary>
    public static float Deck(TerrainGrid grid, Vector2 p)
    {
        float h = grid.SurfaceHeight(p.X, p.Y);
        return MathF.Max(h + 0.25f, WorldTerrain.SeaLevel + 1.8f);
    }

    /// <summary>Stretches of a road that cross water and need a bridge deck to drive on.</summary>
    public static IEnumerable<(Vector2 From, Vector2 To)> Bridges(IReadOnlyList<Vector2> points, TerrainGrid grid)
    {
        for (int i = 1; i < points.Count; i++)
        {
            Vector2 a = points[i - 1], b = points[i];
            if (grid.SurfaceHeight(a.X, a.Y) < 1.4f || grid.SurfaceHeight(b.X, b.Y) < 1.4f
                || grid.SurfaceHeight((a.X + b.X) * 0.5f, (a.Y + b.Y) * 0.5f) < 1.4f)
                yield return (a, b);
        }
    }
}
