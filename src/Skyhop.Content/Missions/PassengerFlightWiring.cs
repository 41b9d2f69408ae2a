using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Connects a passenger flight's end zone and mission stars to its own script when the copy wakes (the editor's
/// wiring), so that every copy answers to its own script and never to the template's.
/// </summary>
public sealed class PassengerFlightWiring : Behaviour
{
    public EndMission? Zone;
    public OneStar? Star1;
    public OneStar? Star2;

    protected override void Awake()
    {
        var transport = GameObject.GetComponent<TransportTraffic>();
        var traffic = GameObject.GetComponent<Traffic>();
        if (Zone != null)
        {
            Zone.SetEvent = new UiEvent<bool>();
            if (transport != null) Zone.SetEvent.AddListener(transport.EventEndMission);
            if (traffic != null) Zone.SetEvent.AddListener(traffic.EventEndMission);
        }
        if (traffic == null) return;
        if (Star1 != null)
        {
            Star1.SetEvent = new UiEvent();
            Star1.SetEvent.AddListener(traffic.EventGetStar1);
        }
        if (Star2 != null)
        {
            Star2.SetEvent = new UiEvent();
            Star2.SetEvent.AddListener(traffic.EventGetStar2);
        }
    }
}
