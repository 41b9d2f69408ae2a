/*
 * Turns fixed map positions into data while the constructor runs: each private builder works out a
 * ground height, then appends structures, flat areas and named points to three shared lists.
 * Heights come from the bare terrain, the lake level or the track airport, because the final
 * terrain is made afterwards from the flat areas collected here. The builders read none of each
 * other's results, so their order decides only the order within the lists. The static positions
 * and helpers need no instance, and the layout uses some of them to mark ground as taken.
 */
using System.Numerics;

namespace Skyhop.Content;

/// <summary>
/// The places the missions name that are not airports: the power station with its cooling towers,
/// the port docks, the dam, the race track, the carrier, the crash site in the valley and the
/// lighthouse. Each adds its structures, its flattened ground and its named points.
/// </summary>
public sealed class WorldLandmarks
{
    public List<Structure> Structures { get; } = [];
    /// <summary>
    /// Must be complete before WorldLayout.Build makes the final terrain, which takes these areas
    /// together with the airports' grounds.
    /// </summary>
    public List<FlatArea> FlatAreas { get; } = [];
    public List<NamedPoint> Points { get; } = [];
    /// <summary>
    /// Held apart from Structures, so WorldLayout.Build has to add its hull to the keep-clear list
    /// separately.
    /// </summary>
    public Carrier Carrier { get; }

    public static readonly Vector2 NuclearPlant = new(4060f, -220f);
    /// <summary>The quay straddles the coastline south of the port city.</summary>
    public static readonly Vector2 PortDocks = new(3520f, CoastSouthOf(3520f, -2700f) - 30f);
    public static readonly Vector2 CrashSite = new(610f, 3760f);
    public static readonly Vector2 RescueField = new(660f, 3330f);
    public static readonly Vector2 Beach = new(1450f, -4030f);
    public static readonly Vector2 RaceTrackCentre = new(-2800f, -2700f);
    public static readonly Vector2 RaceTrackRadii = new(640f, 280f);
    public const string CorridorName = "Low-flying corridor";
    /// <summary>The corridor's height over the ground: half the radar's ceiling, low enough for the low flyer's star.</summary>
    public const float CorridorHeight = Game.Razmotte.Ceiling * 0.5f;

    public WorldLandmarks(WorldTerrain bare, float lakeLevel, Airport track)
    {
        BuildNuclearPlant(bare);
        BuildDocks();
        BuildDam(lakeLevel);
        BuildRaceTrack(track);
        BuildCrashSite(bare);

        // The carrier steams east along the south coast; aircraft land on it from the west.
        var hull = Footprint.FromSize(new Vector2(-250f, -4800f), 38f, 250f, 90f);
        // With a heading of 90 the second local coordinate runs east, so -60 puts this point at x
        // = -310, 60 m west of the hull's centre. The approach point below uses -1400 in the same
        // way and lies at x = -1650.
        Carrier = new Carrier(hull, 18f, Compass.OnGround(hull.ToWorld(0f, -60f), 18.5f), 90f);
        Points.Add(new NamedPoint("Carrier deck", Compass.OnGround(hull.Centre, 18.5f), 40f));
        Points.Add(new NamedPoint("Carrier approach", Compass.OnGround(hull.ToWorld(0f, -1400f), 120f), 150f));

        // 560 m along the island's heading stays 90 m inside its 650 m radius, near the tip. The
        // base is sunk half a metre so that uneven ground leaves no gap under the wall.
        Vector2 lighthouse = WorldGeography.SmallIslandCentre + Compass.Forward(WorldGeography.SmallIslandHeading) * 560f;
        Structures.Add(new Structure(StructureKind.Lighthouse, Footprint.FromSize(lighthouse, 7f, 7f, 0f),
            bare.HeightAt(lighthouse) - 0.5f, 26f, WorldPalette.WallWhite));

        Points.Add(new NamedPoint("Beach", Compass.OnGround(Beach, 2f), 220f));
        Points.Add(new NamedPoint("Beach display zone", Compass.OnGround(Beach + new Vector2(0f, 40f), 70f), 260f));
    }

    private void BuildNuclearPlant(WorldTerrain bare)
    {
        // Rounded to a whole metre and never below 4: a shaped height of 2.4 gives 4, one of 6.7
        // gives 7. The flat area and the buildings share this value, so they meet at the same
        // level.
        float ground = MathF.Max(4f, MathF.Round(bare.ShapedHeight(NuclearPlant.X, NuclearPlant.Y)));
        FlatAreas.Add(new FlatArea("Nuclear plant", Footprint.FromSize(NuclearPlant, 380f, 520f, 0f), ground, 160f));
        Structures.Add(new Structure(StructureKind.ReactorHall, Footprint.FromSize(NuclearPlant + new Vector2(-40f, -120f), 60f, 60f, 0f), ground, 44f, WorldPalette.WallWhite));
        Structures.Add(new Structure(StructureKind.ReactorHall, Footprint.FromSize(NuclearPlant + new Vector2(60f, -120f), 60f, 60f, 0f), ground, 44f, WorldPalette.WallWhite));
        Structures.Add(new Structure(StructureKind.Warehouse, Footprint.FromSize(NuclearPlant + new Vector2(10f, -210f), 150f, 50f, 0f), ground, 22f, WorldPalette.WallBlue));
        Structures.Add(new Structure(StructureKind.Office, Footprint.FromSize(NuclearPlant + new Vector2(-120f, -220f), 40f, 26f, 0f), ground, 12f, WorldPalette.Terminal));
        var towers = new[] { NuclearPlant + new Vector2(-80f, 90f), NuclearPlant + new Vector2(80f, 110f) };
        foreach (Vector2 t in towers)
            Structures.Add(new Structure(StructureKind.CoolingTower, Footprint.FromSize(t, 80f, 80f, 0f), ground, 110f, WorldPalette.Concrete));
        Points.Add(new NamedPoint("Nuclear plant", Compass.OnGround(NuclearPlant, ground), 250f));
        // Two metres above the rim of the first tower, which is 110 m high; change both numbers
        // together.
        Points.Add(new NamedPoint("Cooling tower plume", Compass.OnGround(towers[0], ground + 112f), 40f));
        // The low-flying corridor follows the coast from the port toward the plant, well under the radar's ceiling.
        Vector2[] corridor = [new(2900f, -3000f), new(3350f, -2500f), new(3800f, -1950f), new(4150f, -1400f), new(4250f, -800f), NuclearPlant + new Vector2(0f, -300f)];
        // Names count from 1, in flying order from the port. Ground below zero counts as zero, so
        // over the sea the height is measured from there and not from the sea bed: a bed at -8
        // gives CorridorHeight itself, ground at 12 gives 12 more.
        for (int i = 0; i < corridor.Length; i++)
            Points.Add(new NamedPoint($"{CorridorName} {i + 1}", Compass.OnGround(corridor[i], MathF.Max(0f, bare.HeightAt(corridor[i])) + CorridorHeight), 80f));
    }

    private void BuildDocks()
    {
        FlatAreas.Add(new FlatArea("Port docks", Footprint.FromSize(PortDocks, 220f, 600f, 90f), 3f, 120f));
        for (int i = 0; i < 4; i++)
        {
            // Pier centres lie at x offsets -240, -80, 80 and 240. Each is 160 m long and spans z
            // offsets -270 to -110, so it just meets the south edge of the 220 m deep quay. Its
            // base of -4 plus a height of 7 gives a top of 3, level with the quay.
            Vector2 pier = PortDocks + new Vector2(-240f + i * 160f, -190f);
            Structures.Add(new Structure(StructureKind.Pier, Footprint.FromSize(pier, 24f, 160f, 0f), -4f, 7f, WorldPalette.Concrete));
            Structures.Add(new Structure(StructureKind.Crane, Footprint.FromSize(PortDocks + new Vector2(-200f + i * 160f, -70f), 14f, 14f, 0f), 3f, 42f, WorldPalette.CraneYellow));
        }
        // The fixed seed gives the same stack heights on each build; another draw added before or
        // inside the loop would change them.
        var random = new WorldRandom(77);
        for (int i = 0; i < 12; i++)
        {
            // The remainder of i by 3 staggers the stacks over three rows, at z offsets 10, 26 and
            // 42, which leaves them clear of the warehouses that begin at 60.
            Vector2 c = PortDocks + new Vector2(-270f + i * 46f, 10f + (i % 3) * 16f);
            var colour = (i % 4) switch { 0 => WorldPalette.RoofRed, 1 => WorldPalette.WallBlue, 2 => WorldPalette.HangarGreen, _ => WorldPalette.WallOchre };
            Structures.Add(new Structure(StructureKind.Container, Footprint.FromSize(c, 12f, 6f, 90f), 3f, random.Range(2, 5) * 2.6f, colour));
        }
        for (int i = 0; i < 3; i++)
            Structures.Add(new Structure(StructureKind.Warehouse, Footprint.FromSize(PortDocks + new Vector2(-180f + i * 180f, 80f), 40f, 90f, 90f), 3f, 14f, WorldPalette.SteelGrey));
        Points.Add(new NamedPoint("Port docks", Compass.OnGround(PortDocks, 3f), 200f));
    }

    private void BuildDam(float lakeLevel)
    {
        var dam = Footprint.FromSize(new Vector2(2985f, 885f), 26f, 220f, 0f);
        // The fourth argument is a height, not a top level. RiverBed and the 1 m of footing cancel
        // out against the base, so the crest stands 3 m above the lake, where the named point is
        // set too.
        Structures.Add(new Structure(StructureKind.Dam, dam, WorldTerrain.RiverBed - 1f, lakeLevel + 3f - WorldTerrain.RiverBed + 1f, WorldPalette.Concrete));
        Points.Add(new NamedPoint("Lake dam", Compass.OnGround(dam.Centre, lakeLevel + 3f), 60f));
    }

    private void BuildRaceTrack(Airport track)
    {
        // At heading 90 the length runs east-west, so the longer X radius goes into the second
        // size. The extra 90 m leaves 45 m around the ellipse. The elevation is the airport's own,
        // which keeps both flat areas level with each other.
        FlatAreas.Add(new FlatArea("Race track", Footprint.FromSize(RaceTrackCentre, RaceTrackRadii.Y * 2f + 90f, RaceTrackRadii.X * 2f + 90f, 90f), track.Elevation, 150f));
        Vector2 stand = RaceTrackCentre + new Vector2(0f, -RaceTrackRadii.Y - 45f);
        Structures.Add(new Structure(StructureKind.Grandstand, Footprint.FromSize(stand, 26f, 220f, 90f), track.Elevation, 14f, WorldPalette.SteelGrey));
        Points.Add(new NamedPoint("Race track", Compass.OnGround(RaceTrackCentre + new Vector2(0f, -RaceTrackRadii.Y), track.Elevation), 120f));
    }

    private void BuildCrashSite(WorldTerrain bare)
    {
        float field = MathF.Round(bare.ShapedHeight(RescueField.X, RescueField.Y));
        // WorldLayout.Build looks this area up by its exact name and throws if it is missing. The
        // named point for the same place is called differently, "Rescue landing field".
        FlatAreas.Add(new FlatArea("Rescue field", Footprint.FromSize(RescueField, 120f, 360f, 5f), field, 140f));
        // The site gets no flat area of its own, so the height is left unrounded, and the wreck is
        // sunk 0.8 m into the slope.
        float crash = bare.ShapedHeight(CrashSite.X, CrashSite.Y);
        Structures.Add(new Structure(StructureKind.Wreck, Footprint.FromSize(CrashSite, 14f, 18f, 35f), crash - 0.8f, 3.5f, WorldPalette.SteelGrey));
        Points.Add(new NamedPoint("Crash site", Compass.OnGround(CrashSite, crash), 60f));
        Points.Add(new NamedPoint("Rescue landing field", Compass.OnGround(RescueField, field), 120f));
        Points.Add(new NamedPoint("Mountain valley", Compass.OnGround(new Vector2(WorldGeography.ValleyX, 3300f), field + 150f), 400f));
    }

    /// <summary>The first sea south of a point on the given meridian.</summary>
    public static float CoastSouthOf(float x, float z)
    {
        while (z > -WorldGeography.Half && WorldGeography.CoastDistance(x, z) > 0f) z -= 5f;
        // The 5 m steps put the result at most 5 m past the coast. A start already in the sea
        // comes back unchanged, and where no sea is found the walk ends at the world's southern
        // edge.
        return z;
    }

    /// <summary>The race track's centre line as a closed polyline (an ellipse).</summary>
    public static Vector2[] RaceTrackLine()
    {
        var points = new Vector2[49];
        for (int i = 0; i < points.Length; i++)
        {
            // Dividing by 48, one less than the number of points, makes the last angle a full
            // turn, so the last point repeats the first and closes the line; each step is 7.5
            // degrees.
            float a = i * MathF.PI * 2f / (points.Length - 1);
            points[i] = RaceTrackCentre + new Vector2(MathF.Cos(a) * RaceTrackRadii.X, MathF.Sin(a) * RaceTrackRadii.Y);
        }
        return points;
    }
}
