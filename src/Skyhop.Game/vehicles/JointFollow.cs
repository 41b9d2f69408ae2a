using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Keeps its object at the position of the player's airplane.</summary>
public class JointFollow : Behaviour
{
    protected override void Update()
    {
        var aircraft = Config.MyAircraft;
        if (aircraft != null) Transform.Position = aircraft.Transform.Position;
    }
}
