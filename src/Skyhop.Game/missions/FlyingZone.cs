using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>An area the player must fly in (or keep out of); it tells its script as the player's vehicle enters and leaves it.</summary>
public class FlyingZone : Behaviour
{
    public UiEvent<bool> SetEvent = new();
    public int nbEndTrigger;

    protected override void OnTriggerEnter(Collider other) => ZoneTrigger.Enter(other, SetEvent, ref nbEndTrigger);

    protected override void OnTriggerExit(Collider other) => ZoneTrigger.Exit(other, SetEvent, ref nbEndTrigger);
}
