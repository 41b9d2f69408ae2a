namespace Skyhop.Game.Tests.Missions;

/// <summary>A spot far from the pilot hides its aircraft; taking that aircraft at once must still give the pilot a live airplane.</summary>
public sealed class FarSpotBoardingTests : GameFixture
{
    [Fact]
    public void The_aircraft_of_a_far_spot_taken_at_once_stays_under_control()
    {
        var world = new MissionWorld(Host);
        var aircraft = world.Board(11);
        // Past the delay after which a released airplane is switched off.
        world.Run(2.5f);
        Assert.Same(aircraft, Config.MyAircraft);
        Assert.True(aircraft.Enabled);
        Assert.False(aircraft.thisRigidbody!.IsKinematic);
    }
}
