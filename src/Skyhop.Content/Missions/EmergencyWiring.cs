using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>Connects an emergency flight's end zone and star to its own script when the copy wakes (the editor's wiring).</summary>
public sealed class EmergencyWiring : Behaviour
{
    public EndMission? Zone;
    public OneStar? Star;

    protected override void Awake()
    {
        // Fresh events: a copy must never answer to the template's or another copy's listeners.
        var engine = GameObject.GetComponent<EmergencyEngine>();
        var landing = GameObject.GetComponent<EmergencyLanding>();
        if (Zone != null && engine != null)
        {
            Zone.SetEvent = new UiEvent<bool>();
            Zone.SetEvent.AddListener(engine.EventEndMission);
        }
        if (Star == null) return;
        Star.SetEvent = new UiEvent();
        if (engine != null) Star.SetEvent.AddListener(engine.EventGetStar);
        if (landing != null) Star.SetEvent.AddListener(landing.EventGetStar);
    }
}
