/*
 * Flies one AI airliner through a whole traffic round at the City airport and judges the flight
 * from samples taken while it runs. TrafficRoute supplies the chain of waypoints, the aircraft is
 * handed the taxi-out goal, and the callback given to the host records goals, extremes and gear
 * state until no goal is left or the step limit is reached. The assertions come after the loop, so
 * the strings saved beside the extremes tell which waypoint was being flown to when each one
 * occurred.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Traffic;

/// <summary>An AI airliner flies the City airport's whole traffic round: taxi out, take off, circuit, land and stop.</summary>
public class CityTrafficTests : GameFixture
{
    private const float Cruise = 70f;

    [Fact]
    public void AnAirlinerTakesOffFromCityAndLandsAgainAlongItsChain()
    {
        var airport = WorldLayout.Default.Airport(Config.AirportEnum.City);
        var shape = TrafficRouteShape.Airliner;
        float rest = AiAircraftBuilder.RestHeight(Config.AircraftEnum.B777);
        var route = TrafficRoute.Build(airport, shape, rest, Cruise);
        var ai = AiAircraftBuilder.Build(Config.AircraftEnum.B777, Cruise, shape);
        var path = route.All.Select(p => p.Transform.Position).ToArray();
        var runway = airport.MainRunway.Footprint;
        // Height of the aircraft's own position when it stands on its wheels, not of the runway
        // surface; the height checks below are measured from it.
        float ground = airport.Elevation + rest;

        Config.MissionStep = MissionPhase.Running;
        ai.SetGoalAndGo(route.TaxiOut);
        ai.StartMission();
        string? lowestAt = null, worstAt = null;
        // The extremes start at the opposite ends of the float range so that the first sample
        // replaces both.
        float worstOffPath = 0f, lowest = float.MaxValue, highest = float.MinValue;
        string? leftRunwayOnTheRoll = null; bool gearUpInTheCircuit = true;
        var goals = new List<CheckPoint>();
        bool ended = Host.RunUntil(() =>
        {
            var p = ai.Transform.Position;
            float off = DistanceToPath(p, path);
            // The goal's name has to be saved before the maximum is raised, because afterwards the
            // comparison could no longer be true. The lowest point below follows the same order.
            if (off > worstOffPath) worstAt = ai.CurrentGoal?.GameObject.Name;
            worstOffPath = MathF.Max(worstOffPath, off);
            if (p.Y < lowest) lowestAt = ai.CurrentGoal?.GameObject.Name;
            lowest = MathF.Min(lowest, p.Y);
            highest = MathF.Max(highest, p.Y);
            if (ai.CurrentGoal is { } goal)
            {
                // A goal is added only when it differs from the last one, so many steps toward one
                // waypoint give one entry, while a return to an earlier waypoint would add another
                // and break the order check.
                if (goals.Count == 0 || goals[^1] != goal) goals.Add(goal);
                bool rolling = goal.GameObject.Name is "Take-off: rotate" or "Landing: stop";
                // Only samples less than 1 m above standing height count, so the aircraft may
                // leave the runway's outline once airborne; ??= keeps the first departure.
                if (rolling && p.Y < ground + 1f && !runway.Contains(Compass.Ground(p))) leftRunwayOnTheRoll ??= goal.GameObject.Name + " " + runway.ToLocal(Compass.Ground(p));
                if (goal.GameObject.Name.StartsWith("Circuit: d") && ai.GearON) gearUpInTheCircuit = false;
            }
            // The limit is 50 * 60 * 8 = 24,000 steps, eight minutes at 50 steps a second.
            return ai.CurrentGoal == null;
        }, 50 * 60 * 8);

        Assert.True(ended, "the airliner did not finish its round: " + string.Join(" / ", goals.Select(g => g.GameObject.Name)) + " at " + ai.Transform.Position + " goal " + ai.CurrentGoal?.Transform.Position + " enabled " + ai.Enabled + " " + ai.speedForward01 + " " + ai.CURRENTMAXSPEED);
        // Every waypoint was flown to, in order, and the round ended at the stop on the runway.
        Assert.Equal(route.All.Skip(1).ToArray(), goals.ToArray());
        Assert.True(Vector3.Distance(ai.Transform.Position, path[^1]) < 0.6f);
        Assert.True(runway.Contains(Compass.Ground(ai.Transform.Position)));
        Assert.True(ai.GearON);
        Assert.True(gearUpInTheCircuit);
        Assert.Null(leftRunwayOnTheRoll);
        Assert.True(lowest > ground - 0.5f, $"sank {ground - lowest:0.00} m below the runway toward {lowestAt}");
        Assert.InRange(highest, ground + 250f, ground + 320f);
        Assert.True(worstOffPath < 200f, $"strayed {worstOffPath:0} m from its chain toward {worstAt}");
    }

    /// <summary>
    /// Shortest distance from p to any segment of the path. Clamping t keeps the nearest point
    /// between the segment's ends: from (0,0,0) to (10,0,0), a point at (12,0,0) gives t = 120 /
    /// 100, clamped to 1, and a distance of 2. Neighbouring points must differ, or the division
    /// yields NaN.
    /// </summary>
    private static float DistanceToPath(Vector3 p, Vector3[] path)
    {
        float best = float.MaxValue;
        for (int i = 1; i < path.Length; i++)
        {
            var a = path[i - 1];
            var ab = path[i] - a;
            float t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector3.Distance(p, a + ab * t));
        }
        return best;
    }
}
