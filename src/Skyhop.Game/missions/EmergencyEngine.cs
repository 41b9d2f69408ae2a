using System.Collections;
using Skyhop.Engine;
using static Skyhop.Game.MissionMessages;
using static Skyhop.Game.MissionProtocol;

namespace Skyhop.Game;

/// <summary>
/// A passenger flight whose engine fails a fixed time after take-off: the engine stops for good, the alarm sounds,
/// smoke trails the aircraft, and the player must glide to the emergency runway and brake to a stop inside its end
/// zone. Stopping anywhere else after the failure loses; a stop before the failure counts for nothing.
/// </summary>
public class EmergencyEngine : Behaviour
{
    public bool isFinnished;
    public int NbStars;
    /// <summary>-1 waiting for take-off, 0 failure scheduled, 1 engine failed.</summary>
    public int stepWarning = -1;
    public bool LandSpecificRunway = true;
    public float TimeleftFailure = 16f;
    public Transform? DestinationPos1;
    public Transform? DestinationPos2;
    public Transform? Star1Pos;
    public ChecklistInstruction? myCheckList;
    public AudioSource? audioWarning;
    public AudioSource? audioDetach;
    public bool IsInEndTrigger;
    public Transform? SmokeEffect;
    public string msgGoal = "所有乘客已登机，你可以前往<color=lime>大城市</color>。";
    public string msgGoodFlight = "Have a good flight !";
    public string msgWarning = "<color=red>警告...</color> 引擎出现故障。";
    public string msgWarning1 = "尝试<color=orange>启动</color>引擎...";
    public string msgWarning2 = "操作无效。请在紧急跑道<color=orange>14L</color>着陆。";
    public string msgOK = "<color=lime>太棒了</color>，你的乘客<color=lime>平安无事</color>！";
    public string msgBrake = "使用<color=orange>刹车按钮</color>以停止。";
    public bool onceStartMission;

    public const string WrongPlaceText = "你不能在这里着陆...";
    /// <summary>The failed aircraft can go no faster than this.</summary>
    public const float FailedMaxSpeed = 80f;
    public const float AlarmDelay = 0.8f;
    public const float WinDelay = 3f;
    public const float WarningSeconds = 8f;
    public const float RestartSeconds = 14f;

    private Action? activeWarning, showWin, playAlarm;

    protected override void Awake() => SmokeEffect?.GameObject.SetActive(false);

    protected override void Update()
    {
        if (!onceStartMission && Config.MissionStep == MissionPhase.Running)
        {
            onceStartMission = true;
            StartMission();
        }
        if (Config.Step == PlayStep.Lost)
        {
            StopWarning();
            return;
        }
        if (Config.Step != PlayStep.InPlay || Config.MyAircraft is not { } aircraft) return;

        if (!isFinnished && stepWarning == 1 && aircraft.Status == AircraftPhysics.StatusEnum.Ground && aircraft.vitesseSpeed < StopSpeed)
        {
            if (!LandSpecificRunway || IsInEndTrigger) MissionOK();
            else MissionFAILED();
        }
        if (stepWarning == -1 && aircraft.Status == AircraftPhysics.StatusEnum.Fly)
        {
            // The countdown runs from the first moment in the air, whatever the aircraft does after.
            stepWarning = 0;
            Invoke(activeWarning ??= ActiveWarning, TimeleftFailure);
        }
        if (stepWarning == 1) EmergencySmoke.Follow(SmokeEffect, aircraft);
    }

    public void StartMission()
    {
        StartCoroutine(Messages());
        myCheckList?.StartChecklist();
        Map?.SetDesitination(DestinationPos1);
        if (LandSpecificRunway)
        {
            DestinationPos1?.GameObject.SetActive(true);
            DestinationPos2?.GameObject.SetActive(false);
        }
        Map?.SetStar1(Star1Pos);
        Gui?.SetScore(CheckMain.StarsNone);
        stepWarning = -1;
        IsInEndTrigger = false;
    }

    private static MissionGui? Gui => Config.MyManageDialog?.myMissionGui;

    private static MapGui? Map => Config.MyManageDialog?.myMap;

    private IEnumerator Messages()
    {
        Gui?.SetInstruction(msgGoal, 0f, MessageDelay);
        while (Config.MyAircraft is not { Status: AircraftPhysics.StatusEnum.Fly }) yield return new WaitForSeconds(Config.ActiveWaitCoroutineHz);
        Gui?.SetInstruction(msgGoodFlight, GoalSeconds, MessageDelay);
        while (stepWarning != 1) yield return new WaitForSeconds(Config.ActiveWaitCoroutineHz);
        Gui?.SetInstruction(msgWarning, 0f, MessageDelay);
        yield return new WaitForSeconds(WarningSeconds);
        Gui?.SetInstruction(msgWarning1, 0f, MessageDelay);
        yield return new WaitForSeconds(RestartSeconds);
        if (LandSpecificRunway)
        {
            Map?.SetDesitination(DestinationPos2);
            DestinationPos2?.GameObject.SetActive(true);
        }
        DestinationPos1?.GameObject.SetActive(false);
        Gui?.SetInstruction(msgWarning2, 0f, MessageDelay);
        yield return MissionMessages.BrakeOnceDown(MissionMessages.OnGround, msgBrake);
    }

    /// <summary>The engine fails: it stops and refuses the start button, smoke trails the aircraft, its speed is capped.</summary>
    public void ActiveWarning()
    {
        // A countdown outliving its mission (a crash before the failure) must not sound an alarm over the loss.
        if (isFinnished || Config.Step != PlayStep.InPlay) return;
        stepWarning = 1;
        Invoke(playAlarm ??= PlayAlarm, AlarmDelay);
        SmokeEffect?.GameObject.SetActive(true);
        audioDetach?.Play();
        var aircraft = Config.MyAircraft;
        if (aircraft?.MyEngine is { } engine)
        {
            engine.OnClickStopEngine(true);
            engine.isFailure = true;
        }
        Config.MyControl?.myEngineTool?.myEngineTuto?.ShowDefault();
        aircraft?.SetMaxSpeed(FailedMaxSpeed);
    }

    private void PlayAlarm()
    {
        if (!isFinnished && Config.Step == PlayStep.InPlay) audioWarning?.Play();
    }

    public void StopWarning()
    {
        CancelInvoke(playAlarm ??= PlayAlarm);
        if (audioWarning != null && audioWarning.IsPlaying) audioWarning.Stop();
    }

    public void MissionOK()
    {
        isFinnished = true;
        StopAllCoroutines();
        myCheckList?.StopAllCoroutines();
        StopWarning();
        Gui?.SetInstruction(msgOK, 0f, MessageDelay);
        bool checklist = myCheckList != null && myCheckList.ChecklistOK;
        if (Config.MyAirplaneMaps is { } maps)
        {
            maps.winGetStar = NbStars;
            maps.winChecklist = checklist;
        }
        // Any stop on the ground may end away from an airport: the pilot is placed back at a spot then.
        MissionProtocol.Succeeded(MissionProtocol.Stars(NbStars > 0, checklist), mustRespawn: !LandSpecificRunway);
        Invoke(showWin ??= ShowWin, WinDelay);
    }

    /// <summary>The win dialog: only now may the engine be started again.</summary>
    public void ShowWin()
    {
        if (Config.MyAircraft?.MyEngine is { } engine) engine.isFailure = false;
        Config.myMissionManager?.WinMission();
    }

    public void MissionFAILED()
    {
        isFinnished = true;
        StopAllCoroutines();
        myCheckList?.StopAllCoroutines();
        StopWarning();
        MissionProtocol.Failed(WrongPlaceText);
    }

    public void EventEndMission(bool yes) => IsInEndTrigger = yes;

    public void EventGetStar() => NbStars = StarPickup.Collect(NbStars);
}
