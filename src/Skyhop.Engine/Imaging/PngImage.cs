namespace Skyhop.Engine;

/// <summary>A decoded picture: 8-bit RGBA, four bytes a pixel, rows top to bottom (the file's order).</summary>
public sealed class PngImage(int width, int height, byte[] rgba)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Rgba { get; } = rgba;

    /// <summary>A texture of the picture (textures keep their bottom row first).</summary>
    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(Width, Height) { Name = name };
        int stride = Width * 4;
        for (int y = 0; y < Height; y++)
            Buffer.BlockCopy(Rgba, y * stride, texture.RawPixels, (Height - 1 - y) * stride, stride);
        texture.Apply();
        return texture;
    }
}
