using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The map's mission director: mission spots, the current mission and its result record.</summary>
public partial class AirplaneMaps : Behaviour
{
    /// <summary>Why the last mission or flight was lost, as the loss dialog shows it; every loss path writes it first.</summary>
    public string? LostExplication;

    /// <summary>The shared failure sound of the mission scripts.</summary>
    public AudioSource? audioKO;

    /// <summary>Where vehicles taken from their spots go; they stay there until the next mission launch or respawn.</summary>
    public Transform? DetachedVehicleContainer;
}
