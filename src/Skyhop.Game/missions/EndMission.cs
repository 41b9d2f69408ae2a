using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The landing area of a mission: it tells its script when the player's vehicle comes in and when the last of
/// the vehicle's colliders has left.
/// </summary>
public class EndMission : Behaviour
{
    public UiEvent<bool> SetEvent = new();
    public int nbEndTrigger;

    protected override void OnTriggerEnter(Collider other) => ZoneTrigger.Enter(other, SetEvent, ref nbEndTrigger);

    protected override void OnTriggerExit(Collider other) => ZoneTrigger.Exit(other, SetEvent, ref nbEndTrigger);
}
