using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A corner check point round a car: the walk to the door goes on to <see cref="nextCheck"/>.</summary>
public class InterractiveCheck : Behaviour
{
    public Collider? nextCheck;
}
