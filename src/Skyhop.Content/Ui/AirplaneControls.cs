using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The on-screen controls of the play scene and the airplane's control set: the throttle lever and the brake
/// on the left, the pitch and roll pad on the right, the gear, engine and camera-view buttons, and the
/// look-around area behind them all. Each control shows its key; the keys press the buttons through the same
/// events as the mouse, and the throttle keys move the lever.
/// </summary>
public static partial class AirplaneControls
{
    public static readonly Color Panel = new(0.06f, 0.09f, 0.13f, 0.55f);
    public static readonly Color Accent = new(1f, 0.62f, 0.1f, 0.95f);
    public static readonly Color Light = new(0.92f, 0.95f, 1f, 0.9f);
    public static readonly Color Off = new(0.35f, 0.38f, 0.42f, 0.8f);
    public static readonly Color On = new(0.2f, 0.8f, 0.35f, 0.9f);

    /// <summary>The click of the buttons and of the camera.</summary>
    public static AudioClip Click => Resources.Load<AudioClip>(ShowcaseSounds.ClickName) ?? ShowcaseSounds.Click();

    /// <summary>
    /// Builds the canvases under the control object and wires them into its control manager. The object must
    /// still be inactive, so that the manager starts with its widgets in place.
    /// </summary>
    public static void Build(ControlManager manager, InputClavier router)
    {
        var all = new GameObject("CanvasAllControl");
        var canvas = all.AddComponent<Canvas>();
        canvas.SortOrder = 10;
        CanvasFitting.Add(all);
        var root = RectTransform.Of(all);
        manager.CanvasAllControl = all;

        manager.ctrlCenterPad = LookAround(root);

        var airplane = RectTransform.Create("CanvasAirplaneControl", root);
        airplane.Stretch();
        manager.CanvasAirplaneControl = airplane.GameObject;

        manager.ctrlThrottle = Throttle(airplane);
        manager.ctrlPitchRoll = PitchRollPad(airplane);

        var brake = PushButton(airplane, "Brake", "刹车", new Vector2(160f, 40f), Key.Space, Key.B, "Space / B");
        brake.OnClick.AddListener(router.OnClickBrake);

        var engine = PushButton(airplane, "Engine", "启动引擎", new Vector2(160f, 130f), Key.E, Key.GamepadWest, "E");
        // Holding the button turns the starter; letting go lights the engine once it has turned enough.
        engine.OnClick.AddListener(on => Config.MyAircraft?.MyEngine?.OnClickStartEngine(on));

        manager.ctrlGears = GearButton(airplane);
        manager.ctrlGears.OnClick.AddListener(router.OnClickGears);

        manager.myCtrlCamera = CameraButton(airplane);
        manager.myCtrlCamera.OnClick.AddListener(view => Config.MyCamera?.ChangeCameraPosition(view));
        KeysLine(airplane);

        PauseLine(root);
        BuildPilot(manager, root);

        all.SetActive(false);
    }

    /// <summary>The drag area behind every other control: dragging on free screen space turns the view.</summary>
    private static CtrlCenterPad LookAround(RectTransform root)
    {
        var rect = RectTransform.Create("ctrlCenterPad", root);
        rect.Stretch();
        // Invisible, but it catches the pointer.
        rect.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        var pad = rect.GameObject.AddComponent<CtrlCenterPad>();
        rect.GameObject.AddComponent<SecondaryLookAround>();
        return pad;
    }

    internal static RectTransform Box(RectTransform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Place(anchor, offset, size);
        return rect;
    }

    internal static Image Picture(RectTransform rect, Sprite? sprite, Color colour, bool catchesPointer = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    internal static Text Label(RectTransform parent, string content, float size, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var rect = RectTransform.Create("Label", parent);
        rect.Stretch();
        var text = rect.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = anchor;
        text.Color = Light;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A key hint on a control that no single key presses.</summary>
    internal static void Hint(GameObject owner, string hint)
    {
        var binding = owner.AddComponent<KeyBinding>();
        binding.Key = Key.None;
        binding.Hint = hint;
    }

    internal static void Bind(GameObject owner, Key key, Key alternate, string hint)
    {
        var binding = owner.AddComponent<KeyBinding>();
        binding.Key = key;
        binding.AlternateKey = alternate;
        binding.Hint = hint;
    }
}
