using System.Numerics;
using Skyhop.Content;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Missions;

/// <summary>The authored ring courses can be flown: clear of the ground, turns a light airplane can make, a landing zone on the runway.</summary>
public class RingCourseContentTests : GameFixture
{
    public static TheoryData<int> Courses => new(RingCourses.All.Where(c => c.Water == null).Select(c => c.MissionId));

    [Theory]
    [MemberData(nameof(Courses))]
    public void EveryCourseIsFlyableAndEndsOnItsRunway(int missionId)
    {
        var course = RingCourses.All.Single(c => c.MissionId == missionId);
        var world = WorldLayout.Default;
        var template = CheckMainTemplate.Build(course, world);
        var main = template.GetComponent<CheckMain>()!;
        var rings = new List<CheckOne>();
        for (var ring = main.FirstCheck; ring != null; ring = ring.nextCheck) rings.Add(ring);
        Assert.Equal(course.Rings.Count, rings.Count);
        Assert.Equal(MissionScript.CheckMain, MissionTable.All.Single(m => m.Id == missionId).Script);

        for (int i = 0; i < rings.Count; i++)
        {
            var p = rings[i].Transform.Position;
            var ground = new Vector2(p.X, p.Z);
            float below = MathF.Max(world.Terrain.HeightAt(ground), world.WaterLevelAt(ground));
            Assert.True(p.Y - below > RingModels.Radius + 20f, $"ring {i + 1} is {p.Y - below:0} m above the ground");
            if (i == 0) continue;
            var leg = p - rings[i - 1].Transform.Position;
            Assert.True(leg.Length() > 400f, $"ring {i + 1} is only {leg.Length():0} m after the one before");
            // A ring faces along the way from its neighbours: no ring is turned away from the leg that reaches it.
            Assert.True(Vector3.Dot(Vector3.Normalize(leg), rings[i].Transform.Forward) > 0.5f, $"ring {i + 1} turns away from its leg");
        }

        var runway = world.Airport(course.Airport).MainRunway;
        var zone = template.GetComponentInChildren<EndMission>(true)!;
        Assert.True(runway.Footprint.Contains(new Vector2(zone.Transform.Position.X, zone.Transform.Position.Z)));
        // The last ring lines the airplane up with the runway, short of the zone.
        var last = rings[^1].Transform;
        Assert.True(runway.Footprint.DistanceOutside(new Vector2(last.Position.X, last.Position.Z)) > 200f);
        Assert.True(Vector2.Dot(runway.Footprint.Forward, Vector2.Normalize(new Vector2(last.Forward.X, last.Forward.Z))) > 0.95f);
    }
}
