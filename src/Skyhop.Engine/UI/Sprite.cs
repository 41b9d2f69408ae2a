namespace Skyhop.Engine;

/// <summary>
/// A region of a picture for interface images. The pixels come from a file (loaded by the backend) or are made in
/// code as RGBA bytes; a change of <see cref="Version"/> tells the backend to upload them again.
/// </summary>
public sealed class Sprite
{
    private byte[]? pixels;

    private Sprite(string? path, byte[]? pixels, int textureWidth, int textureHeight)
    {
        Path = path;
        this.pixels = pixels;
        TextureWidth = textureWidth;
        TextureHeight = textureHeight;
        Region = new Rect(0f, 0f, textureWidth, textureHeight);
    }

    /// <summary>A sprite of an image file, loaded by the backend when it is first drawn; sizes are known after that.</summary>
    public static Sprite FromFile(string path) => new(path, null, 0, 0);

    /// <summary>A sprite of RGBA pixels, rows from the top.</summary>
    public static Sprite FromPixels(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a picture of {width} x {height} pixels is empty");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{width} x {height} RGBA pixels need {width * height * 4} bytes, not {rgba.Length}", nameof(rgba));
        return new Sprite(null, rgba, width, height);
    }

    public string? Path { get; }

    public byte[]? Pixels => pixels;

    public int TextureWidth { get; private set; }

    public int TextureHeight { get; private set; }

    /// <summary>The part of the picture shown, in pixels from the top left.</summary>
    public Rect Region { get; set; }

    public float Width => Region.Width;

    public float Height => Region.Height;

    public int Version { get; private set; }

    /// <summary>Replaces the pixels (same size) and asks for a new upload.</summary>
    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != TextureWidth * TextureHeight * 4) throw new ArgumentException($"the picture holds {TextureWidth} x {TextureHeight} RGBA pixels", nameof(rgba));
        pixels = rgba;
        Version++;
    }

    /// <summary>Called by the backend once a file has been read, so that layout can use the picture's size.</summary>
    public void SetLoadedSize(int width, int height)
    {
        bool wholeRegion = Region.Width == TextureWidth && Region.Height == TextureHeight;
        TextureWidth = width;
        TextureHeight = height;
        if (wholeRegion) Region = new Rect(0f, 0f, width, height);
    }
}
