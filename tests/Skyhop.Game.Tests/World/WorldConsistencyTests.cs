/*
 * Tests the generated world as plain data, without loading a scene or running frames. Most checks
 * walk a list of the layout, such as airports, stands or stars, and probe the terrain height, the
 * water and the footprints around each entry. Inside and Obstacles hold the two rules that several
 * tests share: the bounds of the world and what counts as solid. The tests only read the one
 * shared layout, so they can run in any order; the last one builds a second layout to compare with
 * it.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Game;

namespace Skyhop.Game.Tests.World;

/// <summary>
/// The world data must hold together: every airport once, strips flat and long enough, spots clear
/// of obstacles and on the right surface, and every named place inside the world.
/// </summary>
public sealed class WorldConsistencyTests
{
    /// <summary>
    /// Shared by the tests of this class, so no test may change it.
    /// </summary>
    private static readonly WorldLayout world = WorldLayout.Default;

    /// <summary>
    /// The world is a square centred on the origin, and the margin shrinks it on all four sides:
    /// with 200, a point must lie at least 200 m in from each edge. Height is ignored.
    /// </summary>
    private static bool Inside(Vector3 p, float margin = 0f) =>
        MathF.Abs(p.X) <= WorldGeography.Half - margin && MathF.Abs(p.Z) <= WorldGeography.Half - margin;

    /// <summary>
    /// Leaves out structures one can walk on, because stands, spawns and stars may lie on those.
    /// The filter runs again each time it is enumerated.
    /// </summary>
    private static IEnumerable<Structure> Obstacles => world.Structures.Where(s => !WorldLayout.IsWalkable(s));

    [Fact]
    public void Every_airport_of_the_game_exists_exactly_once_with_stands_and_the_docks_it_needs()
    {
        // Sorting both sides makes the order of the list irrelevant, while a missing airport and a
        // doubled one both still fail.
        Assert.Equal(Enum.GetValues<Config.AirportEnum>().Order(), world.Airports.Select(a => a.Id).Order());
        foreach (Airport a in world.Airports)
        {
            Assert.True(a.ParkingSpots.Count >= 2, $"{a.Name} has {a.ParkingSpots.Count} stands");
            Assert.Contains(a.Buildings, b => b.Kind == StructureKind.Tower);
            Assert.Contains(a.Buildings, b => b.Kind == StructureKind.Hangar);
        }
        Config.AirportEnum[] seaplanes = [Config.AirportEnum.Port, Config.AirportEnum.Island, Config.AirportEnum.Lake];
        // Compares the whole set, so a dock at an airport outside the three fails just as a
        // missing dock does.
        Assert.Equal(seaplanes.Order(), world.Airports.Where(a => a.WaterSpots.Count > 0).Select(a => a.Id).Order());
        Assert.Equal(AircraftClass.Airliner, world.Airport(Config.AirportEnum.City).Serves);
    }

    [Fact]
    public void Runways_are_flat_dry_inside_the_world_and_long_enough_for_their_airport()
    {
        foreach (Airport a in world.Airports)
        {
            // The needed size depends on the class of aircraft the airport serves, so raising that
            // class can make its existing runways too short.
            var (length, width) = AircraftClasses.RunwayNeeded(a.Serves);
            foreach (Runway r in a.Runways)
            {
                Assert.True(r.Length >= length && r.Width >= width, $"{a.Name} {r.Name} is {r.Length} x {r.Width} m");
                // Walks the strip in steps of a twentieth of its length, along both edges and the
                // centre line. On a strip of 1000 m that is a row of three probes each 50 m.
                for (float along = -0.5f; along <= 0.5f; along += 0.05f)
                    foreach (float across in new[] { -0.5f, 0f, 0.5f })
                    {
                        // The footprint's local X runs across the strip and its local Y along it,
                        // both measured in metres from the centre.
                        Vector2 p = r.Footprint.ToWorld(across * r.Width, along * r.Length);
                        float h = world.Terrain.HeightAt(p);
                        Assert.True(MathF.Abs(h - r.Elevation) < 0.05f, $"{a.Name} {r.Name} ground at {p} is {h:0.00}, strip at {r.Elevation}");
                        Assert.False(world.IsWater(p), $"{a.Name} {r.Name} is wet at {p}");
                        Assert.True(Inside(Compass.OnGround(p, 0f), 200f), $"{a.Name} {r.Name} reaches the edge at {p}");
                    }
            }
        }
    }

    [Fact]
    public void Runway_names_follow_their_headings_and_City_has_the_emergency_runway_14L()
    {
        // An end is named by its heading in tens of degrees, and the other end by the opposite
        // heading with the side swapped: 140 gives 14L, and 320 gives 32R. A heading of 0 is
        // written 36, not 00, and 94 rounds to 09.
        Assert.Equal(("14L", "32R"), Runway.EndNames(140f, 'L'));
        Assert.Equal(("36", "18"), Runway.EndNames(0f));
        Assert.Equal(("09", "27"), Runway.EndNames(94f));
        Runway city = world.Airport(Config.AirportEnum.City).Runways.Single(r => r.HasEnd("14L"));
        Assert.Equal("14L/32R", city.Name);
        // Landing on 14L (heading 140) the parallel 14R lies to the right.
        Runway parallel = world.Airport(Config.AirportEnum.City).Runways.Single(r => r.HasEnd("14R"));
        // Local X grows to the right as seen along the runway's heading, so a positive value puts
        // the parallel on the right-hand side.
        Assert.True(city.Footprint.ToLocal(parallel.Centre).X > 0f);
        NamedPoint emergency = world.Point("Emergency runway 14L");
        // The named point is kept apart from the runway, so this ties the two together: moving the
        // strip without the point fails here.
        Assert.Equal(city.FirstThreshold, emergency.Position);
    }

    [Fact]
    public void Nothing_solid_stands_on_a_runway_and_roads_do_not_cross_them()
    {
        foreach (Runway r in world.Runways)
        {
            // The 15 m margin keeps a clear belt around the strip, not just the strip itself.
            foreach (Structure s in Obstacles)
                Assert.False(r.Footprint.Overlaps(s.Footprint, 15f), $"{s.Kind} at {s.Footprint.Centre} stands on runway {r.Name}");
            foreach (Road road in world.Roads)
                Assert.DoesNotContain(road.Points, p => r.Footprint.Contains(p, 20f));
        }
    }

    [Fact]
    public void Stands_and_their_pilot_spawns_are_clear_of_obstacles_strips_and_water()
    {
        // Stands on water follow other rules and have a test of their own.
        foreach (ParkingSpot s in world.ParkingSpots.Where(s => !s.OnWater))
        {
            Vector2 p = Compass.Ground(s.Position), pilot = Compass.Ground(s.PilotSpawn);
            // The aircraft needs 14 m of clear ground around the stand's centre, the pilot on foot
            // only 1.5 m.
            Assert.DoesNotContain(Obstacles, o => o.Footprint.Contains(p, 14f) || o.Footprint.Contains(pilot, 1.5f));
            Assert.DoesNotContain(world.Runways, r => r.Footprint.Contains(p, 20f));
            Assert.False(world.IsWater(p) || world.IsWater(pilot), $"{s.Name} is wet");
            // The stand's height is stored rather than looked up, so a change to the terrain
            // beneath it shows up here.
            Assert.True(MathF.Abs(world.Terrain.HeightAt(p) - s.Position.Y) < 0.05f, $"{s.Name} floats or sinks");
            Assert.Equal(new Vector2(s.Position.X, s.Position.Z), s.MapMarker);
        }
        // Takes in the water stands too, and starts the inner loop at i + 1 so that each pair is
        // measured once and no stand is compared with itself.
        var stands = world.ParkingSpots.ToList();
        for (int i = 0; i < stands.Count; i++)
            for (int j = i + 1; j < stands.Count; j++)
                Assert.True(Vector2.Distance(Compass.Ground(stands[i].Position), Compass.Ground(stands[j].Position)) >= 35f,
                    $"{stands[i].Name} and {stands[j].Name} overlap");
    }

    [Fact]
    public void Seaplane_docks_float_on_deep_water_with_the_pilot_on_the_pier()
    {
        foreach (ParkingSpot s in world.ParkingSpots.Where(s => s.OnWater))
        {
            Vector2 p = Compass.Ground(s.Position);
            float level = world.WaterLevelAt(p);
            // Exact equality holds only if the dock's height is taken straight from the water
            // level rather than typed in or rounded.
            Assert.Equal(level, s.Position.Y);
            // The seaplane's floats need depth under it and around it.
            foreach (Vector2 d in new[] { Vector2.Zero, new(12f, 0f), new(-12f, 0f), new(0f, 12f), new(0f, -12f) })
                Assert.True(world.Terrain.HeightAt(p + d) < level - 1.5f, $"{s.Name} runs aground near {p + d}");
            Assert.Contains(world.Structures, o => o.Kind == StructureKind.Pier && o.Footprint.Contains(Compass.Ground(s.PilotSpawn)));
            // The pier must hold the pilot, yet nothing that counts as an obstacle may come within
            // 10 m of the seaplane's centre.
            Assert.DoesNotContain(Obstacles, o => o.Footprint.Contains(p, 10f));
        }
    }

    [Fact]
    public void At_least_twenty_car_spots_wait_on_dry_open_ground_one_at_every_airport()
    {
        Assert.True(world.RoadSpawns.Count >= 20, $"only {world.RoadSpawns.Count} car spots");
        // A spot's index has to equal its place in the list, counting from 0 without gaps.
        Assert.Equal(Enumerable.Range(0, world.RoadSpawns.Count), world.RoadSpawns.Select(s => s.Index));
        foreach (Airport a in world.Airports) Assert.Contains(world.RoadSpawns, s => s.Place == a.Name);
        foreach (RoadSpawn s in world.RoadSpawns)
        {
            // The car and the pilot beside it are held to the same rules, since either could end
            // up in a wall or in water.
            foreach (Vector3 at in new[] { s.Position, s.PilotSpawn })
            {
                Vector2 p = Compass.Ground(at);
                Assert.False(world.IsWater(p, -1f), $"car spot {s.Index} ({s.Place}) is at the water's edge");
                Assert.DoesNotContain(Obstacles, o => o.Footprint.Contains(p, 3f));
                Assert.DoesNotContain(world.Runways, r => r.Footprint.Contains(p, 10f));
                Assert.True(Inside(at, 100f));
            }
        }
    }

    [Fact]
    public void Ninety_six_hidden_stars_numbered_1_to_96_spread_over_air_ground_and_water()
    {
        // Compares in list order, so the stars must also be stored by rising number, not merely
        // have the right numbers.
        Assert.Equal(Enumerable.Range(1, 96), world.HiddenStars.Select(s => s.Id));
        // With 96 stars in all and 32 of each placement, the test leaves room for exactly three
        // placements. A fourth would need new counts here.
        foreach (StarPlacement kind in Enum.GetValues<StarPlacement>())
            Assert.Equal(32, world.HiddenStars.Count(s => s.Placement == kind));
        foreach (HiddenStar s in world.HiddenStars)
        {
            Assert.True(Inside(s.Position, 100f), $"star {s.Id} is outside the world");
            Vector2 p = Compass.Ground(s.Position);
            float ground = world.Terrain.HeightAt(p), level = world.WaterLevelAt(p);
            switch (s.Placement)
            {
                case StarPlacement.Water:
                    // Three conditions at once: the ground lies more than 1 m under the surface,
                    // and the star hangs above the water but less than 5 m up.
                    Assert.True(ground < level - 1f && s.Position.Y > level && s.Position.Y < level + 5f, $"star {s.Id} is not over water");
                    break;
                case StarPlacement.Ground:
                    Assert.True(ground >= level && s.Position.Y - ground is > 0.5f and < 3f, $"star {s.Id} is not on the ground");
                    break;
                default:
                    // Height is taken from whichever is higher, the land or the water, so a star
                    // over deep sea is measured from the surface and not from the sea bed.
                    Assert.True(s.Position.Y - MathF.Max(ground, level) >= 50f, $"star {s.Id} is not in the air");
                    break;
            }
            // An obstacle underneath matters only if the star is not well above its top: over a
            // roof at 30 m a star at 34 m fails and one at 36 m passes.
            Assert.DoesNotContain(Obstacles, o => o.Footprint.Contains(p, 3f) && s.Position.Y < o.Top + 5f);
        }
    }

    [Fact]
    public void The_named_points_the_missions_use_exist_inside_the_world_and_where_they_belong()
    {
        foreach (NamedPoint p in world.NamedPoints) Assert.True(Inside(p.Position), $"{p.Name} is outside the world");
        // Points are looked up by name, so two with the same name would make the lookup ambiguous.
        Assert.Equal(world.NamedPoints.Count, world.NamedPoints.Select(p => p.Name).Distinct().Count());
        // The result is dropped on purpose: the lookup itself is the check, and fails the test if
        // it throws.
        foreach (Airport a in world.Airports) world.Point($"Airport {a.Name}");

        Assert.True(world.IsWater(Compass.Ground(world.Point("Water landing area").Position), 2f));
        Assert.True(world.IsWater(Compass.Ground(world.Point("Sea landing area").Position), 2f));
        Assert.True(world.IsWater(Compass.Ground(world.Point("Carrier deck").Position), 5f));
        Assert.True(world.Point("Beach display zone").Position.Y > 40f);
        // Flying the corridor keeps the low flyer under the radar's ceiling and low enough for its third star.
        float lowStar = MissionTable.All.Single(m => m.Script == MissionScript.Razmotte).Palier3Stars;
        // Needed before the loop below, which would pass without checking anything if no point had
        // this prefix.
        Assert.Contains(world.NamedPoints, p => p.Name.StartsWith("Low-flying corridor", StringComparison.Ordinal));
        // Height counts from the land or from sea level, whichever is higher. The upper bound is 2
        // m under the stricter of the two limits: if they were 60 and 50, points could lie between
        // 8 and 48 m.
        foreach (NamedPoint c in world.NamedPoints.Where(p => p.Name.StartsWith("Low-flying corridor", StringComparison.Ordinal)))
            Assert.InRange(c.Position.Y - MathF.Max(0f, world.Terrain.HeightAt(Compass.Ground(c.Position))), 8f, MathF.Min(lowStar, Razmotte.Ceiling) - 2f);
        Assert.True(world.Point("Storm area").Radius > 500f);

        // The crash site lies in the mountain valley, well below the ridges beside it, with a flat field near it.
        Vector3 crash = world.Point("Crash site").Position;
        // Range(-8, 17) gives -8 to 8, so the ridge is the highest of 17 samples from 800 m west
        // to 800 m east of the site.
        float ridge = Enumerable.Range(-8, 17).Max(i => world.Terrain.HeightAt(crash.X + i * 100f, crash.Z));
        Assert.True(ridge - crash.Y > 250f, $"the crash site at {crash.Y:0} m is not in a valley (ridge {ridge:0} m)");
        Vector3 field = world.Point("Rescue landing field").Position;
        Assert.InRange(Vector2.Distance(Compass.Ground(field), Compass.Ground(crash)), 100f, 800f);
        // Samples 300 m of the field along Z, every 30 m, and allows 10 cm of unevenness.
        for (float d = -150f; d <= 150f; d += 30f)
            Assert.True(MathF.Abs(world.Terrain.HeightAt(field.X, field.Z + d) - field.Y) < 0.1f);
    }

    [Fact]
    public void Sea_surrounds_the_world_and_the_lake_stays_in_its_basin()
    {
        // Each step tests one point on each of the four edges, 250 m apart. The ground must lie
        // more than 5 m below zero, so no coast is cut off by the border.
        for (float t = -WorldGeography.Half; t <= WorldGeography.Half; t += 250f)
            foreach (Vector2 edge in new Vector2[] { new(t, -WorldGeography.Half), new(t, WorldGeography.Half), new(-WorldGeography.Half, t), new(WorldGeography.Half, t) })
                Assert.True(world.Terrain.HeightAt(edge) < -5f, $"land at the world's edge {edge}");

        WaterArea lake = world.WaterAreas.Single(w => w.Name == "Lake");
        Assert.Equal(world.Terrain.LakeLevel, lake.Level);
        Assert.True(lake.Level > 5f);
        // Scans the lake's whole bounding box at 20 m, where Min.Y and Max.Y hold world Z. Any
        // ground below the lake's level would count as flooded, so it must lie within the lake's
        // radius plus 60 m.
        for (float x = lake.Min.X; x <= lake.Max.X; x += 20f)
            for (float z = lake.Min.Y; z <= lake.Max.Y; z += 20f)
            {
                var p = new Vector2(x, z);
                if (world.Terrain.HeightAt(p) < lake.Level)
                    Assert.True(Vector2.Distance(p, WorldGeography.LakeCentre) < WorldGeography.LakeRadius + 60f, $"the lake spills at {p}");
            }
        // A point 100 m beyond the east edge is still covered, and by one area only, so water
        // carries on past the border without overlapping.
        Assert.Single(world.WaterAreas, w => w.Covers(new Vector2(WorldGeography.Half + 100f, 0f)));
    }

    [Fact]
    public void The_land_has_beaches_hills_a_plateau_and_snowy_mountains()
    {
        // Takes the highest sample on a 50 m grid over the mountain region. A peak between samples
        // can only be higher, so the bound below stays valid.
        float highest = 0f;
        for (float x = -2000f; x <= 3000f; x += 50f)
            for (float z = 3000f; z <= 4500f; z += 50f) highest = MathF.Max(highest, world.Terrain.HeightAt(x, z));
        Assert.True(highest > 650f, $"the mountains reach only {highest:0} m");
        Assert.InRange(world.Terrain.HeightAt(-3750f, 300f), 100f, 180f);
        Vector3 beach = world.Point("Beach").Position;
        Assert.Equal(GroundKind.Sand, GroundCover.KindAt(beach.X, beach.Z, world.Terrain.HeightAt(beach.X, beach.Z),
            world.Terrain.SlopeAt(beach.X, beach.Z), 0f));
    }

    [Fact]
    public void Building_the_world_twice_gives_the_same_world()
    {
        // Build makes a fresh layout while Default hands out the shared one, so any unseeded
        // randomness in the generator shows as a difference. The lists are compared item by item,
        // the structures by number alone.
        WorldLayout again = WorldLayout.Build();
        Assert.Equal(world.HiddenStars, again.HiddenStars);
        Assert.Equal(world.RoadSpawns, again.RoadSpawns);
        Assert.Equal(world.Decorations, again.Decorations);
        Assert.Equal(world.Structures.Count, again.Structures.Count);
    }
}
