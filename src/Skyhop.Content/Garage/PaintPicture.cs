using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// A small picture drawn in code from a shape function over the square -1..1 (y up), sampled four times per
/// pixel for soft edges; the same pixels serve the painter (a texture, bottom row first) and the controls (an
/// interface sprite, top row first).
/// </summary>
public sealed class PaintPicture
{
    private Sprite? icon;

    public PaintPicture(string name, int size, Func<Vector2, Color> shape)
    {
        Name = name;
        Texture = new Texture2D(size, size) { Name = name, WrapMode = TextureWrapMode.Clamp };
        var pixels = Texture.RawPixels;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                for (int s = 0; s < 4; s++)
                {
                    var at = new Vector2((x + 0.25f + 0.5f * (s & 1)) / size * 2f - 1f, (y + 0.25f + 0.5f * (s >> 1)) / size * 2f - 1f);
                    var c = shape(at);
                    // Colours are averaged by their coverage so that a transparent neighbour does not darken an edge.
                    sum += new Vector4(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
                }
                int i = (y * size + x) * 4;
                float alpha = sum.W / 4f;
                var colour = sum.W > 0f ? new Vector3(sum.X, sum.Y, sum.Z) / sum.W : Vector3.Zero;
                pixels[i] = ToByte(colour.X);
                pixels[i + 1] = ToByte(colour.Y);
                pixels[i + 2] = ToByte(colour.Z);
                pixels[i + 3] = ToByte(alpha);
            }
        Texture.Apply();
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    /// <summary>The picture for interface images (rows from the top).</summary>
    public Sprite Icon => icon ??= Sprite.FromPixels(Texture.Width, Texture.Height, TopRowFirst(Texture));

    private static byte[] TopRowFirst(Texture2D texture)
    {
        int row = texture.Width * 4;
        var flipped = new byte[texture.RawPixels.Length];
        for (int y = 0; y < texture.Height; y++)
            Buffer.BlockCopy(texture.RawPixels, y * row, flipped, (texture.Height - 1 - y) * row, row);
        return flipped;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Maths.Clamp01(v) * 255f);

    /// <summary>Whether a point lies inside a polygon (even-odd rule).</summary>
    public static bool Inside(Vector2 p, ReadOnlySpan<Vector2> polygon)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
