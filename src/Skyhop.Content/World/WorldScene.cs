/*
 * Turns a WorldLayout into a tree of scene objects under one "World" root. Build first has Compute
 * prepare the height grid and the terrain, runway, paving and road meshes, then creates the
 * objects group by group, with the Build helpers looking their meshes up in the resulting
 * Geometry. Those helpers share the root, the grid and a few materials rather than static state;
 * only the sky, fog and sun are set globally. Drawn shapes and colliders are mostly made
 * separately, so a change to one usually needs a matching change to the other. Build hands back
 * the few pieces that callers need afterwards.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

using static Skyhop.Content.SceneParts;

namespace Skyhop.Content;

/// <summary>
/// Builds the world's objects from <see cref="WorldLayout"/>: terrain squares and streamed ground
/// collider tiles, the sea and the lake, the airports (runway objects, paving, stands), buildings with
/// their obstacle colliders, roads, scenery, car spots, named points, hidden star places, the sky,
/// the sun and the weather. The heavy geometry is computed on worker threads first; objects are then made on
/// the main thread.
/// </summary>
public static class WorldScene
{
    public const int WaterLayer = 4;
    /// <summary>
    /// Carried by what can be stood or driven on: terrain, paving, bridge decks, walkable
    /// structures and the carrier. A new walkable collider belongs here too.
    /// </summary>
    public const int GroundLayer = 9;

    /// <summary>The containers other components look for by name.</summary>
    public const string WaterContainerName = "Water";
    public const string RunwaysName = "Runways";

    public sealed record Built(GameObject Root, GameObject Water, TerrainColliderStreamer Colliders, TerrainGrid Grid);

    /// <summary>
    /// Results of Compute, keyed the way the builders look them up. Chunks is indexed [x, z] and
    /// holds one array of detail levels per square; an empty array means the square has nothing to
    /// draw.
    /// </summary>
    private sealed record Geometry(TerrainGrid Grid, Mesh?[,][] Chunks, Dictionary<Runway, (Mesh Strip, Mesh Lights)> Runways,
        Dictionary<Airport, Mesh> Paving, Mesh[] Roads);

    /// <summary>
    /// Order matters in places: the geometry must exist before any builder runs, and the buildings
    /// must be in the tree before the debug tools look for them by name.
    /// </summary>
    public static Built Build(WorldLayout world)
    {
        Geometry geometry = Compute(world);
        ApplySky();

        var root = new GameObject("World");
        var terrain = Child(root, "Terrain");
        var streamer = terrain.AddComponent<TerrainColliderStreamer>();
        var detail = terrain.AddComponent<TerrainDetail>();
        var ground = new Material(ShaderKind.Lit) { Name = "Terrain" };
        for (int z = 0; z < TerrainGrid.Chunks; z++)
            for (int x = 0; x < TerrainGrid.Chunks; x++)
            {
                Mesh?[] levels = geometry.Chunks[x, z];
                if (levels.Length == 0) continue;
                var chunk = Child(terrain, $"Terrain {x},{z}", GroundLayer);
                var view = chunk.AddComponent<MeshRenderer>();
                view.Material = ground;
                // The renderer starts on the last entry of the list, so a square shows something
                // before any level is swapped in.
                view.Mesh = levels[^1];
                var lod = chunk.AddComponent<TerrainChunk>();
                // The ! is only a compiler hint and checks nothing at run time: a null level would
                // be copied into Levels as it is.
                lod.Levels = levels.Select(l => l!).ToArray();
                // PointOf gives the square's low corner; adding half the chunk size on both axes
                // moves it to the middle.
                lod.Centre = TerrainGrid.PointOf(x * TerrainGrid.CellsPerChunk, z * TerrainGrid.CellsPerChunk) + new Vector2(TerrainGrid.ChunkSize * 0.5f);
                // Squares with a single level have nothing to switch between, so they are not
                // registered.
                if (levels.Length > 1) detail.Add(geometry.Grid, lod, x, z);
            }

        var tiles = Child(terrain, "Ground tiles", GroundLayer);
        for (int z = 0; z < TerrainGrid.Tiles; z++)
            for (int x = 0; x < TerrainGrid.Tiles; x++)
            {
                // Skips tiles whose highest point is at least 2 m below sea level. By
                // WorldTerrain's formula the sea floor passes -2 about 8 m offshore (-1.5 - 8.3 *
                // 0.06), so open sea gets no ground collider while beaches and shallows keep
                // theirs.
                if (geometry.Grid.TileRange(x, z).Max <= -2f) continue;
                var tile = Child(tiles, $"Ground {x},{z}", GroundLayer);
                var collider = tile.AddComponent<TerrainCollider>();
                // Nothing in this class enables a tile again. Terrain collision therefore depends
                // on the streamer, which receives each collider below together with the tile's
                // centre.
                collider.Enabled = false;
                collider.HeightField = TerrainMeshes.Tile(geometry.Grid, x, z);
                Vector2 centre = TerrainGrid.PointOf(x * TerrainGrid.CellsPerTile, z * TerrainGrid.CellsPerTile) + new Vector2(TerrainGrid.TileSize * 0.5f);
                streamer.Tiles.Add((collider, centre));
            }

        GameObject water = BuildWater(root, world);
        // One material is shared by paving, runways, buildings, roads and scenery, so the colours
        // are given to the meshes instead. Changing this material changes all of them.
        var models = new Material(ShaderKind.Lit) { Name = "World models" };
        var lights = new Material(ShaderKind.Unlit) { Name = "Runway lights" };
        BuildAirports(root, world, geometry, models, lights);
        BuildStructures(root, world, models);
        BuildRoads(root, world, geometry, models);
        BuildScenery(root, world, geometry.Grid, models);
        WorldLife.Build(root, world, geometry.Grid, models);
        WorldProps.Build(root, world, geometry.Grid);
        WorldBystanders.Build(root, world);
        BuildPlaces(root, world);
        // BuildPlume runs first, as the argument, because the weather needs the finished particle
        // system.
        WorldWeather.Build(root, BuildPlume(root, world));
        // The name must match the container made in BuildStructures. Its first child is the first
        // structure of the layout, or the carrier if the layout has no structures.
        var buildings = root.Transform.Find("Buildings");
        WorldDebugTools.Build(root, ground, water, buildings is { ChildCount: > 0 } ? buildings.GetChild(0).GameObject : null);
        return new Built(root, water, streamer, geometry.Grid);
    }

    /// <summary>
    /// The grid comes first because terrain squares and roads are both shaped on it. The squares
    /// are requested before the runways and roads and their Result is read last, so that work can
    /// overlap.
    /// </summary>
    private static Geometry Compute(WorldLayout world)
    {
        var grid = TerrainGridStore.For(world);
        var squares = TerrainSquares.Of(grid);
        // The parallel query may finish in any order, which is harmless because the meshes are
        // looked up by runway. Each runway of an airport must also be in world.Runways, or the
        // lookup in BuildAirports throws.
        var runways = world.Runways.AsParallel().Select(r => (r, RunwayMeshes.Runway(r), RunwayMeshes.EdgeLights(r))).ToList()
            .ToDictionary(t => t.r, t => (t.Item2, t.Item3));
        var paving = world.Airports.ToDictionary(a => a, RunwayMeshes.Paving);
        // AsOrdered keeps the meshes in the layout's road order, with the race track last. The
        // track's ribbon is an ordinary argument, so it is built on the calling thread.
        var roads = world.Roads.AsParallel().AsOrdered()
            .Select(r => RoadMeshes.Ribbon(r.Name, r.Points, r.Width, grid, WorldPalette.Road, centreLine: true))
            .Append(RoadMeshes.Ribbon("Race track", WorldLandmarks.RaceTrackLine(), 16f, grid, WorldPalette.Asphalt, centreLine: false))
            .ToArray();
        return new Geometry(grid, squares.Result, runways, paving, roads);
    }

    private static void ApplySky()
    {
        RenderSettings.SkyZenithColor = new Color(0.29f, 0.50f, 0.82f);
        RenderSettings.SkyGroundColor = new Color(0.42f, 0.48f, 0.52f);
        RenderSettings.AmbientSkyColor = new Color(0.62f, 0.70f, 0.82f);
        RenderSettings.AmbientGroundColor = new Color(0.42f, 0.40f, 0.34f);
        RenderSettings.AmbientIntensity = 0.55f;
        // The fair-weather density; the weather component changes it later. The horizon takes the fog's colour.
        SceneStaging.Fog(new Color(0.74f, 0.83f, 0.92f), 0.0003f);

        SceneStaging.Sun(new Color(1f, 0.96f, 0.88f), 1f, new Vector3(48f, 35f, 0f));
    }

    /// <summary>How far, in wave periods, a lake's waves drift round their circle.</summary>
    private const float LakeSwirl = 0.6f;

    /// <summary>
    /// Each area's box and sheet hold world coordinates while their object stays unmoved, so the
    /// root and the container must remain at the origin for water and terrain to line up.
    /// </summary>
    private static GameObject BuildWater(GameObject root, WorldLayout world)
    {
        var container = Child(root, WaterContainerName, WaterLayer);
        foreach (WaterArea area in world.WaterAreas)
        {
            var surface = Child(container, area.Name, WaterLayer);
            var box = surface.AddComponent<BoxCollider>();
            box.Center = area.BoxCentre;
            box.Size = area.BoxSize;
            // Any area at or below level 0 gets the sea's colour and long waves; a higher one is
            // treated as sheltered water.
            bool sea = area.Level <= WorldTerrain.SeaLevel;
            var view = surface.AddComponent<MeshRenderer>();
            view.Mesh = WaterSheet(area);
            view.Material = new Material(ShaderKind.Water, sea ? new Color(0.10f, 0.36f, 0.52f, 0.82f) : new Color(0.12f, 0.40f, 0.46f, 0.85f))
            {
                Name = area.Name, WaveColor = new Color(0.55f, 0.78f, 0.88f), WaveScale = sea ? 14f : 6f,
            };
            // Sheltered water swirls slowly instead of rolling in from the open sea.
            if (!sea) surface.AddComponent<TextureAnimatorLac>().Amplitude = new Vector2(LakeSwirl, 0f);
        }
        // Below the sea, far from any coast, a dark floor so the open sea reads deep to the horizon.
        var floor = Child(container, "Deep sea floor", WaterLayer);
        var floorView = floor.AddComponent<MeshRenderer>();
        floorView.Mesh = Primitives.Plane(40000f, 1);
        floorView.Material = new Material(ShaderKind.Unlit, WorldPalette.DeepFloor.ToColor()) { Name = "Deep sea" };
        // The modelled sea floor reaches -45 about 725 m offshore (-1.5 - 725 * 0.06) and stops at
        // -48, so beyond that distance this plane lies above it and hides it.
        floor.Transform.Position = new Vector3(0f, -45f, 0f);
        return container;
    }

    /// <summary>
    /// Converts the corners to a centre and half size: Min (0, 0) and Max (100, 40) give centre
    /// (50, 20) and half size (50, 20).
    /// </summary>
    private static Mesh WaterSheet(WaterArea area)
    {
        var m = new LowPolyMesh();
        var f = new Footprint((area.Min + area.Max) * 0.5f, (area.Max - area.Min) * 0.5f, 0f);
        m.GroundQuad(f, area.Level, new Color32(255, 255, 255));
        return m.ToMesh($"{area.Name} surface");
    }

    private static void BuildAirports(GameObject root, WorldLayout world, Geometry geometry, Material models, Material lights)
    {
        var airports = Child(root, "Airports");
        foreach (Airport a in world.Airports)
        {
            var airport = Child(airports, $"Airport {a.Name}");
            var runways = Child(airport, RunwaysName);
            foreach (Runway r in a.Runways)
            {
                // A runway object: the distance manager shows or hides it as a whole.
                var (strip, edge) = geometry.Runways[r];
                var runway = Child(runways, $"Runway {r.Name}", GroundLayer);
                Draw(runway, strip, models);
                // Collider tops are stepped by a centimetre: taxiways at 0.10, the apron at 0.11
                // and runways at 0.12 above their elevation. Where they overlap at equal
                // elevation, the runway's surface is the one wheels meet.
                Slab(runway, r.Footprint, r.Elevation + 0.12f);
                // Each light is a post half a metre across: the string of them goes when a post would be too small to see.
                Draw(Child(runway, "Edge lights", GroundLayer), edge, lights).GetComponent<MeshRenderer>()!.PartRadius = RunwayMeshes.LightRadius;
            }
            var paving = Child(airport, "Paving", GroundLayer);
            Draw(paving, geometry.Paving[a], models);
            foreach (Footprint t in a.Taxiways) Slab(paving, t, a.Elevation + 0.1f);
            Slab(paving, a.Apron, a.Elevation + 0.11f);
            var stands = Child(airport, "Stands");
            foreach (ParkingSpot s in a.AllSpots)
                Spot(stands, s.Name, s.Position, s.Heading, s.PilotSpawn, s.PilotHeading);
        }
    }

    private static void BuildStructures(GameObject root, WorldLayout world, Material models)
    {
        var buildings = Child(root, "Buildings");
        // The carrier is turned into a structure so that the same loop builds it. Its base is 8 m
        // under the sea and its height adds those 8 m back, so the top lands on the deck: for a
        // deck at 18 the height is 26, and -8 + 26 = 18.
        var carrier = new Structure(StructureKind.Carrier, world.Carrier.Hull, -8f, world.Carrier.DeckHeight + 8f, WorldPalette.CarrierGrey);
        foreach (Structure s in world.Structures.Append(carrier))
        {
            bool small = s.Kind is StructureKind.Container or StructureKind.Shed or StructureKind.Wreck;
            var building = Child(buildings, s.Kind.ToString(), small ? DecorationModels.MediumLayer : DecorationModels.LargeLayer);
            var matrix = StructureModels.Placement(s);
            // The transform takes position, rotation and scale separately, so the placement matrix
            // must be made of just those; a sheared one could not be split and the result is not
            // checked.
            Matrix4x4.Decompose(matrix, out Vector3 scale, out Quaternion rotation, out Vector3 position);
            building.Transform.Position = position;
            building.Transform.Rotation = rotation;
            building.Transform.LocalScale = scale;
            Draw(building, StructureModels.For(s.Kind, s.Colour), models);
            // Walked-on structures are ground; the rest are obstacles on the building's own layer, which the game
            // camera's probe sees, so that the view behind the pilot or a car stops at the wall.
            var solid = Child(building, "Collider", WorldLayout.IsWalkable(s) || s.Kind == StructureKind.Carrier ? GroundLayer : building.Layer);
            var box = solid.AddComponent<BoxCollider>();
            // A unit box standing on y = 0, stretched by the building's scale: a scale of (20, 30,
            // 10) gives a solid 20 by 30 by 10 m. It fits only models built to that same unit
            // size.
            box.Center = new Vector3(0f, 0.5f, 0f);
            box.Size = Vector3.One;
        }
    }

    private static void BuildRoads(GameObject root, WorldLayout world, Geometry geometry, Material models)
    {
        var roads = Child(root, "Roads", GroundLayer);
        foreach (Mesh road in geometry.Roads) Draw(Child(roads, road.Name, GroundLayer), road, models);
        // Only layout roads are searched for bridges; the race track is in geometry.Roads alone
        // and gets a ribbon but no decks.
        foreach (Road road in world.Roads)
            foreach (var (from, to) in RoadMeshes.Bridges(road.Points, geometry.Grid))
            {
                var deck = Child(roads, $"{road.Name} bridge", GroundLayer);
                Vector2 mid = (from + to) * 0.5f;
                // The box is 0.6 m thick, so a centre 0.3 m down puts its top at the deck height.
                // That height is taken at the midpoint and the box is only turned, not tilted, so
                // each deck is level.
                deck.Transform.Position = Compass.OnGround(mid, RoadMeshes.Deck(geometry.Grid, mid) - 0.3f);
                deck.Transform.Rotation = Maths.FromEuler(0f, Compass.HeadingOf(to - from), 0f);
                var box = deck.AddComponent<BoxCollider>();
                // The extra 3 m reaches 1.5 m past each end, overlapping the ground there so that
                // wheels meet no gap.
                box.Size = new Vector3(road.Width, 0.6f, Vector2.Distance(from, to) + 3f);
            }
    }

    /// <summary>
    /// The decoration's own Y is ignored: height comes from the grid, less 0.2 m so that the base
    /// sinks in slightly and does not hover on slopes.
    /// </summary>
    private static void BuildScenery(GameObject root, WorldLayout world, TerrainGrid grid, Material models)
    {
        var scenery = Child(root, "Scenery");
        foreach (Decoration d in world.Decorations)
        {
            var item = Child(scenery, d.Kind.ToString(), DecorationModels.LayerOf(d.Kind));
            // Stand on the drawn ground, which between samples differs a little from the exact height.
            item.Transform.Position = new Vector3(d.Position.X, grid.SurfaceHeight(d.Position.X, d.Position.Z) - 0.2f, d.Position.Z);
            item.Transform.Rotation = Maths.FromEuler(0f, d.Heading, 0f);
            item.Transform.LocalScale = new Vector3(d.Scale);
            Draw(item, DecorationModels.For(d.Kind), models).GetComponent<MeshRenderer>()!.Detail = DecorationModels.DetailOf(d.Kind);
        }
    }

    private static void BuildPlaces(GameObject root, WorldLayout world)
    {
        RoadTraffic.BuildCatalogue(root);
        var cars = Child(root, "Car spots");
        // ToList at the end makes the spots here, once and in layout order; without it they would
        // be created only when BuildTick read the sequence.
        var spots = world.RoadSpawns
            .Select(s => RoadTraffic.Equip(Spot(cars, $"Car spot {s.Index + 1}", s.Position, s.Heading, s.PilotSpawn, s.PilotHeading)))
            .ToList();
        RoadTraffic.BuildTick(root, spots);
        var points = Child(root, "Navigation");
        foreach (NamedPoint p in world.NamedPoints)
            Child(points, p.Name).Transform.Position = p.Position;
        HiddenStarsScene.Build(root, world.HiddenStars);
    }

    /// <summary>
    /// The position is looked up by name, so the layout must hold a point with exactly this name.
    /// </summary>
    private static ParticleSystem BuildPlume(GameObject root, WorldLayout world)
    {
        var plume = Child(root, "Cooling tower plume");
        plume.Transform.Position = world.Point("Cooling tower plume").Position;
        plume.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var smoke = ParticleLook.Steam.Emit(plume, "Plume");
        return smoke;
    }

    /// <summary>
    /// Used for both aircraft stands and car spots. The spot is placed before its pilot spawn
    /// because the spawn is a child with a world position: moving the parent afterwards would carry
    /// it away.
    /// </summary>
    private static GameObject Spot(GameObject parent, string name, Vector3 position, float heading, Vector3 pilot, float pilotHeading)
    {
        var spot = Child(parent, name);
        spot.Transform.Position = position;
        spot.Transform.Rotation = Maths.FromEuler(0f, heading, 0f);
        var spawn = Child(spot, "Pilot spawn");
        spawn.Transform.Position = pilot;
        spawn.Transform.Rotation = Maths.FromEuler(0f, pilotHeading, 0f);
        SpawnMarker.Add(spawn);
        return spot;
    }

    /// <summary>A thin ground collider whose top is the paved surface, so wheels roll on the paint, not under it.</summary>
    private static void Slab(GameObject parent, Footprint area, float top)
    {
        var slab = Child(parent, "Surface", GroundLayer);
        // The box is 0.5 m thick, so its centre goes 0.25 m under the wanted top: a top of 10.12
        // gives a centre of 9.87 and a box from 9.62 to 10.12.
        slab.Transform.Position = Compass.OnGround(area.Centre, top - 0.25f);
        slab.Transform.Rotation = Maths.FromEuler(0f, area.Heading, 0f);
        var box = slab.AddComponent<BoxCollider>();
        box.Size = new Vector3(area.HalfSize.X * 2f, 0.5f, area.HalfSize.Y * 2f);
    }
}
