using System.Collections;
using Skyhop.Engine;
using static Skyhop.Game.MissionMessages;
using static Skyhop.Game.MissionProtocol;

namespace Skyhop.Game;

/// <summary>
/// The first flight: lesson by lesson the player starts the engine, takes off, reads the map, completes the
/// checklist if he likes, slows down and lands, with the control set's hints pointing at the controls of each
/// lesson. Stopped in the end zone after a flight, the mission is won, whatever lesson is showing.
/// </summary>
public class Tutorial : Behaviour
{
    public bool isFinnished;
    public int Step;
    public int NbStars;
    public bool IsInEndTrigger;
    public Transform? DestinationPos;
    public Transform? Star1Pos;
    public ChecklistInstruction? myCheckList;
    public string msg1 = "你好，年轻的飞行员，欢迎来到<color=lime>这里</color>！";
    public string msg2 = "作为你的首次飞行，你将会在<color=lime>港口城</color><color=orange>起飞</color>并<color=orange>降落</color>。";
    public string msg3 = "准备好了吗？首先按住<color=orange>开始按钮</color>。";
    public string msg4 = "现在使用<color=orange>油门</color>和<color=orange>操纵杆</color>起飞。";
    public string msg5 = "点击<color=orange>地图</color>查看你的目的地。";
    public string msg6 = "完成所有<color=orange>检查清单</color>以获得额外 1 颗星。";
    public string msg7 = "<color=orange>降低</color>速度着陆。";
    public string msg8 = "使用<color=orange>刹车按钮</color>在GPS信号附近停车。";
    public string msgOK = "<color=lime>太棒了</color>，你的第一次飞行非常成功！";
    public string msg10 = "<color=lime>太棒了！</color>";
    public bool onceStartMission;

    /// <summary>
    /// The aircraft has been in the air during this mission. The end zone lies on the runway the flight starts
    /// from, so standing in it counts only once there has been a flight to land from.
    /// </summary>
    public bool hasFlown;

    public const float GreetingSeconds = 3.5f;
    public const float PlanSeconds = 5f;
    public const float PraiseSeconds = 2f;
    public const float AfterTakeOffSeconds = 5f;
    public const float PraiseShownSeconds = 3f;
    public const float AirborneSeconds = 5f;
    public const float MapSeconds = 10f;
    /// <summary>Map distance to the destination at which the approach lesson begins.</summary>
    public const float ApproachDistance = 1400f;
    public const float WinDelay = 4f;

    private Action? showWin;

    private static MissionGui? Gui => Config.MyManageDialog?.myMissionGui;
    private static ControlManager? Control => Config.MyControl;

    /// <summary>
    /// The script is made while the player boards, before the aircraft wakes: the first flight teaches the engine
    /// start, so its aircraft waits cold.
    /// </summary>
    protected override void Awake()
    {
        if (Config.MyAircraft != null) Config.MyAircraft.InitEngineOn = false;
    }

    protected override void Update()
    {
        if (!onceStartMission && Config.MissionStep == MissionPhase.Running)
        {
            onceStartMission = true;
            StartMission();
        }
        if (Config.Step != PlayStep.InPlay || isFinnished) return;
        var aircraft = Config.MyAircraft;
        if (aircraft == null) return;
        if (aircraft.Status == AircraftPhysics.StatusEnum.Fly) hasFlown = true;
        if (hasFlown && IsInEndTrigger && aircraft.Status == AircraftPhysics.StatusEnum.Ground && aircraft.vitesseSpeed < StopSpeed)
            MissionOK();
    }

    public void StartMission()
    {
        var map = Config.MyManageDialog?.myMap;
        map?.SetDesitination(DestinationPos);
        map?.SetStar1(Star1Pos);
        Gui?.SetScore(CheckMain.StarsNone);
        StartCoroutine(Lessons());
        myCheckList?.StartChecklist();
    }

    private static void Say(string msg, float time = 0f) => Gui?.SetInstruction(msg, time, MessageDelay);

    private static void Hint(GameObject? hint, bool shown) => hint?.SetActive(shown);

    private static bool EngineRuns() => Config.MyAircraft?.MyEngine is { EngineOn: true };

    private static bool Flies() => Config.MyAircraft is { Status: AircraftPhysics.StatusEnum.Fly };

    private static bool OnGround() => Config.MyAircraft is { Status: AircraftPhysics.StatusEnum.Ground };

    private static bool SlowEnoughToLand() => Config.MyAircraft is { } a && a.vitesseSpeed <= a.GROUND_LAND_SPEEDFWD_BEFORECRASH;

    private static bool NearDestination() => Config.MyManageDialog?.myMap is { Destination: not null } map && map.DestinationDist <= ApproachDistance;

    private static bool AwayFromDestination() => Config.MyManageDialog?.myMap is { Destination: not null } map && map.DestinationDist > ApproachDistance;

    private IEnumerator Lessons()
    {
        Hint(Control?.TutoStart, false);
        Step = 0;
        Say(msg1);
        yield return new WaitForSeconds(GreetingSeconds);

        Step = 1;
        Say(msg2);
        yield return new WaitForSeconds(PlanSeconds);

        Step = 2;
        Say(msg3);
        Hint(Control?.TutoStart, true);
        yield return MissionMessages.Until(EngineRuns);
        Hint(Control?.TutoStart, false);
        Say(msg10);
        yield return new WaitForSeconds(PraiseSeconds);

        Step = 3;
        Say(msg4);
        Hint(Control?.TutoPad, true);
        Hint(Control?.TutoGaz, true);
        yield return MissionMessages.Until(Flies);
        yield return new WaitForSeconds(AfterTakeOffSeconds);

        Step = 4;
        Say(msg10, PraiseShownSeconds);
        Hint(Control?.TutoPad, false);
        Hint(Control?.TutoGaz, false);
        yield return new WaitForSeconds(AirborneSeconds);

        Step = 5;
        Say(msg5);
        yield return new WaitForSeconds(MapSeconds);

        Step = 6;
        Say(msg6);
        // The destination may lie on the runway the flight starts from: the approach is the way back to it,
        // not the climb-out still within reach of it.
        yield return MissionMessages.Until(AwayFromDestination);
        yield return MissionMessages.Until(NearDestination);

        Step = 7;
        Say(msg7);
        Hint(Control?.TutoGazLand, true);
        yield return MissionMessages.Until(SlowEnoughToLand);
        Hint(Control?.TutoGazLand, false);

        yield return MissionMessages.Until(OnGround);
        Step = 8;
        Hint(Control?.TutoBrake, true);
        Say(msg8);
    }

    public void MissionOK()
    {
        isFinnished = true;
        StopAllCoroutines();
        myCheckList?.StopAllCoroutines();
        Control?.HideTuto();
        Say(msgOK);
        bool checklist = myCheckList != null && myCheckList.ChecklistOK;
        var maps = Config.MyAirplaneMaps;
        if (maps != null)
        {
            maps.winGetStar = NbStars;
            maps.winChecklist = checklist;
        }
        MissionProtocol.Succeeded(MissionProtocol.Stars(NbStars > 0, checklist));
        Invoke(showWin ??= ShowWin, WinDelay);
    }

    public void ShowWin() => Config.myMissionManager?.WinMission();

    public void EventEndMission(bool yes) => IsInEndTrigger = yes;

    public void EventGetStar()
    {
        Config.MyManageDialog?.myMap?.SetStar1(null);
        NbStars++;
        Config.MyAirplaneMaps?.audioLink?.Play();
        Gui?.SetScore(CheckMain.StarsAll);
    }
}
