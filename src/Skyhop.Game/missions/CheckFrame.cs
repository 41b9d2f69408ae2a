using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The frame of a ring: the player's vehicle brushing it is told to the course, which rates a clean flight by it.</summary>
public class CheckFrame : Behaviour
{
    public CheckMat? myCheckmat;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer == AirplaneLayers.PlayerVehicle) myCheckmat?.FrameEvent.Invoke();
    }
}
