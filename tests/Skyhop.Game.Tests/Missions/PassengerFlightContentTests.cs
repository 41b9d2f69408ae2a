using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Missions;

/// <summary>
/// The passenger flights as the game starts them: boarded at their spots and launched from the briefing, each flies
/// to its named destination, lands on that airport's runway, and the busy airport's airliners take to their paths.
/// </summary>
public class PassengerFlightContentTests : GameFixture
{
    [Theory]
    [InlineData(4)]
    [InlineData(17)]
    [InlineData(18)]
    public void ALaunchedFlightPointsTheMapAtItsDestinationAndBoardsItsPassenger(int id)
    {
        var world = new MissionWorld(Host);
        var record = MissionTable.All.Single(m => m.Id == id);
        var aircraft = world.Launch(id);
        world.Run(1f);
        var script = world.Director.CurrentMissionPrefab!;
        Assert.All(world.Director.AllMissions, m => Assert.False(m.AllUI!.ActiveSelf, $"the label of mission {m.Id} shows during the flight"));
        var destination = WorldLayout.Default.Point(record.Destination).Position;
        var map = world.Dialog.myMap!;
        Assert.Equal(destination, map.Destination!.Position);
        Assert.Equal(MissionWorld.Flat(aircraft.Transform.Position, destination), map.DestinationDist, 0);

        // The end zone lies on the destination's runway, and nowhere near the stand the flight leaves from.
        var zone = script.GetComponentInChildren<EndMission>(true)!;
        var runway = PassengerFlightPieces.DestinationAirport(WorldLayout.Default, record.Destination).MainRunway;
        Assert.True(runway.Footprint.Contains(Compass.Ground(zone.Transform.Position)));
        Assert.False(runway.Footprint.Contains(Compass.Ground(aircraft.Transform.Position), 10f));

        var passenger = script.GetComponentInChildren<ManBrain>(true)!;
        Assert.True(passenger.CharModel!.ActiveSelf);
        Assert.True(MissionWorld.Flat(passenger.Transform.Position, aircraft.Transform.Position) < 40f);
        Assert.True(Host.RunUntil(() => !passenger.CharModel.ActiveSelf, 50 * 40), "the passenger never boarded");
    }

    [Fact]
    public void TheBusyAirportsAirlinersFlyClearOfTheGroundAndTheDeparturesCircleForEver()
    {
        var root = TrafficTemplate.Build(MissionTable.All.Single(m => m.Script == MissionScript.Traffic), WorldLayout.Default);
        var main = root.GetComponent<Skyhop.Game.Traffic>()!;
        var terrain = WorldLayout.Default.Terrain;
        foreach (var start in new[] { main.AircraftAICheck1!, main.AircraftAICheck2!, main.AircraftAICheck3! })
        {
            var path = start.Chain().ToList();
            foreach (var point in path.Where(p => !p.GetComponent<TrafficLeg>()!.OnGround))
            {
                var p = point.Transform.Position;
                float below = terrain.HeightAt(Compass.Ground(p));
                // Only the flare and touch-down come down to the runway.
                Assert.True(p.Y > below + 1f || point.GameObject.Name.Contains("touch-down"), $"{point.GameObject.Name} at {p} is {p.Y - below:0} m above the ground");
            }
            bool circles = path[^1].NextGoal != null;
            Assert.Equal(start != main.AircraftAICheck1, circles);
        }
        Assert.NotNull(main.RunwayUnvailable);
        Assert.False(main.RunwayUnvailable!.ActiveSelf);
    }
}
