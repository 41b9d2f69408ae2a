namespace Skyhop.Engine;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is one screen pixel.</summary>
    ConstantPixelSize,

    /// <summary>The canvas scales from its reference resolution to the window, matching width, height or between.</summary>
    ScaleWithScreenSize,
}
