using System.Collections;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The cockpit checklist of a mission: door, seatbelt, lights, radio and, on airplanes that retract it, the gear,
/// strictly in that order. Each step waits for its tool; a tool set early passes its step as soon as it shows.
/// </summary>
public class ChecklistInstruction : Behaviour
{
    public bool ChecklistOK;
    public int CurrentCheck;

    /// <summary>Seconds the tick stays on a passed step before the next one shows.</summary>
    public const float PauseAfterCheck = 1.5f;

    public void StartChecklist()
    {
        ChecklistOK = false;
        CurrentCheck = 0;
        StopAllCoroutines();
        StartCoroutine(Sequence());
    }

    private IEnumerator Sequence()
    {
        var gui = Config.MyManageDialog?.myMissionGui;
        for (int step = 0; step < 4; step++)
        {
            CurrentCheck = step;
            gui?.SetNewCheck(Config.AllChecklist[step]);
            while (!Passed(step)) yield return new WaitForSeconds(Config.ActiveWaitCoroutineHz);
            gui?.SetCheckOK();
            yield return new WaitForSeconds(PauseAfterCheck);
        }
        var aircraft = Config.MyAircraft;
        if (aircraft == null || !aircraft.hasAnimGear || aircraft.hasWaterLanding)
        {
            Done(gui);
            yield break;
        }
        CurrentCheck = 4;
        gui?.SetNewCheck(Config.AllChecklist[4]);
        while (!Passed(4)) yield return new WaitForSeconds(Config.ActiveWaitCoroutineHz);
        gui?.SetCheckOK();
        yield return new WaitForSeconds(PauseAfterCheck);
        Done(gui);
    }

    private void Done(MissionGui? gui)
    {
        gui?.SetCheckAllOK();
        ChecklistOK = true;
    }

    /// <summary>Whether the tool of a checklist step is set now.</summary>
    public static bool Passed(int step)
    {
        var control = Config.MyControl;
        var aircraft = Config.MyAircraft;
        return step switch
        {
            0 => control?.myDoor?.onOff ?? false,
            1 => control?.mySeatbelt?.onOff ?? false,
            2 => aircraft?.thisLights is { blightCollision: true, blightPosition: true },
            3 => control?.myRadio is { } radio && (radio.isAskedTakeOff || radio.isAskedLand),
            4 => aircraft != null && !aircraft.GearON,
            _ => false,
        };
    }
}
