using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Marks a far runway that the distance manager shows only within <see cref="Config.RunwayDistance"/> of the camera.</summary>
public class DistanceRunway : Behaviour
{
}
