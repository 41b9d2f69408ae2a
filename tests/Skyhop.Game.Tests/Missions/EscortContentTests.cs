/*
 * Checks the built scene data of three kinds of mission against the default world layout, without
 * launching any of them. One test builds each guide flight and follows its chain of points from
 * the start beside the player to the stop before the runway. The other builds the banner and
 * low-flying templates and measures where their stars hang. Heights in both go through the same
 * surface helper.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Missions;

/// <summary>The scene data of the escort, banner and low-flying missions fits the world they are flown in.</summary>
public sealed class EscortContentTests : GameFixture
{
    private static readonly WorldLayout world = WorldLayout.Default;

    /// <summary>
    /// Never below zero, so a point at 50 over ground at -10 counts as 50 m up, not 60.
    /// </summary>
    private static float Surface(Vector3 p) => MathF.Max(0f, EscortPieces.Surface(world, Compass.Ground(p)));

    [Fact]
    public void The_guide_starts_beside_the_player_clears_the_ground_in_flight_and_stops_on_the_final_of_the_landing_runway()
    {
        foreach (var flight in FollowMeTemplate.Flights)
        {
            var root = FollowMeTemplate.Build(flight, world);
            var main = root.GetComponent<FollowMe>()!;
            var spot = MissionTable.All.Single(m => m.Id == flight.MissionId).SpotIn(world);
            var path = main.AircraftAICheck1!.Chain().ToList();
            Assert.InRange(MissionWorld.Flat(path[0].Transform.Position, spot.Position), 20f, 80f);

            // Drops the leading ground points and the first airborne one too, so the climb up to
            // that point is not held to the 40 m clearance.
            var airborne = path.SkipWhile(p => p.GameObject.GetComponent<TrafficLeg>()!.OnGround).Skip(1).ToList();
            for (int i = 0; i + 1 < airborne.Count; i++)
                for (float t = 0f; t <= 1f; t += 0.05f)
                {
                    var p = Vector3.Lerp(airborne[i].Transform.Position, airborne[i + 1].Transform.Position, t);
                    Assert.True(p.Y - Surface(p) > 40f, $"mission {flight.MissionId}: the guide skims the ground at {p}");
                }

            var stop = Assert.Single(path, p => p.FollowStop);
            var runway = world.Airport(flight.Destination).MainRunway;
            // Runway coordinates from its centre: X across, Y along. For a 2000 m runway the stop
            // must lie 1500 to 3000 m from the centre, beyond either end.
            var local = runway.Footprint.ToLocal(Compass.Ground(stop.Transform.Position));
            Assert.InRange(MathF.Abs(local.X), 0f, 1f);
            Assert.InRange(MathF.Abs(local.Y), runway.Length * 0.5f + 500f, runway.Length * 0.5f + 2000f);
            // Past the stop the guide leaves the final: nothing of its path lies over the runway.
            foreach (var after in path.SkipWhile(p => !p.FollowStop).Skip(1))
                Assert.False(runway.Footprint.Contains(Compass.Ground(after.Transform.Position), 200f));
        }
    }

    [Fact]
    public void The_banner_stars_hang_over_the_beach_zone_and_the_low_flyers_star_under_its_third_star_height()
    {
        var pub = PubMainTemplate.Build(world);
        var zone = pub.GetComponentInChildren<FlyingZone>(true)!;
        var box = zone.GameObject.GetComponent<BoxCollider>()!;
        Assert.True(world.IsWater(Compass.Ground(pub.GetComponent<PubMain>()!.DestinationPos!.Position), 1f));
        foreach (var star in pub.GetComponentsInChildren<OneStar>(true))
        {
            var d = star.Transform.Position - zone.Transform.Position;
            Assert.True(MathF.Abs(d.X) < box.Size.X * 0.5f && MathF.Abs(d.Y) < box.Size.Y * 0.5f && MathF.Abs(d.Z) < box.Size.Z * 0.5f);
            Assert.True(star.Transform.Position.Y - Surface(star.Transform.Position) > 20f);
        }

        var low = RazmotteTemplate.Build(world).GetComponent<Razmotte>()!;
        float height = low.Star1Pos!.Position.Y - Surface(low.Star1Pos.Position);
        // The upper limit comes from the mission table, so lowering it there below the star's
        // height fails here.
        Assert.InRange(height, 5f, MissionTable.All.Single(m => m.Id == RazmotteTemplate.MissionId).Palier3Stars);
    }
}
