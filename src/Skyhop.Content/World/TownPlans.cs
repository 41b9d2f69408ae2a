/*
 * Lists the towns and fills each with buildings by trial and error. Populate first tries a
 * landmark at the centre of some towns, then draws random spots; Pick chooses a kind, size and
 * colour for the spot, and TryPlace tests it and appends it to the caller's structures list. That
 * list is both output and obstacle, so the order in which towns are populated affects where later
 * buildings fit. Random draws come from one seeded sequence, so adding or reordering a draw
 * changes the rest of the town.
 */
using System.Numerics;

namespace Skyhop.Content;

/// <summary>The towns of the world and the houses that fill them.</summary>
public static class TownPlans
{
    /// <summary>
    /// The last number is the building count Populate aims for, landmark included. The name "Church
    /// village" is matched by text there, so renaming it loses the church.
    /// </summary>
    public static readonly IReadOnlyList<Town> All =
    [
        new("Big city", new(-1500f, -3250f), 560f, TownStyle.Skyline, 170),
        new("Port city", new(3000f, -2880f), 340f, TownStyle.Harbour, 60),
        new("Campaign town", new(-2650f, -150f), 260f, TownStyle.Village, 36),
        new("Church village", new(-1950f, 2650f), 200f, TownStyle.Village, 24),
        new("Japan garden town", new(2760f, 2760f), 240f, TownStyle.Garden, 30),
        new("Middle town", new(250f, 1080f), 260f, TownStyle.Village, 34),
        new("Desert town", new(-3450f, 1450f), 180f, TownStyle.Desert, 16),
        new("Lake village", new(2250f, 1720f), 170f, TownStyle.Village, 16),
        new("Farms", new(-1150f, -1000f), 650f, TownStyle.Farm, 14),
    ];

    /// <summary>Places a town's buildings where they fit: on dry, gentle ground, clear of everything built before.</summary>
    public static void Populate(Town town, WorldTerrain terrain, List<Structure> structures, IReadOnlyList<Footprint> keepClear,
        IReadOnlyList<Road> roads, int seed)
    {
        var random = new WorldRandom((ulong)seed);
        // One base heading for the whole town; houses stand along it or at right angles, which
        // makes them look lined up on streets.
        float grid = WorldNoise.Hash(seed, 3, 9) * 90f;
        int placed = 0;
        // Landmarks go first, while the town's own houses cannot yet block the centre. If the spot
        // fails there is no second try, and the town simply goes without.
        if (town.Style == TownStyle.Village && town.Name == "Church village")
            placed += TryPlace(StructureKind.Church, town.Centre, 16f, 34f, 14f, grid, WorldPalette.WallCream) ? 1 : 0;
        if (town.Style == TownStyle.Garden)
            placed += TryPlace(StructureKind.Pagoda, town.Centre, 18f, 18f, 30f, grid + 45f, WorldPalette.PagodaRed) ? 1 : 0;

        // The cap of 12 tries per building ends the loop in a crowded town, which then stays short
        // of its target: 170 buildings allow 2040 tries.
        for (int attempt = 0; attempt < town.Houses * 12 && placed < town.Houses; attempt++)
        {
            float a = random.Range(0f, MathF.PI * 2f);
            // The square root spreads spots evenly over the disc's area; a draw of 0.25 gives half
            // the radius, which encloses a quarter of the area. Without it houses would bunch at
            // the centre.
            float r = MathF.Sqrt(random.Next()) * town.Radius;
            Vector2 p = town.Centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            // Runs from 1 at the centre to 0 at the rim.
            float core = 1f - r / town.Radius;
            float heading = grid + (random.Next() < 0.5f ? 0f : 90f);
            var (kind, width, length, height, colour) = Pick(town.Style, core, random);
            if (TryPlace(kind, p, width, length, height, heading, colour)) placed++;
        }

        // Adds to structures only when every test passes; a refusal leaves the list unchanged.
        bool TryPlace(StructureKind kind, Vector2 p, float width, float length, float height, float heading, Color32 colour)
        {
            var footprint = Footprint.FromSize(p, width, length, heading);
            float reach = MathF.Max(width, length) * 0.5f;
            foreach (Footprint f in keepClear) if (f.Overlaps(footprint, 25f)) return false;
            foreach (Structure s in structures) if (s.Footprint.Overlaps(footprint, 6f)) return false;
            // Measured from the road's middle to the building's centre: a 10 m road and a 30 by 40
            // m building need 5 + 20 + 4 = 29 m.
            foreach (Road road in roads) if (road.DistanceTo(p) < road.Width * 0.5f + reach + 4f) return false;
            float low = float.MaxValue, high = float.MinValue;
            foreach (Vector2 c in footprint.Corners())
            {
                float h = terrain.HeightAt(c);
                low = MathF.Min(low, h);
                high = MathF.Max(high, h);
            }
            // The permitted drop between corners grows with size: a 10 by 14 m house accepts up to
            // 5.2 m.
            if (low < 1.5f || high - low > 0.35f * (width + length) * 0.5f + 1f) return false;
            // Low ground counts as lake only within 800 m of the lake's centre, so low land
            // elsewhere stays usable.
            if (terrain.HeightAt(p) < terrain.LakeLevel + 1f && Vector2.Distance(p, WorldGeography.LakeCentre) < 800f) return false;
            // Sinks the base below the lowest corner and adds the drop to the height, so no side
            // floats. With corners from 10 to 12 m and a height of 6, the base is 9.4 and the top
            // 17.4.
            structures.Add(new Structure(kind, footprint, low - 0.6f, height + (high - low), colour));
            return true;
        }
    }

    private static (StructureKind, float, float, float, Color32) Pick(TownStyle style, float core, WorldRandom random)
    {
        // Also reused for the colour, so shares depend on the arm: harbour apartments see only
        // rolls from 0.3 up, and the 0.65 limit makes half of them white.
        float roll = random.Next();
        // The first matching arm wins, so guarded arms must precede the general one of their
        // style. Skyscrapers need a core above 0.45, the inner 55% of the radius, and their factor
        // of 0.5 + core gives 90 to 225 m at the very centre. Villages reach the last two arms.
        return style switch
        {
            // Towers crowd the centre and rise towards it, so the skyline reads from far out at sea.
            TownStyle.Skyline when core > 0.45f && roll < 0.75f =>
                (StructureKind.Skyscraper, random.Range(22f, 36f), random.Range(22f, 36f), random.Range(60f, 150f) * (0.5f + core),
                    roll < 0.3f ? WorldPalette.Glass : roll < 0.5f ? WorldPalette.WallBlue : roll < 0.62f ? WorldPalette.SteelGrey : WorldPalette.Terminal),
            TownStyle.Skyline when core > 0.2f =>
                (StructureKind.Office, random.Range(20f, 32f), random.Range(20f, 40f), random.Range(22f, 60f), roll < 0.5f ? WorldPalette.Terminal : WorldPalette.WallCream),
            TownStyle.Skyline =>
                (StructureKind.Apartment, random.Range(14f, 22f), random.Range(16f, 28f), random.Range(12f, 30f), roll < 0.6f ? WorldPalette.WallWhite : WorldPalette.WallOchre),
            TownStyle.Harbour when roll < 0.3f =>
                (StructureKind.Warehouse, random.Range(26f, 40f), random.Range(40f, 60f), random.Range(9f, 14f), WorldPalette.SteelGrey),
            TownStyle.Harbour =>
                (StructureKind.Apartment, random.Range(14f, 22f), random.Range(16f, 26f), random.Range(10f, 28f), roll < 0.65f ? WorldPalette.WallWhite : WorldPalette.WallOchre),
            TownStyle.Farm when roll < 0.55f =>
                (StructureKind.Barn, random.Range(14f, 20f), random.Range(24f, 34f), random.Range(8f, 11f), WorldPalette.BarnRed),
            TownStyle.Farm => (StructureKind.Silo, 8f, 8f, random.Range(14f, 20f), WorldPalette.SteelGrey),
            TownStyle.Desert => (StructureKind.House, random.Range(10f, 16f), random.Range(10f, 16f), random.Range(4f, 7f), WorldPalette.WallOchre),
            TownStyle.Garden => (StructureKind.House, random.Range(9f, 13f), random.Range(11f, 15f), random.Range(5f, 7f), roll < 0.5f ? WorldPalette.WallWhite : WorldPalette.WallCream),
            _ when roll < 0.1f => (StructureKind.Barn, random.Range(12f, 16f), random.Range(18f, 24f), 8f, WorldPalette.BarnRed),
            _ => (StructureKind.House, random.Range(9f, 12f), random.Range(10f, 14f), random.Range(5f, 8f), roll < 0.5f ? WorldPalette.WallCream : WorldPalette.WallWhite),
        };
    }
}
