/*
 * Loads the game's real scenes and checks the scenery behaviours twice over: that they sit on the
 * expected objects, and that they do their work there. LoadWorld prepares the free-flight scene,
 * while Everywhere and Named search whatever scene is active, so a scene must be loaded before
 * either is used. The tests then change the camera, mission or weather and let the host run some
 * frames before asserting, because the behaviours need those frames to respond.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.World;

/// <summary>The scenery's small behaviours as the game's content places them, and the work they do there.</summary>
public sealed class DecorPlacementTests : GameFixture
{
    /// <summary>
    /// Passing true takes in inactive objects as well, which matters because much of this scenery
    /// is switched off until needed. The array is a snapshot; objects created later are not in it.
    /// </summary>
    private static T[] Everywhere<T>() where T : Component
        => [.. Scenes.ActiveScene.RootObjects.SelectMany(r => r.GetComponentsInChildren<T>(true))];

    /// <summary>
    /// Returns the first match in scene order when several objects share the name, and throws with
    /// the name when there is none, so a missing object is not reported as a null reference.
    /// </summary>
    private static GameObject Named(string name)
        => Scenes.ActiveScene.RootObjects.SelectMany(r => r.GetComponentsInChildren<Transform>(true)).FirstOrDefault(t => t.GameObject.Name == name)?.GameObject
           ?? throw new Xunit.Sdk.XunitException($"no object named {name}");

    /// <summary>The world as the game starts it, with its missions; or seen from a free camera placed at a point.</summary>
    private void LoadWorld(Vector3? cameraAt = null)
    {
        GameContent.Register();
        // The start pose is static, so it must be set before the scene loads and cleared in the
        // finally block; otherwise a failed load would pass this camera on to the next test. It
        // stays set through the first two frames.
        FreeFlightScene.CameraStart = cameraAt is { } at ? new CameraPose(at, 0f, 30f) : null;
        try
        {
            Scenes.LoadScene(SceneNames.FreeFlight);
            Host.Run(2);
        }
        finally
        {
            FreeFlightScene.CameraStart = null;
        }
    }

    /// <summary>Which object carries each behaviour in the world ("" any), and at least how many carry it.</summary>
    private static readonly (Type Behaviour, string Carrier, int AtLeast)[] WorldPlacements =
    [
        (typeof(BillBoardY), "Flame card", 3),
        (typeof(BillboardLook), CrashSiteFire.GlowName, 1),
        (typeof(BillboardOne), CrashSiteFire.Name, 1),
        (typeof(StaticCombineChildren), WorldProps.MillHouseName, 1),
        (typeof(HideAwake), SpawnMarker.Name, 50),
        (typeof(FollowPlayer), CarRain.DropsName, 1),
        (typeof(FadeIn), "Mission curtain", 1),
        (typeof(AutoDesactive), "Mission curtain", 1),
        // Placed before, and still in place.
        (typeof(TextureAnimatorLac), "", 1),
        (typeof(RotationModel), "Antenna", 1),
        (typeof(RotationWheel), "Head", 1),
        (typeof(SinRotate), "Sock", 1),
        (typeof(RotateY), "Anemometer", 1),
        (typeof(RunwayLight), "", 2),
        (typeof(HaloOne), "Halo", 12),
        (typeof(FlareLerp), "", 3),
        (typeof(Muehlenrad), "Water wheel", 1),
        (typeof(AnimatedTextureUVs), "City screen", 1),
        (typeof(BeginKine), "Cone", 16),
        (typeof(ManAnim), "", 1),
        (typeof(BillBoard), "BillBoard", 1),
        (typeof(DestroyTime), "Star burst", 1),
        (typeof(UIActive), "PauseUI", 1),
        (typeof(ColorLerpUI), "BtGo", 1),
    ];

    [Fact]
    public void Each_behaviour_of_the_world_sits_on_its_scenery()
    {
        LoadWorld();
        // Collected once for the whole table. The comparison below is on the exact type, so a
        // subclass does not count for its base.
        var behaviours = Everywhere<Behaviour>();
        var wrong = new List<string>();
        foreach (var (type, carrier, atLeast) in WorldPlacements)
        {
            var carriers = behaviours.Where(b => b.GetType() == type).Select(b => b.GameObject.Name).ToArray();
            // A shortage is reported first; only with enough carriers are their names compared,
            // and one wrong name is enough to fail the row. BillBoardY, for example, needs at
            // least three objects, and every one must be called "Flame card". An empty carrier
            // skips the name check.
            if (carriers.Length < atLeast) wrong.Add($"{type.Name} on {carriers.Length} objects, not at least {atLeast}");
            else if (carrier != "" && carriers.FirstOrDefault(n => n != carrier) is { } other) wrong.Add($"{type.Name} on {other}, not {carrier}");
        }
        // Mismatches are gathered and reported together, so one run shows every row that needs
        // attention.
        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
    }

    [Fact]
    public void The_menu_and_the_missions_carry_theirs()
    {
        GameContent.Register();
        Scenes.LoadScene(SceneNames.Menu);
        Host.Run(2);
        var dots = Assert.Single(Everywhere<SpriteAnimator>());
        Assert.Equal("BtPleasewait", dots.Transform.Parent!.GameObject.Name);
        Assert.Equal(WaitDots.Dots, dots.allSprite.Length);
        Assert.NotNull(Assert.Single(Everywhere<ManAnimMenu>()));

        // The closed runway of the busy-airport mission warns with its corner beacons, not with the painted crosses.
        var record = MissionTable.All.First(m => m.Script == MissionScript.Traffic);
        var traffic = Resources.Load<GameObject>(CheckMainTemplate.ResourceName(record.Id))!;
        // Assert.Single both demands exactly one blinking behaviour and returns it, so a second
        // one on the crosses would fail here.
        var blink = Assert.Single(traffic.GetComponentsInChildren<Clignote>(true));
        Assert.Equal(ClosedRunwayMarker.BeaconsName, blink.GameObject.Name);
        Assert.Equal(4, blink.GetComponentsInChildren<MeshRenderer>(true).Length);

        // A helicopter's water splash is copied where it comes down, and the copy clears itself away.
        var helicopter = HelicopterBuilder.Build(HelicopterRecord.Default);
        var splash = helicopter.Part(PartNames.SplashEffect).GameObject;
        Assert.NotNull(splash.GetComponent<DestroyParticles>());
        var copy = EngineObject.Instantiate(splash, Vector3.Zero, Quaternion.Identity);
        copy.SetActive(true);
        // The copy must still exist after about 1.7 seconds and be gone 0.2 seconds later, which
        // pins its lifetime between the two. The source splash has to survive, or there would be
        // nothing to copy next time.
        Host.Run((int)(1.7f / Host.FrameTime));
        Assert.True(copy.IsAlive);
        Host.Run((int)(0.2f / Host.FrameTime));
        Assert.False(copy.IsAlive);
        Assert.True(splash.IsAlive);
    }

    [Fact]
    public void Spawn_markers_hide_and_the_mill_house_draws_as_one_mesh()
    {
        LoadWorld(new Vector3(0f, 300f, 0f));
        var spawns = Scenes.ActiveScene.RootObjects.SelectMany(r => r.GetComponentsInChildren<Transform>(true)).Where(t => t.GameObject.Name == "Pilot spawn").ToArray();
        var markers = Everywhere<HideAwake>();
        Assert.Equal(spawns.Length, markers.Length);
        Assert.All(markers, m => Assert.False(m.GetComponent<MeshRenderer>()!.Enabled));

        var house = Named(WorldProps.MillHouseName);
        var drawn = house.GetComponentsInChildren<MeshRenderer>().Where(r => r.Enabled).ToArray();
        // Enabled renderers are what is drawn and disabled ones are the source pieces. Equal
        // triangle counts show that merging neither dropped nor repeated a piece.
        var pieces = house.GetComponentsInChildren<MeshRenderer>().Where(r => !r.Enabled).ToArray();
        Assert.Single(drawn);
        Assert.Equal(5, pieces.Length);
        Assert.Equal(pieces.Sum(p => p.Mesh!.TriangleCount), drawn[0].Mesh!.TriangleCount);
        // The merged mesh stands where its pieces stood.
        var (min, max) = drawn[0].Mesh!.Bounds();
        Assert.InRange(max.Y - min.Y, 9.9f, 10.1f);
    }

    [Fact]
    public void The_burning_wreck_shows_its_flames_near_its_glow_far_and_nothing_beyond_sight()
    {
        var site = WorldLayout.Default.Point("Crash site").Position;
        LoadWorld(site + new Vector3(0f, 40f, -150f));
        var fire = Named(CrashSiteFire.Name).GetComponent<BillboardOne>()!;
        var camera = Skyhop.Engine.Camera.Main!.Transform;
        var smoke = fire.Transform.Find("Smoke")!.GameObject;

        (float Away, bool Flames, bool Glow)[] steps = [(150f, true, false), (1500f, false, true), (4000f, false, false), (200f, true, false)];
        // The steps run outward through flames, glow and nothing, then come back to 200 m, so the
        // last one proves that the flames return after everything was switched off.
        foreach (var (away, flames, glow) in steps)
        {
            // The camera is also 40 m up, so the true distance is slightly more than the step
            // says: 150 m away gives about 155 m.
            camera.Position = site + new Vector3(0f, 40f, -away);
            Host.Run(2);
            Assert.Equal((flames, glow), (fire.theMesh!.ActiveSelf, fire.theBB!.ActiveSelf));
            // Out of sight its smoke is not simulated either.
            Assert.Equal(flames || glow, smoke.ActiveSelf);
            // The far glow lies parallel to the screen.
            if (glow) Assert.True(Vector3.Dot(fire.theBB.Transform.Forward, camera.Forward) > 0.9999f);
        }

        // Near by, every flame card turns square to the line of sight, whichever way the camera looks.
        camera.Position = site + new Vector3(60f, 20f, -90f);
        // The site lies 60 m across for 90 m ahead, about 34 degrees off the Z axis, but the
        // camera is turned by only 20. A card that merely copied the camera's direction would fail
        // the check below.
        camera.Rotation = Maths.FromEuler(10f, -20f, 0f);
        Host.Run(1);
        foreach (var card in fire.theMesh!.GetComponentsInChildren<BillBoardY>())
        {
            var sight = card.Transform.Position - camera.Position;
            // Height is dropped because the cards are expected to turn about the vertical only.
            // With both vectors of unit length the dot product is the cosine of the angle between
            // them, and 0.999 allows about 2.6 degrees.
            var level = Vector3.Normalize(new Vector3(sight.X, 0f, sight.Z));
            Assert.True(Vector3.Dot(level, card.Transform.Forward) > 0.999f, $"a flame card faces {card.Transform.Forward}, the eye looks along {level}");
        }
    }

    [Fact]
    public void The_screen_dips_to_black_going_into_a_mission_and_coming_out_but_not_as_the_world_starts()
    {
        LoadWorld();
        var curtain = Named("Mission curtain");
        var black = curtain.GetComponent<FadeIn>()!.img!;
        var maps = Config.MyAirplaneMaps!;
        // Resetting before any mission has been launched must not bring up the curtain.
        maps.ResetMap();
        Host.Run(2);
        Assert.False(curtain.ActiveSelf);

        foreach (bool going in new[] { true, false })
        {
            // Launching has to come first, since the reset in the second pass is the way out of
            // that mission.
            if (going) maps.LaunchMission();
            else maps.ResetMap();
            // The two waits sample the dip at its darkest, about 0.55 seconds in, and after its
            // end, at about 1.3 seconds.
            Host.Run((int)(0.55f / Host.FrameTime));
            Assert.True(curtain.ActiveSelf);
            Assert.True(black.Color.A > 0.99f, $"alpha {black.Color.A} at the dip's depth");
            Host.Run((int)(0.75f / Host.FrameTime));
            Assert.False(curtain.ActiveSelf, "the overlay stays on after the dip");
        }
    }

    [Fact]
    public void Rain_splashes_on_the_car_only_while_the_player_drives_in_rain()
    {
        LoadWorld(new Vector3(0f, 300f, 0f));
        var drops = Named(CarRain.DropsName);
        var weather = Everywhere<WeatherChange>().Single();
        var car = new GameObject("Player car");
        car.Transform.Position = new Vector3(100f, 5f, 200f);
        // Turned by 90 degrees so that the car's forward differs from the world's axis; drops
        // placed by a fixed world offset would miss the expected position.
        car.Transform.Rotation = Maths.FromEuler(0f, 90f, 0f);
        Config.MyPlayer = car.AddComponent<CarPhysics>();

        (Config.WeatherEnum Weather, Config.PlayerControlEnum Control, bool Wet)[] cases =
        [
            (Config.WeatherEnum.LightRain, Config.PlayerControlEnum.Car, true),
            (Config.WeatherEnum.LightRain, Config.PlayerControlEnum.Character, false),
            (Config.WeatherEnum.Sunny, Config.PlayerControlEnum.Car, false),
            (Config.WeatherEnum.LightSnow, Config.PlayerControlEnum.Car, false),
        ];
        foreach (var (kind, control, wet) in cases)
        {
            // The wet case runs first, so the later ones also show that the drops are switched off
            // again when the player is on foot, the sun is out or it snows.
            weather.SetSpecificWeather((int)kind);
            weather.mySkySystem!.ApplyWeatherNow();
            Config.PlayerControl = control;
            Host.Run(3);
            Assert.True(drops.ActiveSelf == wet, $"{kind} with {control}: splashing {drops.ActiveSelf}");
            // The drops belong one unit ahead of the car's position along its own forward. Their
            // place is checked only while they are showing.
            if (wet) Assert.Equal(car.Transform.Position + car.Transform.Forward, drops.Transform.Position);
        }
    }
}
