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
        return OutsideFields(x, z, height);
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

    /// <summary>
    /// The farmland is the middle and west of the island, with a ragged edge and woods inside it.
    /// Whole fields are in or out (the test is made at the field's centre), so the farmland's edge
    /// runs along field boundaries; only slopes too steep to plough break into a field.
    /// </summary>
    public static bool IsFarmland(float x, float z, float slope)
    {
        if (slope > 0.12f) return false;
        // The noise below never moves the edge by more than its 800 m: beyond that, no field.
        if (x < FarmlandMin.X - 800f || x > FarmlandMax.X + 800f || z < FarmlandMin.Y - 800f || z > FarmlandMax.Y + 800f) return false;
        Vector2 centre = FieldCentre(x, z);
        if (WorldGeography.PlateauMask(centre.X, centre.Y) > 0.2f) return false;
        float outside = MathF.Max(MathF.Max(FarmlandMin.X - centre.X, centre.X - FarmlandMax.X), MathF.Max(FarmlandMin.Y - centre.Y, centre.Y - FarmlandMax.Y));
        return outside + 800f * WorldNoise.Fractal(centre.X, centre.Y, 700f, 3, 85) < 0f && WorldNoise.Value(centre.X, centre.Y, 1100f, 81) > -0.25f;
    }

    private static readonly Vector2 FarmlandMin = new(-3000f, -2300f), FarmlandMax = new(1400f, 2000f);

    /// <summary>Fields are rectangles on a slightly turned grid: <see cref="FieldSize"/> metres along its axes.</summary>
    public static readonly Footprint FieldGrid = new(Vector2.Zero, Vector2.Zero, 17f);
    public static readonly Vector2 FieldSize = new(180f, 110f);

    /// <summary>The field a point lies in, as its column and row on the field grid.</summary>
    public static (int Column, int Row) FieldOf(float x, float z)
    {
        Vector2 local = FieldGrid.ToLocal(new Vector2(x, z));
        return ((int)MathF.Floor(local.X / FieldSize.X), (int)MathF.Floor(local.Y / FieldSize.Y));
    }

    private static Vector2 FieldCentre(float x, float z)
    {
        var (i, j) = FieldOf(x, z);
        return FieldGrid.Centre + FieldGrid.Right * ((i + 0.5f) * FieldSize.X) + FieldGrid.Forward * ((j + 0.5f) * FieldSize.Y);
    }

    /// <summary>Above about 0.18 the ground is forest.</summary>
    public static float ForestDensity(float x, float z) => WorldNoise.Fractal(x, z, 800f, 3, 91);

    public static Color32 ColourAt(float x, float z, float height, float slope, float waterLevel) =>
        ColourOf(KindAt(x, z, height, slope, waterLevel), x, z, height, waterLevel);

    /// <summary>The colour of a given kind of ground at a point.</summary>
    public static Color32 ColourOf(GroundKind kind, float x, float z, float height, float waterLevel)
    {
        // Each field is one even colour, so that its edges read as straight lines.
        if (kind == GroundKind.Field) return FieldColour(x, z);
        float grain = WorldNoise.Value(x, z, 60f, 97) * 0.06f;
        Color32 c = kind switch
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
            GroundKind.Forest => Color32.Lerp(WorldPalette.Forest, WorldPalette.LushGrass, WorldNoise.Value(x, z, 90f, 79) * 0.35f + 0.2f),
            _ when height > 300f => Color32.Lerp(WorldPalette.AlpineMeadow, WorldPalette.DryGrass, WorldNoise.Value(x, z, 300f, 77) * 0.5f + 0.5f),
            // Meadows in two scales of patches, so that open country is never one flat green.
            _ => Color32.Lerp(Color32.Lerp(WorldPalette.Grass, height > 200f ? WorldPalette.DryGrass : WorldPalette.LushGrass,
                WorldNoise.Value(x, z, 420f, 77) * 0.5f + 0.5f), WorldPalette.Meadow, MathF.Max(0f, WorldNoise.Fractal(x, z, 160f, 2, 78)) * 1.4f),
        };
        return c.Scaled(1f + grain);
    }

    /// <summary>What the ground is where it is not a field: the woods inside the farmland, or meadow.</summary>
    public static GroundKind OutsideFields(float x, float z, float height) =>
        ForestDensity(x, z) > 0.18f && height < 480f ? GroundKind.Forest : GroundKind.Grass;

    /// <summary>Each field its own crop, a little lighter or darker than its neighbours of the same crop.</summary>
    private static Color32 FieldColour(float x, float z)
    {
        var (i, j) = FieldOf(x, z);
        float pick = WorldNoise.Hash(i, j, 83), shade = 0.92f + 0.16f * WorldNoise.Hash(i, j, 84);
        Color32 crop = pick < 0.22f ? WorldPalette.FieldGold : pick < 0.42f ? WorldPalette.FieldGreen : pick < 0.56f ? WorldPalette.FieldBrown
            : pick < 0.68f ? WorldPalette.FieldRape : pick < 0.8f ? WorldPalette.FieldDarkGreen : pick < 0.9f ? WorldPalette.FieldPlough : WorldPalette.Grass;
        return crop.Scaled(shade);
    }
}
