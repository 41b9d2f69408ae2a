using System.Collections;
using System.Numerics;
using Skyhop.Engine;
using static Skyhop.Game.MissionMessages;
using static Skyhop.Game.MissionProtocol;

namespace Skyhop.Game;

/// <summary>
/// The ring course with a passenger: the passenger walks aboard, the player works through the cockpit checklist,
/// flies through the rings in order, picks up the mission star if he can, and lands in the end zone to a stop;
/// the passenger walks away from the aircraft. A wrong ring ends the mission.
/// </summary>
public class CheckMain : Behaviour
{
    public bool isFinnished;
    public bool isMissionOK;
    public int NbStars;
    public bool IsInEndTrigger;
    public bool ManGetOutAtEnd = true;
    public Vector3 DestinationPos;
    public Vector3 Star1Pos;
    public CheckOne? FirstCheck;
    public CheckPoint? ManGetIn;
    public CheckPoint? ManGetOut;
    public ManBrain? myPassanger;
    public ChecklistInstruction? myCheckList;
    public CheckOne? CurrentCheck;
    public string msgGoal = "等待你的<color=orange>乘客</color>，然后飞越该区域。";
    public string msgWarning = "通过<color=orange>检查点</color>";
    public string msgOK = "<color=lime>太棒了</color>，你的乘客非常<color=lime>高兴</color>！";
    public string msg7 = "太棒了！请<color=orange>减速</color>准备着陆。";
    public string msg8 = "使用<color=orange>刹车按钮</color>以停止。";
    public bool onceStartMission;

    /// <summary>The course ends where the pilot cannot simply get out (on a lake): continuing respawns him.</summary>
    public bool EndsAwayFromSpot;

    /// <summary>A ring's frame was touched during this flight: the ring courses rate their third star by it.</summary>
    public bool isRingTouched;

    public const string MissedText = "你错过了一个检查点...";
    public const string StarsNone = "已收集星星：<color=orange>0 / 1</color>";
    public const string StarsAll = "已收集星星：<color=lime>1 / 1</color>";
    public const float WinDelay = 4f;
    public const float GetOutDelay = 1f;
    public const float WarningSeconds = 12f;

    private Action? showWin;
    private Action? manGetOutFct;

    protected override void Update()
    {
        if (!onceStartMission && Config.MissionStep == MissionPhase.Running)
        {
            onceStartMission = true;
            StartMission();
        }
        if (Config.Step == PlayStep.InPlay && isMissionOK && !isFinnished && IsInEndTrigger
            && Config.MyAircraft is { vitesseSpeed: < StopSpeed } aircraft && Landed(aircraft))
            MissionOK();
    }

    public void StartMission()
    {
        StartCoroutine(Messages());
        myCheckList?.StartChecklist();
        CurrentCheck = FirstCheck;
        isMissionOK = false;
        FirstCheck?.startClignote();
        Map?.SetDesitination(FirstCheck?.Transform);
        Map?.SetStar1(Marker("Star1Pos", Star1Pos));
        if (ManGetIn != null) myPassanger?.SetGoalAndGo(ManGetIn, true);
        Gui?.SetScore(StarsNone);
    }

    private static MissionGui? Gui => Config.MyManageDialog?.myMissionGui;
    private static MapGui? Map => Config.MyManageDialog?.myMap;

    /// <summary>A point of the course as a node of this script for the map to follow, made when first shown.</summary>
    private Transform Marker(string name, Vector3 position)
    {
        var node = Transform.Find(name);
        if (node == null)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(Transform, false);
            node = go.Transform;
        }
        node.Position = position;
        return node;
    }

    /// <summary>Down on the runway, or on the water for a course that ends on a lake.</summary>
    private static bool Landed(AircraftPhysics? aircraft) => aircraft is { Status: AircraftPhysics.StatusEnum.Ground or AircraftPhysics.StatusEnum.Water };

    private IEnumerator Messages()
    {
        Gui?.SetInstruction(msgGoal, 0f, MessageDelay);
        yield return new WaitForSeconds(GoalSeconds);
        Gui?.SetInstruction(msgWarning, WarningSeconds, MessageDelay);
        while (!isMissionOK) yield return new WaitForSeconds(Config.ActiveWaitCoroutineHz);
        Gui?.SetInstruction(msg7, 0f, MessageDelay);
        yield return MissionMessages.BrakeOnceDown(() => Landed(Config.MyAircraft), msg8);
    }

    public void ValidCheckpoint()
    {
        if (Config.Step != PlayStep.InPlay || CurrentCheck == null) return;
        CurrentCheck.stopClignote(true);
        Config.MyAirplaneMaps?.audioOK?.Play();
        if (CurrentCheck.nextCheck != null)
        {
            CurrentCheck = CurrentCheck.nextCheck;
            CurrentCheck.startClignote();
            Map?.SetDesitination(CurrentCheck.Transform);
        }
        else
        {
            CurrentCheck = null;
            isMissionOK = true;
            Map?.SetDesitination(Marker("DestinationPos", DestinationPos));
        }
    }

    public void MissCheckpoint()
    {
        if (Config.Step != PlayStep.InPlay || isFinnished) return;
        Config.MyAirplaneMaps?.audioKO?.Play();
        MissionFAILED();
    }

    /// <summary>A ring's frame was brushed in flight: the flight is no longer clean.</summary>
    public void EventTouchRing()
    {
        if (Config.Step != PlayStep.InPlay || isFinnished || isRingTouched) return;
        isRingTouched = true;
        Config.MyAirplaneMaps?.audioKO?.Play();
    }

    public void MissionOK()
    {
        isFinnished = true;
        var maps = Config.MyAirplaneMaps;
        maps?.audioOK?.Play();
        Config.MyControl?.CanvasAllControl?.SetActive(false);
        StopAllCoroutines();
        myCheckList?.StopAllCoroutines();
        Gui?.SetInstruction(msgOK, 0f, MessageDelay);
        if (maps != null)
        {
            WriteResult(maps);
            if (EndsAwayFromSpot) maps.MissionMustRepawn = true;
        }
        Invoke(showWin ??= ShowWin, WinDelay);
        Config.Step = PlayStep.Won;
        Config.MyAircraft?.StopAll();
        if (ManGetOutAtEnd) Invoke(manGetOutFct ??= ManGetOutFct, GetOutDelay);
    }

    /// <summary>
    /// One star for the landing, one for the checklist, and one for the mission star, or, on a course rated by
    /// its rings, for a flight that touched no ring.
    /// </summary>
    private void WriteResult(AirplaneMaps maps)
    {
        bool checklist = myCheckList != null && myCheckList.ChecklistOK;
        maps.winGetStar = NbStars;
        maps.winChecklist = checklist;
        maps.winProgressbar = !isRingTouched;
        bool byRings = maps.CurrentMission?.Type == Config.MissionTypeEnum.ChecklistRings;
        bool third = byRings ? !isRingTouched : NbStars > 0;
        maps.winFinalStar = 1 + (third ? 1 : 0) + (checklist ? 1 : 0);
    }

    public void MissionFAILED()
    {
        isFinnished = true;
        StopAllCoroutines();
        myCheckList?.StopAllCoroutines();
        if (Config.MyAirplaneMaps != null) Config.MyAirplaneMaps.LostExplication = MissedText;
        Config.LostDirectShow = true;
        Config.myMissionManager?.LostMission();
    }

    public void ShowWin() => Config.myMissionManager?.WinMission();

    /// <summary>The passenger's way out starts under the aircraft, wherever it stopped.</summary>
    public void ManGetOutFct() => MissionProtocol.GetOut(myPassanger, ManGetOut);

    public void EventEndMission(bool yes) => IsInEndTrigger = yes;

    public void EventGetStar()
    {
        Map?.SetStar1(null);
        NbStars++;
        Config.MyAirplaneMaps?.audioLink?.Play();
        Gui?.SetScore(StarsAll);
    }
}
