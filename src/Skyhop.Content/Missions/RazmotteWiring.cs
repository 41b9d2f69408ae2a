using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Connects a low-flying copy's landing zone and star to its own script when it wakes. The zone comes out only
/// on the way to the runway: taxiing out across the runway before the low leg never ends the flight.
/// </summary>
public sealed class RazmotteWiring : Behaviour
{
    public EndMission? Zone;
    public OneStar? Star;

    private Razmotte? main;

    protected override void Awake()
    {
        main = GameObject.GetComponent<Razmotte>();
        if (main == null) return;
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
        if (main == null || Zone == null || Zone.GameObject.ActiveSelf || main.stepMission != 1) return;
        Zone.GameObject.SetActive(true);
    }
}
