/*
 * Builds the showcase's interface in code: one canvas with one panel, whose controls are tied
 * together by listeners. Build creates the gauge, bar, readout and messages before the slider and
 * toggle, because the listeners capture those elements. TopLeft gives Label, Picture and the
 * larger controls their fixed place, while BuildSlider, BuildToggle and BuildButton each assemble
 * a control and hand it back for wiring. No field keeps a reference to what was built, so later
 * changes reach the elements through the captured listeners, and Spin turns its own element each
 * frame.
 */
using System.Globalization;
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The interface part of the showcase scene: a panel on the left with the game's own coloured messages, a radial
/// gauge and a bar that follow a slider, a toggle that fades the messages, a button pressed by the mouse or the P key (the showcase audio makes it click),
/// and a strip of cards that scrolls sideways.
/// </summary>
public static class ShowcasePanel
{
    /// <summary>The message whose orange word the picture tests look for.</summary>
    public const string OrangeLine = "系好<color=orange>安全带</color>";

    /// <summary>
    /// Build joins these with line breaks in this order, so OrangeLine is the top row. All of them
    /// share one label 130 units high; a longer list needs a taller box and everything below it
    /// moved down.
    /// </summary>
    public static readonly string[] Messages =
    {
        OrangeLine,
        "<color=lime>太棒了</color>，你的乘客非常<color=lime>高兴</color>！",
        "<color=red>警告...</color> 引擎出现故障。",
        "<b>Mode:</b><color=purple>DECAL</color>",
    };

    /// <summary>
    /// The alpha of 0.8 lets a fifth of the scene behind show through.
    /// </summary>
    public static readonly Color PanelColor = new(0.05f, 0.08f, 0.12f, 0.8f);

    /// <summary>
    /// Makes a new canvas on each call and returns it. The children are laid out by hand in a panel
    /// of 330 by 400: a 12-unit margin on both sides leaves 306 for the full-width rows, and the
    /// strip ends at 342 + 46 = 388, again 12 from the edge.
    /// </summary>
    public static Canvas Build()
    {
        var canvasObject = new GameObject("Showcase Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        var root = RectTransform.Of(canvasObject);

        var panel = RectTransform.Create("Panel", root);
        // Anchored halfway up the left edge and 16 units in, so the panel stays vertically centred
        // at any canvas height.
        panel.Place(new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(330f, 400f));
        panel.GameObject.AddComponent<Image>().Color = PanelColor;

        Label(panel, "Title", "<b>Skyhop</b> 界面", 22f, new Vector2(12f, -10f), new Vector2(306f, 30f), TextAnchor.UpperLeft);
        Flag(panel);
        var spinner = Picture(panel, "Spinner", new Vector2(290f, -12f), new Vector2(26f, 26f), new Color(1f, 0.65f, 0f));
        // A centred pivot makes the spinner turn on the spot instead of swinging round its corner.
        // Moving the pivot alone would shift the picture by half its size, so the next line adds
        // 13, half of 26, to the right and down: the centre lands at (303, -25).
        spinner.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        spinner.RectTransform.AnchoredPosition += new Vector2(13f, -13f);
        spinner.GameObject.AddComponent<Spin>();
        var messages = Label(panel, "Messages", string.Join("\n", Messages), 17f, new Vector2(12f, -46f), new Vector2(306f, 130f), TextAnchor.UpperLeft);

        var gauge = Picture(panel, "Gauge", new Vector2(12f, -186f), new Vector2(64f, 64f), new Color(0.2f, 0.75f, 1f));
        // FillAmount only shows on an image of the Filled type; the gauge sweeps round its centre,
        // while the bar below keeps the default fill method.
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Radial360;
        var bar = Picture(panel, "Bar", new Vector2(90f, -214f), new Vector2(228f, 12f), new Color(1f, 0.65f, 0f));
        bar.Type = ImageType.Filled;
        var readout = Label(panel, "Readout", "", 16f, new Vector2(90f, -186f), new Vector2(228f, 24f), TextAnchor.UpperLeft);

        var slider = BuildSlider(panel, new Vector2(12f, -262f));
        // The single place where a slider value becomes visible, so gauge, bar and readout cannot
        // disagree. It expects 0 to 1: 0.65 fills both pictures to 65 % and writes "65%". The
        // invariant culture keeps the number's form the same on every machine.
        void Show(float value)
        {
            gauge.FillAmount = value;
            bar.FillAmount = value;
            readout.Content = string.Format(CultureInfo.InvariantCulture, "油门 <color=orange>{0:0}%</color>", value * 100f);
        }
        slider.OnValueChanged.AddListener(Show);
        slider.Value = 0.65f;
        // Called directly as well, so the readout, created empty, has its text at once and does
        // not depend on the assignment above raising the event.
        Show(slider.Value);

        var toggle = BuildToggle(panel, new Vector2(12f, -300f), "显示信息");
        // Off dims the messages to 0.35 and does not hide them. BuildToggle has already switched
        // the toggle on before this listener exists, so the label keeps its starting colour until
        // the first change.
        toggle.OnValueChanged.AddListener(on => messages.Color = messages.Color.WithAlpha(on ? 1f : 0.35f));

        var button = BuildButton(panel, new Vector2(180f, -298f), "播放声音");
        // The showcase's audio rig makes every button click; P presses this one.
        button.GameObject.AddComponent<KeyBinding>().Key = Key.P;

        BuildStrip(panel, new Vector2(12f, -342f));
        return canvas;
    }

    /// <summary>
    /// Anchors a child to its parent's top left corner. Y grows upwards, so offsets into the parent
    /// are negative: (12, -46) means 12 to the right and 46 down.
    /// </summary>
    private static RectTransform TopLeft(RectTransform parent, string name, Vector2 offset, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Place(new Vector2(0f, 1f), offset, size);
        return rect;
    }

    private static Text Label(RectTransform parent, string name, string content, float size, Vector2 offset, Vector2 box, TextAnchor anchor)
    {
        var text = TopLeft(parent, name, offset, box).GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = anchor;
        // Text ignores the pointer, so that a label lying over a control, such as the toggle's
        // caption, does not take the hit meant for it.
        text.RaycastTarget = false;
        return text;
    }

    private static Image Picture(RectTransform parent, string name, Vector2 offset, Vector2 size, Color colour)
    {
        var image = TopLeft(parent, name, offset, size).GameObject.AddComponent<Image>();
        image.Color = colour;
        return image;
    }

    /// <summary>A texture made in code, red above blue: shown upside down, it would read blue above red.</summary>
    private static void Flag(RectTransform panel)
    {
        var texture = new Texture2D(8, 8);
        // Rows 4 to 7 become red and rows 0 to 3 blue. Row 0 is the bottom of the picture, which
        // is what puts red on top.
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
                texture.SetPixel(x, y, y >= 4 ? new Color(0.9f, 0.15f, 0.1f) : new Color(0.1f, 0.3f, 0.9f));
        texture.Apply();
        // The 8 pixels are stretched over 26 units; point filtering keeps the border between the
        // colours sharp where smoothing would blend it.
        texture.FilterMode = FilterMode.Point;
        var raw = TopLeft(panel, "Flag", new Vector2(250f, -12f), new Vector2(26f, 26f)).GameObject.AddComponent<RawImage>();
        raw.Texture = texture;
        raw.RaycastTarget = false;
    }

    /// <summary>Turns its element steadily, as a loading spinner does.</summary>
    private sealed class Spin : Behaviour
    {
        /// <summary>
        /// A quarter turn a second, so a full one takes four. Unscaled time keeps it turning at the
        /// same rate when game time is slowed or stopped.
        /// </summary>
        protected override void Update() => Transform.LocalEulerAngles = new Vector3(0f, 0f, Transform.LocalEulerAngles.Z - 90f * Time.UnscaledDeltaTime);
    }

    /// <summary>
    /// Nests the parts as the Slider expects them: the track at the root, with the fill and a
    /// handle area stretched over it, and the handle inside that area. The slider is added last,
    /// once the rectangles it has to move exist.
    /// </summary>
    private static Slider BuildSlider(RectTransform panel, Vector2 offset)
    {
        var rect = TopLeft(panel, "Slider", offset, new Vector2(306f, 20f));
        rect.GameObject.AddComponent<Image>().Color = new Color(0.25f, 0.28f, 0.33f);
        var fill = RectTransform.Create("Fill", rect);
        fill.Stretch();
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = new Color(0.2f, 0.75f, 1f);
        fillImage.RaycastTarget = false;
        var area = RectTransform.Create("Handle Area", rect);
        area.Stretch();
        var handle = RectTransform.Create("Handle", area);
        handle.SizeDelta = new Vector2(14f, 28f);
        handle.GameObject.AddComponent<Image>().Color = Color.White;
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // State tints go to the handle, not to the track that shares the slider's object.
        slider.TargetGraphic = handle.GameObject.GetComponent<Image>();
        return slider;
    }

    private static Toggle BuildToggle(RectTransform panel, Vector2 offset, string caption)
    {
        var rect = TopLeft(panel, "Toggle", offset, new Vector2(150f, 26f));
        var box = TopLeft(rect, "Box", Vector2.Zero, new Vector2(26f, 26f));
        var boxImage = box.GameObject.AddComponent<Image>();
        boxImage.Color = new Color(0.85f, 0.88f, 0.92f);
        var check = RectTransform.Create("Check", box);
        check.Stretch();
        // On a stretched rectangle the size is relative to the parent: -8 makes the mark 26 - 8 =
        // 18 units wide, 4 clear on each side. It has to follow Stretch, which sets the rectangle
        // up to fill the box.
        check.SizeDelta = new Vector2(-8f, -8f);
        var checkImage = check.GameObject.AddComponent<Image>();
        checkImage.Color = new Color(0.1f, 0.65f, 0.2f);
        checkImage.RaycastTarget = false;
        Label(rect, "Caption", caption, 16f, new Vector2(34f, 0f), new Vector2(116f, 26f), TextAnchor.MiddleLeft);
        // The whole row catches the pointer, not only the box.
        var hit = rect.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var toggle = rect.GameObject.AddComponent<Toggle>();
        // The row's own image is fully clear, so a tint there would not be seen; the box shows the
        // states, and the check mark is what appears and disappears.
        toggle.TargetGraphic = boxImage;
        toggle.Graphic = checkImage;
        toggle.IsOn = true;
        return toggle;
    }

    private static Button BuildButton(RectTransform panel, Vector2 offset, string caption)
    {
        var rect = TopLeft(panel, "Sound Button", offset, new Vector2(138f, 32f));
        rect.GameObject.AddComponent<Image>().Color = new Color(0.95f, 0.55f, 0.1f);
        var button = rect.GameObject.AddComponent<Button>();
        // Starts from the default colours and replaces two values, so the remaining states keep
        // their defaults.
        button.Colors = ColorBlock.Default with { Highlighted = new Color(1f, 0.9f, 0.8f), ColorMultiplier = 1.1f };
        var label = RectTransform.Create("Caption", rect);
        // The caption fills the button and is centred in it, so it follows the button's size;
        // Label would pin it to a fixed box.
        label.Stretch();
        var text = label.GameObject.AddComponent<Text>();
        text.Content = caption;
        text.FontSize = 16f;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return button;
    }

    /// <summary>
    /// A window 306 wide masks a row of cards 694 wide, which leaves 388 units to scroll.
    /// </summary>
    private static void BuildStrip(RectTransform panel, Vector2 offset)
    {
        var view = TopLeft(panel, "Strip", offset, new Vector2(306f, 46f));
        view.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.35f);
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        // Eight cards at a step of 86 (80 wide plus a gap of 6) and one closing gap. The 8 must
        // match the number of names below, and the 7 in the colour blend must be one less, so that
        // the last card gets exactly the second colour.
        var content = TopLeft(view, "Cards", Vector2.Zero, new Vector2(8 * 86f + 6f, 46f));
        scroll.Content = content;
        string[] names = { "Skylark", "Meadow", "Bush", "Float", "Twin", "Jet", "Heli", "Truck" };
        for (int i = 0; i < names.Length; i++)
        {
            var card = TopLeft(content, names[i], new Vector2(6f + i * 86f, -6f), new Vector2(80f, 34f));
            card.GameObject.AddComponent<Image>().Color = Color.Lerp(new Color(0.25f, 0.45f, 0.8f), new Color(0.6f, 0.3f, 0.7f), i / 7f);
            Label(card, "Name", names[i], 14f, Vector2.Zero, new Vector2(80f, 34f), TextAnchor.MiddleCenter);
        }
    }
}
