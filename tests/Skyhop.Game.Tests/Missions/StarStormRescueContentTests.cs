/*
 * Checks the placement of the mission templates against the default world layout without launching
 * a mission or running a frame. Build turns a mission id into its object tree, and the tests read
 * positions and settings straight from the components in it. Start spots come from MissionTable,
 * so moving a spot, a ring, a zone or a piece of the world can break a test here.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Missions;

/// <summary>The scene data of the star hunts, storm flights and the rescue against the world they are laid in.</summary>
public sealed class StarStormRescueContentTests : GameFixture
{
    private static readonly WorldLayout World = WorldLayout.Default;

    /// <summary>
    /// Mission 12 has no arm of its own and falls to the rescue; so would any id added to the tests
    /// without an arm.
    /// </summary>
    private static GameObject Build(int id) => id switch
    {
        8 => StarMissionTemplate.Build(StarMissionTemplate.Carrier(World), World),
        16 => StarMissionTemplate.Build(StarMissionTemplate.Port, World),
        10 => TempestTemplate.Build(TempestTemplate.Sea, World),
        14 => TempestTemplate.Build(TempestTemplate.Nuclear(World), World),
        _ => RescueTemplate.Build(World),
    };

    /// <summary>
    /// Drops the height: the world's Z becomes the Y of the ground plan.
    /// </summary>
    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    [Theory]
    [InlineData(8, false)]
    [InlineData(16, true)]
    [InlineData(10, true)]
    [InlineData(14, false)]
    [InlineData(12, false)]
    public void Each_landing_area_lies_on_the_water_or_the_ground_its_aircraft_needs_and_its_stars_and_rings_fly_clear(int id, bool water)
    {
        var root = Build(id);
        var zone = root.GetComponentInChildren<EndMission>(true)!;
        var box = zone.GetComponent<BoxCollider>()!;
        var t = zone.Transform;
        // The centre and four points near the corners, as fractions of the box. On a box 100 wide,
        // 0.45 lies 45 from the centre, just inside the edge at 50.
        foreach (var (x, z) in new[] { (0f, 0f), (-0.45f, -0.45f), (0.45f, -0.45f), (-0.45f, 0.45f), (0.45f, 0.45f) })
        {
            var p = Flat(t.Position + t.Right * (x * box.Size.X) + t.Forward * (z * box.Size.Z));
            // The carrier's deck is tested against its hull, so the water flag is not read for
            // mission 8.
            if (id == 8) Assert.True(World.Carrier.Hull.Contains(p, 5f), $"mission 8: {p} off the carrier's deck");
            else Assert.True(World.IsWater(p, 1f) == water, $"mission {id}: {(water ? "no water" : "water")} at {p}");
        }
        // The airport the mission starts from is not inside its own end zone.
        var spot = MissionTable.All.Single(m => m.Id == id).SpotIn(World).Position;
        // Undoing the zone's rotation gives the spot along the zone's own axes, where it can be
        // compared with half the box's size. Height is left out, and lying outside on one axis is
        // enough.
        var local = Vector3.Transform(spot - t.Position, Quaternion.Inverse(t.Rotation));
        Assert.False(MathF.Abs(local.X) < box.Size.X / 2f && MathF.Abs(local.Z) < box.Size.Z / 2f, $"mission {id} starts inside its end zone");

        var flown = root.GetComponentsInChildren<OneStar>(true).Select(s => s.Transform.Position)
            .Concat(root.GetComponentsInChildren<CheckOne>(true).Select(r => r.Transform.Position));
        // Clearance counts from the higher of terrain and water: with the ground at -20 and the
        // water at 0, a point needs a Y of at least 80.
        foreach (var p in flown)
            Assert.True(p.Y - MathF.Max(World.Terrain.HeightAt(Flat(p)), World.WaterLevelAt(Flat(p))) >= 80f, $"mission {id}: {p} flies too low");
    }

    [Fact]
    public void The_storm_over_the_sea_begins_its_approach_only_out_at_its_first_ring()
    {
        var main = Build(10).GetComponent<TempestMain>()!;
        var spot = MissionTable.All.Single(m => m.Id == 10).SpotIn(World).Position;
        Assert.True(MissionWorld.Flat(main.FirstCheck!.Transform.Position, spot) > TempestMain.ApproachDistance + 100f);
        // The destination itself is within approach distance of the start, so an approach measured
        // from there would begin at once. That is why the first ring has to lie farther out, with
        // 100 to spare.
        Assert.True(MissionWorld.Flat(main.DestinationPos!.Position, spot) < TempestMain.ApproachDistance);
    }

    [Fact]
    public void The_rescue_leaves_time_for_three_stars_and_its_survivor_stands_on_the_field_inside_the_zone()
    {
        var root = Build(12);
        var main = root.GetComponent<TimeleftMain>()!;
        Assert.True(main.TimeLeft > MissionTable.All.Single(m => m.Id == 12).Palier3Stars + 30f);
        var person = root.GetComponentInChildren<ManHurt>(true)!;
        // Single throws if the name is missing or used twice, so renaming the field in the layout
        // breaks this test.
        var field = World.FlatAreas.Single(a => a.Name == "Rescue field");
        Assert.True(field.Area.Contains(Flat(person.Transform.Position)));
        // Compared to one decimal place, so the survivor may not float above the field or sink
        // into it.
        Assert.Equal(field.Elevation, person.Transform.Position.Y, 1);
        Assert.NotNull(person.audioDeath!.Clip);
        Assert.NotNull(main.audioEnd!.Clip);
    }
}
