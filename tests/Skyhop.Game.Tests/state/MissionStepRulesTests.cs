/*
 * Follows the play step and the mission phase, which the rules change as a pair: loading, ready
 * with the mission running, then won or lost with it ended, or free roam with no mission. A loss
 * is accepted from the ready, in-play and paused steps and refused once the step is Won or Lost.
 */
namespace Skyhop.Game.Tests.State;

public class MissionStepRulesTests : GameFixture
{
    [Fact]
    public void AMissionMovesThroughLoadingRunningAndEndedWithItsSteps()
    {
        MissionStepRules.LaunchLoading();
        Assert.Equal((PlayStep.MissionLoading, MissionPhase.Loading), (Config.Step, Config.MissionStep));
        MissionStepRules.BeginMission();
        Assert.Equal((PlayStep.Ready, MissionPhase.Running), (Config.Step, Config.MissionStep));
        MissionStepRules.Win();
        Assert.Equal((PlayStep.Won, MissionPhase.Ended), (Config.Step, Config.MissionStep));
        MissionStepRules.BeginFreeRoam();
        Assert.Equal((PlayStep.Ready, MissionPhase.None), (Config.Step, Config.MissionStep));
    }

    [Theory]
    [InlineData(PlayStep.InPlay, MissionPhase.Running, true)]
    [InlineData(PlayStep.InPlay, MissionPhase.None, false)]
    [InlineData(PlayStep.Ready, MissionPhase.Running, true)]
    [InlineData(PlayStep.Paused, MissionPhase.None, false)]
    public void ALossEndsPlayAndTellsWhetherAMissionWasRunning(int step, int missionStep, bool wasMission)
    {
        (Config.Step, Config.MissionStep) = (step, missionStep);
        Assert.True(MissionStepRules.TryLose(out bool reported));
        // The same call overwrites the phase with Ended, so the out value is what tells a caller
        // whether a mission was running.
        Assert.Equal(wasMission, reported);
        Assert.Equal((PlayStep.Lost, MissionPhase.Ended), (Config.Step, Config.MissionStep));
    }

    [Theory]
    [InlineData(PlayStep.Won, MissionPhase.Running)]
    [InlineData(PlayStep.Lost, MissionPhase.Ended)]
    public void ALossAfterAWinOrASecondLossIsIgnored(int step, int missionStep)
    {
        (Config.Step, Config.MissionStep) = (step, missionStep);
        Assert.False(MissionStepRules.TryLose(out bool wasMission));
        // The Won row still has a running mission, so false here shows that a refused loss does
        // not report the phase.
        Assert.False(wasMission);
        Assert.Equal((step, missionStep), (Config.Step, Config.MissionStep));
    }
}
