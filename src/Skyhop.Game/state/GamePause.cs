using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Stopping and restarting play for the dialogs that cover the game: the pause toggle (pause button,
/// back key and the application going to the background) and the coin shop. Both stop game time and
/// game audio and remember the step to return to; the dialogs themselves show and hide their panels.
/// </summary>
public static class GamePause
{
    /// <summary>Pauses when playing, resumes when paused; the click sound plays on either.</summary>
    public static PauseOutcome Toggle()
    {
        switch (Config.Step)
        {
            case PlayStep.Shop or PlayStep.MissionLoading or PlayStep.Won or PlayStep.VehicleSelection:
                return PauseOutcome.Ignored;
            case PlayStep.Lost:
                AudioListener.Pause = true;
                return PauseOutcome.AudioOnly;
        }

        PlayClick();
        if (Config.Step == PlayStep.Paused)
        {
            Resume();
            return PauseOutcome.Resumed;
        }
        Freeze(PlayStep.Paused);
        return PauseOutcome.Paused;
    }

    /// <summary>Opens the coin shop over the game.</summary>
    public static void EnterShop() => Freeze(PlayStep.Shop);

    /// <summary>Closes the coin shop; the caller then refreshes the coin counter and the vehicle list.</summary>
    public static void LeaveShop() => Resume();

    private static void Freeze(int step)
    {
        Config.LastStep = Config.Step;
        Config.Step = step;
        Time.TimeScale = 0f;
        AudioListener.Pause = true;
    }

    private static void Resume()
    {
        Time.TimeScale = 1f;
        if (!Config.muteAll) AudioListener.Pause = false;
        Config.Step = Config.LastStep;
    }

    private static void PlayClick()
    {
        if (Config.MyAudioClic != null) Config.MyAudioClic.Play();
    }
}
