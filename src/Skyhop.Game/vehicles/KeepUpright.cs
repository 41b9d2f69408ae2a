using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Keeps its object a fixed height below a followed transform, after every frame's movement.</summary>
public class KeepUpright : Behaviour
{
    public float normalY;
    public Transform? myCam;

    protected override void LateUpdate()
    {
        if (myCam != null) Transform.Position = myCam.Position - System.Numerics.Vector3.UnitY * normalY;
    }
}
