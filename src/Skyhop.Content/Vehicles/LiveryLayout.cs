namespace Skyhop.Content;

/// <summary>
/// Where each part of a vehicle lies on its livery texture. The upper half holds the body seen from the side
/// (tail on the left, nose on the right, belly at the bottom); below it the wings, the tail surfaces and the
/// engines; the bottom quarter holds one-colour swatches for unpainted parts.
/// </summary>
public static class LiveryLayout
{
    public const int TextureSize = 256;

    public static readonly UvRect Body = new(0f, 0.5f, 1f, 0.5f);
    public static readonly UvRect Wing = new(0f, 0.25f, 0.5f, 0.25f);
    public static readonly UvRect Tail = new(0.5f, 0.25f, 0.25f, 0.25f);
    public static readonly UvRect Engine = new(0.75f, 0.25f, 0.25f, 0.25f);

    public static readonly UvRect Glass = SwatchAt(0, 0);
    public static readonly UvRect Tyre = SwatchAt(1, 0);
    public static readonly UvRect Metal = SwatchAt(2, 0);
    public static readonly UvRect Dark = SwatchAt(3, 0);
    public static readonly UvRect LightRed = SwatchAt(4, 0);
    public static readonly UvRect LightGreen = SwatchAt(5, 0);
    public static readonly UvRect LightWhite = SwatchAt(6, 0);
    public static readonly UvRect Interior = SwatchAt(7, 0);
    public static readonly UvRect PropDisc = SwatchAt(0, 1);
    public static readonly UvRect Chrome = SwatchAt(1, 1);
    public static readonly UvRect LightAmber = SwatchAt(2, 1);
    public static readonly UvRect Stripe = SwatchAt(3, 1);
    public static readonly UvRect Base = SwatchAt(4, 1);
    public static readonly UvRect Belly = SwatchAt(5, 1);
    public static readonly UvRect TailColour = SwatchAt(6, 1);
    public static readonly UvRect WingColour = SwatchAt(7, 1);

    /// <summary>Swatch (column 0..7, row 0..1) of the bottom quarter.</summary>
    public static UvRect SwatchAt(int column, int row) => new(column * 0.125f, row * 0.125f, 0.125f, 0.125f);
}
