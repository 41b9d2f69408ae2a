using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>The colour wheel's picture: hue round the circle, white in the middle, the colours the picker reads back.</summary>
public static class ColourWheel
{
    private static PaintPicture? picture;

    public static Sprite Sprite => (picture ??= new PaintPicture("Colour wheel", 192, p => p.Length() <= 1f ? ColorPicker.ColourAt(p) : Color.Clear)).Icon;
}
