using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The pause dialog: resume, retry (which loses the current play at once), home, the choice between the
/// on-screen pad and tilt for airplanes, the left-hand layout of the car controls, and the quality level.
/// </summary>
public class PauseGui : Behaviour
{
    /// <summary>The quality levels, on the scene object named "Fps".</summary>
    public ManageQuality? myQuality;
    public Text? textQuality;
    public Text? textControl;
    public Text? txtRetry;
    public Image? imgCtrlButton;
    public Image? imgCtrlGyro;
    /// <summary>Selected and unselected looks of the two control choices.</summary>
    public Sprite? ctrlButton1;
    public Sprite? ctrlButton2;
    public Sprite? ctrlGyro1;
    public Sprite? ctrlGyro2;
    public Toggle? optLefthand;
    public Slider? sliderQuality;

    public const string RetryReason = "你已决定重生";
    public const string HomeScene = "Menu";
    public const string GarageScene = "Garage";

    protected override void Awake() => myQuality = GameObject.Find(Fps.ObjectName)?.GetComponent<ManageQuality>();

    public void askForPause()
    {
        switch (GamePause.Toggle())
        {
            case PauseOutcome.Paused:
                InitPauseDiag();
                Config.MyManageDialog?.showPause(true);
                break;
            case PauseOutcome.Resumed:
                Config.MyManageDialog?.showPause(false);
                MissionDialogServices.RefreshSquareBanners();
                break;
        }
    }

    public void InitPauseDiag()
    {
        imgCtrlButton?.GameObject.SetActive(true);
        bool airplane = Config.PlayerControl == Config.PlayerControlEnum.Airplane;
        if (airplane)
        {
            imgCtrlGyro?.GameObject.SetActive(true);
            if (Config.PadMode == 0) onClick_ControlGyro(false);
            else onClick_ControlButton(false);
        }
        else
        {
            imgCtrlGyro?.GameObject.SetActive(false);
            onClick_ControlButton(false);
        }
        if (optLefthand != null)
        {
            optLefthand.Interactable = !airplane && Config.PlayerControl == Config.PlayerControlEnum.Car;
            optLefthand.SetIsOnWithoutNotify(Config.leftHand);
        }
        var (slider, label) = QualityLevel.Shown(Config.Quality);
        sliderQuality?.SetValueWithoutNotify(slider);
        if (textQuality != null) textQuality.Content = label;
        if (txtRetry != null) txtRetry.Content = Config.MissionStep == MissionPhase.Running ? "重试任务" : "重生";
    }

    public void onClick_ControlGyro(bool save)
    {
        if (imgCtrlButton != null) imgCtrlButton.Sprite = ctrlButton2;
        if (imgCtrlGyro != null) imgCtrlGyro.Sprite = ctrlGyro1;
        if (textControl != null) textControl.Content = "控制：陀螺仪";
        if (save)
        {
            Config.PadMode = 0;
            Preferences.SetInt(Config.Keys.Pad, 0);
            Preferences.Commit();
        }
        Config.MyControl?.SetPad();
    }

    public void onClick_ControlButton(bool save)
    {
        if (imgCtrlButton != null) imgCtrlButton.Sprite = ctrlButton1;
        if (imgCtrlGyro != null) imgCtrlGyro.Sprite = ctrlGyro2;
        if (textControl != null) textControl.Content = "控制：按钮";
        if (save && Config.PlayerControl == Config.PlayerControlEnum.Airplane)
        {
            Config.PadMode = 1;
            Preferences.SetInt(Config.Keys.Pad, 1);
            Preferences.Commit();
        }
        Config.MyControl?.SetPad();
    }

    /// <summary>The left-hand toggle; the store is written but left to the next writer to commit.</summary>
    public void onClickOptionLefthand()
    {
        if (optLefthand == null) return;
        Config.leftHand = optLefthand.IsOn;
        Preferences.SetInt(Config.Keys.LeftHand, Config.leftHand ? 1 : 0);
        Config.MyControl?.SetLeftMode();
    }

    public void onClick_Resume() => askForPause();

    /// <summary>Retry: play resumes, the pilot falls, and the loss dialog opens at once.</summary>
    public void onClick_Retry()
    {
        askForPause();
        Config.MyCharacter?.InputKill(0f);
        Config.LostDirectShow = true;
        if (Config.MyAirplaneMaps != null) Config.MyAirplaneMaps.LostExplication = RetryReason;
        Config.myMissionManager?.LostMission();
    }

    /// <summary>The paint shop's button opens the paint shop on the vehicle flown or driven; it goes back to the menu when it is left.</summary>
    public void onClick_Garage()
    {
        ManageDialog.RememberVehicleToPaint();
        Leave(GarageScene);
    }

    public void onClick_Home() => Leave(HomeScene);

    private static void Leave(string scene)
    {
        if (!Config.muteAll) AudioListener.Pause = false;
        Time.TimeScale = 1f;
        Scenes.LoadScene(scene);
    }

    /// <summary>The quality slider: low below a third, high above two thirds, medium between; saved at once.</summary>
    public void onClick_Quality()
    {
        if (sliderQuality == null) return;
        int quality = QualityLevel.FromSlider(sliderQuality.Value);
        Config.Quality = quality;
        myQuality?.SetQuality(QualityLevel.SliderValue(quality));
        if (textQuality != null) textQuality.Content = QualityLevel.Shown(quality).Label;
        ConfigLoader.ApplyTargetFrameRate();
        Preferences.SetInt(Config.Keys.Quality, quality);
        Preferences.Commit();
    }
}
