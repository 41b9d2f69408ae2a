using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

public static partial class HudLayout
{
    public const string LowFpsTitle = "画面不够流畅";
    public const string LowFpsMessage = "游戏运行较慢。\n切换到<color=orange>低画质</color>可以让画面更流畅。";
    public const string LowFpsIncrease = "提高性能";
    public const string LowFpsNo = "不用了";

    public static readonly Vector2 DialogSize = new(560f, 300f);

    /// <summary>The frame-rate watch on the object named "Fps", with the quality levels it may lower.</summary>
    private static Fps BuildFrameRateWatch()
    {
        var go = new GameObject(Fps.ObjectName);
        go.SetActive(false);
        var quality = go.AddComponent<ManageQuality>();
        // The renderer's settings of a level go to every camera the scene has when the level is applied.
        quality.ApplyView = level =>
        {
            var distances = QualityDistances.For(level);
            foreach (var camera in GameObject.FindObjectsOfType<Camera>()) distances.ApplyTo(camera);
        };
        var fps = go.AddComponent<Fps>();
        go.SetActive(true);
        return fps;
    }

    /// <summary>The low-frame-rate dialog: a message with the switch to low quality (Enter) and the refusal; the back key refuses too.</summary>
    private static GameObject LowFpsPanel(RectTransform menu, Fps fps)
    {
        var panel = Panel(menu, "PauseLowFpsUI");
        var box = AirplaneControls.Box(RectTransform.Of(panel), "Dialog", new Vector2(0.5f, 0.5f), Vector2.Zero, DialogSize);
        box.Pivot = new Vector2(0.5f, 0.5f);
        AirplaneControls.Picture(box, ControlSprites.Rounded, AirplaneControls.Panel.WithAlpha(0.92f));
        var title = AirplaneControls.Box(box, "Title", Top, new Vector2(0f, -20f), new Vector2(DialogSize.X - 40f, 44f));
        AirplaneControls.Label(title, LowFpsTitle, 28f).Color = Gold;
        var message = AirplaneControls.Box(box, "Message", Top, new Vector2(0f, -76f), new Vector2(DialogSize.X - 60f, 100f));
        AirplaneControls.Label(message, LowFpsMessage, 21f);
        var buttons = AirplaneControls.Box(box, "Buttons", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(DialogSize.X - 60f, 70f));
        var no = Button(buttons, "No", Vector2.Zero, new Vector2(0.46f, 1f), LowFpsNo, Key.None, "");
        no.OnClick.AddListener(fps.onClick_FpsNo);
        // The back key refuses as well; the control manager takes it.
        AirplaneControls.Hint(no.GameObject, "Esc");
        Button(buttons, "IncreasePerf", new Vector2(0.54f, 0f), Vector2.One, LowFpsIncrease, Key.Enter, "Enter").OnClick.AddListener(fps.onClick_FpsIncreasePerf);
        return panel;
    }
}
