using System.Collections;
using System.Globalization;
using Skyhop.Engine;
using static Skyhop.Game.MissionMessages;
using static Skyhop.Game.MissionProtocol;

namespace Skyhop.Game;

/// <summary>
/// The rescue against the clock: the clock runs from the start, on the ground as in the air, and the mission is
/// won by stopping in the end zone before it runs out. Hitting the person on the ground loses it.
/// </summary>
public class TimeleftMain : Behaviour
{
    public bool isFinnished;
    public bool IsInEndTrigger;
    public float TimeLeft = 60f;
    public Transform? DestinationPos;
    public ChecklistInstruction? myCheckList;
    public AudioSource? audioEnd;
    public string msgGoal = "在<color=lime>山中</color>发生了<color=orange>飞机事故</color>。";
    public string msgWarning = "去救助幸存者，尽可能地<color=orange>快速飞行</color>！";
    public string msgOK = "<color=lime>太棒了</color>，你<color=lime>拯救了</color>所有乘客！";
    public string msg7 = "<color=orange>降低</color>速度，并降落在<color=orange>事故现场附近</color>";
    public string msg8 = "使用<color=orange>刹车按钮</color>以停止。";
    public bool onceStartMission;

    public const string TooLongText = "你花的时间太长了...";
    public const string ManDeadText = "你伤到那个人了...";
    public const float ApproachDistance = 1000f;
    public const float WinDelay = 3f;
    public const float EndSoundDelay = 1f;
    public const float WarningSeconds = 12f;

    private Action? showWin, playEnd;
    private int shownSeconds = int.MinValue;

    protected override void Update()
    {
        if (!onceStartMission && Config.MissionStep == MissionPhase.Running)
        {
            onceStartMission = true;
            StartMission();
        }
        if (Config.Step != PlayStep.InPlay || isFinnished) return;
        if (IsInEndTrigger && Config.MyAircraft is { Status: AircraftPhysics.StatusEnum.Ground, vitesseSpeed: < StopSpeed })
        {
            MissionOK();
            return;
        }
        if (TimeLeft <= 0f) return;
        TimeLeft -= Time.DeltaTime;
        if (TimeLeft <= 0f)
        {
            TimeLeft = 0f;
            ShowClock();
            MissionFAILED();
            return;
        }
        ShowClock();
    }

    private static MissionGui? Gui => Config.MyManageDialog?.myMissionGui;

    public static string ClockLine(float seconds) => "剩余时间：<color=orange>" + seconds.ToString("F0", CultureInfo.InvariantCulture) + " 秒</color>";

    /// <summary>The score line is rebuilt only when the shown whole second changes.</summary>
    private void ShowClock()
    {
        int seconds = (int)MathF.Round(TimeLeft, MidpointRounding.AwayFromZero);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        Gui?.SetScore(ClockLine(TimeLeft));
    }

    public void StartMission()
    {
        MissionDistance.Map?.SetDesitination(DestinationPos);
        StartCoroutine(Messages());
        myCheckList?.StartChecklist();
        ShowClock();
    }

    private IEnumerator Messages()
    {
        Gui?.SetInstruction(msgGoal, 0f, MessageDelay);
        yield return new WaitForSeconds(GoalSeconds);
        Gui?.SetInstruction(msgWarning, WarningSeconds, MessageDelay);
        while (MissionDistance.To(DestinationPos) > ApproachDistance) yield return new WaitForSeconds(Config.ActiveWaitCoroutineHz);
        Gui?.SetInstruction(msg7, 0f, MessageDelay);
        yield return MissionMessages.BrakeOnceDown(MissionMessages.OnGround, msg8);
    }

    /// <summary>Three stars for the checklist done with at least the mission's seconds to spare, two for either alone.</summary>
    public static int Stars(bool checklist, float timeLeft, float palier3Stars) => (checklist, timeLeft >= palier3Stars) switch
    {
        (true, true) => 3,
        (false, false) => 1,
        _ => 2,
    };

    public void MissionOK()
    {
        isFinnished = true;
        StopAllCoroutines();
        myCheckList?.StopAllCoroutines();
        Gui?.SetInstruction(msgOK, 0f, MessageDelay);
        bool checklist = myCheckList != null && myCheckList.ChecklistOK;
        var maps = Config.MyAirplaneMaps;
        float palier = maps?.CurrentMission?.Palier3Stars ?? 0f;
        if (maps != null)
        {
            maps.winScore = TimeLeft;
            maps.winChecklist = checklist;
        }
        MissionProtocol.Succeeded(Stars(checklist, TimeLeft, palier));
        Invoke(showWin ??= ShowWin, WinDelay);
        if (audioEnd != null) Invoke(playEnd ??= audioEnd.Play, EndSoundDelay);
    }

    /// <summary>The clock ran out.</summary>
    public void MissionFAILED() => Lose(TooLongText);

    /// <summary>The person on the ground was hit.</summary>
    public void MissionFAILEDmandead()
    {
        if (Config.Step != PlayStep.InPlay) return;
        Lose(ManDeadText);
    }

    /// <summary>The loss dialog follows after its usual delay, so the player sees what happened.</summary>
    private void Lose(string reason)
    {
        if (isFinnished) return;
        isFinnished = true;
        StopAllCoroutines();
        myCheckList?.StopAllCoroutines();
        MissionProtocol.Failed(reason, direct: false);
        Config.MyAircraft?.StopAll();
    }

    public void ShowWin() => Config.myMissionManager?.WinMission();

    public void EventEndMission(bool yes) => IsInEndTrigger = yes;
}
