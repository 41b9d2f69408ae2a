using System.Collections;
using System.Globalization;
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The coin shop: two pages with their tabs, the coin and star counters, and the offer of coins for a watched
/// rewarded advert, credited only when the advertising service grants the reward. It is open while the game's
/// time stands still, so its animations run on real time.
/// </summary>
public class ShopUI : Behaviour
{
    public const int DefaultVideoCoins = 1000;
    /// <summary>Seconds of real time between the two coin bursts of a credit.</summary>
    public const float SecondBurstDelay = 0.6f;
    public const float CountSpeed = 0.6f;

    public int VideoCoins = DefaultVideoCoins;
    public GameObject? Page1, Page2;
    public RectTransform? btPage1, btPage2;
    public Text? txtStarsMenu, txtCashMenu;
    public AudioSource? audioCoins;
    /// <summary>The credit jingle.</summary>
    public AudioSource? audioCredit;
    public GameObject? goAddCoins;
    public UiEvent OnCloseCallback = new();
    public int lastCoin;

    private Coroutine? counting;

    protected override void OnEnable()
    {
        OnCloseCallback.RemoveAllListeners();
        OnClickPage1();
        RefreshCoinUI(Config.COINS);
        FirebaseAnalyticsManager.LogScreen("Shop");
        bool heard = !Config.muteAll;
        if (audioCoins != null) audioCoins.IgnoreListenerPause = heard;
        if (audioCredit != null) audioCredit.IgnoreListenerPause = heard;
    }

    public void OnClickPage1() => ShowPage(Page1, Page2, btPage1, btPage2);

    public void OnClickPage2() => ShowPage(Page2, Page1, btPage2, btPage1);

    private static void ShowPage(GameObject? shown, GameObject? hidden, RectTransform? chosenTab, RectTransform? otherTab)
    {
        Config.MyAudioClic?.Play();
        shown?.SetActive(true);
        hidden?.SetActive(false);
        Tab(chosenTab, 1.15f, false, 1.5f);
        Tab(otherTab, 1f, true, 1f);
    }

    private static void Tab(RectTransform? tab, float scale, bool interactable, float multiplier)
    {
        if (tab == null) return;
        tab.Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (tab.GetComponent<Button>() is not { } button) return;
        button.Interactable = interactable;
        button.Colors = button.Colors with { ColorMultiplier = multiplier };
    }

    public void OnClickClose()
    {
        CancelInvoke();
        Config.MyAudioClic?.Play();
        OnCloseCallback.Invoke();
    }

    public void OnClick_WatchVideo()
    {
        if (!Config.REWARDADS_ADMOB) return;
        var admob = Config.MyAdmob;
        if (admob != null && admob.TryShowRewardAd(CallbackRewardFinish)) return;
        Config.myToast?.showToast("奖励视频尚未准备好！请稍后重试...");
    }

    /// <summary>The advertising service granted the reward: the coins are saved at once, then counted up on screen.</summary>
    public void CallbackRewardFinish(AdReward reward)
    {
        lastCoin = Config.COINS;
        Config.COINS += VideoCoins;
        Preferences.SetInt(Config.Keys.Coins, Config.COINS);
        Preferences.Commit();
        Config.myToast?.showToast("你已获得 <color=orange>" + VideoCoins.ToString(CultureInfo.InvariantCulture) + " 金币</color>！");
        audioCredit?.Play();
        if (Config.COINS == lastCoin) return;
        if (counting != null) StopCoroutine(counting);
        counting = StartCoroutine(GoCoins(lastCoin, Config.COINS));
        AddCoins();
    }

    public void RefreshCoinUI(float c)
    {
        if (txtStarsMenu != null) txtStarsMenu.Content = Config.STARS.ToString(CultureInfo.InvariantCulture) + " / " + Config.NbStars.ToString(CultureInfo.InvariantCulture);
        if (txtCashMenu != null) txtCashMenu.Content = Utils.FormatSpaceNumber((int)MathF.Floor(c));
    }

    /// <summary>Counts the coin display from one total to another in about 1.7 s of real time.</summary>
    public IEnumerator GoCoins(int starCoins, int goalCoins)
    {
        float t = 0f;
        while (true)
        {
            if (t >= 1f)
            {
                RefreshCoinUI(Config.COINS);
                yield break;
            }
            t += Time.UnscaledDeltaTime * CountSpeed;
            RefreshCoinUI(MathF.Floor(starCoins + Maths.Clamp01(t) * (goalCoins - starCoins)));
            yield return null;
        }
    }

    public void AddCoins()
    {
        if (audioCoins != null && audioCoins.GameObject.ActiveInHierarchy) audioCoins.Play();
        StartCoroutine(AddAnimCoins());
    }

    public IEnumerator AddAnimCoins()
    {
        LaunchCoinAnim();
        yield return new WaitForSecondsRealtime(SecondBurstDelay);
        LaunchCoinAnim();
    }

    public void LaunchCoinAnim()
    {
        if (goAddCoins == null) return;
        Instantiate(goAddCoins, Transform).SetActive(true);
    }
}
