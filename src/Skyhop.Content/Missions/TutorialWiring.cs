using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>Connects the first flight's end zone and star to its own script when the copy wakes (the editor's wiring).</summary>
public sealed class TutorialWiring : Behaviour
{
    public EndMission? Zone;
    public OneStar? Star;

    protected override void Awake()
    {
        var tutorial = GameObject.GetComponent<Tutorial>();
        if (tutorial == null) return;
        // Fresh events: a copy must never answer to the template's or another copy's listeners.
        if (Zone != null)
        {
            Zone.SetEvent = new UiEvent<bool>();
            Zone.SetEvent.AddListener(tutorial.EventEndMission);
        }
        if (Star != null)
        {
            Star.SetEvent = new UiEvent();
            Star.SetEvent.AddListener(tutorial.EventGetStar);
        }
    }
}
