using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>Connects a star hunt's end zone and stars to its own script when the copy wakes.</summary>
public sealed class StarMissionWiring : Behaviour
{
    public EndMission? Zone;
    public OneStar? Star1, Star2;

    protected override void Awake()
    {
        var main = GameObject.GetComponent<StarMission>();
        if (main == null) return;
        // Fresh events: a copy must never answer to the template's or another copy's listeners.
        if (Zone != null) (Zone.SetEvent = new UiEvent<bool>()).AddListener(main.EventEndMission);
        if (Star1 != null) (Star1.SetEvent = new UiEvent()).AddListener(main.EventGetStar1);
        if (Star2 != null) (Star2.SetEvent = new UiEvent()).AddListener(main.EventGetStar2);
    }
}
