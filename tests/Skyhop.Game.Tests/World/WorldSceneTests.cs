/*
 * Loads the free-flight scene through the fixture's host and checks the objects, colliders and
 * physics that come out of it. LoadWorldAt places the camera and runs the first frames, and the
 * tests then look objects up by name with Named. The camera's place matters because ground
 * colliders are switched on only around certain points, so each test starts above the spot it
 * probes. After that the tests step the host themselves to let things turn, fall or collide.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.World;

/// <summary>The world scene as the game loads it: its objects on the layers the game relies on, and solid ground.</summary>
public sealed class WorldSceneTests : GameFixture
{
    /// <summary>
    /// The layers a ground probe can hit. The test below needs both the runway paint and the water
    /// surface to be among them.
    /// </summary>
    private const int GroundProbeMask = 57872;

    /// <summary>
    /// Fails with the missing name, which says more than a null reference further on.
    /// </summary>
    private static GameObject Named(string name) => GameObject.Find(name) ?? throw new Xunit.Sdk.XunitException($"no object named {name}");

    private void LoadWorldAt(Vector3 cameraAt)
    {
        GameContent.Register();
        // The start pose is static and read by the scene, so it has to be set before loading. It
        // is cleared in the finally block so that a failed load cannot move the camera of a later
        // test.
        FreeFlightScene.CameraStart = new CameraPose(cameraAt, 0f, 30f);
        try
        {
            Scenes.LoadScene(SceneNames.FreeFlight);
            // Runs two frames while the pose is still set, so that the objects have started before
            // a test looks at them.
            Host.Run(2);
        }
        finally
        {
            FreeFlightScene.CameraStart = null;
        }
    }

    [Fact]
    public void The_world_puts_water_ground_obstacles_and_scenery_on_their_layers()
    {
        WorldLayout world = WorldLayout.Default;
        LoadWorldAt(new Vector3(0f, 300f, 0f));

        var water = Named(WorldScene.WaterContainerName);
        BoxCollider[] surfaces = water.GetComponentsInChildren<BoxCollider>();
        // One box collider per water area, so a new area without a surface fails here.
        Assert.Equal(world.WaterAreas.Count, surfaces.Length);
        Assert.All(surfaces, s => Assert.Equal(WorldScene.WaterLayer, s.GameObject.Layer));
        // Lakes swirl their waves; the sea keeps its own roll.
        Assert.All(world.WaterAreas, area => Assert.Equal(area.Level > WorldTerrain.SeaLevel,
            water.Transform.Find(area.Name)!.GameObject.GetComponent<TextureAnimatorLac>() != null));
        // Makes sure there is at least one lake, without which the check above would only prove
        // something about the sea.
        Assert.Contains(world.WaterAreas, area => area.Level > WorldTerrain.SeaLevel);

        foreach (Airport a in world.Airports)
        {
            Transform runways = Named($"Airport {a.Name}").Transform.Find(WorldScene.RunwaysName)!;
            // Names are compared in order, so the children must follow the order of the airport's
            // runway list.
            Assert.Equal(a.Runways.Select(r => $"Runway {r.Name}"), runways.Children.Select(c => c.GameObject.Name));
            Assert.All(runways.Children, r => Assert.NotNull(r.GameObject.GetComponent<MeshRenderer>()));
        }

        var buildings = Named("Buildings").Transform.Children;
        Assert.Equal(world.Structures.Count + 1, buildings.Count);
        foreach (Transform b in buildings)
        {
            Assert.Contains(b.GameObject.Layer, new[] { DecorationModels.MediumLayer, DecorationModels.LargeLayer });
            // The collider sits on the building's first child, which may have another layer than
            // the building itself. Adding a child in front of it would break this.
            int colliderLayer = b.GetChild(0).GameObject.Layer;
            Assert.Contains(colliderLayer, new[] { WorldScene.GroundLayer, b.GameObject.Layer });
            // The game camera's probe stops at every building.
            Assert.NotEqual(0, CameraMove.ObstacleMask & (1 << colliderLayer));
        }
        var scenery = Named("Scenery").Transform.Children;
        Assert.Equal(world.Decorations.Count, scenery.Count);
        // The range works because the layer numbers of the scenery sizes run upward from small to
        // large.
        Assert.All(scenery, s => Assert.InRange(s.GameObject.Layer, DecorationModels.SmallLayer, DecorationModels.LargeLayer));
        // Repeated scenery shares one mesh per kind, so the renderer can instance it.
        Assert.Equal(world.Decorations.Select(d => d.Kind).Distinct().Count(),
            scenery.Select(s => s.GameObject.GetComponent<MeshRenderer>()!.Mesh).Distinct().Count());
        Assert.Equal(world.RoadSpawns.Count, Named("Car spots").Transform.ChildCount);
        Assert.Equal(96, Named("Hidden stars").Transform.ChildCount);
        // Every control tower carries a surveillance radar sweeping round.
        var radars = Named("Scenery life").Transform.Children.Where(c => c.GameObject.Name == "Tower radar").ToArray();
        Assert.Equal(world.Structures.Count(s => s.Kind == StructureKind.Tower), radars.Length);
        var antenna = radars[0].Find("Antenna")!;
        var before = antenna.Rotation;
        Host.Run(50);
        // The dot of two unit quaternions is the cosine of half the angle between them. At most
        // cos 30°, about 0.87, therefore means a turn of 60° or more. The sign is dropped because
        // q and -q are the same rotation.
        Assert.InRange(Quaternion.Dot(before, antenna.Rotation) is var d && d < 0f ? -d : d, 0f, MathF.Cos(MathF.PI / 180f * 30f));
        // A member of the ground crew stands on each airport's apron, on the phone as the world starts.
        var crew = Named("Ground crew").Transform.Children;
        // Has to come before the pairing below, since Zip stops silently at the shorter list.
        Assert.Equal(world.Airports.Count, crew.Count);
        // Pairs by position, so the crew must be created in the order of the airports.
        Assert.All(world.Airports.Zip(crew), pair =>
        {
            Assert.True(pair.First.Apron.Contains(Compass.Ground(pair.Second.Position)));
            Assert.InRange(pair.Second.Position.Y, pair.First.Elevation - 0.01f, pair.First.Elevation + 0.01f);
            var animator = pair.Second.GameObject.GetComponentInChildren<Animator>()!;
            Assert.NotNull(animator.GameObject.GetComponent<ManAnim>());
            Assert.Equal(ManAnim.Phone, animator.GetCurrentStateInfo().Name);
        });
    }

    [Fact]
    public void Ground_probes_land_on_the_runway_paint_the_lake_surface_and_the_drawn_terrain()
    {
        WorldLayout world = WorldLayout.Default;
        Runway runway = world.Airport(Config.AirportEnum.Lake).MainRunway;
        // The camera starts 200 m above the runway, so the ground around it has its colliders on
        // when the rays are cast.
        LoadWorldAt(Compass.OnGround(runway.Centre, runway.Elevation + 200f));

        Assert.True(Physics.Raycast(Compass.OnGround(runway.Centre, runway.Elevation + 50f), -Vector3.UnitY, out RaycastHit onRunway, 100f, GroundProbeMask));
        // The ray must stop 12 cm above the runway's elevation, on the paint and not on the
        // terrain below.
        Assert.Equal(runway.Elevation + 0.12f, onRunway.Point.Y, 0.02f);

        Vector3 lake = world.Point("Water landing area").Position;
        Assert.True(Physics.Raycast(lake + Vector3.UnitY * 50f, -Vector3.UnitY, out RaycastHit onLake, 100f, GroundProbeMask));
        Assert.Equal(WorldScene.WaterLayer, onLake.Collider.GameObject.Layer);
        Assert.Equal(world.Terrain.LakeLevel, onLake.Point.Y, 0.02f);

        // Beside the strip the collider is the drawn surface, which follows the terrain's height.
        var grid = new TerrainGrid(world);
        foreach (Vector2 offset in new Vector2[] { new(200f, 150f), new(250f, -200f), new(180f, 0f) })
        {
            Vector2 p = runway.Centre + offset;
            // Uses the ground layer alone, so that a building or water in the way cannot stand in
            // for the terrain.
            Assert.True(Physics.Raycast(Compass.OnGround(p, 400f), -Vector3.UnitY, out RaycastHit hit, 800f, 1 << WorldScene.GroundLayer), $"no ground at {p}");
            // The hit must match the sampled grid within 5 cm, as both describe the same
            // triangles. The exact terrain may differ by up to 1.5 m, because the grid flattens
            // what lies between its samples.
            Assert.Equal(grid.SurfaceHeight(p.X, p.Y), hit.Point.Y, 0.05f);
            Assert.Equal(world.Terrain.HeightAt(p), hit.Point.Y, 1.5f);
        }

        // Far tiles have no colliders switched on, until the player's body goes there.
        var far = new Vector3(-3000f, 600f, 2000f);
        // Has to come before the pilot is placed, for it shows that the hit below is due to the
        // pilot and not to the camera.
        Assert.False(Physics.Raycast(far, -Vector3.UnitY, 1000f, 1 << WorldScene.GroundLayer));
        // Only the body moves while the camera stays where it was. Twenty frames give the tiles
        // time to switch on.
        Config.MyCharacterGO = new GameObject("Pilot far away") { Transform = { Position = far } };
        Host.Run(20);
        Assert.True(Physics.Raycast(far, -Vector3.UnitY, 1000f, 1 << WorldScene.GroundLayer));
    }

    [Fact]
    public void Apron_cones_stand_still_until_a_vehicle_knocks_one_over()
    {
        Airport city = WorldLayout.Default.Airport(Config.AirportEnum.City);
        LoadWorldAt(Compass.OnGround(city.Apron.Centre, city.Elevation + 30f));
        Rigidbody[] cones = Named("Cones City").GetComponentsInChildren<Rigidbody>();
        // A fixed number of cones stands at each of the apron's four corners.
        Assert.Equal(4 * WorldProps.ConesPerCorner, cones.Length);
        Rigidbody hit = cones[0], spared = cones[^1];
        Vector3 hitAt = hit.Position, sparedAt = spared.Position;

        // Something that is not a vehicle leaves it alone; a vehicle's body rolling into it frees it.
        var crate = new GameObject("Crate") { Layer = WorldScene.GroundLayer };
        crate.Transform.Position = hitAt + new Vector3(0f, 2f, 0f);
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        crate.AddComponent<Rigidbody>().Mass = 5f;
        // The crate drops from 2 m above the cone, and 60 frames let it land before the cone is
        // checked.
        Host.Run(60);
        Assert.True(hit.IsKinematic, "a falling crate freed the cone");
        // Removed so that it cannot get between the car and the cone.
        EngineObject.Destroy(crate);

        var car = new GameObject("Car") { Layer = AirplaneLayers.PlayerVehicle };
        // Starts 2.5 m from the cone with a half-width of 0.8 m, so at 8 m/s the front has about
        // 1.7 m to cover, roughly 0.2 s.
        car.Transform.Position = hitAt + new Vector3(-2.5f, 0.25f, 0f);
        car.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 1.2f, 1.6f);
        var body = car.AddComponent<Rigidbody>();
        body.Mass = 1200f;
        body.Velocity = new Vector3(8f, 0f, 0f);
        // Stops at the first frame in which the cone is freed and gives up after 50, so the test
        // cannot hang.
        for (int frame = 0; frame < 50 && hit.IsKinematic; frame++) Host.Run(1);
        Assert.False(hit.IsKinematic, "still held");
        // The cone has only just been freed, so it needs some frames to be pushed the half metre
        // asked for below.
        Host.Run(10);
        // A cone weighs a few kilograms: the car barely notices it.
        Assert.True(body.Velocity.X > 5f, $"the car was stopped by a cone: {body.Velocity}");
        Assert.True(Vector3.Distance(hit.Position, hitAt) > 0.5f, $"the cone moved {Vector3.Distance(hit.Position, hitAt):F2} m");
        // Freeing one cone must leave the others held, and exact equality shows that this one has
        // not shifted at all.
        Assert.True(spared.IsKinematic);
        Assert.Equal(sparedAt, spared.Position);
    }
}
