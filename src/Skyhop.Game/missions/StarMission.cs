using System.Collections;
using Skyhop.Engine;
using static Skyhop.Game.MissionMessages;
using static Skyhop.Game.MissionProtocol;

namespace Skyhop.Game;

/// <summary>
/// A passenger flight with a star hunt on the way: the passenger boards, the player finds the two mission stars
/// and lands at the destination to a stop, and the passenger walks away. Both stars make three stars, anything less one.
/// </summary>
public class StarMission : Behaviour
{
    public bool isFinnished;
    public int NbStars;
    public bool IsInEndTrigger;
    public Transform? DestinationPos, Star1Pos, Star2Pos;
    public CheckPoint? ManGetIn, ManGetOut;
    public ManBrain? myPassanger;
    public string msgGoal = "等待<color=orange>警察</color>，然后前往<color=lime>航空母舰</color>。";
    public string msgWarning = "小心，跑道非常<color=orange>狭小</color>。";
    public string msgOK = "<color=lime>太棒了</color>，你的乘客非常<color=lime>高兴</color>！";
    public string msg7 = "航空母舰正在接近！请<color=orange>减速</color>准备着陆。";
    public string msg8 = "使用<color=orange>刹车按钮</color>以停止。";
    public bool onceStartMission;

    public const string StarsNone = "已收集星星：<color=orange>0 / 2</color>";
    public const float ApproachDistance = 900f;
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
        if (Config.Step == PlayStep.InPlay && !isFinnished && IsInEndTrigger
            && Config.MyAircraft is { vitesseSpeed: < StopSpeed } aircraft && Landed(aircraft))
            MissionOK();
    }

    /// <summary>
    /// Down at the destination: on the ground, or on the water for a seaplane hunt, whose hull cannot land anywhere else.
    /// </summary>
    public static bool Landed(AircraftPhysics aircraft) => aircraft.Status == AircraftPhysics.StatusEnum.Ground
        || (aircraft.Status == AircraftPhysics.StatusEnum.Water && Config.MyAirplaneMaps?.CurrentMission is { IsWaterMission: true });

    private static MissionGui? Gui => Config.MyManageDialog?.myMissionGui;

    public void StartMission()
    {
        StartCoroutine(Messages());
        if (ManGetIn != null) myPassanger?.SetGoalAndGo(ManGetIn, true);
        var map = MissionDistance.Map;
        map?.SetDesitination(DestinationPos);
        map?.SetStar1(Star1Pos);
        map?.SetStar2(Star2Pos);
        Gui?.SetScore(StarsNone);
    }

    private IEnumerator Messages()
    {
        Gui?.SetInstruction(msgGoal, 0f, MessageDelay);
        yield return new WaitForSeconds(GoalSeconds);
        Gui?.SetInstruction(msgWarning, WarningSeconds, MessageDelay);
        while (MissionDistance.To(DestinationPos) > ApproachDistance) yield return new WaitForSeconds(Config.ActiveWaitCoroutineHz);
        Gui?.SetInstruction(msg7, 0f, MessageDelay);
        yield return MissionMessages.BrakeOnceDown(() => Config.MyAircraft is { } aircraft && Landed(aircraft), msg8);
    }

    public void MissionOK()
    {
        isFinnished = true;
        StopAllCoroutines();
        Gui?.SetInstruction(msgOK, 0f, MessageDelay);
        if (Config.MyAirplaneMaps is { } maps) maps.winGetStar = NbStars;
        MissionProtocol.Succeeded(MissionProtocol.HuntStars(NbStars));
        ManGetOutFct();
        Invoke(showWin ??= ShowWin, WinDelay);
    }

    public void ShowWin() => Config.myMissionManager?.WinMission();

    /// <summary>The passenger's way out starts under the aircraft, wherever it stopped.</summary>
    public void ManGetOutFct() => MissionProtocol.GetOut(myPassanger, ManGetOut);

    public void EventEndMission(bool yes) => IsInEndTrigger = yes;

    public void EventGetStar1()
    {
        MissionDistance.Map?.SetStar1(null);
        GotStar();
    }

    public void EventGetStar2()
    {
        MissionDistance.Map?.SetStar2(null);
        GotStar();
    }

    private void GotStar()
    {
        NbStars++;
        Config.MyAirplaneMaps?.audioLink?.Play();
        Gui?.SetScore(ScoreLine(NbStars, 2));
    }

    /// <summary>The score line of a star hunt once a star is found.</summary>
    public static string ScoreLine(int found, int total) => "已收集星星：<color=lime>" + found + " / " + total + "</color>";
}
