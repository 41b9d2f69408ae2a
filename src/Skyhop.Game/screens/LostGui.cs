using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The loss dialog: why play was lost, and respawn, retry or back to the menu.</summary>
public class LostGui : Behaviour
{
    /// <summary>The panel variants for a mission (with retry) and for free flight.</summary>
    public GameObject? goLostMission;
    public GameObject? goLostSimple;
    public AudioSource? audioLost;
    public Text? txtExplication;
    public bool wasMission;

    /// <summary>Seconds between the loss and its dialog, so that the crash can be seen.</summary>
    public const float ShowDelay = 3f;

    private readonly Action showLostDialog;

    public LostGui() => showLostDialog = ShowLostDialog;

    public void showLost(bool yes, bool wasmission = false)
    {
        if (!yes)
        {
            CancelInvoke(showLostDialog);
            Config.MyManageDialog?.showLost(false);
            MissionDialogServices.ShowInterstitial();
            return;
        }
        wasMission = wasmission;
        MissionDialogServices.MissionFailed(wasmission ? Config.MyAirplaneMaps?.CurrentMission?.Id : null);
        audioLost?.Play();
        if (Config.LostDirectShow)
        {
            Config.LostDirectShow = false;
            ShowLostDialog();
        }
        else Invoke(showLostDialog, ShowDelay);
    }

    public void ShowLostDialog()
    {
        Config.MyManageDialog?.showLost(true);
        goLostMission?.SetActive(wasMission);
        goLostSimple?.SetActive(!wasMission);
        if (txtExplication != null) txtExplication.Content = Config.MyAirplaneMaps?.LostExplication ?? "";
        Preferences.Commit();
    }

    public void OnClickMenu() => Scenes.LoadScene(WinGui.MenuScene);

    public void OnClickRespawn()
    {
        Config.MyAudioClic?.Play();
        Config.myMissionManager?.Respawn(false, false);
        showLost(false);
    }

    public void OnClickRetryMission()
    {
        Config.MyAudioClic?.Play();
        Config.myMissionManager?.Respawn(true, false);
        showLost(false);
    }
}
