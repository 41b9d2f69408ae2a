using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Autopilot;

/// <summary>
/// The autopilot flies a mission from the developer start seated in its aircraft, briefing included, through
/// the player's controls only, and wins it. Every mission it can win belongs in the table.
/// </summary>
public sealed class AutopilotMissionTests : GameFixture
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    public void The_autopilot_wins_the_mission_with_at_least_one_star(int mission)
    {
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

        Assert.True(Config.Step == PlayStep.Won, $"mission {mission} not won: {autopilot.Phase} {Config.MyAirplaneMaps?.LostExplication}");
        Assert.True(Preferences.GetInt(Config.Keys.Mission(mission)) >= 1);
    }
}
