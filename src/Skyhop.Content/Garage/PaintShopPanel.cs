using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// What the paint shop's controls do: the tool, colour, opacity and decal chosen, undo, save and back. It
/// runs before the painter in each frame and hands it the chosen colour at the chosen opacity, so that every
/// stamp of a stroke takes the opacity (the painter makes the colour opaque again after each dab).
/// </summary>
public sealed class PaintShopPanel : Behaviour
{
    public const string SavedText = "<color=lime>涂装已保存</color>";
    public const string SaveFailedText = "<color=orange>涂装未能保存：{0}。再按一次返回将放弃这次涂装。</color>";

    private readonly List<(Painter_BrushMode Mode, Image Image)> modeButtons = new();
    private bool saveFailed;
    private Color sliderColour;

    public TexturePainter? Painter { get; set; }
    public GarageVehicle? Vehicle { get; set; }
    public GUIManager? Gui { get; set; }
    public Text? Status { get; set; }
    public Image? Preview { get; set; }

    /// <summary>The red, green and blue sliders; they follow the colour chosen elsewhere and set it when moved.</summary>
    public ColorPickerBySliders? ChannelSliders { get; set; }

    public Color Colour { get; private set; } = new(75f / 255f, 150f / 255f, 1f);
    public float Opacity { get; private set; } = 1f;
    public int Decal { get; private set; }

    public void AddModeButton(Painter_BrushMode mode, Image image) => modeButtons.Add((mode, image));

    protected override void Start() => ChooseMode(Painter_BrushMode.PAINT);

    protected override void Update()
    {
        if (Painter == null) return;
        if (Input.GetKeyDown(Key.Comma)) ChooseDecal(Decal - 1);
        if (Input.GetKeyDown(Key.Period)) ChooseDecal(Decal + 1);
        if (ChannelSliders is { } channels && channels.color != sliderColour)
        {
            sliderColour = channels.color;
            Colour = channels.color;
            ShowPreview();
        }
        Painter.SetBrushColor(Colour.WithAlpha(Opacity));
    }

    public void ChooseMode(Painter_BrushMode mode)
    {
        if (Painter == null) return;
        if (Gui != null && mode is Painter_BrushMode.PAINT or Painter_BrushMode.DECAL) Gui.SetBrushMode(mode == Painter_BrushMode.DECAL ? 0 : 1);
        else
        {
            Painter.SetBrushMode(mode);
            Gui?.ShowMode(mode);
        }
        foreach (var (buttonMode, image) in modeButtons) image.Color = buttonMode == mode ? AirplaneControls.Accent : AirplaneControls.Off;
    }

    public void ChooseColour(Color colour)
    {
        Colour = colour.WithAlpha(1f);
        ShowPreview();
        if (ChannelSliders is not { redSlider: { } red, greenSlider: { } green, blueSlider: { } blue }) return;
        red.SetValueWithoutNotify(Colour.R);
        green.SetValueWithoutNotify(Colour.G);
        blue.SetValueWithoutNotify(Colour.B);
        // The sliders' colour is composed in their next update; until then it is already this one.
        ChannelSliders.color = Colour;
        sliderColour = Colour;
    }

    public void ChooseOpacity(float opacity)
    {
        Opacity = Maths.Clamp01(opacity);
        ShowPreview();
    }

    /// <summary>Picks a decal (wrapping round the row) and the decal tool.</summary>
    public void ChooseDecal(int index)
    {
        if (Painter == null) return;
        int count = DecalPictures.All.Count;
        Decal = ((index % count) + count) % count;
        Painter.SetDecalSprite(DecalPictures.All[Decal].Texture);
        ChooseMode(Painter_BrushMode.DECAL);
    }

    /// <summary>Lays the factory livery over the canvas; undo takes it off again.</summary>
    public void RestoreFactory()
    {
        if (Painter != null && Vehicle != null) Painter.RepaintWith(Vehicle.Factory);
    }

    public void Undo() => Painter?.UndoLastBrush();

    /// <summary>Bakes and writes the livery into the vehicle's file; says whether it reached the disk.</summary>
    public bool Save()
    {
        if (Painter == null || Vehicle == null) return false;
        Painter.SaveTextureOnHDD(SavedLiveries.PathFor(Vehicle.Key));
        SavedLiveries.Forget();
        saveFailed = Painter.LastSaveError != null;
        if (Status != null) Status.Content = saveFailed ? string.Format(SaveFailedText, Painter.LastSaveError) : SavedText;
        return !saveFailed;
    }

    /// <summary>Saves what was painted, then leaves for the menu; when the save fails the player is told and a second press leaves.</summary>
    public void Back()
    {
        bool unsaved = Painter != null && (Painter.HaveToSave || Painter.allBrushes.Count > 0);
        if (unsaved && !saveFailed && !Save()) return;
        GarageScene.Leave();
    }

    private void ShowPreview()
    {
        if (Preview != null) Preview.Color = Colour.WithAlpha(Opacity);
    }
}
