using System.Numerics;

namespace Skyhop.Content;

/// <summary>
/// The height of the ground anywhere in the world, deterministic and pure: sea level is 0, the sea
/// floor falls away from the coasts, and the land carries hills, the plateau, the mountains, the
/// lake basin, the river bed and the flattened airfields. Sea floor outside the world square keeps
/// falling, so the world ends in open sea.
/// </summary>
public sealed class WorldTerrain
{
    private readonly FlatArea[] flatAreas;
    // Squared reach of each flattened area with its blend: most points are far from all of them.
    private readonly float[] reachSquared;

    public WorldTerrain(IEnumerable<FlatArea> flatAreas, float lakeLevel)
    {
        this.flatAreas = flatAreas.ToArray();
        reachSquared = this.flatAreas.Select(a => MathF.Pow(a.Area.HalfSize.Length() + a.Blend, 2f)).ToArray();
        LakeLevel = lakeLevel;
    }

    /// <summary>A terrain with the land shapes alone, used to place what is built on it.</summary>
    public static WorldTerrain Bare { get; } = new([], ChooseLakeLevel());

    public float LakeLevel { get; }

    public const float SeaLevel = 0f;
    public const float RiverBed = -2.5f;

    /// <summary>The lake sits a few metres below the lowest ground of its shore, so it never spills.</summary>
    public static float ChooseLakeLevel()
    {
        float lowest = float.MaxValue;
        for (int i = 0; i < 96; i++)
        {
            float a = i * MathF.PI * 2f / 96f;
            for (float r = WorldGeography.LakeRadius + WorldGeography.LakeShoreWidth; r <= WorldGeography.LakeRadius + 520f; r += 40f)
            {
                Vector2 p = WorldGeography.LakeCentre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                lowest = MathF.Min(lowest, LandHeight(p.X, p.Y));
            }
        }
        return MathF.Round(lowest - 3f);
    }

    /// <summary>The ground height at a ground point.</summary>
    public float HeightAt(float x, float z)
    {
        float h = ShapedHeight(x, z);
        var p = new Vector2(x, z);
        for (int i = 0; i < flatAreas.Length; i++)
        {
            FlatArea area = flatAreas[i];
            if (Vector2.DistanceSquared(p, area.Area.Centre) > reachSquared[i]) continue;
            float outside = area.Area.DistanceOutside(p);
            if (outside >= area.Blend) continue;
            float w = 1f - WorldNoise.SmoothStep(0f, area.Blend, outside);
            h += (area.Elevation - h) * w;
        }
        return h;
    }

    public float HeightAt(Vector2 p) => HeightAt(p.X, p.Y);

    /// <summary>The ground without the flattened airfields: hills, coasts, lake and river.</summary>
    public float ShapedHeight(float x, float z)
    {
        float h = LandHeight(x, z);

        float lakeDistance = Vector2.Distance(new Vector2(x, z), WorldGeography.LakeCentre);
        float lakeEdge = WorldGeography.LakeRadius + 35f * WorldNoise.Value(x, z, 260f, 61);
        if (lakeDistance < lakeEdge + WorldGeography.LakeShoreWidth)
        {
            float shore = LakeLevel + 1.2f;
            if (lakeDistance < lakeEdge)
                h = LakeLevel - 1.5f - 9f * WorldNoise.SmoothStep(lakeEdge, lakeEdge * 0.35f, lakeDistance);
            else
                h = shore + (MathF.Max(h, shore) - shore) * WorldNoise.SmoothStep(lakeEdge, lakeEdge + WorldGeography.LakeShoreWidth, lakeDistance);
        }

        float river = WorldGeography.DistanceToRiver(x, z);
        if (river < WorldGeography.RiverHalfWidth + 90f)
        {
            float w = WorldNoise.SmoothStep(WorldGeography.RiverHalfWidth + 90f, WorldGeography.RiverHalfWidth * 0.6f, river);
            h = MathF.Min(h, h + (RiverBed - h) * w);
        }
        return h;
    }

    /// <summary>The island shapes with their hills, plateau and mountains, before any water is cut in.</summary>
    public static float LandHeight(float x, float z)
    {
        float coast = WorldGeography.CoastDistance(x, z);
        if (coast <= 0f) return MathF.Max(-48f, -1.5f + coast * 0.06f);

        float inland = WorldNoise.SmoothStep(80f, 1000f, coast);
        float hills = (26f + 30f * WorldNoise.Fractal(x, z, 950f, 4, 11)) * inland;
        float plateau = WorldGeography.PlateauMask(x, z) * (WorldGeography.PlateauHeight + 12f * WorldNoise.Fractal(x, z, 500f, 3, 13));
        float range = WorldGeography.RangeMask(x, z);
        float mountains = 0f;
        if (range > 0f)
        {
            // Warped ridged noise: crests wander and branch instead of lining up with the noise lattice,
            // and the power sharpens them into peaks with deep saddles between.
            float wx = x + 260f * WorldNoise.Value(x, z, 700f, 27), wz = z + 260f * WorldNoise.Value(x, z, 700f, 29);
            float ridges = WorldNoise.Ridged(wx, wz, 1150f, 5, 23);
            mountains = range * (250f + 900f * MathF.Pow(ridges, 1.5f)) * (1f - 0.82f * WorldGeography.ValleyMask(x, z));
        }
        float interior = 5f + hills + MathF.Max(plateau, mountains * 0.25f) + mountains * 0.75f + WorldGeography.IslandHills(x, z);
        float shore = WorldNoise.SmoothStep(0f, 340f, coast);
        float beach = coast * 0.018f;
        return beach + (interior - beach) * shore;
    }

    /// <summary>The slope at a point, as rise over run, from central differences 4 m apart.</summary>
    public float SlopeAt(float x, float z)
    {
        float dx = HeightAt(x + 2f, z) - HeightAt(x - 2f, z);
        float dz = HeightAt(x, z + 2f) - HeightAt(x, z - 2f);
        return MathF.Sqrt(dx * dx + dz * dz) / 4f;
    }
}
