using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The pilot's control set: the walking pad on the left and the get-in button on the right (F); and the
/// get-out button the vehicles' control sets carry (F as well).
/// </summary>
public static partial class AirplaneControls
{
    private static void BuildPilot(ControlManager manager, RectTransform root)
    {
        var pilot = RectTransform.Create("CanvasCharacterControl", root);
        pilot.Stretch();
        manager.CanvasCharacterControl = pilot.GameObject;
        manager.ctrlJoystickChar = WalkPad(pilot);
        AddBoardingButton(pilot, "GetIn", getOut: false);
    }

    private static CtrlPadXY WalkPad(RectTransform parent)
        => Pad(parent, "ctrlJoystickChar", Vector2.Zero, new Vector2(40f, 40f), "行走", "W A S D", 17f, cross: false);

    /// <summary>A get-in or get-out button at the lower right, above the vehicles' own buttons.</summary>
    private static void AddBoardingButton(RectTransform parent, string name, bool getOut)
    {
        var rect = Box(parent, name, new Vector2(1f, 0f), new Vector2(-40f, getOut ? 310f : 60f), new Vector2(150f, 80f));
        Picture(rect, ControlSprites.Rounded, Accent, catchesPointer: true);
        var label = Label(rect, getOut ? "下车" : "上车", 24f);
        rect.GameObject.AddComponent<CanvasGroup>();
        rect.GameObject.AddComponent<AudioSource>().Clip = Click;
        var button = rect.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => rect.GameObject.GetComponent<AudioSource>()?.Play());
        Bind(rect.GameObject, Key.F, Key.GamepadSouth, "F");
        var look = rect.GameObject.AddComponent<BoardingButton>();
        look.getOut = getOut;
        look.label = label;
    }
}
