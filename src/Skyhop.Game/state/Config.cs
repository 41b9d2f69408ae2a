using System.Diagnostics.CodeAnalysis;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The game-wide state: progress, settings, the step of play, the registry of central components and
/// shared values. It lives for the whole process and keeps its values across scene loads. Nothing here
/// is saved by this class: the components that change a value write it to the preference store.
/// </summary>
public static partial class Config
{
    // Progress and statistics.
    public static int STARS;
    public static int COINS;
    public static int CHARACTER;
    /// <summary>Distance travelled, in km.</summary>
    public static float StatDistance;
    /// <summary>Time flown, in seconds.</summary>
    public static float StatTimeflight;
    /// <summary>Highest mission id the main menu counts as completable.</summary>
    public static int NbMission;
    /// <summary>Stars in the whole game: the denominator of every star counter.</summary>
    public static int NbStars;

    // Settings.
    /// <summary>Airplane attitude input: 1 on-screen pad, 0 device tilt.</summary>
    public static int PadMode;
    public static bool leftHand;
    public static bool greenBlood;
    /// <summary>-1 low, 0 medium, 1 high.</summary>
    public static int Quality;
    public static bool muteAll;
    public static bool muteMusic;

    // Step of play (values in PlayStep and MissionPhase).
    public static int Step;
    public static int LastStep;
    public static int MissionStep;
    public static PlayerControlEnum PlayerControl;

    // Registry: each central component stores itself here at creation; users test for null.
    public static AircraftPhysics? MyAircraft;
    public static CarPhysics? MyPlayer;
    public static Character? MyCharacter;
    public static GameObject? MyCharacterGO;
    public static CameraMove? MyCamera;
    public static ControlManager? MyControl;
    public static ControlSettings? MyControlSetting;
    public static ManageDialog? MyManageDialog;
    public static AirplaneMaps? MyAirplaneMaps;
    public static ManageMission? myMissionManager;
    public static VehicleManager? MyVehicleManager;
    public static BloodController? MyBlood;
    public static ToastManager? myToast;
    /// <summary>The shared button-click sound.</summary>
    public static AudioSource? MyAudioClic;
    public static AdMob_Manager? MyAdmob;

    // Runtime flags and shared values.
    /// <summary>Start-up has run in this process.</summary>
    public static bool isInitailzed;
    /// <summary>Called once at the end of start-up.</summary>
    public static Action? OnInitializationComplete;
    /// <summary>True while the map director places the first pilot and vehicle.</summary>
    public static bool isRestarting;
    /// <summary>The loss dialog shows at once instead of after its delay.</summary>
    public static bool LostDirectShow;
    /// <summary>The low-frame-rate watch is armed.</summary>
    public static bool checkLowFps;
    /// <summary>Frames per second below which a second counts as slow.</summary>
    public static int constLowFps;
    public static float ObjectDistance;
    public static float RunwayDistance;
    public static bool refreshObjectQuality;
    public static float refreshObjectQualityCount;
    /// <summary>Screen width in pixels over 1280.</summary>
    public static float WidthRatio;
    public static float TwoPi;
    /// <summary>Factor from car speed to the speed number shown on screen.</summary>
    public static float SpeedAdjust;
    /// <summary>Play position of the menu music, so it resumes where it stopped.</summary>
    public static float AudioTime;
    /// <summary>Polling interval, in seconds, of mission sequences that wait for a condition.</summary>
    public static float ActiveWaitCoroutineHz;
    /// <summary>The five cockpit checklist lines.</summary>
    public static string[] AllChecklist;
    public static SceneEnum SCENE;
    public static bool AdPersonalised;
    /// <summary>Diagnostic log lines, debug-only objects and direct debug missions.</summary>
    public static bool DEBUG;
    /// <summary>Rewarded adverts are offered.</summary>
    public static bool REWARDADS_ADMOB;

    // Interstitial and launch-statistics bookkeeping.
    public static int PubProvider;
    public static int PubHz;
    public static int nbMissionJouer;
    public static int nbMissionMenu;
    public static bool ShowFirstInt;
    public static bool StatOnce;

    static Config() => RestoreInitialValues();

    /// <summary>Puts every field back to its value at process start (the class initialiser, tests and benchmarks use it).</summary>
    [MemberNotNull(nameof(AllChecklist))]
    internal static void RestoreInitialValues()
    {
        STARS = 0;
        COINS = 0;
        CHARACTER = 0;
        StatDistance = 0f;
        StatTimeflight = 0f;
        NbMission = 18;
        NbStars = 150;

        PadMode = 1;
        leftHand = false;
        greenBlood = false;
        Quality = 0;
        muteAll = false;
        muteMusic = false;

        Step = PlayStep.Start;
        LastStep = PlayStep.Start;
        MissionStep = MissionPhase.None;
        PlayerControl = PlayerControlEnum.None;

        MyAircraft = null;
        MyPlayer = null;
        MyCharacter = null;
        MyCharacterGO = null;
        MyCamera = null;
        MyControl = null;
        MyControlSetting = null;
        MyManageDialog = null;
        MyAirplaneMaps = null;
        myMissionManager = null;
        MyVehicleManager = null;
        MyBlood = null;
        myToast = null;
        MyAudioClic = null;
        MyAdmob = null;

        isInitailzed = false;
        OnInitializationComplete = null;
        isRestarting = false;
        LostDirectShow = false;
        checkLowFps = true;
        constLowFps = 25;
        ObjectDistance = 0f;
        RunwayDistance = 0f;
        refreshObjectQuality = false;
        refreshObjectQualityCount = 0f;
        WidthRatio = 1f;
        TwoPi = 6.2831855f;
        SpeedAdjust = 4f;
        AudioTime = 0f;
        ActiveWaitCoroutineHz = 0.5f;
        AllChecklist =
        [
            "关闭<color=orange>门</color>",
            "系好<color=orange>安全带</color>",
            "打开<color=orange>灯光</color>",
            "联系<color=orange>塔台</color>",
            "<color=orange>起落架</color> 关闭",
        ];
        SCENE = SceneEnum.Game;
        AdPersonalised = false;
        DEBUG = false;
        REWARDADS_ADMOB = true;

        PubProvider = 0;
        PubHz = 2;
        nbMissionJouer = 0;
        nbMissionMenu = 0;
        ShowFirstInt = true;
        StatOnce = false;
    }
}
