using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The hint overlays of the airplane's control set, shown by the airplane on its first flights (the engine start)
/// and by the tutorial lessons, hidden until then: a bright box of text beside the control it is about, and a
/// pulsing frame round that control, so that the player sees at once which one to use.
/// </summary>
public static partial class AirplaneControls
{
    public const string TutoStartText = "按住<color=orange>启动引擎</color>，直到引擎启动";
    public const string TutoGazText = "推动<color=orange>油门</color>加速起飞";
    public const string TutoGazLandText = "收回<color=orange>油门</color>准备着陆";
    public const string TutoPadText = "用<color=orange>操纵杆</color>控制俯仰和横滚";
    public const string TutoBrakeText = "按住<color=orange>刹车</color>停下";
    public const string TutoGPSText = "跟随<color=orange>地图</color>上的方向";
    public const string TutoGearsText = "放下<color=orange>起落架</color>";

    /// <summary>How far the highlight frame stands out round its control.</summary>
    public const float HighlightMargin = 8f;

    private static readonly Vector2 ButtonSize = new(120f, 74f);

    /// <summary>Where a hint's control sits: anchored like the control itself, with its size.</summary>
    private readonly record struct HintTarget(Vector2 Anchor, Vector2 Offset, Vector2 Size, bool Round = false);

    private static void BuildHints(ControlManager manager, RectTransform airplane)
    {
        var engine = new HintTarget(Vector2.Zero, new Vector2(160f, 130f), ButtonSize);
        var throttle = new HintTarget(Vector2.Zero, new Vector2(40f, 40f), new Vector2(96f, ThrottleHeight));
        var pad = new HintTarget(new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(PadSize, PadSize), Round: true);
        var brake = new HintTarget(Vector2.Zero, new Vector2(160f, 40f), ButtonSize);
        var gear = new HintTarget(new Vector2(1f, 0f), new Vector2(-310f, 40f), ButtonSize);

        manager.TutoStart = HintBox(airplane, "TutoStart", Vector2.Zero, new Vector2(160f, 250f), TutoStartText, engine);
        // The throttle's hints stand right of the lever, clear of the mission panel's lines above it.
        manager.TutoGaz = HintBox(airplane, "TutoGaz", Vector2.Zero, new Vector2(150f, 310f), TutoGazText, throttle);
        manager.TutoGazLand = HintBox(airplane, "TutoGazLand", Vector2.Zero, new Vector2(150f, 310f), TutoGazLandText, throttle);
        manager.TutoPad = HintBox(airplane, "TutoPad", new Vector2(1f, 0f), new Vector2(-40f, 318f), TutoPadText, pad);
        manager.TutoBrake = HintBox(airplane, "TutoBrake", Vector2.Zero, new Vector2(290f, 40f), TutoBrakeText, brake);
        manager.TutoGPS = HintBox(airplane, "TutoGPS", new Vector2(0.5f, 1f), new Vector2(0f, -150f), TutoGPSText, null);
        manager.TutoGears = HintBox(airplane, "TutoGears", new Vector2(1f, 0f), new Vector2(-310f, 124f), TutoGearsText, gear);
    }

    /// <summary>One hint: a layer over the whole control set holding the text box and the frame round its control.</summary>
    private static GameObject HintBox(RectTransform parent, string name, Vector2 anchor, Vector2 offset, string text, HintTarget? target)
    {
        var layer = RectTransform.Create(name, parent);
        layer.Stretch();
        var rect = Box(layer, "Box", anchor, offset, new Vector2(330f, 44f));
        Picture(rect, ControlSprites.Rounded, new Color(0.02f, 0.05f, 0.1f, 0.88f));
        var border = Box(rect, "Border", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(330f, 44f));
        Picture(border, ControlSprites.Rounded, Accent.WithAlpha(0.25f));
        Label(rect, text, 17f);
        if (target is { } t)
        {
            // Grown by the margin on every side, whichever corner the control is anchored to.
            var grow = new Vector2(2f * t.Anchor.X - 1f, 2f * t.Anchor.Y - 1f) * HighlightMargin;
            var frame = Box(layer, "Highlight", t.Anchor, t.Offset + grow, t.Size + new Vector2(2f * HighlightMargin));
            var picture = Picture(frame, t.Round ? ControlSprites.Ring : ControlSprites.RoundedFrame, Accent);
            frame.GameObject.AddComponent<HintPulse>().Picture = picture;
        }
        layer.GameObject.SetActive(false);
        return layer.GameObject;
    }
}
