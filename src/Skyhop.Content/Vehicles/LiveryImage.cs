using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>The pixels of a livery texture, row 0 at the bottom (v = 0); the renderer uploads them, the paint shop paints them.</summary>
public sealed class LiveryImage
{
    public LiveryImage(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new Color[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public Color[] Pixels { get; }

    public Color this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    /// <summary>The colour at a texture coordinate.</summary>
    public Color Sample(float u, float v)
        => this[Math.Clamp((int)(u * Width), 0, Width - 1), Math.Clamp((int)(v * Height), 0, Height - 1)];

    /// <summary>Fills the part of a region between fractions of its width and height.</summary>
    public void Fill(UvRect rect, Color colour, float s0 = 0f, float t0 = 0f, float s1 = 1f, float t1 = 1f)
    {
        int x0 = (int)MathF.Round((rect.U + rect.Width * s0) * Width), x1 = (int)MathF.Round((rect.U + rect.Width * s1) * Width);
        int y0 = (int)MathF.Round((rect.V + rect.Height * t0) * Height), y1 = (int)MathF.Round((rect.V + rect.Height * t1) * Height);
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
                this[x, y] = colour;
    }
}
