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
        float cameraYaw = view.EulerAngles.Y;
        my2Point.calculParam(view.Position, Transform.Position, cameraYaw);
        // The heading from the camera is measured from the camera's yaw; added back to it, the face turns square
        // to the line of sight wherever the object stands on the screen.
        var euler = Transform.EulerAngles;
        Transform.EulerAngles = new System.Numerics.Vector3(euler.X, cameraYaw + my2Point.angleXZ - OffsetY, euler.Z);
    }
}
