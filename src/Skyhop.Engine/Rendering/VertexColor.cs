namespace Skyhop.Engine;

/// <summary>
/// A vertex's colour as four bytes, as the drawing takes it: a quarter of the memory of <see cref="Color"/>, which
/// the world's hundreds of thousands of coloured vertices would otherwise hold in floats.
/// </summary>
public readonly record struct VertexColor(byte R, byte G, byte B, byte A)
{
    public static readonly VertexColor White = new(255, 255, 255, 255);

    /// <summary>Each channel clamped to 0..1 and rounded to the nearest of 256 steps.</summary>
    public static VertexColor From(Color c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    public static VertexColor[] From(List<Color> colors)
    {
        var result = new VertexColor[colors.Count];
        for (int i = 0; i < result.Length; i++) result[i] = From(colors[i]);
        return result;
    }

    public Color ToColor() => Color.FromBytes(R, G, B, A);

    private static byte Channel(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}
