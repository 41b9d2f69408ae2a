using Raylib_cs;

namespace Skyhop.Desktop.Tests;

/// <summary>A PNG read into memory, with the questions the picture tests ask of regions of it.</summary>
public sealed class Picture
{
    private readonly Raylib_cs.Color[] pixels;

    private Picture(int width, int height, Raylib_cs.Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static unsafe Picture Load(string path)
    {
        Assert.True(File.Exists(path), $"no picture was written at {path}");
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} is not a readable image");
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var copy = new ReadOnlySpan<Raylib_cs.Color>(image.Data, image.Width * image.Height).ToArray();
            return new Picture(image.Width, image.Height, copy);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The pixel at (x, y), the origin at the top left as in the file.</summary>
    public Raylib_cs.Color At(int x, int y) => pixels[y * Width + x];

    /// <summary>The share of pixels in a region (fractions of the picture, from the top left) that match.</summary>
    public double Share(double left, double top, double right, double bottom, Func<Raylib_cs.Color, bool> match)
    {
        int x0 = (int)(left * Width), x1 = (int)(right * Width), y0 = (int)(top * Height), y1 = (int)(bottom * Height);
        int hits = 0, total = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++, total++)
                if (match(At(x, y))) hits++;
        return total == 0 ? 0 : (double)hits / total;
    }

    /// <summary>How many distinct colours (quantised to 4 bits a channel) the picture holds.</summary>
    public int DistinctColours() => pixels.Select(c => (c.R >> 4) << 8 | (c.G >> 4) << 4 | (c.B >> 4)).Distinct().Count();
}
