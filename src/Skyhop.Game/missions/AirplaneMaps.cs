using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The map's mission director: mission spots, the current mission and its result record.</summary>
public partial class AirplaneMaps : Behaviour
{
}
