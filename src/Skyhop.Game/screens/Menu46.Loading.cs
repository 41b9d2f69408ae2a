using Skyhop.Engine;

namespace Skyhop.Game;

public partial class Menu46
{
    /// <summary>Seconds after which the loading screen offers its launch button, whatever the build's progress.</summary>
    public const float LoadingOfferSeconds = 3.8f;

    /// <summary>Seconds each frame of the loading label shows.</summary>
    public const float LoadingLabelSeconds = 0.2f;

    public static readonly string[] LoadingLabels = ["加载中", "加载中.", "加载中..", "加载中...", "加载中..", "加载中."];

    private void StartLoading()
    {
        RefreshBanners(tallBanners);
        showAdmobNow = true;
        StepLoading = 1;
        StepLoadingLabel = 0;
        countLoading = 0f;
        countLoading2 = 0f;
        Backdrop(background2);
        if (music != null)
        {
            if (music.IsPlaying) Config.AudioTime = music.Time;
            music.Stop();
        }
        loadingLevel = Scenes.LoadSceneAsync(WorldScene);
        loadingLevel.AllowSceneActivation = false;
    }

    private void AnimateLoading(float dt)
    {
        if (showAdmobNow)
        {
            showAdmobNow = false;
            MissionDialogServices.ShowLoadingBanner();
        }
        countLoading += dt;
        countLoading2 += dt;
        if (countLoading2 > LoadingLabelSeconds)
        {
            countLoading2 = 0f;
            if (Loading != null) Loading.Content = LoadingLabels[StepLoadingLabel];
            StepLoadingLabel = StepLoadingLabel >= 5 ? 0 : StepLoadingLabel + 1;
        }
        if (countLoading >= LoadingOfferSeconds)
        {
            BtGo?.SetActive(true);
            Loading?.GameObject.SetActive(false);
            StepLoading = 2;
        }
    }

    /// <summary>The play button of the main screen: the loading screen.</summary>
    public void OnClickLoading()
    {
        Click();
        SelectUi(ScreenType.Loading, true);
    }

    /// <summary>Enters the world: the build already under way may activate, or one starts now.</summary>
    public void OnClickPlay()
    {
        loadingLevel ??= Scenes.LoadSceneAsync(WorldScene);
        loadingLevel.AllowSceneActivation = true;
        loadingLevel = null;
        MissionDialogServices.HideBanner();
        BtGo?.SetActive(false);
        BtPleasewait?.SetActive(true);
        BtHome?.SetActive(false);
    }

    /// <summary>The home button and the back key of the loading screen: the build is dropped and a fresh menu loads.</summary>
    public void OnClickPlayAbort()
    {
        // The held-back world is dropped: let go, it would replace the fresh menu once built.
        if (loadingLevel != null)
        {
            Scenes.AbandonLoad(loadingLevel);
            loadingLevel = null;
        }
        Scenes.LoadScene(MenuScene);
        MissionDialogServices.HideBanner();
    }

    /// <summary>Seconds the first menu of the process waits, at most, for an interstitial still loading.</summary>
    public const float SplashWaitSeconds = 4.5f;

    /// <summary>The first menu of the process: behind the input lock, an interstitial once it has loaded (or the wait ran out), then the menu.</summary>
    public System.Collections.IEnumerator SplashLoadingInt()
    {
        var locks = ClickLockManager.Instance;
        locks?.ShowClickLock("Loading");
        float waited = 0f;
        while (waited < SplashWaitSeconds && Config.MyAdmob is { } loading && loading.IsInterstitialAdLoading())
        {
            waited += Time.UnscaledDeltaTime;
            yield return null;
        }
        Config.MyAdmob?.ShowInterstitialAd(useWaitScreen: true);
        SelectUi(ScreenType.Menu, true);
        yield return null;
        locks?.HideClickLock();
    }
}
