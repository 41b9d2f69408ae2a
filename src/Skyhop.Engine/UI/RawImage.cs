namespace Skyhop.Engine;

/// <summary>
/// A texture shown as it is in the element's rectangle, tinted by the colour: a render texture a camera draws into
/// (the paint-shop canvas, the vehicle preview) or a texture made in code.
/// </summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in fractions of it, origin at the bottom left.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
