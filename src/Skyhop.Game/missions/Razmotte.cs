using System.Collections;
using Skyhop.Engine;
using static Skyhop.Game.MissionMessages;
using static Skyhop.Game.MissionProtocol;

namespace Skyhop.Game;

/// <summary>
/// Low flying under the radar: the aircraft carries uranium to the nuclear plant and must stay under a height
/// ceiling above the ground all the way there; climbing above it gets it seen and the mission is lost. Near the
/// plant the way on to the landing runway is free. Staying very low and the mission star give the extra stars.
/// </summary>
public class Razmotte : Behaviour
{
    public bool isFinnished;
    public int NbStars;
    public bool IsInEndTrigger;
    public bool NearGround = true;
    public float MaxDistance;
    public int stepMission = -1;
    public Transform? DestinationPos1, DestinationPos2;
    public Transform? Star1Pos;
    public string msgGoal = "飞机上载有<color=orange>铀</color>，前往<color=lime>核电厂</color>";
    public string msgWarning = "高风险任务。保持<color=red>隐秘</color>，保持在<color=orange>雷达</color>探测范围下方。";
    public string msgWarning2 = "高度必须低于<color=orange>30米</color>。靠近<color=orange>地面</color>飞行。";
    public string msgOK2 = "<color=lime>太棒了</color>，现在前往<color=orange>跑道降落</color>";
    public string msgOK = "<color=lime>太棒了</color>，铀现在处于<color=orange>安全位置</color>！";
    public string msg8 = "使用<color=orange>刹车按钮</color>以停止。";
    public bool onceStartMission;
    public float currentAlt;

    public const string LostText = "你已被雷达探测到...";
    public const string StarsNone = "已收集星星：<color=orange>0 / 1</color>";
    public const string StarsAll = "已收集星星：<color=lime>1 / 1</color>";
    /// <summary>Metres above the ground the radar sees.</summary>
    public const float Ceiling = 30f;
    /// <summary>Within this distance of the plant the low leg is done.</summary>
    public const float ArrivalDistance = 200f;
    /// <summary>The probe starts this far above the wheels.</summary>
    public const float ProbeOffset = 1f;
    public const float MaxHeight = 9999f;
    public const float WinDelay = 4f;
    public const float MessageSeconds = 8f;
    public const float LastWarningSeconds = 12f;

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
        if (stepMission == 0 && Config.MyManageDialog?.myMap is { Destination: not null } map && map.DestinationDist < ArrivalDistance)
            EndMission();
        if (stepMission == 0 && aircraft != null) KeepLow(aircraft, Time.DeltaTime);
    }

    /// <summary>The height rules of the low leg, on a smoothed height so that a bump of the ground does not count.</summary>
    private void KeepLow(AircraftPhysics aircraft, float dt)
    {
        currentAlt = Maths.Lerp(currentAlt, HeightOverGround(aircraft), Maths.Clamp01(dt));
        Gui?.SetProgressBar(Maths.Clamp(1f - currentAlt / MaxDistance, 0f, 1f));
        if (currentAlt > MaxDistance)
        {
            MissionFAILED();
            return;
        }
        float low = Config.MyAirplaneMaps?.CurrentMission?.Palier3Stars ?? 0f;
        if (currentAlt > low && NearGround)
        {
            NearGround = false;
            Gui?.SetProgressBarLabel("pasnearground");
            Config.MyAirplaneMaps?.audioKO?.Play();
        }
    }

    public static float HeightOverGround(AircraftPhysics aircraft) => Maths.Clamp(aircraft.GroundHit.Distance - ProbeOffset, 0f, MaxHeight);

    private static MissionGui? Gui => Config.MyManageDialog?.myMissionGui;

    public void StartMission()
    {
        StartCoroutine(Messages());
        Config.MyManageDialog?.myMap?.SetDesitination(DestinationPos1);
        DestinationPos1?.GameObject.SetActive(true);
        DestinationPos2?.GameObject.SetActive(false);
        Config.MyManageDialog?.myMap?.SetStar1(Star1Pos);
        NearGround = true;
        MaxDistance = Ceiling;
        Gui?.SetScore2(StarsNone);
        Gui?.SetProgressBarLabel("nearground");
        Gui?.SetProgressBar(1f);
        stepMission = 0;
        Config.MyAirplaneMaps?.myWeather?.CloudsContainer?.SetActive(false);
    }

    private IEnumerator Messages()
    {
        Gui?.SetInstruction(msgGoal, 0f, MessageDelay);
        yield return new WaitForSeconds(MessageSeconds);
        Gui?.SetInstruction(msgWarning, 0f, MessageDelay);
        yield return new WaitForSeconds(MessageSeconds);
        Gui?.SetInstruction(msgWarning2, LastWarningSeconds, MessageDelay);
        while (stepMission != 1) yield return new WaitForSeconds(Config.ActiveWaitCoroutineHz);
        Gui?.SetInstruction(msgOK2, 0f, MessageDelay);
        yield return MissionMessages.BrakeOnceDown(MissionMessages.OnGround, msg8);
    }

    /// <summary>The plant is reached: the runway becomes the destination and the height no longer matters.</summary>
    public void EndMission()
    {
        Config.MyManageDialog?.myMap?.SetDesitination(DestinationPos2);
        DestinationPos2?.GameObject.SetActive(true);
        DestinationPos1?.GameObject.SetActive(false);
        stepMission = 1;
    }

    public void MissionOK()
    {
        isFinnished = true;
        StopAllCoroutines();
        Gui?.SetInstruction(msgOK, 0f, MessageDelay);
        if (Config.MyAirplaneMaps is { } maps)
        {
            maps.winProgressbar = NearGround;
            maps.winGetStar = NbStars;
        }
        Invoke(showWin ??= ShowWin, WinDelay);
        MissionProtocol.Succeeded(MissionProtocol.Stars(NearGround, NbStars > 0));
    }

    public void MissionFAILED()
    {
        isFinnished = true;
        StopAllCoroutines();
        MissionProtocol.Failed(LostText);
    }

    public void ShowWin() => Config.myMissionManager?.WinMission();

    public void EventEndMission(bool yes) => IsInEndTrigger = yes;

    public void EventGetStar()
    {
        Config.MyManageDialog?.myMap?.SetStar1(null);
        NbStars++;
        Config.MyAirplaneMaps?.audioLink?.Play();
        Gui?.SetScore2(StarsAll);
    }
}
