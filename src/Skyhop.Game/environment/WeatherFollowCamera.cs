using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Keeps its object (the weather dome) on the point the game camera aims at.</summary>
public class WeatherFollowCamera : Behaviour
{
    protected override void Update()
    {
        var camera = Config.MyCamera;
        if (camera != null) Transform.Position = camera.targetPosition;
    }
}
