using System.Collections;
using System.Globalization;
using Skyhop.Engine;
using static Skyhop.Game.MissionMessages;
using static Skyhop.Game.MissionProtocol;

namespace Skyhop.Game;

/// <summary>
/// An arrival at a busy airport: close to the destination the runway is closed while AI airliners use it, and the
/// player holds in the air until the clock of the hold runs out and he is cleared. Stopping in the end zone after
/// the clearance wins; landing there before it loses. Both mission stars found give the third star.
/// </summary>
public class Traffic : Behaviour
{
    public bool isFinnished;
    public bool IsInEndTrigger;
    public int NbStars;
    /// <summary>-1 not yet flown, 0 flying to the destination, 1 runway closed (holding), 2 cleared to land.</summary>
    public int StepMission = -1;
    public float TimeLeft = HoldSeconds;
    public Transform? DestinationPos;
    public Transform? Star1Pos;
    public Transform? Star2Pos;
    public GameObject? RunwayUnvailable;
    public AircraftAI? myAi1;
    public AircraftAI? myAi2;
    public AircraftAI? myAi3;
    public CheckPoint? AircraftAICheck1;
    public CheckPoint? AircraftAICheck2;
    public CheckPoint? AircraftAICheck3;
    public CheckPoint? ManGetIn;
    public CheckPoint? ManGetOut;
    public ManBrain? myPassanger;
    public string msgGoal = "等待你的<color=orange>乘客</color>，然后前往<color=lime>战役镇</color>。";
    public string msgWarning = "<color=orange>小心</color>，这个机场有很多<color=orange>航班</color>繁忙。";
    public string msgWait = "<color=red>等等！</color> 跑道<color=red>未空闲</color>，无法着陆！";
    public string msgWait2 = "<color=red>正在等待</color>着陆授权…（约30秒）";
    public string msgOkLand = "<color=lime>好的</color>，轮到你着陆了。开始<color=orange>着陆</color>吧！";
    public string msg8 = "使用<color=orange>刹车按钮</color>以停止。";
    public string msgOK = "<color=lime>太棒了</color>，你的乘客到达目的地了！";
    public bool onceStartMission;

    public const int NotFlown = -1;
    public const int Flying = 0;
    public const int Holding = 1;
    public const int Cleared = 2;
    /// <summary>Seconds of holding in the air before the clearance.</summary>
    public const float HoldSeconds = 38f;
    /// <summary>Metres from the destination at which the runway closes.</summary>
    public const float CloseDistance = 700f;
    /// <summary>Seconds after the closing at which the third airliner takes off.</summary>
    public const float Ai3Delay = 16f;
    public const float WinDelay = 4f;
    public const float GetOutDelay = 1f;
    public const float WarningSeconds = 10f;
    public const float WaitSeconds = 8f;
    public const float ClearedSeconds = 12f;
    public const string LostText = "你未经允许就着陆了...";
    public const string StarsNone = "已收集星星：<color=orange>0 / 2</color>";
    public const string NoHold = "---";
    public const string RunwayFree = "跑道：<color=lime>空闲</color>";

    private Action? ai3Takeoff;
    private Action? showWin;
    private Action? manGetOutFct;
    private int shownSeconds = -1;

    private static MissionGui? Gui => Config.MyManageDialog?.myMissionGui;
    private static MapGui? Map => Config.MyManageDialog?.myMap;

    protected override void Update()
    {
        if (!onceStartMission && Config.MissionStep == MissionPhase.Running)
        {
            onceStartMission = true;
            StartMission();
        }
        if (Config.Step != PlayStep.InPlay || isFinnished || Config.MyAircraft is not { } aircraft) return;
        bool flying = aircraft.Status == AircraftPhysics.StatusEnum.Fly;
        // A stop before the first take-off is no landing: the departure may line up on the very runway it returns to.
        if (IsInEndTrigger && StepMission != NotFlown && aircraft is { Status: AircraftPhysics.StatusEnum.Ground, vitesseSpeed: < StopSpeed })
        {
            if (StepMission == Cleared) MissionOK();
            else MissionFAILED();
            return;
        }
        if (StepMission == NotFlown && flying) StepMission = Flying;
        if (StepMission == Flying && MissionDistance.To(DestinationPos) < CloseDistance) CloseRunway(aircraft);
        // The hold is counted only while the aircraft is in the air.
        if (StepMission == Holding && TimeLeft > 0f && flying) Hold(Time.DeltaTime);
    }

    public void StartMission()
    {
        TimeLeft = HoldSeconds;
        RunwayUnvailable?.SetActive(false);
        if (Map is { } map)
        {
            if (DestinationPos != null) map.SetDesitination(DestinationPos);
            map.SetStar1(Star1Pos);
            map.SetStar2(Star2Pos);
        }
        Gui?.SetScore(StarsNone);
        // The hold's clock has its own box beside the stars, which a hunt for stars alone does not show.
        Gui?.CanvasLabel2?.SetActive(true);
        Gui?.SetScore2(NoHold);
        StartCoroutine(Messages());
        if (ManGetIn != null) myPassanger?.SetGoalAndGo(ManGetIn, true);
        Depart(myAi1, AircraftAICheck1);
        Depart(myAi2, AircraftAICheck2);
        StepMission = NotFlown;
    }

    private static void Depart(AircraftAI? ai, CheckPoint? start)
    {
        if (ai == null || start == null) return;
        // An airliner that starts in the air is kept out of the scene until then.
        ai.GameObject.SetActive(true);
        ai.SetGoalAndGo(start);
        ai.StartMission();
    }

    private void CloseRunway(AircraftPhysics aircraft)
    {
        aircraft.SetMaxSpeedInit();
        StepMission = Holding;
        RunwayUnvailable?.SetActive(true);
        Invoke(ai3Takeoff ??= Ai3Takeoff, Ai3Delay);
    }

    private void Hold(float dt)
    {
        TimeLeft -= dt;
        if (TimeLeft <= 0f)
        {
            TimeLeft = 0f;
            CanLand();
            Gui?.SetScore2(RunwayFree);
            return;
        }
        // The line is rewritten only when the whole seconds shown change.
        int seconds = (int)MathF.Round(TimeLeft, MidpointRounding.AwayFromZero);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        Gui?.SetScore2("等待：<color=orange>" + seconds.ToString(CultureInfo.InvariantCulture) + " 秒</color>");
    }

    public void CanLand()
    {
        StepMission = Cleared;
        RunwayUnvailable?.SetActive(false);
    }

    public void Ai3Takeoff() => Depart(myAi3, AircraftAICheck3);

    private IEnumerator Messages()
    {
        float poll = Config.ActiveWaitCoroutineHz;
        Gui?.SetInstruction(msgGoal, 0f, MessageDelay);
        yield return new WaitForSeconds(GoalSeconds);
        Gui?.SetInstruction(msgWarning, WarningSeconds, MessageDelay);
        while (StepMission < Holding) yield return new WaitForSeconds(poll);
        Gui?.SetInstruction(msgWait, 0f, MessageDelay);
        yield return new WaitForSeconds(WaitSeconds);
        Gui?.SetInstruction(msgWait2, 0f, MessageDelay);
        while (StepMission < Cleared) yield return new WaitForSeconds(poll);
        Gui?.SetInstruction(msgOkLand, ClearedSeconds, MessageDelay);
        yield return MissionMessages.BrakeOnceDown(MissionMessages.OnGround, msg8);
    }

    public void MissionOK()
    {
        isFinnished = true;
        StopAllCoroutines();
        Gui?.SetInstruction(msgOK, 0f, MessageDelay);
        if (Config.MyAirplaneMaps is { } maps) maps.winGetStar = NbStars;
        MissionProtocol.Succeeded(MissionProtocol.HuntStars(NbStars));
        Invoke(showWin ??= ShowWin, WinDelay);
        Invoke(manGetOutFct ??= ManGetOutFct, GetOutDelay);
    }

    public void MissionFAILED()
    {
        isFinnished = true;
        StopAllCoroutines();
        CancelInvoke();
        MissionProtocol.Failed(LostText);
    }

    /// <summary>The passenger's way out starts under the aircraft, wherever it stopped.</summary>
    public void ManGetOutFct() => MissionProtocol.GetOut(myPassanger, ManGetOut);

    public void ShowWin() => Config.myMissionManager?.WinMission();

    public void EventEndMission(bool yes) => IsInEndTrigger = yes;

    public void EventGetStar1() => GetStar(1);

    public void EventGetStar2() => GetStar(2);

    private void GetStar(int which)
    {
        if (which == 1) Map?.SetStar1(null);
        else Map?.SetStar2(null);
        NbStars++;
        Config.MyAirplaneMaps?.audioLink?.Play();
        Gui?.SetScore("已收集星星：<color=lime>" + NbStars.ToString(CultureInfo.InvariantCulture) + " / 2</color>");
    }
}
