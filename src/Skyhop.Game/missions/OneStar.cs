using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A mission star to collect: it goes when the player's vehicle reaches it and tells its script.</summary>
public class OneStar : Behaviour
{
    public UiEvent SetEvent = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != AirplaneLayers.PlayerVehicle) return;
        GameObject.SetActive(false);
        SetEvent.Invoke();
    }
}
