using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The physics of a drivable car, on the car-controller kit.</summary>
public partial class CarPhysics : Behaviour
{
}
