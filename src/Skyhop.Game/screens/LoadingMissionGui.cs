using System.Collections;
using System.Globalization;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The mission briefing shown while a mission loads: its number, description, reward and star criteria, the stars
/// already won, and an animated loading label that gives way to the launch button.
/// </summary>
public class LoadingMissionGui : Behaviour
{
    public Text? txtMissionName;
    public Text? txtMissionDesc;
    public Text? txtPalier3Stars;
    public Text? txtPalier2Stars;
    public Text? textCoinsPrice;
    public Image? Star1;
    public Image? Star2;
    public Image? Star3;
    public Sprite? StarOn;
    public Sprite? StarOff;
    /// <summary>The animated loading label.</summary>
    public Text? Loading;
    /// <summary>The launch button.</summary>
    public GameObject? BtGo;
    public AudioSource? audioLoading;
    public float countLoading;
    public float countLoading2;
    /// <summary>Frame of the label's animation, 0 to 5.</summary>
    public int StepLoading;

    /// <summary>Seconds after the mission flow asks for the briefing before it opens.</summary>
    public const float OpenDelay = 0.8f;
    /// <summary>Seconds of loading before the launch button shows.</summary>
    public const float LaunchAfter = 3.8f;
    /// <summary>Seconds per frame of the loading label.</summary>
    public const float LabelFrame = 0.2f;
    /// <summary>Frames the briefing stays up after the launch, so that the mission's first frame runs under it.</summary>
    public const int CloseAfterFrames = 3;

    private readonly Action showDialog;

    public LoadingMissionGui() => showDialog = ShowDialog;

    protected override void Awake() => Enabled = false;

    public void showLoadingMission(bool yes)
    {
        if (yes)
        {
            Invoke(showDialog, OpenDelay);
            var dialog = Config.MyManageDialog;
            dialog?.CanvasIngame?.SetActive(false);
            Config.MyControl?.CanvasAllControl?.SetActive(false);
            return;
        }
        CancelInvoke(showDialog);
        Enabled = false;
        Config.MyManageDialog?.showLoadingMission(false);
        MissionDialogServices.RefreshSquareBanners();
        MissionDialogServices.HideBanner();
    }

    public void ShowDialog()
    {
        Config.MyManageDialog?.showLoadingMission(true);
        audioLoading?.Play();
        MissionDialogServices.ShowLoadingBanner();
        var mission = Config.MyAirplaneMaps?.CurrentMission;
        if (mission != null)
        {
            int earned = MissionResult.SavedStars(mission.Id);
            Set(txtMissionName, "任务 #" + mission.Id.ToString(CultureInfo.InvariantCulture));
            Set(txtMissionDesc, mission.Desc);
            Set(textCoinsPrice, "x" + mission.CashPrice.ToString(CultureInfo.InvariantCulture));
            var (third, second) = MissionDialogTexts.TierLines(mission.Type, mission.Palier3Stars);
            Set(txtPalier3Stars, third);
            Set(txtPalier2Stars, second);
            ShowStars(earned);
        }
        countLoading = Config.DEBUG ? 999f : 0f;
        countLoading2 = 0f;
        StepLoading = 0;
        BtGo?.SetActive(false);
        Loading?.GameObject.SetActive(true);
        if (Loading != null) Loading.Content = MissionDialogTexts.LoadingFrames[0];
        Enabled = true;
    }

    private void ShowStars(int earned)
    {
        int lit = MissionDialogTexts.LitStars(earned);
        SetStar(Star1, lit >= 1);
        SetStar(Star2, lit >= 2);
        SetStar(Star3, lit >= 3);
    }

    private void SetStar(Image? star, bool on)
    {
        if (star != null) star.Sprite = on ? StarOn : StarOff;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        countLoading += dt;
        countLoading2 += dt;
        if (countLoading2 > LabelFrame)
        {
            countLoading2 = 0f;
            if (Loading != null) Loading.Content = MissionDialogTexts.LoadingFrames[StepLoading];
            StepLoading = (StepLoading + 1) % MissionDialogTexts.LoadingFrames.Length;
        }
        if (countLoading < LaunchAfter) return;
        Enabled = false;
        BtGo?.SetActive(true);
        Loading?.GameObject.SetActive(false);
    }

    /// <summary>The launch button: the mission begins, and the briefing closes a few frames later.</summary>
    public void onClickLaunchMission()
    {
        if (Config.Step != PlayStep.MissionLoading) return;
        Config.myMissionManager?.BeginMission();
        StartCoroutine(HideLoading());
    }

    public IEnumerator HideLoading()
    {
        for (int i = 0; i < CloseAfterFrames; i++) yield return null;
        showLoadingMission(false);
    }

    /// <summary>The abort button and the back key: back on foot at the mission's spot.</summary>
    public void onClickAbort()
    {
        MissionDialogServices.HideBanner();
        Config.myMissionManager?.Respawn(true, false);
        showLoadingMission(false);
    }

    private static void Set(Text? text, string content)
    {
        if (text != null) text.Content = content;
    }
}
