using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The map's mission director: mission spots, the current mission and its result record.</summary>
public partial class AirplaneMaps : Behaviour
{
    /// <summary>Stars earned by the mission that just ended, 0 to 3; written by its script before the win.</summary>
    public int winFinalStar;
    /// <summary>Mission stars collected during the mission.</summary>
    public int winGetStar;
    /// <summary>The cockpit checklist was completed.</summary>
    public bool winChecklist;
    /// <summary>The mission's gauge criterion was kept (satisfied passengers, close following, low flying; meaning per script).</summary>
    public bool winProgressbar;
    /// <summary>Seconds left on the clock in missions against time.</summary>
    public float winScore;

    /// <summary>Why the last mission or flight was lost, as the loss dialog shows it; every loss path writes it first.</summary>
    public string? LostExplication;

    /// <summary>The shared failure sound of the mission scripts.</summary>
    public AudioSource? audioKO;
}
