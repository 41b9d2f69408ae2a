/*
 * On waking, finds the PubMain on its own object and subscribes that script's handlers to
 * whichever of the zone and the two stars are assigned; without a PubMain it leaves their events
 * untouched.
 */
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>Connects a banner flight copy's zone and stars to its own script when it wakes.</summary>
public sealed class PubMainWiring : Behaviour
{
    public FlyingZone? Zone;
    public OneStar? Star1, Star2;

    protected override void Awake()
    {
        var main = GameObject.GetComponent<PubMain>();
        if (main == null) return;
        if (Zone != null)
        {
            // A new event replaces the one held before, along with its listeners, so only this
            // copy's script is subscribed here.
            Zone.SetEvent = new UiEvent<bool>();
            Zone.SetEvent.AddListener(main.EventFlyingZone);
        }
        if (Star1 != null)
        {
            Star1.SetEvent = new UiEvent();
            Star1.SetEvent.AddListener(main.EventGetStar1);
        }
        if (Star2 != null)
        {
            Star2.SetEvent = new UiEvent();
            Star2.SetEvent.AddListener(main.EventGetStar2);
        }
    }
}
