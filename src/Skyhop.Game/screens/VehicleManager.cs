using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The catalogue of airplanes and cars the player can take, with their unlock rules.</summary>
public partial class VehicleManager : Behaviour
{
}
