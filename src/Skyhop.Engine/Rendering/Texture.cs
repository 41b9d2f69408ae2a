namespace Skyhop.Engine;

public enum FilterMode { Point, Bilinear }

public enum TextureWrapMode { Repeat, Clamp }

/// <summary>An image the backend can sample: CPU pixels (<see cref="Texture2D"/>) or a target the GPU draws into (<see cref="RenderTexture"/>).</summary>
public abstract class Texture
{
    protected Texture(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"a texture is at least 1 x 1, not {width} x {height}");
        Width = width;
        Height = height;
    }

    public string Name { get; set; } = "Texture";

    public int Width { get; protected set; }

    public int Height { get; protected set; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Repeat;
}
