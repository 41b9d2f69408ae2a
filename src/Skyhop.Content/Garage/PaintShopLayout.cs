/*
 * Assembles the paint shop's interface once and wires each control to the panel, the painter or
 * the GUIManager. Build works through the tool panel, the colour panel, the top buttons, the decal
 * row and the status line, and stores in the panel the objects it later updates: Gui, Preview,
 * ChannelSliders, Status and the mode buttons. Sliders start silently, so the order of wiring and
 * first calls matters. Positions are offsets from the anchor given with them, with negative y
 * going down from a top edge.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The paint shop's controls at the 1280 x 720 reference: tools and sliders on the left, the colour wheel and
/// swatches on the right, undo, save and back at the top, the decals along the bottom. Every control shows
/// its key.
/// </summary>
public static partial class PaintShopLayout
{
    /// <summary>
    /// The order is also the key order: entry i is bound to Key.Alpha1 + i, so these eight take 1
    /// to 8. The seventh equals the panel's starting colour.
    /// </summary>
    public static readonly Color[] Swatches =
    [
        new(0.97f, 0.97f, 0.97f), new(0.08f, 0.08f, 0.1f), new(0.86f, 0.1f, 0.1f), new(1f, 0.55f, 0.1f),
        new(1f, 0.86f, 0.15f), new(0.2f, 0.72f, 0.3f), new(75f / 255f, 150f / 255f, 1f), new(0.55f, 0.25f, 0.75f),
    ];

    /// <summary>The sliders: what they set, their range, where they start and the keys that move them.</summary>
    public static readonly SliderSpec BrushSize = new("笔刷大小", 0.005f, 0.08f, 0.025f, Key.Z, Key.X);
    public static readonly SliderSpec Opacity = new("不透明度", 0.1f, 1f, 1f, Key.C, Key.V);
    public static readonly SliderSpec DecalSize = new("贴花大小", 0.2f, 2f, 0.8f, Key.N, Key.M);
    public static readonly SliderSpec DecalAngle = new("贴花角度", 0f, 360f, 0f, Key.Q, Key.E);
    /// <summary>
    /// The zero starts of the three channels are only placeholders until ColourPanel ends by
    /// choosing the panel's colour.
    /// </summary>
    public static readonly SliderSpec Red = new("红", 0f, 1f, 0f, Key.T, Key.Y);
    public static readonly SliderSpec GreenChannel = new("绿", 0f, 1f, 0f, Key.G, Key.H);
    public static readonly SliderSpec Blue = new("蓝", 0f, 1f, 0f, Key.J, Key.K);

    /// <summary>
    /// Painter must be set before this call; a missing Vehicle only leaves the name line empty.
    /// Each call creates another canvas.
    /// </summary>
    public static void Build(PaintShopPanel panel)
    {
        var painter = panel.Painter!;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var root = canvas.RectTransform;

        var tools = Box(root, "Tools", new Vector2(0f, 1f), new Vector2(16f, -16f), new Vector2(250f, 500f));
        Picture(tools, null, AirplaneControls.Panel);
        Label(Box(tools, "Title", new Vector2(0f, 1f), new Vector2(14f, -10f), new Vector2(222f, 34f)), "涂装车间", 26f, bold: true);
        Label(Box(tools, "Vehicle", new Vector2(0f, 1f), new Vector2(14f, -44f), new Vector2(222f, 24f)), panel.Vehicle?.Name ?? "", 17f);
        // Starts empty; the GUIManager receives it as its mode text.
        var modeLine = Label(Box(tools, "Mode", new Vector2(0f, 1f), new Vector2(14f, -70f), new Vector2(222f, 26f)), "", 16f);
        var gui = tools.GameObject.AddComponent<GUIManager>();
        gui.guiTextMode = modeLine;
        gui.painter = painter;
        panel.Gui = gui;

        // Two columns of 106 with a gap of 10 (14 + 106 + 10 = 130), in rows 56 apart.
        ModeButton(panel, tools, "画笔", new Vector2(14f, -102f), Key.B, Painter_BrushMode.PAINT);
        ModeButton(panel, tools, "贴花", new Vector2(130f, -102f), Key.D, Painter_BrushMode.DECAL);
        ModeButton(panel, tools, "填充", new Vector2(14f, -158f), Key.F, Painter_BrushMode.REPAINT);
        // A plain button and not a mode button: it lays the livery on at once, leaves the current
        // tool chosen and is never lit as active.
        var factory = Button(tools, "原厂涂装", new Vector2(0f, 1f), new Vector2(130f, -158f), new Vector2(106f, 50f), Key.R, panel.RestoreFactory);
        factory.GameObject.GetComponent<Image>()!.Color = AirplaneControls.Off;

        var size = Slider(tools, BrushSize, -222f);
        gui.sizeSlider = size;
        size.OnValueChanged.AddListener(_ => gui.UpdateSizeSlider());
        // The slider was given its start without notifying, so the size is applied once by hand,
        // after sizeSlider is assigned.
        gui.UpdateSizeSlider();
        // No first call here: the panel's Opacity already starts at 1, as this slider does. Change
        // one start and the other must follow.
        Slider(tools, Opacity, -292f).OnValueChanged.AddListener(panel.ChooseOpacity);
        var decalSize = Slider(tools, DecalSize, -362f);
        decalSize.OnValueChanged.AddListener(painter.SetDecalSize);
        // Hands the painter the starting size of 0.8, which the listener alone would not deliver
        // until the slider moved.
        painter.SetDecalSize(decalSize.Value);
        Slider(tools, DecalAngle, -432f).OnValueChanged.AddListener(painter.SetDecalRotation);

        ColourPanel(panel, root);
        Button(root, "撤销", new Vector2(0.5f, 1f), new Vector2(-150f, -16f), new Vector2(130f, 50f), Key.Backspace, panel.Undo);
        Button(root, "保存", new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(130f, 50f), Key.Enter, () => panel.Save());
        Button(root, "返回", new Vector2(0.5f, 1f), new Vector2(150f, -16f), new Vector2(130f, 50f), Key.Escape, panel.Back);
        DecalRow(panel, root);
        // Sits 8 above the decal row, whose top is at 16 + 94 = 110. It stays empty until a save
        // reports its outcome.
        var status = Label(Box(root, "Status", new Vector2(0.5f, 0f), new Vector2(0f, 118f), new Vector2(700f, 28f)), "", 18f, anchor: TextAnchor.MiddleCenter);
        panel.Status = status;
    }

    /// <summary>
    /// Builds the wheel, preview, swatches and channel sliders, all of which meet in
    /// panel.ChooseColour or in the colour the panel reads from ChannelSliders. The final call
    /// needs Preview and ChannelSliders to be assigned already.
    /// </summary>
    private static void ColourPanel(PaintShopPanel panel, RectTransform root)
    {
        var colours = Box(root, "Colours", new Vector2(1f, 1f), new Vector2(-16f, -16f), new Vector2(236f, 496f));
        Picture(colours, null, AirplaneControls.Panel);
        Label(Box(colours, "Title", new Vector2(0f, 1f), new Vector2(14f, -8f), new Vector2(208f, 28f)), "颜色", 20f, bold: true);

        var wheel = Box(colours, "ColorPicker", new Vector2(0f, 1f), new Vector2(23f, -40f), new Vector2(190f, 190f));
        Picture(wheel, ColourWheel.Sprite, Color.White, catchesPointer: true);
        var knob = Box(wheel, "Knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(20f, 20f));
        Picture(knob, ControlSprites.Ring, Color.White);
        var picker = wheel.GameObject.AddComponent<ColorPicker>();
        picker.pickerObj = knob.GameObject;
        picker.OnColorPicked.AddListener(panel.ChooseColour);
        Hint(wheel.GameObject, "鼠标");

        var preview = Box(colours, "Preview", new Vector2(0f, 1f), new Vector2(14f, -238f), new Vector2(208f, 28f));
        panel.Preview = Picture(preview, ControlSprites.Rounded, panel.Colour);
        for (int i = 0; i < Swatches.Length; i++)
        {
            // Declared inside the loop so that each click handler keeps its own colour.
            var colour = Swatches[i];
            // Four to a row, 54 apart: i = 5 gives column 1 and row 1, hence x = 68 and y = -330.
            var at = new Vector2(14f + i % 4 * 54f, -276f - i / 4 * 54f);
            var swatch = Button(colours, "", new Vector2(0f, 1f), at, new Vector2(46f, 46f), Key.Alpha1 + i, () => panel.ChooseColour(colour));
            // Replaces the grey that Button gives its picture.
            swatch.GameObject.GetComponent<Image>()!.Color = colour;
        }

        var channels = colours.GameObject.AddComponent<ColorPickerBySliders>();
        channels.redSlider = ChannelSlider(colours, Red, -392f, new Color(0.9f, 0.2f, 0.2f));
        channels.greenSlider = ChannelSlider(colours, GreenChannel, -424f, new Color(0.2f, 0.8f, 0.3f));
        channels.blueSlider = ChannelSlider(colours, Blue, -456f, new Color(0.25f, 0.45f, 1f));
        panel.ChannelSliders = channels;
        // Moves the sliders silently to 0.29, 0.59 and 1 and records that colour as already seen.
        // Without it the sliders would stand at zero while the panel held another colour.
        panel.ChooseColour(panel.Colour);
    }

    private static void DecalRow(PaintShopPanel panel, RectTransform root)
    {
        var decals = DecalPictures.All;
        // Tiles are 52 wide at a step of 58, so the row grows with the number of decals: ten give
        // 596, with the last tile ending at 586.
        var row = Box(root, "Decals", new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(decals.Count * 58f + 16f, 94f));
        Picture(row, null, AirplaneControls.Panel);
        Label(Box(row, "Title", new Vector2(0f, 1f), new Vector2(12f, -4f), new Vector2(300f, 24f)), "贴花", 17f, bold: true, anchor: TextAnchor.MiddleLeft);
        // Comma and period are read in the panel's Update, which steps through the decals and
        // wraps at both ends.
        Hint(row.GameObject, ", / .");
        for (int i = 0; i < decals.Count; i++)
        {
            // A for loop has one variable for all its passes; without this copy every button would
            // pass decals.Count, which ChooseDecal wraps to the first decal.
            int index = i;
            var rect = Box(row, "Decal " + decals[i].Name, new Vector2(0f, 0f), new Vector2(12f + i * 58f, 10f), new Vector2(52f, 52f));
            Picture(rect, ControlSprites.Rounded, AirplaneControls.Off, catchesPointer: true);
            Picture(Box(rect, "Picture", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44f, 44f)), decals[i].Icon, Color.White);
            // Built directly instead of through the Button helper, since a decal has a picture and
            // no key of its own.
            var button = rect.GameObject.AddComponent<Button>();
            button.OnClick.AddListener(ShowcaseSounds.AddClickSource(rect.GameObject).Play);
            button.OnClick.AddListener(() => panel.ChooseDecal(index));
        }
    }

    private static void ModeButton(PaintShopPanel panel, RectTransform parent, string label, Vector2 at, Key key, Painter_BrushMode mode)
    {
        var button = Button(parent, label, new Vector2(0f, 1f), at, new Vector2(106f, 50f), key, () => panel.ChooseMode(mode));
        // Registers the picture so that ChooseMode can light this button and dim the others, also
        // when the mode changes through a decal and not a click here.
        panel.AddModeButton(mode, button.GameObject.GetComponent<Image>()!);
    }
}

/// <summary>A slider of the paint shop: its label, range, starting value and the keys that move it down and up.</summary>
public sealed record SliderSpec(string Label, float Min, float Max, float Start, Key Less, Key More);
