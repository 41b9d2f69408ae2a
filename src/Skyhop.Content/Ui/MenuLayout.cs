using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The main menu's screens on one canvas: the main screen (play, shop, options, about, the maker's games, the social
/// page and the privacy choice, with the counters and the statistics panel), the options, the about page, the coin
/// shop, the splash and loading screens, the maker's games and the quit question. Every button shows its key.
/// </summary>
public static partial class MenuLayout
{
    public const int SortOrder = 10;
    public static readonly Vector2 PlaySize = new(300f, 84f);
    public static readonly Vector2 MenuButtonSize = new(220f, 54f);
    public static readonly Vector2 CardSize = new(720f, 480f);
    private static readonly Color Backdrop = new(0.05f, 0.08f, 0.13f, 1f);

    public static Menu46 Build(GameObject owner)
    {
        owner.SetActive(false);
        var canvas = RectTransform.Create("CanvasMenu");
        canvas.GameObject.AddComponent<Canvas>().SortOrder = SortOrder;
        CanvasFitting.Add(canvas.GameObject);
        canvas.Transform.SetParent(owner.Transform, worldPositionStays: false);
        var menu = owner.AddComponent<Menu46>();
        // The shop's advert answers come as toasts, over the menu as over the game.
        owner.AddComponent<ToastManager>().ToastPrefab = HudLayout.ToastTemplate(owner);

        var back = Layer(canvas, "background");
        menu.background = AirplaneControls.Picture(back, null, Color.White);
        // The main screen shows the scenery through a light veil; the other screens sit on a dark backdrop.
        menu.background1 = Flat(new Color(0f, 0f, 0f, 0.18f));
        menu.background2 = Flat(Backdrop.WithAlpha(0.93f));

        menu.uiMenu = Main(canvas, menu);
        menu.uiMissionInfo = Statistics(canvas, menu);
        menu.uiOption = Options(canvas, menu);
        menu.uiAbout = About(canvas, menu);
        var tools = owner.GetComponent<DebugActivator>();
        if (tools != null) tools.myMenu = menu;
        menu.uiDebug = Debug(canvas, menu, tools);
        menu.uiBuy = Shop(canvas, menu);
        menu.uiSplashLoading = Splash(canvas);
        menu.uiLoading = LoadingScreen(canvas, menu);
        menu.uiPub = Pub(canvas, menu);
        menu.ShowLinks();
        owner.AddComponent<MenuFocus>().menu = menu;
        return menu;
    }

    private static RectTransform Layer(RectTransform parent, string name)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        return rect;
    }

    /// <summary>A screen root, hidden until the menu shows it.</summary>
    private static RectTransform Screen(RectTransform canvas, string name)
    {
        var rect = Layer(canvas, name);
        rect.GameObject.SetActive(false);
        return rect;
    }

    private static Sprite Flat(Color colour)
    {
        var pixels = new byte[4 * 4 * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = (byte)(colour.R * 255f);
            pixels[i + 1] = (byte)(colour.G * 255f);
            pixels[i + 2] = (byte)(colour.B * 255f);
            pixels[i + 3] = (byte)(colour.A * 255f);
        }
        return Sprite.FromPixels(4, 4, pixels);
    }

    private static RectTransform Card(RectTransform parent, string name, Vector2 size)
    {
        var card = AirplaneControls.Box(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        AirplaneControls.Picture(card, null, MissionDialogsLayout.Card, catchesPointer: true);
        return card;
    }

    private static Text Line(RectTransform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, float fontSize, string content = "", TextAnchor align = TextAnchor.MiddleCenter)
    {
        var rect = AirplaneControls.Box(parent, name, anchor, at, size);
        var text = AirplaneControls.Label(rect, content, fontSize, align);
        return text;
    }

    private static Button Button(RectTransform parent, string name, Vector2 anchor, Vector2 at, string label, Key key, string hint, Action click, Vector2? size = null)
        => MissionDialogsLayout.ActionButton(parent, name, anchor, at, label, key, hint, click, size ?? MenuButtonSize);

    /// <summary>A check box with its caption; the toggle's value is what the option turns on.</summary>
    private static Toggle Check(RectTransform parent, string name, Vector2 at, string caption, Key key, string hint, Action changed)
    {
        var row = AirplaneControls.Box(parent, name, new Vector2(0.5f, 1f), at, new Vector2(320f, 44f));
        row.Pivot = new Vector2(0.5f, 1f);
        AirplaneControls.Picture(row, null, Color.Clear, catchesPointer: true);
        var box = AirplaneControls.Box(row, "Box", new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(34f, 34f));
        var boxImage = AirplaneControls.Picture(box, ControlSprites.Rounded, AirplaneControls.Off);
        var check = AirplaneControls.Box(box, "Check", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(22f, 22f));
        var checkImage = AirplaneControls.Picture(check, ControlSprites.Rounded, AirplaneControls.On);
        var label = AirplaneControls.Box(row, "Caption", new Vector2(0f, 0.5f), new Vector2(52f, 0f), new Vector2(260f, 44f));
        AirplaneControls.Label(label, caption, 22f, TextAnchor.MiddleLeft);
        var toggle = row.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = boxImage;
        toggle.Graphic = checkImage;
        toggle.OnValueChanged.AddListener(_ => changed());
        AirplaneControls.Bind(row.GameObject, key, Key.None, hint);
        return toggle;
    }
}
