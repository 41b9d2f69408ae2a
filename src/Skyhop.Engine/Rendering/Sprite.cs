using System.Numerics;

namespace Skyhop.Engine;

/// <summary>A region of a texture in pixels (origin bottom left) with a pivot in 0..1 of the region.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect region, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        Texture = texture;
        Region = region;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public static Sprite Whole(Texture texture) => new(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));

    public string Name { get; set; } = "Sprite";

    public Texture Texture { get; }

    public Rect Region { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The region as texture coordinates in 0..1.</summary>
    public Rect UvRect => new(Region.X / Texture.Width, Region.Y / Texture.Height, Region.Width / Texture.Width, Region.Height / Texture.Height);

    /// <summary>The size in world units when drawn by a sprite renderer.</summary>
    public Vector2 WorldSize => Region.Size / PixelsPerUnit;
}
