/*
 * Update drives the flight: it calls StartMission once when the mission phase is Running, then
 * during play watches the distance to the current destination and, once isMissionOK is set, waits
 * for a stop in the end zone, which leads to MissionOK. Messages runs beside it as a coroutine and
 * polls the same flag to time its landing hints. Ring, star and end-zone events arrive through
 * public methods that change CurrentCheck, NbStars and IsInEndTrigger. The aircraft's turbulence
 * is only borrowed: StartMission raises it, and RestoreTurbulence gives it back on a win or on
 * destruction.
 */
using System.Collections;
using Skyhop.Engine;
using static Skyhop.Game.MissionMessages;
using static Skyhop.Game.MissionProtocol;

namespace Skyhop.Game;

/// <summary>
/// The storm flight: rain at dusk, lightning and strong turbulence, perhaps a ring course through the storm, then
/// an approach in calmer air and a landing to a stop in the end zone, on a runway or on the water.
/// </summary>
public class TempestMain : Behaviour
{
    public bool isFinnished;
    /// <summary>
    /// True once the landing phase has begun, not once the mission is won; isFinnished marks the
    /// end, won or lost.
    /// </summary>
    public bool isMissionOK;
    public int NbStars;
    public bool IsInEndTrigger;
    public int TotalStars = 1;
    /// <summary>
    /// Picks the star rule in MissionOK and is passed on as mustRespawn.
    /// </summary>
    public bool LandWater;
    public bool ReduceTurbulenceRunway = true;
    public float MaxTurbulence = 2f;
    public Transform? DestinationPos, Star1Pos, Star2Pos;
    public GameObject? TempestFX;
    public CheckOne? FirstCheck;
    public ChecklistInstruction? myCheckList;
    public CheckOne? CurrentCheck;
    public string msgGoal = "飞越<color=orange>风暴</color>，并在<color=lime>核电厂</color>着陆。";
    public string msgWarning = "小心，天气非常<color=orange>恶劣</color>！有强烈的<color=red>风</color>！";
    public string msgOK = "<color=lime>太棒了</color>，你<color=lime>还活着</color>！";
    public string msg7 = "<color=orange>降低</color>速度着陆。";
    public string msg8 = "使用<color=orange>刹车按钮</color>以停止。";
    public bool onceStartMission;
    /// <summary>
    /// Overwritten in StartMission with the aircraft's own strength, when it has a Turbulence
    /// component.
    /// </summary>
    public float initTurbulence = 1f;

    public const string MissedText = "你错过了一个检查点...";
    public const float ApproachDistance = 800f;
    public const float ApproachTurbulence = 1.5f;
    public const float StormTimeOfDay = 0.84f;
    public const float WinDelay = 3f;
    public const float WarningSeconds = 12f;

    private Action? showWin;

    /// <summary>The turbulence this storm strengthened, so that it is given back its strength however the mission ends.</summary>
    private Turbulence? stormTurbulence;

    public string StarsNone => "已收集星星：<color=orange>0 /" + TotalStars + "</color>";

    /// <summary>Where the map points: the current ring of the course, else the landing area.</summary>
    public Transform? CurrentDestination => CurrentCheck != null ? CurrentCheck.Transform : DestinationPos;

    protected override void Update()
    {
        // Tested before the InPlay check, so the mission can be set up before play begins.
        if (!onceStartMission && Config.MissionStep == MissionPhase.Running)
        {
            onceStartMission = true;
            StartMission();
        }
        if (Config.Step != PlayStep.InPlay) return;
        if (isMissionOK)
        {
            // Any status but Fly counts as landed, so a stop on water wins as well as one on the
            // ground.
            if (!isFinnished && IsInEndTrigger
                && Config.MyAircraft is { vitesseSpeed: < StopSpeed } aircraft && aircraft.Status != AircraftPhysics.StatusEnum.Fly)
                MissionOK();
            return;
        }
        if (MissionDistance.To(CurrentDestination) < ApproachDistance)
        {
            isMissionOK = true;
            if (ReduceTurbulenceRunway && stormTurbulence != null) stormTurbulence.turbulenceForce = ApproachTurbulence;
        }
    }

    private static MissionGui? Gui => Config.MyManageDialog?.myMissionGui;

    public void StartMission()
    {
        // Messages first reads isMissionOK after its goal delay, so clearing the flag just below
        // is early enough.
        StartCoroutine(Messages());
        myCheckList?.StartChecklist();
        isMissionOK = false;
        var map = MissionDistance.Map;
        if (FirstCheck != null)
        {
            CurrentCheck = FirstCheck;
            map?.SetDesitination(CurrentCheck.Transform);
            CurrentCheck.startClignote();
        }
        else map?.SetDesitination(DestinationPos);
        map?.SetStar1(Star1Pos);
        if (Star2Pos != null) map?.SetStar2(Star2Pos);
        Gui?.SetScore(StarsNone);

        if (Config.MyAirplaneMaps?.myWeather is { } weather)
        {
            weather.SetSpecificWeather((int)Config.WeatherEnum.LightRain);
            weather.SetSpecificTime(StormTimeOfDay);
        }
        stormTurbulence = Config.MyAircraft?.GetComponent<Turbulence>();
        if (stormTurbulence != null)
        {
            // The old strength must be saved before it is overwritten. For an aircraft at 1 the
            // default values run 1, 2 in the storm, 1.5 on approach, then 1 again.
            initTurbulence = stormTurbulence.turbulenceForce;
            stormTurbulence.turbulenceForce = MaxTurbulence;
        }
        TempestFX?.SetActive(true);
    }

    /// <summary>
    /// Shows the goal, then the warning, then holds the landing hints back until isMissionOK is
    /// set.
    /// </summary>
    private IEnumerator Messages()
    {
        Gui?.SetInstruction(msgGoal, 0f, MessageDelay);
        yield return new WaitForSeconds(GoalSeconds);
        Gui?.SetInstruction(msgWarning, WarningSeconds, MessageDelay);
        while (!isMissionOK) yield return new WaitForSeconds(Config.ActiveWaitCoroutineHz);
        Gui?.SetInstruction(msg7, 0f, MessageDelay);
        yield return MissionMessages.BrakeOnceDown(MissionMessages.OnGround, msg8);
    }

    /// <summary>
    /// Moves the course on to the next ring. The last ring has no nextCheck, so CurrentCheck
    /// becomes null, CurrentDestination falls back to DestinationPos and the landing phase opens.
    /// </summary>
    public void ValidCheckpoint()
    {
        if (Config.Step != PlayStep.InPlay || CurrentCheck == null) return;
        CurrentCheck.stopClignote(true);
        Config.MyAirplaneMaps?.audioOK?.Play();
        if (CurrentCheck.nextCheck != null)
        {
            CurrentCheck = CurrentCheck.nextCheck;
            CurrentCheck.startClignote();
            MissionDistance.Map?.SetDesitination(CurrentCheck.Transform);
        }
        else
        {
            CurrentCheck = null;
            isMissionOK = true;
            MissionDistance.Map?.SetDesitination(DestinationPos);
        }
    }

    public void MissCheckpoint()
    {
        // A ring missed after the end is ignored, so it cannot turn a win into a loss.
        if (Config.Step != PlayStep.InPlay || isFinnished) return;
        Config.MyAirplaneMaps?.audioKO?.Play();
        MissionFAILED();
    }

    public void MissionOK()
    {
        isFinnished = true;
        // Ends Messages, so that no late hint replaces the win text.
        StopAllCoroutines();
        myCheckList?.StopAllCoroutines();
        Gui?.SetInstruction(msgOK, 0f, MessageDelay);
        bool checklist = myCheckList != null && myCheckList.ChecklistOK;
        if (Config.MyAirplaneMaps is { } maps)
        {
            maps.winGetStar = NbStars;
            maps.winChecklist = checklist;
        }
        RestoreTurbulence();
        // For a water landing the number of stars found counts; otherwise only whether there is at
        // least one, together with the checklist.
        int stars = LandWater ? MissionProtocol.HuntStars(NbStars) : MissionProtocol.Stars(NbStars > 0, checklist);
        MissionProtocol.Succeeded(stars, mustRespawn: LandWater);
        Invoke(showWin ??= ShowWin, WinDelay);
    }

    /// <summary>
    /// Leaves the turbulence as it is; OnDestroy gives it back after a loss.
    /// </summary>
    public void MissionFAILED()
    {
        isFinnished = true;
        StopAllCoroutines();
        myCheckList?.StopAllCoroutines();
        MissionProtocol.Failed(MissedText);
    }

    public void ShowWin() => Config.myMissionManager?.WinMission();

    /// <summary>
    /// Passing false clears the flag, so the aircraft must still be in the zone when it has slowed
    /// down.
    /// </summary>
    public void EventEndMission(bool yes) => IsInEndTrigger = yes;

    public void EventGetStar()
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
        Gui?.SetScore(StarMission.ScoreLine(NbStars, TotalStars));
    }

    private void RestoreTurbulence()
    {
        if (stormTurbulence != null) stormTurbulence.turbulenceForce = initTurbulence;
        // Forgetting the component makes a second call harmless, as when OnDestroy follows a win.
        stormTurbulence = null;
    }

    /// <summary>A lost or abandoned storm flight must not leave the aircraft shaking as hard in free flight.</summary>
    protected override void OnDestroy() => RestoreTurbulence();
}
