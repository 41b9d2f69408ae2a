using System.Numerics;

namespace Skyhop.Content;

public enum GroundKind { SeaFloor, Sand, Grass, Field, Forest, DryLand, Rock, Snow }

/// <summary>
/// What covers the ground at a point and the colour it shows: beaches by the water, fields in the
/// farmland, dry soil on the plateau, rock on steep slopes and snow on the peaks. The terrain mesh
/// and the map picture both read it, so the map matches what the player sees.
/// </summary>
public static class GroundCover
{
    public static GroundKind KindAt(float x, float z, float height, float slope, float waterLevel)
    {
        if (height < waterLevel - 0.3f) return GroundKind.SeaFloor;
        if (height > 640f + 60f * WorldNoise.Value(x, z, 300f, 71) && slope < 1.1f) return GroundKind.Snow;
        // Steep faces are rock; high up, rock breaks through the meadows in patches.
        if (slope > 0.95f || height > 430f && WorldNoise.Value(x, z, 220f, 69) + (height - 430f) / 260f > 0.35f) return GroundKind.Rock;
        float sandTop = waterLevel > 0f ? 1.5f : 2.6f;
        if (height < waterLevel + sandTop && slope < 0.3f && IsShore(x, z, waterLevel)) return GroundKind.Sand;
        if (WorldGeography.PlateauMask(x, z) > 0.55f && height > 60f) return GroundKind.DryLand;
        if (IsFarmland(x, z, slope)) return GroundKind.Field;
        if (ForestDensity(x, z) > 0.18f && height < 480f) return GroundKind.Forest;
        return GroundKind.Grass;
    }

    /// <summary>
    /// Beaches come and go along the sea coast; elsewhere the grass runs down to the water. Lakes
    /// have a sandy rim all round. (Only asked low down by the water: the coast distance is dear.)
    /// </summary>
    private static bool IsShore(float x, float z, float waterLevel)
    {
        if (waterLevel > 0f) return true;
        float beach = 30f + 170f * MathF.Max(0f, WorldNoise.Value(x, z, 900f, 67) + 0.3f)
                      + 220f * (1f - WorldNoise.SmoothStep(300f, 700f, Vector2.Distance(new Vector2(x, z), WorldLandmarks.Beach)));
        return WorldGeography.CoastDistance(x, z) < beach;
    }

    public static bool IsFarmland(float x, float z, float slope)
    {
        if (slope > 0.12f || WorldGeography.PlateauMask(x, z) > 0.2f) return false;
        // The farmland is the middle and west of the island, with a ragged edge and woods inside it.
        float outside = MathF.Max(MathF.Max(-3000f - x, x - 1400f), MathF.Max(-2300f - z, z - 2000f));
        return outside + 800f * WorldNoise.Fractal(x, z, 700f, 3, 85) < 0f && WorldNoise.Value(x, z, 1100f, 81) > -0.25f;
    }

    /// <summary>Above about 0.18 the ground is forest.</summary>
    public static float ForestDensity(float x, float z) => WorldNoise.Fractal(x, z, 800f, 3, 91);

    public static Color32 ColourAt(float x, float z, float height, float slope, float waterLevel)
    {
        float grain = WorldNoise.Value(x, z, 60f, 97) * 0.06f;
        Color32 c = KindAt(x, z, height, slope, waterLevel) switch
        {
            // Sand in the shallows, darkening into the colour of the deep sea floor far out.
            GroundKind.SeaFloor => -height < 12f ? Color32.Lerp(WorldPalette.WetSand, WorldPalette.SeaFloor, -height / 12f)
                : Color32.Lerp(WorldPalette.SeaFloor, WorldPalette.DeepFloor, (-height - 12f) / 30f),
            GroundKind.Sand => height < waterLevel + 0.6f ? WorldPalette.WetSand : WorldPalette.Sand,
            GroundKind.Snow => WorldPalette.Snow,
            // Rock in strata: bands by height, broken up by noise, browner low down.
            GroundKind.Rock => Color32.Lerp(Color32.Lerp(WorldPalette.DesertRock, WorldPalette.Rock, height / 500f), WorldPalette.DarkRock,
                MathF.Abs(MathF.Sin(height / 23f + WorldNoise.Value(x, z, 120f, 73) * 2.5f)) * 0.8f),
            GroundKind.DryLand => Color32.Lerp(WorldPalette.DesertSoil, WorldPalette.DesertRock, WorldNoise.Value(x, z, 240f, 75) * 0.5f + 0.5f),
            GroundKind.Field => FieldColour(x, z),
            GroundKind.Forest => Color32.Lerp(WorldPalette.Forest, WorldPalette.LushGrass, WorldNoise.Value(x, z, 90f, 79) * 0.35f + 0.2f),
            _ when height > 300f => Color32.Lerp(WorldPalette.AlpineMeadow, WorldPalette.DryGrass, WorldNoise.Value(x, z, 300f, 77) * 0.5f + 0.5f),
            _ => Color32.Lerp(WorldPalette.Grass, height > 200f ? WorldPalette.DryGrass : WorldPalette.LushGrass,
                WorldNoise.Value(x, z, 420f, 77) * 0.5f + 0.5f),
        };
        return c.Scaled(1f + grain);
    }

    /// <summary>Fields are rectangles about 180 x 110 m on a slightly turned grid, each its own crop.</summary>
    private static Color32 FieldColour(float x, float z)
    {
        var grid = new Footprint(Vector2.Zero, Vector2.Zero, 17f);
        Vector2 local = grid.ToLocal(new Vector2(x, z));
        int i = (int)MathF.Floor(local.X / 180f), j = (int)MathF.Floor(local.Y / 110f);
        float pick = WorldNoise.Hash(i, j, 83);
        return pick < 0.35f ? WorldPalette.FieldGold : pick < 0.7f ? WorldPalette.FieldGreen : pick < 0.85f ? WorldPalette.FieldBrown : WorldPalette.Grass;
    }
}
