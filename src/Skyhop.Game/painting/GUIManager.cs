using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The paint shop's mode line and brush size slider.</summary>
public sealed class GUIManager : Behaviour
{
    public Text? guiTextMode;
    public Slider? sizeSlider;
    public TexturePainter? painter;

    /// <summary>0 picks the decal tool, anything else the brush.</summary>
    public void SetBrushMode(int newMode)
    {
        var tool = newMode == 0 ? Painter_BrushMode.DECAL : Painter_BrushMode.PAINT;
        ShowMode(tool);
        painter?.SetBrushMode(tool);
    }

    /// <summary>Writes the tool into the mode line.</summary>
    public void ShowMode(Painter_BrushMode tool)
    {
        if (guiTextMode == null) return;
        string colour = tool == Painter_BrushMode.DECAL ? "purple" : "orange";
        guiTextMode.Content = "<b>Mode:</b><color=" + colour + ">" + tool + "</color>";
    }

    public void UpdateSizeSlider()
    {
        if (painter != null && sizeSlider != null) painter.SetBrushSize(sizeSlider.Value);
    }
}
