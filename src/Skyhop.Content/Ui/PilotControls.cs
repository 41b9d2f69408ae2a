using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The pilot's control set: the walking pad on the left. The get-in and get-out buttons are the in-game
/// display's (F).
/// </summary>
public static partial class AirplaneControls
{
    private static void BuildPilot(ControlManager manager, RectTransform root)
    {
        var pilot = RectTransform.Create("CanvasCharacterControl", root);
        pilot.Stretch();
        manager.CanvasCharacterControl = pilot.GameObject;
        manager.ctrlJoystickChar = WalkPad(pilot);
    }

    private static CtrlPadXY WalkPad(RectTransform parent)
        => Pad(parent, "ctrlJoystickChar", Vector2.Zero, new Vector2(40f, 40f), "行走", "W A S D", 17f, cross: false);
}
