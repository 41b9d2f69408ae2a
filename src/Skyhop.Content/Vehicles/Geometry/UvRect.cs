using System.Numerics;

namespace Skyhop.Content;

/// <summary>A rectangle of a texture in 0..1 coordinates, v = 0 at the bottom row.</summary>
public readonly record struct UvRect(float U, float V, float Width, float Height)
{
    public Vector2 Centre => new(U + Width / 2f, V + Height / 2f);

    /// <summary>Half a texel of the livery texture: coordinates stay this far inside a region so that filtering never reaches its neighbour.</summary>
    public const float Inset = 0.5f / LiveryLayout.TextureSize;

    public Vector2 At(float s, float t)
        => new(U + Inset + (Width - 2f * Inset) * Math.Clamp(s, 0f, 1f), V + Inset + (Height - 2f * Inset) * Math.Clamp(t, 0f, 1f));

    public bool Contains(Vector2 uv) => uv.X >= U - 1e-5f && uv.X <= U + Width + 1e-5f && uv.Y >= V - 1e-5f && uv.Y <= V + Height + 1e-5f;
}
