using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>Connects the rescue's end zone and the person on the field to its own script when the copy wakes.</summary>
public sealed class RescueWiring : Behaviour
{
    public EndMission? Zone;
    public ManHurt? Person;

    protected override void Awake()
    {
        var main = GameObject.GetComponent<TimeleftMain>();
        if (main == null) return;
        // Fresh events: a copy must never answer to the template's or another copy's listeners.
        if (Zone != null) (Zone.SetEvent = new UiEvent<bool>()).AddListener(main.EventEndMission);
        if (Person != null) (Person.SetEvent = new UiEvent()).AddListener(main.MissionFAILEDmandead);
    }
}
