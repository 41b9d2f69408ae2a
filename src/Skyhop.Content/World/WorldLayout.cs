/*
 * Assembles the world in one pass of Build and then answers queries about it. Heights on the bare
 * terrain place the airports and landmarks, whose flat areas then shape the final terrain; roads
 * and towns follow, and an occupancy grid of what has been placed steers the hidden stars and
 * decorations. Default runs Build on first use and shares the result, while calling Build directly
 * makes a separate world. The lookups search the finished lists and keep no cache.
 */
using System.Numerics;

namespace Skyhop.Content;

/// <summary>
/// The whole world as data: the terrain, water, airports, towns, landmarks, roads, car spots,
/// named points, hidden stars and scenery. Built once, deterministically; the scene, the map
/// picture, the missions and the traffic all read the same instance (<see cref="Default"/>).
/// </summary>
public sealed class WorldLayout
{
    /// <summary>
    /// One thread builds while others wait. An exception from Build is kept and thrown again on
    /// later reads, and code called by Build must not read Default, since the lazy value refuses to
    /// be entered again from its own factory.
    /// </summary>
    private static readonly Lazy<WorldLayout> lazy = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    public static WorldLayout Default => lazy.Value;

    /// <summary>True for the game's own world (without building it when it was not built yet).</summary>
    public static bool IsDefault(WorldLayout world) => lazy.IsValueCreated && ReferenceEquals(lazy.Value, world);

    public required WorldTerrain Terrain { get; init; }
    public required IReadOnlyList<Airport> Airports { get; init; }
    public required IReadOnlyDictionary<string, Vector2> Gates { get; init; }
    public required IReadOnlyList<Town> Towns { get; init; }
    public required IReadOnlyList<Structure> Structures { get; init; }
    public required IReadOnlyList<FlatArea> FlatAreas { get; init; }
    public required IReadOnlyList<Road> Roads { get; init; }
    public required IReadOnlyList<RoadSpawn> RoadSpawns { get; init; }
    public required IReadOnlyList<NamedPoint> NamedPoints { get; init; }
    public required IReadOnlyList<HiddenStar> HiddenStars { get; init; }
    public required IReadOnlyList<WaterArea> WaterAreas { get; init; }
    public required IReadOnlyList<Decoration> Decorations { get; init; }
    public required Carrier Carrier { get; init; }

    public IEnumerable<Runway> Runways => Airports.SelectMany(a => a.Runways);

    public IEnumerable<ParkingSpot> ParkingSpots => Airports.SelectMany(a => a.AllSpots);

    /// <summary>
    /// Throws when no airport has this id, as Point does for an unknown name.
    /// </summary>
    public Airport Airport(Game.Config.AirportEnum id) => Airports.First(a => a.Id == id);

    public NamedPoint Point(string name) => NamedPoints.First(p => p.Name == name);

    /// <summary>The height of the water surface over a ground point, or the sea level where no lake lies.</summary>
    public float WaterLevelAt(Vector2 p) => WaterLevel(WaterAreas, p);

    private static float WaterLevel(IReadOnlyList<WaterArea> areas, Vector2 p)
    {
        // Negative infinity marks "no area covers the point", so a real level of zero or less
        // still counts. The highest level wins because areas overlap: the sea's bounds also
        // enclose the lake, and there the lake's level must be returned.
        float level = float.NegativeInfinity;
        foreach (WaterArea area in areas) if (area.Covers(p)) level = MathF.Max(level, area.Level);
        return float.IsNegativeInfinity(level) ? WorldTerrain.SeaLevel : level;
    }

    /// <summary>
    /// An area's bounds can include dry land, so the ground decides. With water at 40 and ground at
    /// 39.5 the answer is true for depth 0 and false for depth 1; ground exactly at the surface is
    /// dry.
    /// </summary>
    public bool IsWater(Vector2 p, float depth = 0f) => Terrain.HeightAt(p) < WaterLevelAt(p) - depth;

    public static WorldLayout Build()
    {
        // Airports and landmarks need ground heights before their flat areas exist, so they read
        // this unflattened terrain.
        WorldTerrain bare = WorldTerrain.Bare;
        float lakeLevel = bare.LakeLevel;
        float lakeHalf = WorldGeography.LakeRadius + WorldGeography.LakeShoreWidth * 0.6f;
        var water = new List<WaterArea>
        {
            new("Sea", new(-WorldGeography.Half - 3000f, -WorldGeography.Half - 3000f), new(WorldGeography.Half + 3000f, WorldGeography.Half + 3000f), WorldTerrain.SeaLevel, 50f),
            new("Lake", WorldGeography.LakeCentre - new Vector2(lakeHalf), WorldGeography.LakeCentre + new Vector2(lakeHalf), lakeLevel, 14f),
        };

        // The list fixes the airports as single instances, in the order of their plans; the gate
        // loop below pairs the two by index.
        var airports = AirportPlans.All.Select(plan => AirportBuilder.Build(plan, bare, water)).ToList();
        var gates = new Dictionary<string, Vector2>();
        for (int i = 0; i < airports.Count; i++) gates[airports[i].Name] = AirportBuilder.Gate(airports[i], AirportPlans.All[i]);

        var landmarks = new WorldLandmarks(bare, lakeLevel, airports.First(a => a.Id == Game.Config.AirportEnum.Track));
        var flat = airports.Select(a => new FlatArea(a.Name, a.Ground, a.Elevation, 180f)).Concat(landmarks.FlatAreas).ToList();
        // From here on heights should come from this terrain: the bare one lacks the level ground
        // under airports and landmarks.
        var terrain = new WorldTerrain(flat, lakeLevel);

        var structures = airports.SelectMany(a => a.Buildings).Concat(landmarks.Structures).ToList();
        // Roads come before the towns because Populate takes them as an argument.
        var roads = RoadNetwork.Build(gates, TownPlans.All);
        var keepClear = airports.Select(a => a.Ground).Append(landmarks.Carrier.Hull).ToList();
        for (int i = 0; i < TownPlans.All.Count; i++)
            TownPlans.Populate(TownPlans.All[i], terrain, structures, keepClear, roads, 500 + i);

        var taken = new OccupancyGrid();
        foreach (Airport a in airports)
        {
            foreach (Runway r in a.Runways) taken.Mark(r.Footprint, 30f);
            foreach (Footprint t in a.Taxiways) taken.Mark(t, 12f);
            taken.Mark(a.Apron, 15f);
            // Airfields are kept clear of trees: nothing rises beside the strips.
            taken.Mark(a.Ground, 10f);
        }
        // Runs after the town loop, so buildings added to the list there are marked as well.
        foreach (Structure s in structures) taken.Mark(s.Footprint, 5f);
        // Measured from the centre line: a road 8 m wide takes 4 + 3 = 7 m to either side.
        foreach (Road r in roads) taken.MarkPolyline(r.Points, r.Width * 0.5f + 3f);
        taken.MarkPolyline(WorldLandmarks.RaceTrackLine(), 14f);
        taken.MarkDisc(WorldLandmarks.CrashSite, 25f);
        // Found by name among the landmarks' flat areas, so renaming it there makes this throw.
        taken.Mark(landmarks.FlatAreas.First(f => f.Name == "Rescue field").Area, 10f);

        float level(Vector2 p) => WaterLevel(water, p);
        // Tests car spots without the occupancy grid, in which the roads themselves are already
        // marked. Walkable structures are passed over, so a spot on the dam is not refused.
        // Runways get 10 m more: a margin of 2 keeps spots 12 m away.
        bool IsClear(Vector2 p, float margin) =>
            !structures.Any(s => !IsWalkable(s) && s.Footprint.Contains(p, margin))
            && !airports.Any(a => a.Runways.Any(r => r.Footprint.Contains(p, margin + 10f)));

        // Members are set from top to bottom, so the hidden stars are placed before the
        // decorations, and both receive the same grid.
        return new WorldLayout
        {
            Terrain = terrain,
            Airports = airports,
            Gates = gates,
            Towns = TownPlans.All,
            Structures = structures,
            FlatAreas = flat,
            Roads = roads,
            RoadSpawns = RoadNetwork.Spawns(roads, airports, gates, terrain, IsClear),
            NamedPoints = NavigationPoints.Build(airports, landmarks, terrain, lakeLevel),
            HiddenStars = HiddenStarPlacer.Place(terrain, level, taken),
            WaterAreas = water,
            Decorations = DecorationPlacer.Place(terrain, level, taken),
            Carrier = landmarks.Carrier,
        };
    }

    /// <summary>Piers and dams are walked on; every other structure is an obstacle.</summary>
    public static bool IsWalkable(Structure s) => s.Kind is StructureKind.Pier or StructureKind.Dam;
}
