/*
 * Walks a ManBrain along short waypoint chains and checks where it stops, how fast it goes and
 * whether its figure is shown. Each test takes the chain and the walker from TrafficPaths, hands
 * over the first waypoint through SetGoalAndGo and then steps the host. A null CurrentGoal is the
 * sign that the walk is over.
 */
using System.Numerics;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Traffic;

public class ManBrainTests : GameFixture
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void WalksThePathAndStopsWithinATenthOfTheEnd(bool hideAtDestination, bool visibleAtEnd)
    {
        var chain = TrafficPaths.Chain(Vector3.Zero, new Vector3(4f, 0f, 3f), new Vector3(-2f, 0f, 8f), new Vector3(-2f, 0f, 12f));
        var man = TrafficPaths.Person(out var figure);
        // Hidden beforehand, so that the check after SetGoalAndGo proves that the call itself
        // shows the figure.
        figure.SetActive(false);
        man.SetGoalAndGo(chain[0], hideAtDestination);
        Assert.True(figure.ActiveSelf);

        float farthestFromPath = 0f;
        Assert.True(Host.RunUntil(() =>
        {
            // All the waypoints lie at height zero, so any Y other than zero is a departure from
            // the path; sideways error is not measured here.
            farthestFromPath = MathF.Max(farthestFromPath, MathF.Abs(man.Transform.Position.Y));
            return man.CurrentGoal == null;
        }, 3_000));

        Assert.False(man.Enabled);
        Assert.True(TrafficPaths.Horizontal(man.Transform.Position, chain[3].Transform.Position) < 0.1f);
        Assert.Equal(visibleAtEnd, figure.ActiveSelf);
        Assert.Equal(0f, farthestFromPath);
    }

    [Fact]
    public void WalksAtMostAtItsWalkingSpeed()
    {
        var chain = TrafficPaths.Chain(Vector3.Zero, new Vector3(0f, 0f, 30f));
        var man = TrafficPaths.Person(out _);
        man.SetGoalAndGo(chain[0], false);
        Host.Run(50);
        float before = man.Transform.Position.Z;
        Host.Run(50);
        // Eased in over the first second, then one second at 1.5 units per second.
        Assert.InRange(man.Transform.Position.Z - before, 1.4f, 1.5f + 1e-3f);
    }

    [Fact]
    public void APathOfOneWaypointLeavesThePersonStanding()
    {
        var start = TrafficPaths.Chain(new Vector3(3f, 0f, 3f))[0];
        var man = TrafficPaths.Person(out _);
        man.SetGoalAndGo(start, true);
        Host.Run(20);
        // The test never places the walker itself, so finding it at (3, 0, 3) shows that it was
        // put on the first waypoint.
        Assert.Equal(new Vector3(3f, 0f, 3f), man.Transform.Position);
        Assert.Null(man.CurrentGoal);
    }
}
