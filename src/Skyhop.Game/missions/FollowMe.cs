using System.Collections;
using Skyhop.Engine;
using static Skyhop.Game.MissionMessages;
using static Skyhop.Game.MissionProtocol;

namespace Skyhop.Game;

/// <summary>
/// The escort: the player follows a guide aircraft along its path to the destination. The guide waits until the
/// player rolls, slows down when the player falls behind, and the mission is lost when the player drops more than
/// <see cref="MaxDistance"/> behind. After the guide's stop waypoint the player lands in the end zone to a stop;
/// passengers, when the mission has them, walk aboard at the start and off at the end.
/// </summary>
public class FollowMe : Behaviour
{
    public bool isFinnished;
    public int stepFollowing;
    /// <summary>An editor value the game never reads.</summary>
    public float FollowDistance;
    public bool FollowClose = true;
    public bool IsInEndTrigger;
    public float currentAISpeedRatio = 1f;
    public float MaxDistance = 300f;
    public Transform? TargetDestinationPos;
    public AircraftAI? myAi1;
    public CheckPoint? ManGetIn1, ManGetIn2, ManGetIn3;
    public CheckPoint? ManGetOut1, ManGetOut2, ManGetOut3;
    public CheckPoint? AircraftAICheck1;
    public ManBrain? myPassanger1, myPassanger2, myPassanger3;
    public ChecklistInstruction? myCheckList;
    public string msgGoal = "等待<color=orange>总统</color>，并跟随<color=lime>空军</color>。";
    public string msgWarning = "检查你与空军的<color=orange>距离</color>，不要被<color=orange>甩开</color>。";
    public string msgOK = "<color=lime>太棒了</color>，总统已经到达目的地！";
    public string msg7 = "<color=lime>太棒了</color>，跑道离这不远，<color=orange>减速</color>准备着陆。";
    public string msg8 = "使用<color=orange>刹车按钮</color>以停止。";
    public bool onceStartMission;

    public const string LostText = "你被甩开了...";
    /// <summary>The gauge stays full while the guide is no farther than this.</summary>
    public const float FullGaugeDistance = 30f;
    /// <summary>The speed ratio the guide eases to while the player is behind, and how fast it eases.</summary>
    public const float WaitingSpeedRatio = 0.8f;
    public const float SpeedEase = 0.4f;
    /// <summary>The player counts as rolling above this share of his top speed.</summary>
    public const float RollingRatio = 0.04f;
    public const float WinDelay = 4f;
    public const float WarningSeconds = 12f;

    private Action? showWin;

    protected override void Update()
    {
        if (!onceStartMission && Config.MissionStep == MissionPhase.Running)
        {
            onceStartMission = true;
            StartMission();
        }
        if (Config.Step != PlayStep.InPlay) return;
        var aircraft = Config.MyAircraft;
        if (!isFinnished && IsInEndTrigger && aircraft is { Status: AircraftPhysics.StatusEnum.Ground, vitesseSpeed: < StopSpeed })
        {
            MissionOK();
            return;
        }
        if (isFinnished) return;
        if (stepFollowing == 0)
        {
            if (aircraft != null && aircraft.vitesseSpeed01 > RollingRatio && myAi1 != null && AircraftAICheck1 != null)
            {
                stepFollowing = 1;
                myAi1.SetGoalAndGo(AircraftAICheck1);
            }
        }
        else if (stepFollowing == 1) Follow(Time.DeltaTime);
    }

    /// <summary>The distance rules: the gauge, the loss, the third star, and the guide waiting for a player behind.</summary>
    private void Follow(float dt)
    {
        var map = Config.MyManageDialog?.myMap;
        if (map == null) return;
        float d = map.DestinationDist;
        Gui?.SetProgressBar(GaugeFill(d, MaxDistance));
        float close = Config.MyAirplaneMaps?.CurrentMission?.Palier3Stars ?? 0f;
        if (d > MaxDistance)
        {
            MissionFAILED();
            return;
        }
        if (d > close && FollowClose)
        {
            FollowClose = false;
            Gui?.SetProgressBarLabel("pasdistance");
            Config.MyAirplaneMaps?.audioKO?.Play();
        }
        float wanted = d > close ? WaitingSpeedRatio : 1f;
        currentAISpeedRatio = Maths.Lerp(currentAISpeedRatio, wanted, Maths.Clamp01(SpeedEase * dt));
        myAi1?.SetMaxSpeed(currentAISpeedRatio);
    }

    /// <summary>Full up to 30 metres from the guide, empty at the losing distance.</summary>
    public static float GaugeFill(float distance, float maxDistance) =>
        Maths.Clamp(1f - (distance - FullGaugeDistance) / (maxDistance - FullGaugeDistance), 0f, 1f);

    private static MissionGui? Gui => Config.MyManageDialog?.myMissionGui;

    public void StartMission()
    {
        Config.MyManageDialog?.myMap?.SetDesitination(TargetDestinationPos);
        StartCoroutine(Messages());
        myCheckList?.StartChecklist();
        if (myPassanger1 != null)
        {
            Walk(myPassanger1, ManGetIn1, true);
            Walk(myPassanger2, ManGetIn2, true);
            Walk(myPassanger3, ManGetIn3, true);
        }
        myAi1?.StartMission();
        Gui?.SetProgressBar(1f);
        Gui?.SetProgressBarLabel("distance");
        FollowClose = true;
        stepFollowing = 0;
    }

    private static void Walk(ManBrain? man, CheckPoint? path, bool hide)
    {
        if (man != null && path != null) man.SetGoalAndGo(path, hide);
    }

    private IEnumerator Messages()
    {
        Gui?.SetInstruction(msgGoal, 0f, MessageDelay);
        yield return new WaitForSeconds(GoalSeconds);
        Gui?.SetInstruction(msgWarning, WarningSeconds, MessageDelay);
        while (stepFollowing != 2) yield return new WaitForSeconds(Config.ActiveWaitCoroutineHz);
        Gui?.SetInstruction(msg7, 0f, MessageDelay);
        var control = Config.MyControl;
        control?.TutoGazLand?.SetActive(true);
        if (Config.MyAircraft is { GearON: false })
        {
            control?.TutoGears?.SetActive(true);
            while (Config.MyAircraft is { GearON: false }) yield return new WaitForSeconds(Config.ActiveWaitCoroutineHz);
            control?.TutoGears?.SetActive(false);
        }
        while (Config.MyAircraft is { } a && a.vitesseSpeed > a.GROUND_LAND_SPEEDFWD_BEFORECRASH)
            yield return new WaitForSeconds(Config.ActiveWaitCoroutineHz);
        control?.TutoGazLand?.SetActive(false);
        yield return MissionMessages.BrakeOnceDown(MissionMessages.OnGround, msg8);
    }

    /// <summary>The guide has reached its stop waypoint: the approach is the player's own.</summary>
    public void SetEndFollow() => stepFollowing = 2;

    public void MissionOK()
    {
        isFinnished = true;
        StopAllCoroutines();
        myCheckList?.StopAllCoroutines();
        Gui?.SetInstruction(msgOK, 0f, MessageDelay);
        if (myPassanger1 != null)
        {
            MissionProtocol.GetOut(myPassanger1, ManGetOut1);
            MissionProtocol.GetOut(myPassanger2, ManGetOut2);
            MissionProtocol.GetOut(myPassanger3, ManGetOut3);
        }
        bool checklist = myCheckList != null && myCheckList.ChecklistOK;
        if (Config.MyAirplaneMaps is { } maps)
        {
            maps.winProgressbar = FollowClose;
            maps.winChecklist = checklist;
        }
        Invoke(showWin ??= ShowWin, WinDelay);
        MissionProtocol.Succeeded(MissionProtocol.Stars(FollowClose, checklist));
    }

    public void MissionFAILED()
    {
        isFinnished = true;
        StopAllCoroutines();
        myCheckList?.StopAllCoroutines();
        myAi1?.audioEngine?.Stop();
        MissionProtocol.Failed(LostText);
    }

    public void ShowWin() => Config.myMissionManager?.WinMission();

    public void EventEndMission(bool yes) => IsInEndTrigger = yes;
}
