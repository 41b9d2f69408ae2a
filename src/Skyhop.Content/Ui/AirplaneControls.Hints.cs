using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The hint overlays of the airplane's control set: a bright box beside the control it is about, shown by the
/// airplane on its first flights (the engine start) and by the tutorial lessons, hidden until then.
/// </summary>
public static partial class AirplaneControls
{
    public const string TutoStartText = "按住<color=orange>启动引擎</color>，直到引擎启动";
    public const string TutoGazText = "推动<color=orange>油门</color>加速起飞";
    public const string TutoGazLandText = "收回<color=orange>油门</color>准备着陆";
    public const string TutoPadText = "用<color=orange>操纵杆</color>控制俯仰和横滚";
    public const string TutoBrakeText = "按住<color=orange>刹车</color>停下";
    public const string TutoGPSText = "跟随<color=orange>地图</color>上的方向";
    public const string TutoGearsText = "收起<color=orange>起落架</color>";

    private static void BuildHints(ControlManager manager, RectTransform airplane)
    {
        manager.TutoStart = HintBox(airplane, "TutoStart", Vector2.Zero, new Vector2(160f, 250f), TutoStartText);
        manager.TutoGaz = HintBox(airplane, "TutoGaz", Vector2.Zero, new Vector2(40f, 392f), TutoGazText);
        manager.TutoGazLand = HintBox(airplane, "TutoGazLand", Vector2.Zero, new Vector2(40f, 392f), TutoGazLandText);
        manager.TutoPad = HintBox(airplane, "TutoPad", new Vector2(1f, 0f), new Vector2(-40f, 318f), TutoPadText);
        manager.TutoBrake = HintBox(airplane, "TutoBrake", Vector2.Zero, new Vector2(290f, 40f), TutoBrakeText);
        manager.TutoGPS = HintBox(airplane, "TutoGPS", new Vector2(0.5f, 1f), new Vector2(0f, -150f), TutoGPSText);
        manager.TutoGears = HintBox(airplane, "TutoGears", new Vector2(1f, 0f), new Vector2(-310f, 124f), TutoGearsText);
    }

    private static GameObject HintBox(RectTransform parent, string name, Vector2 anchor, Vector2 offset, string text)
    {
        var rect = Box(parent, name, anchor, offset, new Vector2(330f, 44f));
        Picture(rect, ControlSprites.Rounded, new Color(0.02f, 0.05f, 0.1f, 0.88f));
        var border = Box(rect, "Border", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(330f, 44f));
        Picture(border, ControlSprites.Rounded, Accent.WithAlpha(0.25f));
        Label(rect, text, 17f);
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }
}
