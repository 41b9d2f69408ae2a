using System.Numerics;

namespace Skyhop.Content;

/// <summary>
/// Scatters the trees, bushes, rocks and small props over the land: forests where the forest
/// density is high, single trees in the open, palms by the beaches, rocks on the plateau, haystacks
/// on the fields, umbrellas on the tourist beach and lamps along the airport gates.
/// </summary>
public static class DecorationPlacer
{
    public const float Spacing = 42f;

    public static List<Decoration> Place(WorldTerrain terrain, Func<Vector2, float> waterLevel, OccupancyGrid taken)
    {
        int n = (int)(WorldGeography.Size / Spacing);
        // Rows are placed in parallel, each from its own seed, and joined in order: the same world every time.
        var rows = new List<Decoration>[n];
        Parallel.For(0, n, j => rows[j] = PlaceRow(j, n, terrain, waterLevel, taken));
        var result = rows.SelectMany(r => r).ToList();
        var random = new WorldRandom(2024);

        // The tourist beach: rows of umbrellas above the waterline.
        Vector2 beach = WorldLandmarks.Beach;
        for (float dx = -220f; dx <= 220f; dx += 22f)
        {
            for (float dz = -60f; dz <= 60f; dz += 18f)
            {
                var p = beach + new Vector2(dx + random.Range(-4f, 4f), dz + random.Range(-4f, 4f));
                float h = terrain.HeightAt(p);
                if (h < 0.8f || h > 4f || taken.IsTaken(p)) continue;
                result.Add(new Decoration(DecorationKind.BeachUmbrella, Compass.OnGround(p, h), random.Range(0f, 360f), 1f));
            }
        }
        return result;
    }

    private static List<Decoration> PlaceRow(int j, int n, WorldTerrain terrain, Func<Vector2, float> waterLevel, OccupancyGrid taken)
    {
        var result = new List<Decoration>();
        var random = new WorldRandom(2024UL + (ulong)j * 7919UL);
        for (int i = 0; i < n; i++)
        {
            float x = -WorldGeography.Half + (i + random.Next()) * Spacing;
            float z = -WorldGeography.Half + (j + random.Next()) * Spacing;
            float roll = random.Next(), turn = random.Range(0f, 360f), size = random.Range(0.75f, 1.3f);
            var p = new Vector2(x, z);
            if (WorldGeography.CoastDistance(x, z) < 15f || taken.IsTaken(p)) continue;
            float h = terrain.HeightAt(x, z);
            float level = waterLevel(p);
            if (h < level + 0.8f) continue;
            float slope = terrain.SlopeAt(x, z);
            GroundKind kind = GroundCover.KindAt(x, z, h, slope, level);
            DecorationKind? pick = kind switch
            {
                GroundKind.Forest when roll < 0.8f => h > 260f || z > 2400f ? DecorationKind.ConiferTree : roll < 0.5f ? DecorationKind.BroadleafTree : DecorationKind.ConiferTree,
                GroundKind.Forest when roll < 0.9f => DecorationKind.Bush,
                GroundKind.Grass when roll < 0.07f => h > 300f ? DecorationKind.ConiferTree : DecorationKind.BroadleafTree,
                GroundKind.Grass when roll < 0.10f => DecorationKind.Bush,
                GroundKind.Sand when roll < 0.12f && level <= 0f => DecorationKind.PalmTree,
                GroundKind.DryLand when roll < 0.05f => DecorationKind.Rock,
                GroundKind.DryLand when roll < 0.09f => DecorationKind.Bush,
                GroundKind.Rock when roll < 0.05f => DecorationKind.Rock,
                GroundKind.Rock when roll < 0.12f && h < 450f => DecorationKind.ConiferTree,
                GroundKind.Field when roll < 0.025f => DecorationKind.Haystack,
                _ => null,
            };
            if (pick is DecorationKind k) result.Add(new Decoration(k, Compass.OnGround(p, h - 0.2f), turn, size));
            // Woods are denser than one tree per cell: a second tree in the other half of the cell.
            if (kind == GroundKind.Forest && roll < 0.45f && pick is DecorationKind.BroadleafTree or DecorationKind.ConiferTree)
            {
                var q = new Vector2(x + (x % Spacing > Spacing * 0.5f ? -0.5f : 0.5f) * Spacing, z + Spacing * 0.37f);
                if (!taken.IsTaken(q) && terrain.HeightAt(q) > level + 0.8f)
                    result.Add(new Decoration(pick.Value, Compass.OnGround(q, terrain.HeightAt(q) - 0.2f), Compass.Normalise(turn + 137f), size * 0.9f));
            }
        }
        return result;
    }
}
