using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Marks the small trigger beside a vehicle's entry point: standing in it, the pilot gets in without walking.</summary>
public class InterractiveStart : Behaviour
{
}
