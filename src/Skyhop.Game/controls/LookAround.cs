using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>What a vehicle's input mapping offers the look-around drag: the swing-back flag and the view offset.</summary>
public interface ILookAround
{
    void ResetView(bool b);

    void RotateView(float x, float y);
}

/// <summary>The look-around drag shared by the input routers, and the camera calls behind it, which work while playing or waiting to play.</summary>
public static class LookAround
{
    /// <summary>
    /// One frame of the drag area: a touch holds the view offset, a drag turns the view by the pixels moved
    /// since the last sample, a release lets it swing back.
    /// </summary>
    public static void Step(CtrlCenterPad? pad, ILookAround move, ref float previousX, ref float previousY, float scale)
    {
        if (pad == null) return;
        switch (pad.status)
        {
            case CtrlCenterPad.Released:
                move.ResetView(true);
                pad.Reset();
                break;
            case CtrlCenterPad.Dragging:
                // No previous sample yet: this drag only sets the reference.
                if (previousY != 0f)
                    move.RotateView(-(pad.position.Y - previousY) * scale, (pad.position.X - previousX) * scale);
                previousX = pad.position.X;
                previousY = pad.position.Y;
                break;
            case CtrlCenterPad.JustTouched:
                previousX = pad.position.X;
                previousY = pad.position.Y;
                move.ResetView(false);
                break;
        }
    }

    private static bool Allowed => Config.Step is PlayStep.InPlay or PlayStep.Ready;

    public static void ResetView(CameraMove? camera, bool b)
    {
        if (Allowed && camera != null) camera.isRetourAngleNormal = b;
    }

    public static void RotateView(CameraMove? camera, float x, float y)
    {
        if (Allowed && camera != null) camera.setRotate(new Vector3(x, y, 0f));
    }
}
