using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Missions;

/// <summary>
/// The lake course of mission 5: it fits the lake and its hills, and the seaplane from the dock flown through its
/// rings and set down on the water in the zone wins it.
/// </summary>
public class LakeCourseTests : GameFixture
{
    private static readonly WorldLayout World = WorldLayout.Default;

    /// <summary>The top of what lies under a point: ground, water or a building.</summary>
    internal static float Below(Vector3 p)
    {
        var ground = new Vector2(p.X, p.Z);
        float below = MathF.Max(World.Terrain.HeightAt(ground), World.WaterLevelAt(ground));
        foreach (var s in World.Structures)
            if (s.Footprint.Contains(ground, 10f)) below = MathF.Max(below, s.Top);
        return below;
    }

    private static List<CheckOne> Rings(CheckMain main)
    {
        var rings = new List<CheckOne>();
        for (var ring = main.FirstCheck; ring != null; ring = ring.nextCheck) rings.Add(ring);
        return rings;
    }

    [Fact]
    public void TheCourseClearsTheGroundAndEndsOnTheLakeLinedUpWithItsZone()
    {
        var template = CheckMainTemplate.Build(RingCourses.Lake, World);
        var main = template.GetComponent<CheckMain>()!;
        var rings = Rings(main);
        Assert.Equal(RingCourses.Lake.Rings.Count, rings.Count);
        var record = MissionTable.All.Single(m => m.Id == 5);
        Assert.Equal((MissionScript.CheckMain, "Water landing area"), (record.Script, record.Destination));

        for (int i = 0; i < rings.Count; i++)
        {
            var p = rings[i].Transform.Position;
            Assert.True(p.Y - Below(p) > RingModels.Radius + 20f, $"ring {i + 1} is {p.Y - Below(p):0} m above the ground");
            if (i == 0) continue;
            var from = rings[i - 1].Transform.Position;
            var leg = p - from;
            Assert.True(leg.Length() > 400f, $"ring {i + 1} is only {leg.Length():0} m after the one before");
            Assert.True(Vector3.Dot(Vector3.Normalize(leg), rings[i].Transform.Forward) > 0.5f, $"ring {i + 1} turns away from its leg");
            // The straight line between two rings never runs into a hill.
            for (float t = 0f; t <= 1f; t += 0.02f)
            {
                var q = Vector3.Lerp(from, p, t);
                Assert.True(q.Y - Below(q) > 25f, $"the leg to ring {i + 1} passes {q.Y - Below(q):0} m over the ground at {q}");
            }
        }

        // The zone lies wholly on open water, from under the surface to above it.
        var zone = template.GetComponentInChildren<EndMission>(true)!;
        var box = zone.GetComponent<BoxCollider>()!;
        float level = World.WaterLevelAt(Compass.Ground(zone.Transform.Position));
        Assert.InRange(level, zone.Transform.Position.Y - box.Size.Y * 0.5f + 1f, zone.Transform.Position.Y + box.Size.Y * 0.5f - 10f);
        var half = box.Size * 0.5f;
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f), (0f, 0f) })
        {
            var corner = zone.Transform.Position + Vector3.Transform(new Vector3(half.X * x, 0f, half.Z * z), zone.Transform.Rotation);
            Assert.True(World.IsWater(Compass.Ground(corner), 1.5f), $"the zone's corner {corner} is not on the lake");
        }

        // The last ring lines the airplane up with the zone, short of it, and the descent to it is over the water.
        var last = rings[^1].Transform;
        var zoneForward = zone.Transform.Forward;
        Assert.True(Vector3.Dot(Vector3.Normalize(last.Forward with { Y = 0f }), zoneForward) > 0.95f);
        var toZone = zone.Transform.Position - last.Position;
        Assert.InRange(Vector3.Dot(toZone, zoneForward), half.Z + 100f, half.Z + 900f);
        Assert.True(MathF.Abs(Vector3.Dot(toZone, zone.Transform.Right)) < half.X * 0.5f);

        // The seaplane takes off from its dock along open water toward the first ring.
        var dock = record.SpotIn(World);
        var heading = Compass.Forward(dock.Heading);
        for (float d = 0f; d <= 600f; d += 20f)
            Assert.True(World.IsWater(Compass.Ground(dock.Position) + heading * d, 1f), $"land {d:0} m ahead of the dock");
        var star = main.GetComponentInChildren<OneStar>(true)!.Transform.Position;
        Assert.True(star.Y - Below(star) > 60f);
    }

    [Fact]
    public void TheSeaplaneFlownThroughTheRingsAndSetDownOnTheWaterWinsWithItsStarsAndIsPaid()
    {
        var world = new MissionWorld(Host);
        var aircraft = world.Launch(5);
        var main = world.Director.CurrentMissionPrefab!.GetComponent<CheckMain>()!;
        Assert.Equal(AircraftPhysics.StatusEnum.Water, aircraft.Status);
        // Seated from far away (the pilot started at City), the seaplane is the player's, not parked asleep.
        var body = aircraft.GetComponent<Rigidbody>()!;
        Assert.False(body.IsKinematic);
        Assert.True(aircraft.Enabled);
        // The first touch of the stick starts play.
        world.Host.Run(2, (frame, input) => input.SetKey(Key.W, frame == 0));
        Assert.Equal(PlayStep.InPlay, Config.Step);
        foreach (var key in new[] { Key.O, Key.U, Key.L, Key.J, Key.T })
            world.Host.Run(2, (frame, input) => input.SetKey(key, frame == 0));
        Assert.True(world.Host.RunUntil(() => main.myCheckList!.ChecklistOK, MissionWorld.FramesPerSecond * 14));

        var map = world.Dialog.myMap!;
        Assert.Same(main.FirstCheck!.Transform, map.Destination);
        Assert.NotNull(map.Star1);
        aircraft.SwitchFly();
        void FlyThrough(Vector3 point, Vector3 direction)
        {
            var dir = Vector3.Normalize(direction);
            var rotation = Maths.LookRotation(dir);
            for (float s = -30f; s <= 30f; s += 2f)
            {
                body.Transform.SetPositionAndRotation(point + dir * s, rotation);
                body.Velocity = dir * 40f;
                body.AngularVelocity = Vector3.Zero;
                world.Host.Run(1);
            }
        }
        foreach (var ring in Rings(main))
        {
            FlyThrough(ring.Transform.Position, ring.Transform.Forward);
            Assert.False(ring.GameObject.ActiveSelf);
        }
        var star = main.GetComponentInChildren<OneStar>(true)!;
        FlyThrough(star.Transform.Position, Vector3.UnitX);
        Assert.Equal(1, main.NbStars);
        Assert.Null(map.Star1);
        Assert.True(main.isMissionOK);
        Assert.Equal(PlayStep.InPlay, Config.Step);

        // Down on the lake in the zone, at rest: the water holds it and the mission is won.
        var zone = main.GetComponentInChildren<EndMission>(true)!;
        // After the last ring the map points at the landing area on the lake.
        Assert.True(MissionWorld.Flat(map.Destination!.Position, zone.Transform.Position) < 1f);
        float level = WorldLayout.Default.WaterLevelAt(Compass.Ground(zone.Transform.Position));
        aircraft.SwitchWater();
        body.Transform.SetPositionAndRotation(zone.Transform.Position with { Y = level }, zone.Transform.Rotation);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        Assert.True(world.Host.RunUntil(() => Config.Step == PlayStep.Won, MissionWorld.FramesPerSecond * 5),
            $"step {Config.Step}, {world.Director.LostExplication}, status {aircraft.Status}, in zone {main.IsInEndTrigger}");
        Assert.Equal(AircraftPhysics.StatusEnum.Water, aircraft.Status);
        // Out on the lake the pilot cannot get out: continuing after the win respawns him.
        Assert.True(world.Director.MissionMustRepawn);
        Assert.True(world.Host.RunUntil(() => world.Dialog.WinUI!.ActiveSelf, MissionWorld.FramesPerSecond * 6));
        Assert.Equal((3, 1, true), (world.Director.winFinalStar, world.Director.winGetStar, world.Director.winChecklist));
        int paid = world.Dialog.WinUI!.GetComponentInChildren<WinGui>(true)!.CurrentCashPrice;
        Assert.True(paid >= 60);
        Assert.Equal((paid, 3), (Config.COINS, Config.STARS));
        Assert.Equal(3, Preferences.GetInt(Config.Keys.Mission(5)));
    }
}
