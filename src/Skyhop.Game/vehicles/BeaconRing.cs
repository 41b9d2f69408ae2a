using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Marks one ring of a falling ring beacon.</summary>
public class BeaconRing : Behaviour
{
}
