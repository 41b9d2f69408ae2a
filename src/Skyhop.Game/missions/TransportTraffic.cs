using System.Collections;
using Skyhop.Engine;
using static Skyhop.Game.MissionMessages;
using static Skyhop.Game.MissionProtocol;

namespace Skyhop.Game;

/// <summary>
/// A comfort flight to another airport: the passenger walks aboard, and every hard manoeuvre or hard touch-down
/// costs him satisfaction, shown on the mission panel's gauge. Landing and stopping in the destination's end zone
/// wins; a passenger still satisfied and a completed checklist earn the further stars.
/// </summary>
public class TransportTraffic : Behaviour
{
    public bool isFinnished;
    public int IsSatisfied = 10;
    public bool WinSatisfied = true;
    public bool IsInEndTrigger;
    public Transform? DestinationPos;
    public CheckPoint? ManGetIn;
    public CheckPoint? ManGetOut;
    public ManBrain? myPassanger;
    public ChecklistInstruction? myCheckList;
    public bool waitCheckPitch;
    public string msgGoal = "等待你的<color=orange>乘客</color>，然后前往<color=lime>岛屿机场</color>。";
    public string msgWarning = "乘客必须感到<color=orange>满意</color>。操作时要<color=orange>平稳</color>。";
    public string msgOK = "<color=lime>太棒了</color>，你的乘客安全到达目的地，<color=lime>平安无事</color>！";
    public string msg7 = "<color=orange>降低</color>你的速度，并将<color=orange>起落架打开</color>";
    public string msg8 = "使用<color=orange>刹车按钮</color>以停止。";
    public bool onceStartMission;

    /// <summary>A pitch or roll command at least this far from centre is a hard manoeuvre.</summary>
    public const float HardCommand = 0.75f;
    /// <summary>A touch-down or knock sinking faster than this, in metres per second, is a hard one.</summary>
    public const float HardImpact = 4f;
    /// <summary>Seconds after a counted discomfort during which the next one is not counted.</summary>
    public const float DiscomfortPause = 3f;
    public const int DiscomfortCost = 2;
    /// <summary>At this many points or fewer the passenger is no longer satisfied.</summary>
    public const int UnhappyAt = 2;
    public const float GaugeMin = 0.2f;
    public const float ApproachDistance = 1500f;
    public const float WinDelay = 4f;
    public const float WarningSeconds = 12f;
    public const float AfterTakeOff = 15f;
    public const float MapHintSeconds = 18f;
    public const string ContentIcon = "content";
    public const string DiscontentIcon = "pascontent";

    private Action? waitCheckPitchEnd;
    private Action? showWin;

    private static MissionGui? Gui => Config.MyManageDialog?.myMissionGui;
    private static ControlManager? Controls => Config.MyControl;

    protected override void Update()
    {
        if (!onceStartMission && Config.MissionStep == MissionPhase.Running)
        {
            onceStartMission = true;
            StartMission();
        }
        if (Config.Step != PlayStep.InPlay || Config.MyAircraft is not { } aircraft) return;
        if (!isFinnished && IsInEndTrigger && aircraft is { Status: AircraftPhysics.StatusEnum.Ground, vitesseSpeed: < StopSpeed })
        {
            MissionOK();
            return;
        }
        if (waitCheckPitch || !WinSatisfied) return;
        if (IsDiscomfort(aircraft)) CountDiscomfort(aircraft);
    }

    /// <summary>A hard command in the air, or a hard knock anywhere (the last touch-down's sink speed is kept until cleared).</summary>
    public static bool IsDiscomfort(AircraftPhysics aircraft)
    {
        bool hardCommand = MathF.Abs(aircraft.Pitch) >= HardCommand || MathF.Abs(aircraft.Roll) >= HardCommand;
        return (aircraft.Status == AircraftPhysics.StatusEnum.Fly && hardCommand) || aircraft.colisionSpeedDown > HardImpact;
    }

    private void CountDiscomfort(AircraftPhysics aircraft)
    {
        waitCheckPitch = true;
        Invoke(waitCheckPitchEnd ??= WaitCheckPitchEnd, DiscomfortPause);
        Config.MyAirplaneMaps?.audioKO?.Play();
        aircraft.colisionSpeedFwd = 0f;
        aircraft.colisionSpeedDown = 0f;
        IsSatisfied -= DiscomfortCost;
        Gui?.SetProgressBar(Math.Clamp(IsSatisfied * 0.1f, GaugeMin, 1f));
        if (IsSatisfied <= UnhappyAt)
        {
            WinSatisfied = false;
            Gui?.SetProgressBarLabel(DiscontentIcon);
        }
    }

    public void StartMission()
    {
        if (DestinationPos != null) Config.MyManageDialog?.myMap?.SetDesitination(DestinationPos);
        StartCoroutine(Messages());
        myCheckList?.StartChecklist();
        if (ManGetIn != null) myPassanger?.SetGoalAndGo(ManGetIn, true);
        if (Config.MyAircraft is { } aircraft) aircraft.colisionSpeedDown = 0f;
        Gui?.SetProgressBar(1f);
        Gui?.SetProgressBarLabel(ContentIcon);
        WinSatisfied = true;
        waitCheckPitch = false;
    }

    public void WaitCheckPitchEnd() => waitCheckPitch = false;

    private IEnumerator Messages()
    {
        float poll = Config.ActiveWaitCoroutineHz;
        Gui?.SetInstruction(msgGoal, 0f, MessageDelay);
        yield return new WaitForSeconds(GoalSeconds);
        Gui?.SetInstruction(msgWarning, WarningSeconds, MessageDelay);
        while (Config.MyAircraft is not { Status: AircraftPhysics.StatusEnum.Fly }) yield return new WaitForSeconds(poll);
        yield return new WaitForSeconds(AfterTakeOff);

        Controls?.TutoGPS?.SetActive(true);
        yield return new WaitForSeconds(MapHintSeconds);
        Controls?.TutoGPS?.SetActive(false);

        while (MissionDistance.To(DestinationPos) > ApproachDistance) yield return new WaitForSeconds(poll);
        Config.MyAircraft?.SetMaxSpeedInit();
        Gui?.SetInstruction(msg7, 0f, MessageDelay);
        Controls?.TutoGazLand?.SetActive(true);
        if (Config.MyAircraft is { GearON: false })
        {
            Controls?.TutoGears?.SetActive(true);
            while (Config.MyAircraft is { GearON: false }) yield return new WaitForSeconds(poll);
            Controls?.TutoGears?.SetActive(false);
        }
        while (Config.MyAircraft is { } a && a.vitesseSpeed > a.GROUND_LAND_SPEEDFWD_BEFORECRASH) yield return new WaitForSeconds(poll);
        Controls?.TutoGazLand?.SetActive(false);

        while (Config.MyAircraft is not { Status: AircraftPhysics.StatusEnum.Ground }) yield return new WaitForSeconds(poll);
        yield return new WaitForSeconds(1f);
        Controls?.TutoBrake?.SetActive(true);
        Gui?.SetInstruction(msg8, 0f, MessageDelay);
    }

    public void MissionOK()
    {
        isFinnished = true;
        StopAllCoroutines();
        myCheckList?.StopAllCoroutines();
        Controls?.HideTuto();
        Gui?.SetInstruction(msgOK, 0f, MessageDelay);
        bool checklist = myCheckList != null && myCheckList.ChecklistOK;
        if (Config.MyAirplaneMaps is { } maps)
        {
            maps.winProgressbar = WinSatisfied;
            maps.winChecklist = checklist;
        }
        ManGetOutFct();
        MissionProtocol.Succeeded(MissionProtocol.Stars(WinSatisfied, checklist));
        Invoke(showWin ??= ShowWin, WinDelay);
    }

    /// <summary>The passenger's way out starts under the aircraft, wherever it stopped, and he stays at its end.</summary>
    private void ManGetOutFct() => MissionProtocol.GetOut(myPassanger, ManGetOut);

    public void ShowWin() => Config.myMissionManager?.WinMission();

    public void EventEndMission(bool yes) => IsInEndTrigger = yes;
}
