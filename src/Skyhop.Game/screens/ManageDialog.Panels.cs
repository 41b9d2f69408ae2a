using Skyhop.Engine;

namespace Skyhop.Game;

public partial class ManageDialog
{
    /// <summary>Seconds between asking for the achievement fireworks and their appearing.</summary>
    public const float AchievementDelay = 3f;

    /// <summary>The resource name of the fireworks template.</summary>
    public const string AchievementResource = "Achievement";

    public void showLoadingMission(bool yes) => ShowPanel(LoadingMission, yes);

    public void showLost(bool yes) => ShowPanel(LostUI, yes);

    public void showWin(bool yes)
    {
        ShowPanel(WinUI, yes);
        if (!yes) RefreshCoinUI();
    }

    public void showPause(bool yes) => ShowPanel(PauseUI, yes);

    public void showPauseLowFps(bool yes) => ShowPanel(PauseLowFpsUI, yes);

    /// <summary>
    /// Shows one panel of the dialog layer, or hides it; the other panels always go. The display and the
    /// on-screen controls show exactly while no panel does.
    /// </summary>
    private void ShowPanel(GameObject? panel, bool yes)
    {
        foreach (var other in (ReadOnlySpan<GameObject?>)[PauseUI, LostUI, WinUI, LoadingMission, PauseLowFpsUI])
            if (other != panel) other?.SetActive(false);
        panel?.SetActive(yes);
        CanvasMenu?.SetActive(yes);
        CanvasIngame?.SetActive(!yes);
        ShowControls(!yes);
    }

    public void showSelectionUI(bool yes)
    {
        if (yes) Config.MyCamera?.GetComponent<AudioSource>()?.Play();
        CanvasMenu?.SetActive(yes);
        CanvasIngame?.SetActive(!yes);
        CanvasSelection?.SetActive(yes);
        if (mySelectionUI == null) return;
        mySelectionUI.SelectionIsMission = missionChosen;
        mySelectionUI.showSelection(yes);
    }

    /// <summary>The map button: the corner map grows to nearly the screen's height, or back.</summary>
    public void OnClickMapBT() => myMap?.OnClick();

    /// <summary>The Garage opens on the vehicle the player drives or flies, or the one the pilot stands by; else on the one it showed last.</summary>
    public void OnCickGarageBT()
    {
        RememberVehicleToPaint();
        Scenes.LoadScene(PauseGui.GarageScene);
    }

    /// <summary>Makes the vehicle at hand the one the Garage opens on next.</summary>
    public static void RememberVehicleToPaint()
    {
        if (VehicleToPaint() is not int id) return;
        Preferences.SetInt(Config.Keys.GarageVehicle, id);
        Preferences.Commit();
    }

    private static int? VehicleToPaint() => Config.PlayerControl switch
    {
        Config.PlayerControlEnum.Airplane when Config.MyAircraft is { } aircraft => aircraft.Id,
        Config.PlayerControlEnum.Car when Config.MyPlayer is { } car => car.Id,
        _ => CurrentInteraction() switch
        {
            InteractionAirplane { thisAircraft: { } parked } => parked.Id,
            InteractionCar { thisCar: { } standing } => standing.Id,
            _ => null,
        },
    };

    /// <summary>The Garage button shows while the pilot is on foot in free play: painting is not for the middle of a ride or a mission.</summary>
    private void ShowGarageButton()
        => GarageBT?.SetActive(Config.PlayerControl == Config.PlayerControlEnum.Character && Config.MissionStep == MissionPhase.None);

    public void RefreshCoinUI()
    {
        if (txtStarsMenu != null) txtStarsMenu.Content = Config.STARS + " / " + Config.NbStars;
        if (txtCashMenu != null) txtCashMenu.Content = Utils.FormatSpaceNumber(Config.COINS);
    }

    /// <summary>The achievement the next fireworks celebrate; their card says which.</summary>
    public AchievementOne? CurrentAchievement;

    /// <summary>True from asking for the fireworks until they appear.</summary>
    public bool achievementPending;

    public void showAchievement()
    {
        achievementPending = true;
        Invoke(ShowAchievmentNow, AchievementDelay);
    }

    private void ShowAchievmentNow()
    {
        achievementPending = false;
        activeAchievement = true;
        var fireworks = Resources.Load<GameObject>(AchievementResource);
        if (fireworks != null) Instantiate(fireworks).SetActive(true);
    }

    public void hideAchievment() => activeAchievement = false;
}
