using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The colour pulse of <see cref="ColorLerp"/> on an interface image.</summary>
public class ColorLerpUI : ColorLerpBase
{
    protected override void Paint(Color color)
    {
        var image = GetComponent<Image>();
        if (image != null) image.Color = color;
    }
}
