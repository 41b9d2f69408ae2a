using System.Collections;
using System.Numerics;
using Skyhop.Engine;
using static Skyhop.Game.MissionMessages;
using static Skyhop.Game.MissionProtocol;

namespace Skyhop.Game;

/// <summary>
/// A passenger flight whose landing gear breaks away a fixed time after take-off: the alarm sounds, smoke trails
/// the aircraft, the gear legs fall one after the other, and the only way down is onto the water, where a stop wins.
/// A landing on the ground without gear breaks the aircraft, which loses through the aircraft itself.
/// </summary>
public class EmergencyLanding : Behaviour
{
    public bool isFinnished;
    public int NbStars;
    /// <summary>-1 waiting for take-off, 0 failure scheduled, 1 gear lost.</summary>
    public int stepWarning = -1;
    public Transform? DestinationPos1;
    public Transform? DestinationPos2;
    public Transform? Star1Pos;
    public ChecklistInstruction? myCheckList;
    public AudioSource? audioWarning;
    public AudioSource? audioDetach;
    public Transform? SmokeEffect;
    public readonly string msgGoal = "所有乘客已登机，你可以前往<color=lime>港口城</color>。";
    public readonly string msgGoodFlight = "Have a good flight !";
    public readonly string msgWarning = "<color=red>警告...</color> 起落架出现故障。";
    public readonly string msgWarning2 = "你必须在<color=orange>水面</color>着陆";
    public readonly string msgOK = "<color=lime>太棒了</color>，你的乘客<color=lime>平安无事</color>！";
    public readonly string msgBrake = "使用<color=orange>刹车按钮</color>以停止。";
    public bool onceStartMission;

    public const float TimeleftFailure = 19f;
    public const float WarningSeconds = 8f;
    public const float WinDelay = 3f;
    /// <summary>The first gear part falls at once, the next after this many seconds, each next wait this much shorter.</summary>
    public const float DetachWait = 0.7f;
    public const float DetachWaitStep = 0.2f;
    public const float DetachForward = 40f;
    public const float DetachSide = 10f;
    public const float DetachUp = 6f;

    private Action? activeWarning, showWin;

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

        if (!isFinnished && aircraft.Status == AircraftPhysics.StatusEnum.Water && aircraft.vitesseSpeed < StopSpeed)
            MissionOK();
        if (stepWarning == -1 && aircraft.Status == AircraftPhysics.StatusEnum.Fly)
        {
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
        DestinationPos1?.GameObject.SetActive(true);
        DestinationPos2?.GameObject.SetActive(false);
        Map?.SetStar1(Star1Pos);
        Gui?.SetScore(CheckMain.StarsNone);
        stepWarning = -1;
        // From now on the aircraft may settle on water, like a seaplane.
        Config.MyAircraft?.SetHasWaterLanding();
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
        Gui?.SetInstruction(msgWarning2, 0f, MessageDelay);
        yield return MissionMessages.BrakeOnceDown(MissionMessages.OnWater, msgBrake);
    }

    /// <summary>The gear fails: alarm, smoke, the water as the new destination, and the gear parts breaking away.</summary>
    public void ActiveWarning()
    {
        // A countdown outliving its mission (a crash before the failure) must not sound an alarm over the loss.
        if (isFinnished || Config.Step != PlayStep.InPlay) return;
        stepWarning = 1;
        audioWarning?.Play();
        SmokeEffect?.GameObject.SetActive(true);
        Map?.SetDesitination(DestinationPos2);
        DestinationPos2?.GameObject.SetActive(true);
        DestinationPos1?.GameObject.SetActive(false);
        StartCoroutine(DetachGear());
        // Without its animator the gear can no longer be raised or lowered: what is left of it stays as it is.
        if (Config.MyAircraft?.AnimGear is { } gear) Destroy(gear);
    }

    /// <summary>The aircraft's breakable gear parts fall away in order, ever closer together.</summary>
    public IEnumerator DetachGear()
    {
        var aircraft = Config.MyAircraft;
        if (aircraft == null) yield break;
        float offset = 0f;
        foreach (var part in aircraft.allDestructibleGears)
        {
            if (part == null) continue;
            Throw(part, aircraft);
            audioDetach?.Play();
            // A wait of zero or less resumes on the next frame.
            yield return new WaitForSeconds(DetachWait - offset);
            offset += DetachWaitStep;
        }
    }

    /// <summary>The part leaves the aircraft as loose debris, pushed ahead, to a random side and up, tumbling.</summary>
    private static void Throw(GameObject part, AircraftPhysics aircraft)
    {
        var frame = aircraft.Transform;
        part.Transform.SetParent(frame.Parent);
        var body = part.GetComponent<Rigidbody>() ?? part.AddComponent<Rigidbody>();
        if (part.GetComponent<Collider>() == null) part.AddComponent<BoxCollider>().FitToMeshes();
        part.Layer = AirplaneLayers.Debris;
        Physics.IgnoreLayerCollision(AirplaneLayers.Debris, AirplaneLayers.Debris);
        Physics.IgnoreLayerCollision(AirplaneLayers.Debris, AirplaneLayers.PlayerVehicle);
        float side = Utils.nbRandomSens();
        body.AddForce(frame.Forward * DetachForward * aircraft.vitesseSpeed01 + frame.Right * side * DetachSide + Vector3.UnitY * DetachUp, ForceMode.Impulse);
        body.AddTorque(new Vector3(Utils.nbRandomSens(), Utils.nbRandomSens(), Utils.nbRandomSens()), ForceMode.Impulse);
    }

    public void StopWarning()
    {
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
        // The aircraft ends on the water, away from every spot: the pilot is placed back at one.
        MissionProtocol.Succeeded(MissionProtocol.Stars(NbStars > 0, checklist), mustRespawn: true);
        Invoke(showWin ??= ShowWin, WinDelay);
    }

    public void ShowWin() => Config.myMissionManager?.WinMission();

    public void EventGetStar() => NbStars = StarPickup.Collect(NbStars);
}
