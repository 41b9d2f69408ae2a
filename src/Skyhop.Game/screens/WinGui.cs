using System.Collections;
using System.Globalization;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The win dialog: it pays the mission's coins and stars and saves them as it opens, lights the stars one by one,
/// counts the coins up, and sends the player on (continue, retry, menu).
/// </summary>
public class WinGui : Behaviour
{
    public Text? txtPalier3Stars;
    public Text? txtPalier2Stars;
    public Text? txtScore;
    public Image? Star1;
    public Image? Star2;
    public Image? Star3;
    public Sprite? StarOn;
    public Sprite? StarOff;
    public Text? textCoinsPrice;
    /// <summary>Coins of this win, the count's goal.</summary>
    public int goalCoins;
    public AudioSource? audioWin;
    public AudioSource? audioStar;
    public AudioSource? audioCoins;
    /// <summary>A coin burst, created under the dialog layer as the coins count.</summary>
    public GameObject? goAddCoins;
    public Text? txtStarsMenu;
    public Text? txtCashMenu;
    public int CurrentCashPrice;
    /// <summary>The offer to double the reward by watching an advert; shown only while an advertising service is present.</summary>
    public GameObject? DoubleRewardGO;

    public const float Star1Delay = 0.7f, Star2Delay = 1.3f, Star3Delay = 1.9f, CoinsDelay = 2.3f;
    public const float SecondBurstDelay = 0.6f, CounterDelay = 1.6f;
    /// <summary>The coin count's progress per second.</summary>
    public const float CountSpeed = 0.6f;
    public const string MenuScene = "Menu";

    private readonly Action showWinDialog, showStar1, showStar2, showStar3, showCoins, launchCoinAnim, refreshCoinUI;
    private Coroutine? counting;

    public WinGui()
    {
        showWinDialog = ShowWinDialog;
        showStar1 = ShowStar1;
        showStar2 = ShowStar2;
        showStar3 = ShowStar3;
        showCoins = ShowCoins;
        launchCoinAnim = LaunchCoinAnim;
        refreshCoinUI = RefreshCoinUI;
    }

    public void showWin(bool yes)
    {
        if (yes)
        {
            audioWin?.Play();
            Invoke(showWinDialog, 0f);
            return;
        }
        Config.MyManageDialog?.showWin(false);
        MissionDialogServices.ShowInterstitial();
    }

    /// <summary>Opens the dialog and pays the win: stars only up to the mission's best, coins at every win, saved at once.</summary>
    public void ShowWinDialog()
    {
        Config.MyManageDialog?.showWin(true);
        RefreshCoinUI();
        Star1?.GameObject.SetActive(false);
        Star2?.GameObject.SetActive(false);
        Star3?.GameObject.SetActive(false);
        DoubleRewardGO?.SetActive(Config.MyAdmob != null && Config.REWARDADS_ADMOB);

        var maps = Config.MyAirplaneMaps;
        var mission = maps?.CurrentMission;
        int final = maps?.winFinalStar ?? 0;
        SetCoins(0f);
        if (mission != null)
        {
            MissionDialogServices.MissionCompleted(mission.Id);
            CurrentCashPrice = goalCoins = MissionResult.PayWin(mission.Id, mission.CashPrice, final);
            var (third, second) = MissionDialogTexts.TierLines(mission.Type, mission.Palier3Stars);
            Set(txtPalier3Stars, third);
            Set(txtPalier2Stars, second);
            Set(txtScore, MissionDialogTexts.Score(mission.Type, mission.Palier3Stars, maps!));
        }
        int lit = MissionDialogTexts.LitStars(final);
        SetStar(Star1, lit >= 1);
        SetStar(Star2, lit >= 2);
        SetStar(Star3, lit >= 3);
        Invoke(showStar1, Star1Delay);
        Invoke(showStar2, Star2Delay);
        Invoke(showStar3, Star3Delay);
        Invoke(showCoins, CoinsDelay);
    }

    private void SetStar(Image? star, bool on)
    {
        if (star != null) star.Sprite = on ? StarOn : StarOff;
    }

    public void ShowStar1() => ShowStar(Star1);
    public void ShowStar2() => ShowStar(Star2);
    public void ShowStar3() => ShowStar(Star3);

    private void ShowStar(Image? star)
    {
        audioStar?.Play();
        star?.GameObject.SetActive(true);
    }

    public void ShowCoins()
    {
        counting = StartCoroutine(GoCoins(goalCoins, 0));
        AddCoins();
    }

    public void AddCoins()
    {
        audioCoins?.Play();
        LaunchCoinAnim();
        Invoke(launchCoinAnim, SecondBurstDelay);
        Invoke(refreshCoinUI, CounterDelay);
    }

    public void LaunchCoinAnim()
    {
        var layer = Config.MyManageDialog?.CanvasMenu;
        if (goAddCoins == null || layer == null) return;
        var burst = Instantiate(goAddCoins, layer.Transform);
        burst.SetActive(true);
    }

    /// <summary>Counts the coins shown from one value to another in about 1.7 s.</summary>
    public IEnumerator GoCoins(int goal, int from)
    {
        float t = Time.DeltaTime * CountSpeed;
        SetCoins(from + Maths.Clamp01(t) * (goal - from));
        while (true)
        {
            yield return null;
            if (t >= 1f)
            {
                SetCoins(goal);
                yield break;
            }
            t += Time.DeltaTime * CountSpeed;
            SetCoins(from + Maths.Clamp01(t) * (goal - from));
        }
    }

    public void SetCoins(float c) => Set(textCoinsPrice, "x" + ((int)MathF.Floor(c)).ToString(CultureInfo.InvariantCulture));

    public void RefreshCoinUI()
    {
        Set(txtStarsMenu, Config.STARS.ToString(CultureInfo.InvariantCulture) + " / " + Config.NbStars.ToString(CultureInfo.InvariantCulture));
        Set(txtCashMenu, Utils.FormatSpaceNumber(Config.COINS));
    }

    public void OnClickMenu()
    {
        CancelInvoke();
        Scenes.LoadScene(MenuScene);
    }

    public void OnClickContinue()
    {
        CancelInvoke();
        Config.MyAudioClic?.Play();
        Config.myMissionManager?.Continue();
        showWin(false);
    }

    public void OnClickRetryMission()
    {
        CancelInvoke();
        Config.MyAudioClic?.Play();
        Config.myMissionManager?.Respawn(true, false);
        showWin(false);
    }

    /// <summary>The offer to double the reward: a rewarded advert, paid through <see cref="CallbackRewardFinish"/> only when it is granted.</summary>
    public void OnClick_WatchVideo()
    {
        var admob = Config.MyAdmob;
        if (admob == null) return;
        admob.OnRewardAdRewarded -= CallbackRewardFinish;
        admob.OnRewardAdRewarded += CallbackRewardFinish;
        if (Config.REWARDADS_ADMOB) admob.ShowRewardAd();
    }

    /// <summary>The advertising service granted the reward: the same coins once more, counted on from this win's.</summary>
    public void CallbackRewardFinish(AdReward reward)
    {
        if (Config.MyAdmob != null) Config.MyAdmob.OnRewardAdRewarded -= CallbackRewardFinish;
        DoubleRewardGO?.SetActive(false);
        Config.COINS += CurrentCashPrice;
        Preferences.SetInt(Config.Keys.Coins, Config.COINS);
        Preferences.Commit();
        Config.myToast?.showToast("你已获得 <color=orange>" + CurrentCashPrice.ToString(CultureInfo.InvariantCulture) + " </color> 奖励金币！");
        if (counting != null) StopCoroutine(counting);
        counting = StartCoroutine(GoCoins(2 * CurrentCashPrice, CurrentCashPrice));
        AddCoins();
    }

    private static void Set(Text? text, string content)
    {
        if (text != null) text.Content = content;
    }
}
