using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The flight model of an airplane or helicopter: air, ground, water, gear and crash handling.</summary>
public partial class AircraftPhysics : Behaviour
{
}
