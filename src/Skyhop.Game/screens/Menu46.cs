/*
 * Drives the menu as a small state machine around activeScreen. Awake leads to
 * InitializationComplete, at once or through the Config event, then through the consent step to
 * AfterConsent, which opens the menu directly or by way of the splash coroutine. Screen changes go
 * through SelectUi, which hides the old screen before it shows the new one. Update handles the
 * back key and, while StepLoading is 1, advances the loading animation. The pending world load is
 * static, so it outlives a single menu instance.
 */
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The main menu: one of its ten screens at a time, the player's statistics, the options, the coin shop, the quit
/// screen and the loading screen that builds the world in the background and enters it on the player's command.
/// </summary>
public partial class Menu46 : Behaviour
{
    public enum ScreenType { Menu = 0, About = 1, Debug = 2, Option = 3, Buy = 4, SplashLoading = 5, Loading = 6, Pub = 7, Quit = 8, None = 9 }

    public const string WorldScene = "FreeFlight";
    public const string MenuScene = "Menu";

    public Text? txtMission, txtFlighttime, txtDistance, txtBonusstars, txtStars, txtCash;
    public Text? Loading;
    public GameObject? BtGo, BtPleasewait, BtHome;
    /// <summary>
    /// The first counts seconds since the loading screen opened, the second seconds since its label
    /// last changed.
    /// </summary>
    public float countLoading, countLoading2;
    /// <summary>
    /// 0 before loading, 1 while the label animates, 2 once the launch button is offered; Update
    /// calls AnimateLoading at 1 alone.
    /// </summary>
    public int StepLoading;
    /// <summary>
    /// Index into the six LoadingLabels, wrapping from 5 to 0.
    /// </summary>
    public int StepLoadingLabel;
    /// <summary>
    /// Raised by StartLoading and cleared by the first AnimateLoading after it, so the banner is
    /// requested once per opening of the loading screen.
    /// </summary>
    public bool showAdmobNow;
    public Text? txtFlightStatsMenu, txtStarsMenu, txtMissionMenu, txtCashMenu;
    public GameObject? uiMenu, uiOption, uiAbout, uiDebug, uiPub, uiBuy, uiPubIas, uiPubQuit, uiPubQuitYN, uiPubQuitYNR, uiLoading, uiMissionInfo, uiSplashLoading;
    public Image? background;
    public Sprite? background1, background2;
    public Toggle? optSound, optLefthand, optGreenBlood;
    public AudioSource? audioClic;
    public GameObject? my3DModel, my3DClouds;
    public bool showRate = true;
    /// <summary>
    /// Set when the Pub or Quit screen opens; the next showing of the main screen refreshes the
    /// square banners and clears it.
    /// </summary>
    public bool HaveToRefreshAdsBackscreen;
    public ScreenType activeScreen = ScreenType.None;
    /// <summary>The coin shop of the <see cref="ScreenType.Buy"/> screen.</summary>
    public ShopUI? shop;
    /// <summary>The cross-promotion banners of the main screen (square) and of the loading, maker's-games and quit screens (tall).</summary>
    public readonly List<CrossPromotionBanner> squareBanners = [];
    public readonly List<CrossPromotionBanner> tallBanners = [];
    /// <summary>The rating and social-network buttons: shown only where a page is set.</summary>
    public GameObject? btRate, btSocial;

    /// <summary>The pending background build of the world, shared by every menu of the process.</summary>
    public static SceneLoadOperation? loadingLevel;

    /// <summary>
    /// Its position is saved to Config.AudioTime when loading begins, and OnEnable resumes from
    /// there.
    /// </summary>
    private AudioSource? music;

    protected override void Awake()
    {
        music = GetComponent<AudioSource>();
        // Set without notification, since the click handlers would play a sound and write the
        // preferences again.
        optLefthand?.SetIsOnWithoutNotify(Config.leftHand);
        optSound?.SetIsOnWithoutNotify(Config.muteAll);
        optGreenBlood?.SetIsOnWithoutNotify(Config.greenBlood);
        StepLoading = 0;
        if (Config.ShowFirstInt) SelectUi(ScreenType.SplashLoading, true);
        // On a later visit to the menu initialization may already be over and its event past, so
        // the flag is checked first and the event is used only while it is still to come.
        if (Config.isInitailzed) InitializationComplete();
        else Config.OnInitializationComplete += InitializationComplete;
    }

    protected override void OnEnable()
    {
        if (music == null) return;
        music.Time = Config.AudioTime;
        if (!music.IsPlaying && !Config.muteMusic) music.Play();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // On return to the foreground the listener is paused again if the player has muted the
        // game.
        if (!paused && Config.muteAll) AudioListener.Pause = true;
    }

    public void InitializationComplete()
    {
        if (!Config.muteAll) AudioListener.Pause = false;
        audioClic = Config.MyAudioClic;
        // The flag lives in Config rather than in this instance, so a menu loaded again does not
        // send a second ping.
        if (!Config.StatOnce)
        {
            Config.StatOnce = true;
            SendStat();
        }
        // Selecting None hides whatever is showing and leaves a bare backdrop while the consent
        // step runs; the back key does nothing in that state.
        SelectUi(ScreenType.None, true);
        if (PersonalisationManager.Instance is { } consent) consent.DoAuthFlow(AfterConsent, false, "Loading");
        else AfterConsent();
    }

    private void AfterConsent()
    {
        // The consent answer may come after this menu is gone. The test relies on an equality that
        // counts a destroyed object as null.
        if (this == null) return;
        if (Config.ShowFirstInt)
        {
            Config.ShowFirstInt = false;
            StartCoroutine(SplashLoadingInt());
        }
        else
        {
            SelectUi(ScreenType.Menu, true);
            ShowInterstitial();
        }
        SetUIScreen();
    }

    /// <summary>Interstitials on returns to the menu, one every <see cref="Config.PubHz"/>; a turn without a ready advert waits for one.</summary>
    public void ShowInterstitial()
    {
        // With PubHz 3, counts 0, 3 and 6 are turns. Zero or less switches the interstitials off,
        // and testing it first avoids a remainder by zero.
        bool turn = Config.PubHz > 0 && Config.nbMissionMenu % Config.PubHz == 0;
        if (turn)
        {
            // Returning before the increment keeps the count on its turn, so the next visit tries
            // again.
            if (Config.MyAdmob is not { } admob || !admob.IsInterstitialAdReady()) return;
            admob.ShowInterstitialAd(useWaitScreen: true);
        }
        Config.nbMissionMenu++;
    }

    public void SelectUi(string ui)
    {
        // TryParse also accepts numbers and padded names: "3" parses as Option, but differs from
        // "Option" and is dropped. An unknown name is ignored too.
        if (Enum.TryParse<ScreenType>(ui, ignoreCase: false, out var screen) && Enum.IsDefined(screen) && ui == screen.ToString())
            SelectUi(screen, true);
    }

    /// <summary>
    /// With wantActive false this hides the given screen and leaves activeScreen alone; with true
    /// it first calls itself to hide the current one. Going from Option to Menu runs the Option
    /// case with false, then the Menu case with true.
    /// </summary>
    public void SelectUi(ScreenType ui, bool wantActive)
    {
        // Hiding must come first because Pub and Quit share uiPub: hidden afterwards, the old
        // screen would take the new one's root with it.
        if (wantActive && activeScreen != ScreenType.None) SelectUi(activeScreen, false);
        switch (ui)
        {
            case ScreenType.Menu:
                my3DModel?.SetActive(wantActive);
                my3DClouds?.SetActive(wantActive);
                uiMenu?.SetActive(wantActive);
                uiMissionInfo?.SetActive(wantActive);
                if (!wantActive) break;
                if (HaveToRefreshAdsBackscreen)
                {
                    RefreshBanners(squareBanners);
                    HaveToRefreshAdsBackscreen = false;
                }
                Backdrop(background1);
                if (txtCashMenu != null) txtCashMenu.Content = Utils.FormatSpaceNumber(Config.COINS);
                FirebaseAnalyticsManager.LogScreen("Main Menu");
                break;
            case ScreenType.About:
                Plain(uiAbout, wantActive, "About");
                break;
            case ScreenType.Debug:
                Plain(uiDebug, wantActive, "Debug");
                // Runs on showing and on hiding, so a reset question left open is gone when the
                // screen is next seen.
                AskReset(false);
                break;
            case ScreenType.Option:
                Plain(uiOption, wantActive, "Option");
                break;
            case ScreenType.Buy:
                uiBuy?.SetActive(wantActive);
                if (!wantActive) break;
                if (shop != null) shop.OnCloseCallback.AddListener(onClickBack);
                Backdrop(background2);
                break;
            case ScreenType.SplashLoading:
                uiSplashLoading?.SetActive(wantActive);
                if (wantActive) Backdrop(background1);
                break;
            case ScreenType.Loading:
                uiLoading?.SetActive(wantActive);
                // Hidden in both directions: the launch button waits for AnimateLoading to offer
                // it, and the wait notice for OnClickPlay.
                BtGo?.SetActive(false);
                BtPleasewait?.SetActive(false);
                Loading?.GameObject.SetActive(wantActive);
                if (wantActive) StartLoading();
                break;
            case ScreenType.Pub:
                uiPub?.SetActive(wantActive);
                uiPubIas?.SetActive(wantActive);
                // Closes the quit part of the shared root; the Quit case closes the games part in
                // the same way.
                uiPubQuit?.SetActive(false);
                if (!wantActive) break;
                HaveToRefreshAdsBackscreen = true;
                RefreshBanners(tallBanners);
                Backdrop(background2);
                FirebaseAnalyticsManager.LogScreen("TopGame");
                break;
            case ScreenType.Quit:
                uiPub?.SetActive(wantActive);
                uiPubQuit?.SetActive(wantActive);
                uiPubIas?.SetActive(false);
                if (!wantActive) break;
                // The variant with a rating button needs both the flag and a configured page;
                // otherwise the plain yes/no question shows.
                bool rate = showRate && LinkOf(MenuLinks.RatingPage) != null;
                uiPubQuitYNR?.SetActive(rate);
                uiPubQuitYN?.SetActive(!rate);
                HaveToRefreshAdsBackscreen = true;
                RefreshBanners(tallBanners);
                Backdrop(background2);
                FirebaseAnalyticsManager.LogScreen("Backscreen");
                break;
            case ScreenType.None:
                if (wantActive) Backdrop(background2);
                break;
        }
        // Recorded on showing only, so the nested hiding call cannot overwrite the state.
        if (wantActive) activeScreen = ui;
    }

    /// <summary>The root object a screen shows (the quit question and the maker's games show parts of one root).</summary>
    public GameObject? ScreenRoot(ScreenType screen) => screen switch
    {
        ScreenType.Menu => uiMenu,
        ScreenType.About => uiAbout,
        ScreenType.Debug => uiDebug,
        ScreenType.Option => uiOption,
        ScreenType.Buy => uiBuy,
        ScreenType.SplashLoading => uiSplashLoading,
        ScreenType.Loading => uiLoading,
        ScreenType.Pub => uiPubIas,
        ScreenType.Quit => uiPubQuit,
        _ => null,
    };

    /// <summary>
    /// Shared by the About, Debug and Option screens; hiding stops early, so the analytics count
    /// openings and not closings.
    /// </summary>
    private void Plain(GameObject? root, bool wantActive, string analyticsScreen)
    {
        root?.SetActive(wantActive);
        if (!wantActive) return;
        Backdrop(background2);
        FirebaseAnalyticsManager.LogScreen(analyticsScreen);
    }

    private void Backdrop(Sprite? sprite)
    {
        if (background != null) background.Sprite = sprite;
    }

    private static void RefreshBanners(List<CrossPromotionBanner> banners)
    {
        foreach (var banner in banners) banner.Refresh();
    }

    /// <summary>
    /// Silent until InitializationComplete has supplied the sound.
    /// </summary>
    private void Click() => audioClic?.Play();

    protected override void Update()
    {
        if (Input.BackPressed) OnBack();
        if (StepLoading == 1) AnimateLoading(Time.DeltaTime);
    }

    private void OnBack()
    {
        switch (activeScreen)
        {
            case ScreenType.Menu:
                Click();
                SelectUi(ScreenType.Quit, true);
                break;
            case ScreenType.SplashLoading:
            // Start-up is still running on these two screens, so the back key is swallowed.
            case ScreenType.None:
                break;
            case ScreenType.Loading:
                // Leaving has to abandon the held-back world load as well, which a plain change of
                // screen would not do.
                OnClickPlayAbort();
                break;
            case ScreenType.Buy:
                // The shop closes through its own close, which brings the menu back.
                if (shop != null) shop.OnClickClose();
                else onClickBack();
                break;
            // About, Debug, Option, Pub and Quit go back to the main screen, so a second press on
            // the quit question cancels it.
            default:
                Click();
                SelectUi(ScreenType.Menu, true);
                break;
        }
    }
}
