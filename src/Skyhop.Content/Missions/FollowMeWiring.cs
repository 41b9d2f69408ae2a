using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Connects an escort copy's events to its own script when it wakes: the landing zone, and the guide's stop
/// waypoint, which ends the following and hands the player the runway. The zone and the runway's beacon only
/// come out then, so that taxiing out across the runway of a round trip never ends the flight.
/// </summary>
public sealed class FollowMeWiring : Behaviour
{
    public EndMission? Zone;
    public Transform? Runway;

    private FollowMe? main;

    protected override void Awake()
    {
        main = GameObject.GetComponent<FollowMe>();
        if (main == null) return;
        if (Zone != null)
        {
            Zone.SetEvent = new UiEvent<bool>();
            Zone.SetEvent.AddListener(main.EventEndMission);
        }
        if (main.myAi1 != null)
        {
            main.myAi1.SetStopFollowEvent = new UiEvent();
            main.myAi1.SetStopFollowEvent.AddListener(main.SetEndFollow);
            main.myAi1.SetStopFollowEvent.AddListener(ShowRunway);
        }
    }

    private void ShowRunway()
    {
        Zone?.GameObject.SetActive(true);
        if (Runway == null) return;
        Runway.GameObject.SetActive(true);
        Config.MyManageDialog?.myMap?.SetDesitination(Runway);
    }
}
