using System.Collections;
using System.Globalization;
using Skyhop.Engine;
using static Skyhop.Game.MissionMessages;
using static Skyhop.Game.MissionProtocol;

namespace Skyhop.Game;

/// <summary>
/// Banner towing: the aircraft trails an advertising banner, and the tourists must see it for a number of seconds
/// of flight over the beach. Then the player lands on the lake and stops on the water. Two mission stars hang on
/// the way; both give the third star.
/// </summary>
public class PubMain : Behaviour
{
    public bool isFinnished;
    public float TimeLeft = 55f;
    public int NbStars;
    public bool IsFlyingZone = true;
    public Transform? DestinationPos;
    public Transform? DestinationPosTourist;
    public Transform? Star1Pos, Star2Pos;
    public Transform? Pub;
    public string msgGoal = "今天没有乘客！通过在<color=lime>天空</color>中展示广告赚钱吧。";
    public string msgGoodFlight = "飞越<color=lime>海滩</color>，在<color=orange>55秒</color>内展示横幅。";
    public string msgOK = "<color=lime>干得好！</color>游客已经看到了广告";
    public string msgOK2 = "<color=lime>太棒了</color>，现在前往<color=orange>湖面降落</color>";
    public string msgBrake = "使用<color=orange>刹车按钮</color>以停止。";
    public string msgTouristFar = "你离游客<color=orange>太远了</color>...";
    public string msgTouristClose = "游客们<color=lime>能看到</color>横幅！继续保持。";
    public bool onceStartMission;

    public const string StarsNone = "已收集星星：<color=orange>0 / 2</color>";
    public const float WinDelay = 3f;
    /// <summary>The chase view of a towing flight: far enough back to see the banner behind the aircraft.</summary>
    public const float CameraDistance = 44f;
    public const float CameraUp = -8f;
    public static readonly System.Numerics.Vector2 CameraPitchLimits = new(-6f, 15f);
    public const float DisplayTimeOfDay = 0.5f;

    private Action? showWin;
    private int shownSeconds = -1;

    public static string StarsLine(int stars) => "已收集星星：<color=lime>" + stars.ToString(CultureInfo.InvariantCulture) + " / 2</color>";

    public static string TimeLine(float timeLeft) => "剩余时间：<color=orange>" + timeLeft.ToString("F0", CultureInfo.InvariantCulture) + " 秒</color>";

    protected override void Update()
    {
        // The banner hangs on the player's aircraft from the first frame, before the mission starts too.
        if (Pub != null && Config.MyAircraft is { } towing)
            Pub.SetPositionAndRotation(towing.Transform.Position, towing.Transform.Rotation);
        if (!onceStartMission && Config.MissionStep == MissionPhase.Running)
        {
            onceStartMission = true;
            StartMission();
        }
        if (Config.Step != PlayStep.InPlay) return;
        var aircraft = Config.MyAircraft;
        if (!isFinnished && TimeLeft <= 0f && aircraft is { Status: AircraftPhysics.StatusEnum.Water, vitesseSpeed: < StopSpeed })
        {
            MissionOK();
            return;
        }
        if (TimeLeft > 0f && IsFlyingZone && aircraft is { Status: AircraftPhysics.StatusEnum.Fly })
        {
            TimeLeft -= Time.DeltaTime;
            WriteTime();
            if (TimeLeft <= 0f)
            {
                TimeLeft = 0f;
                ActiveEnd();
            }
        }
    }

    /// <summary>The line is rewritten only when the whole seconds shown change.</summary>
    private void WriteTime()
    {
        int seconds = (int)MathF.Round(TimeLeft, MidpointRounding.AwayFromZero);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        Gui?.SetScore2(TimeLine(TimeLeft));
    }

    private static MissionGui? Gui => Config.MyManageDialog?.myMissionGui;

    public void StartMission()
    {
        StartCoroutine(Messages());
        var map = Config.MyManageDialog?.myMap;
        map?.SetDesitination(DestinationPosTourist);
        DestinationPos?.GameObject.SetActive(false);
        DestinationPosTourist?.GameObject.SetActive(true);
        map?.SetStar1(Star1Pos);
        map?.SetStar2(Star2Pos);
        Gui?.SetScore(StarsNone);
        Gui?.CanvasLabel2?.SetActive(true);
        shownSeconds = -1;
        WriteTime();
        if (Config.MyCamera is { } camera)
        {
            camera.ChangeCameraDistance(CameraDistance);
            camera.ChangeCameraVectorUP(CameraUp);
            camera.ChangeCameraMinAngle(CameraPitchLimits);
        }
        Config.MyAirplaneMaps?.myWeather?.SetSpecificTime(DisplayTimeOfDay);
    }

    private IEnumerator Messages()
    {
        Gui?.SetInstruction(msgGoal, 0f, MessageDelay);
        yield return new WaitForSeconds(GoalSeconds);
        Gui?.SetInstruction(msgGoodFlight, 0f, MessageDelay);
        while (TimeLeft > 0f) yield return new WaitForSeconds(Config.ActiveWaitCoroutineHz);
        Gui?.SetInstruction(msgOK2, 0f, MessageDelay);
        yield return MissionMessages.BrakeOnceDown(MissionMessages.OnWater, msgBrake);
    }

    /// <summary>The display is done: the lake becomes the destination.</summary>
    public void ActiveEnd()
    {
        Config.MyAirplaneMaps?.audioOK?.Play();
        Config.MyManageDialog?.myMap?.SetDesitination(DestinationPos);
        DestinationPos?.GameObject.SetActive(true);
    }

    /// <summary>The tourists see the banner only from the beach; leaving after the display no longer matters.</summary>
    public void EventFlyingZone(bool yes)
    {
        if (TimeLeft <= 0f) return;
        if (!yes) Gui?.SetInstruction(msgTouristFar, 0f, MessageDelay);
        else if (!IsFlyingZone) Gui?.SetInstruction(msgTouristClose, 0f, MessageDelay);
        IsFlyingZone = yes;
    }

    public void MissionOK()
    {
        isFinnished = true;
        StopAllCoroutines();
        Gui?.SetInstruction(msgOK, 0f, MessageDelay);
        if (Config.MyAirplaneMaps is { } maps) maps.winGetStar = NbStars;
        Invoke(showWin ??= ShowWin, WinDelay);
        MissionProtocol.Succeeded(MissionProtocol.HuntStars(NbStars), mustRespawn: true);
    }

    public void ShowWin() => Config.myMissionManager?.WinMission();

    public void EventGetStar1()
    {
        Config.MyManageDialog?.myMap?.SetStar1(null);
        GetStar();
    }

    public void EventGetStar2()
    {
        Config.MyManageDialog?.myMap?.SetStar2(null);
        GetStar();
    }

    private void GetStar()
    {
        NbStars++;
        Config.MyAirplaneMaps?.audioLink?.Play();
        Gui?.SetScore(StarsLine(NbStars));
    }
}
