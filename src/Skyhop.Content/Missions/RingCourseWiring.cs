using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Connects a ring course's events to its own script when the copy wakes (the editor's wiring), and sends the
/// airport's traffic on its round once the mission runs.
/// </summary>
public sealed class RingCourseWiring : Behaviour
{
    public EndMission? Zone;
    public OneStar? Star;
    public AircraftAI? Traffic;

    private bool trafficStarted;

    protected override void Awake()
    {
        var main = GameObject.GetComponent<CheckMain>();
        var mat = GameObject.GetComponent<CheckMat>();
        if (main == null) return;
        // Fresh events: a copy must never answer to the template's or another copy's listeners.
        if (mat != null)
        {
            mat.ValideEvent = new UiEvent();
            mat.ValideEvent.AddListener(main.ValidCheckpoint);
            mat.MissEvent = new UiEvent();
            mat.MissEvent.AddListener(main.MissCheckpoint);
            mat.FrameEvent = new UiEvent();
            mat.FrameEvent.AddListener(main.EventTouchRing);
        }
        if (Zone != null)
        {
            Zone.SetEvent = new UiEvent<bool>();
            Zone.SetEvent.AddListener(main.EventEndMission);
        }
        if (Star != null)
        {
            Star.SetEvent = new UiEvent();
            Star.SetEvent.AddListener(main.EventGetStar);
        }
    }

    protected override void Update()
    {
        if (trafficStarted || Traffic == null || Traffic.FirstGoal == null || Config.MissionStep != MissionPhase.Running) return;
        trafficStarted = true;
        Traffic.SetGoalAndGo(Traffic.FirstGoal);
        Traffic.StartMission();
    }
}
