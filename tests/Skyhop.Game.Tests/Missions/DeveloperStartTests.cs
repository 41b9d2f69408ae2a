using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Missions;

/// <summary>
/// The developer starts hand the map director what the player starts in, and the director's start places the
/// pilot: seated in the airplane at the City runway, the car on the big-city road, the helicopter on the City
/// apron, or on foot on the apron beside the parked airplane.
/// </summary>
public class DeveloperStartTests : GameFixture
{
    [Theory]
    [InlineData("airplane", Config.PlayerControlEnum.Airplane, "Cesna")]
    [InlineData("car", Config.PlayerControlEnum.Car, "Zubra")]
    [InlineData("helicopter", Config.PlayerControlEnum.None, "Helicopter")]
    [InlineData("pilot", Config.PlayerControlEnum.Character, null)]
    public void The_director_places_the_player_of_each_start(string start, Config.PlayerControlEnum control, string? vehicle)
    {
        GameContent.Register();
        switch (start)
        {
            case "airplane": FreeFlightStart.Aircraft = Config.AircraftEnum.Cesna; break;
            case "car": FreeFlightStart.Car = Config.CarEnum.Zubra; break;
            case "helicopter": HelicopterStart.Enabled = true; break;
            default: CharacterStart.Enabled = true; break;
        }
        try
        {
            Scenes.LoadScene(SceneNames.FreeFlight);
        }
        finally
        {
            FreeFlightStart.Aircraft = null;
            FreeFlightStart.Car = null;
            HelicopterStart.Enabled = CharacterStart.Enabled = false;
        }
        var director = Config.MyAirplaneMaps!;
        Assert.Equal(control, director.InitPlayerControl);
        var seated = vehicle == null ? CharacterInteraction.State.Move : CharacterInteraction.State.ContinuouslyInteract;
        Assert.True(Host.RunUntil(() => Config.MyCharacter?.interaction?.Current == seated, 150), $"the pilot is {Config.MyCharacter?.interaction?.Current}");
        Assert.Equal(control, Config.PlayerControl);
        // A developer start has the place to itself: no mission spot parks an aircraft there.
        Assert.Empty(director.AllMissions);

        var pilot = Config.MyCharacter!;
        var city = WorldLayout.Default.Airport(Config.AirportEnum.City);
        Vector3 expected;
        Vector3 actual;
        switch (start)
        {
            case "airplane":
                var runway = city.MainRunway;
                var forward = Compass.Forward(runway.Heading);
                expected = runway.FirstThreshold + new Vector3(forward.X, 0f, forward.Y) * FreeFlightStart.FromThreshold;
                actual = Config.MyAircraft!.Transform.Position;
                break;
            case "car":
                expected = FreeFlightStart.RoadStart(WorldLayout.Default, TerrainGridStore.For(WorldLayout.Default)).Position;
                actual = Config.MyPlayer!.Transform.Position;
                break;
            case "helicopter":
                expected = new Vector3(city.Apron.Centre.X, 0f, city.Apron.Centre.Y);
                var seat = GameObject.FindObjectOfType<HelicopterSeat>()!;
                Assert.True(seat.Seated);
                actual = seat.Transform.Position;
                break;
            default:
                // On foot, 20 m off the parked airplane's door.
                var door = GameObject.FindObjectOfType<AircraftPhysics>()!.goCharacterInterractiveCar!.Transform.Find(PartNames.InteractionStart)!.Position;
                Assert.Equal(CharacterStart.AirplaneDistance, MissionWorld.Flat(door, pilot.Transform.Position), 0.5f);
                expected = director.initSpawn!.Value.Position;
                actual = pilot.Transform.Position;
                break;
        }
        Assert.True(MissionWorld.Flat(expected, actual) < 2f, $"{start} starts at {actual}, {MissionWorld.Flat(expected, actual):F1} m from {expected}");
        if (vehicle != null) Assert.Equal(vehicle, pilot.interaction!.currentInterruptable!.Transform.Root.GameObject.Name);
    }
}
