namespace Skyhop.Engine;

/// <summary>
/// An RGBA image held on the CPU, row 0 at the bottom as in the common component engines. Pixel changes
/// reach the GPU only after <see cref="Apply"/>, which raises <see cref="Version"/> for the backend.
/// </summary>
public sealed class Texture2D : Texture
{
    private byte[] pixels;

    public Texture2D(int width, int height) : base(width, height)
    {
        pixels = new byte[width * height * 4];
    }

    /// <summary>Raised by <see cref="Apply"/> and <see cref="Resize"/>; the backend uploads when it differs from its copy.</summary>
    public int Version { get; private set; }

    /// <summary>The raw pixels, four bytes (R, G, B, A) each, bottom row first.</summary>
    public byte[] RawPixels => pixels;

    public static Texture2D Filled(int width, int height, Color color)
    {
        var texture = new Texture2D(width, height);
        texture.Fill(color);
        texture.Apply();
        return texture;
    }

    public void Fill(Color color)
    {
        for (int i = 0; i < Width * Height; i++) Write(i * 4, color);
    }

    /// <summary>Sets a pixel; coordinates outside the image are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        Write((y * Width + x) * 4, color);
    }

    /// <summary>The pixel at (x, y), clamped to the edge for coordinates outside the image.</summary>
    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        int i = (y * Width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>The colour at texture coordinates (u, v) in 0..1, bilinearly filtered, clamped at the edges.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float x = u * Width - 0.5f, y = v * Height - 0.5f;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        var bottom = Color.Lerp(GetPixel(x0, y0), GetPixel(x0 + 1, y0), fx);
        var top = Color.Lerp(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), fx);
        return Color.Lerp(bottom, top, fy);
    }

    /// <summary>Replaces every pixel from an RGBA byte array of the same size.</summary>
    public void SetRawPixels(byte[] rgba)
    {
        if (rgba.Length != pixels.Length) throw new ArgumentException($"expected {pixels.Length} bytes for {Width} x {Height}, got {rgba.Length}", nameof(rgba));
        Buffer.BlockCopy(rgba, 0, pixels, 0, rgba.Length);
    }

    /// <summary>Changes the size; the pixels become transparent black.</summary>
    public void Resize(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"a texture is at least 1 x 1, not {width} x {height}");
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
        Version++;
    }

    public void Apply() => Version++;

    private void Write(int i, Color color)
    {
        pixels[i] = ToByte(color.R);
        pixels[i + 1] = ToByte(color.G);
        pixels[i + 2] = ToByte(color.B);
        pixels[i + 3] = ToByte(color.A);
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255f);
}
