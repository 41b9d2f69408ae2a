using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Driving;

/// <summary>A car driven off the beach south of the big city into the sea.</summary>
public class CarSeaTests : GameFixture
{
    [Fact]
    public void DrivingIntoTheSeaSinksTheCarAndLosesThePlayWithTheCarText()
    {
        var world = new CarWorld(Config.CarEnum.Rock);
        var director = Config.MyAirplaneMaps!;
        Host.Run(2);
        // Once the start has seated the pilot: this pilot only records the kill, this flow only listens for the loss.
        var pilot = new GameObject("Pilot").AddComponent<RecordingPilot>();
        Config.MyCharacter = pilot;
        var flow = RecordingMissionFlow.Register();
        // The beach, 60 m before the water's edge, facing the open sea to the south.
        var coast = BigCityCoast();
        world.MoveTo(coast + new Vector2(0f, 60f), 180f);
        Host.Run(40, (_, input) => CarWorld.Keys(input, Key.W));
        Assert.Equal(Config.GroundEnum.Ground, world.Car.GroundType);

        Assert.True(Host.RunUntil(() =>
        {
            Host.Run(1, (_, input) => CarWorld.Keys(input, Key.W));
            return world.Car.IsCrashed;
        }, 60 * 20), $"still driving at {world.Position}");
        Assert.Equal(Config.GroundEnum.Water, world.Car.GroundType);
        Assert.Equal("你的车撞坏了", world.Car.LossText);
        Assert.Equal("你的车撞坏了", director.LostExplication);
        Assert.Equal([1f], pilot.Kills);
        Assert.Equal(1, flow.Losses);
        Assert.Equal(8f, world.Car.thisRigidbody!.Drag);

        // The water no longer carries it: it goes under onto the sea bed, and a second touch changes nothing.
        Assert.True(world.Car.GroundHit.Collider.IsTrigger);
        Host.Run(150, (_, input) => CarWorld.Keys(input, Key.W));
        Assert.True(world.Position.Y < WorldTerrain.SeaLevel - 0.3f, $"floating at {world.Position.Y}");
        world.Car.FailedWater(null);
        Assert.Single(pilot.Kills);
        Assert.Equal(1, flow.Losses);
    }

    /// <summary>Where the sea begins straight south of the big city's centre.</summary>
    private static Vector2 BigCityCoast()
    {
        var layout = WorldLayout.Default;
        var point = layout.Towns.First(t => t.Name == FreeFlightStart.StartTown).Centre;
        while (layout.Terrain.HeightAt(point) > WorldTerrain.SeaLevel - 0.5f) point -= new Vector2(0f, 5f);
        return point;
    }
}
