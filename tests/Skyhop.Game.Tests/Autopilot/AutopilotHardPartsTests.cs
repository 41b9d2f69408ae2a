using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Autopilot;

/// <summary>
/// The hard parts of some missions, flown by the autopilot at the window's frame time in the random draws of the
/// world where they caught it before, with the stars it must bring home.
/// </summary>
public sealed class AutopilotHardPartsTests : GameFixture
{
    public AutopilotHardPartsTests() : base(1f / 60f) { }

    [Theory]
    // The church course's second ring stands before a steep hillside, and the leg after it turns sharply away.
    [InlineData(11, 4, 1)]
    [InlineData(11, 8, 1)]
    // The escort's guide waits on its runway for its follower only so long; the third star is for never falling
    // far behind it, the line-up and the take-off behind it included.
    [InlineData(15, 1, 3)]
    public void The_autopilot_wins_the_mission_in_this_draw(int mission, int seed, int stars)
    {
        RandomSource.Seed(seed);
        var autopilot = AutopilotMissionRun.Fly(Host, mission);

        Assert.True(Config.Step == PlayStep.Won, $"mission {mission} not won in draw {seed}: {autopilot.Phase} {Config.MyAirplaneMaps?.LostExplication}");
        Assert.True(Preferences.GetInt(Config.Keys.Mission(mission)) >= stars, $"mission {mission}: {Preferences.GetInt(Config.Keys.Mission(mission))} stars");
    }
}
