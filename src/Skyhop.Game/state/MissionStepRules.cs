namespace Skyhop.Game;

/// <summary>
/// The moves of the mission phase. It changes only together with the step of play, so each move sets
/// both; the mission flow calls them and then opens the matching dialog.
/// </summary>
public static class MissionStepRules
{
    /// <summary>A mission was chosen: its loading dialog is shown.</summary>
    public static void LaunchLoading() => Set(PlayStep.MissionLoading, MissionPhase.Loading);

    /// <summary>The player started the mission; play waits for the first input.</summary>
    public static void BeginMission() => Set(PlayStep.Ready, MissionPhase.Running);

    /// <summary>Free flight, continue after a win, or a respawn: no mission, waiting for the first input.</summary>
    public static void BeginFreeRoam() => Set(PlayStep.Ready, MissionPhase.None);

    public static void Win() => Set(PlayStep.Won, MissionPhase.Ended);

    /// <summary>
    /// Ends play as lost, unless a win or a loss is already under way. <paramref name="wasMission"/>
    /// tells whether a mission was running, which picks the loss dialog's variant.
    /// </summary>
    public static bool TryLose(out bool wasMission)
    {
        wasMission = false;
        if (Config.Step is PlayStep.Won or PlayStep.Lost) return false;
        wasMission = Config.MissionStep == MissionPhase.Running;
        Set(PlayStep.Lost, MissionPhase.Ended);
        return true;
    }

    private static void Set(int step, int missionStep)
    {
        Config.Step = step;
        Config.MissionStep = missionStep;
    }
}
