using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Autopilot;

/// <summary>
/// Missions flown by the autopilot in other random draws of the world than the table's, at the window's frame
/// time: the draws in which a hard part of the course caught it before.
/// </summary>
public sealed class AutopilotDrawTests : GameFixture
{
    public AutopilotDrawTests() : base(1f / 60f) { }

    [Theory]
    // The church course's second ring stands before a steep hillside, and the leg after it turns sharply away.
    [InlineData(11, 4)]
    [InlineData(11, 8)]
    public void The_autopilot_wins_the_mission_in_this_draw(int mission, int seed)
    {
        RandomSource.Seed(seed);
        GameContent.Register();
        FreeFlightScene.StartMission = mission;
        try
        {
            Scenes.LoadScene(SceneNames.FreeFlight);
        }
        finally
        {
            FreeFlightScene.StartMission = null;
        }
        var autopilot = new Game.Autopilot();
        AutopilotFlight.Run(Host, autopilot, AutopilotFlight.MaxFrames(Host.FrameTime));

        Assert.True(Config.Step == PlayStep.Won, $"mission {mission} not won in draw {seed}: {autopilot.Phase} {Config.MyAirplaneMaps?.LostExplication}");
    }
}
