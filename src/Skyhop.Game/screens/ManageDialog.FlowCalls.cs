namespace Skyhop.Game;

/// <summary>The dialogs of the mission flow that fill the briefing, win, loss and pause panels, and the pause button.</summary>
public partial class ManageDialog
{
    public LostGui? myLostGui;
    public WinGui? myWinGui;
    public LoadingMissionGui? myLoadingGui;
    public PauseGui? pauseMenu;

    public void OnCickPauseBT() => pauseMenu?.askForPause();
}
