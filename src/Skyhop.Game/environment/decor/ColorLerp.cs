using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Pulses its renderer's colour from the first colour to the second and back.</summary>
public class ColorLerp : ColorLerpBase
{
    protected override void Paint(Color color)
    {
        var renderer = GetComponent<Renderer>();
        if (renderer != null) renderer.Color = color;
    }
}
