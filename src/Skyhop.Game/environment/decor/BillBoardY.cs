using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Turns about the vertical only to face the camera (trees, signs), keeping its pitch and roll.</summary>
public class BillBoardY : Behaviour
{
    public Param2Point my2Point = new();
    public float OffsetY;

    protected override void Update()
    {
        var camera = RenderWorld.Current.MainCamera();
        if (camera == null) return;
        var view = camera.Transform;
        my2Point.calculParam(view.Position, Transform.Position, view.EulerAngles.Y);
        var euler = Transform.EulerAngles;
        Transform.EulerAngles = new System.Numerics.Vector3(euler.X, -my2Point.angleXZ - OffsetY, euler.Z);
    }
}
