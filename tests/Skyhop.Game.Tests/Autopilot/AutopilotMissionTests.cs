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
    [InlineData(3)]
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
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    public void The_autopilot_wins_the_mission_with_at_least_one_star(int mission)
    {
        var autopilot = AutopilotMissionRun.Fly(Host, mission);

        Assert.True(Config.Step == PlayStep.Won, $"mission {mission} not won: {autopilot.Phase} {Config.MyAirplaneMaps?.LostExplication}");
        Assert.True(Preferences.GetInt(Config.Keys.Mission(mission)) >= 1);
    }
}

/// <summary>On foot at the game's start, the autopilot walks to a mission it can fly, picks it, takes the offered aircraft and starts it.</summary>
public sealed class AutopilotOnFootTests : GameFixture
{
    [Fact]
    public void From_the_game_start_it_walks_to_the_nearest_mission_it_can_fly_and_launches_it()
    {
        GameContent.Register();
        Scenes.LoadScene(SceneNames.FreeFlight);
        var autopilot = new Game.Autopilot();
        // Mission 1's spot is the start, and its first flight is one the autopilot can fly.
        bool launched = RunWithAutopilot(autopilot, () => Config.MissionStep == MissionPhase.Running, 60f);
        Assert.True(launched, autopilot.Phase);
        Assert.Equal(1, Config.MyAirplaneMaps!.CurrentMission!.Id);
        Assert.Equal(Config.PlayerControlEnum.Airplane, Config.PlayerControl);
    }

    private bool RunWithAutopilot(Game.Autopilot autopilot, Func<bool> done, float seconds)
    {
        for (int frame = 0; frame < seconds / Host.FrameTime; frame++)
        {
            if (done()) return true;
            Host.Run(1, autopilot.Apply);
        }
        return done();
    }
}

/// <summary>The tactic of a mission is found by its script component.</summary>
public sealed class TacticCatalogueTests : GameFixture
{
    [Fact]
    public void A_ring_course_script_gets_the_ring_course_tactic_and_an_unknown_script_none()
    {
        var course = new GameObject("course");
        course.SetActive(false);
        course.AddComponent<CheckMain>();
        Assert.True(TacticCatalogue.Knows(course));
        Assert.IsType<RingCourseTactic>(TacticCatalogue.For(course));

        var other = new GameObject("other");
        Assert.False(TacticCatalogue.Knows(other));
        Assert.Null(TacticCatalogue.For(other));
    }
}
