using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Draws one sprite stamp of the canvas container into a texture: the sprite's quad (its size, pivot and the
/// stamp's local position, rotation about the viewing axis and scale) is mapped to canvas pixels by the
/// orthographic view, sampled bilinearly, tinted by the renderer's colour and blended over the pixels by its
/// alpha. The texture's own alpha is kept, so see-through parts of a livery stay see-through.
/// </summary>
public static class StampRasterizer
{
    public static void Draw(Texture2D into, Transform stamp, float orthographicSize)
    {
        var sprite = stamp.GameObject.GetComponent<SpriteRenderer>();
        if (sprite == null || sprite.Size.X <= 0f || sprite.Size.Y <= 0f) return;
        var scale = stamp.LocalScale;
        if (MathF.Abs(scale.X) < 1e-6f || MathF.Abs(scale.Y) < 1e-6f) return;

        var local = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(stamp.LocalRotation) * Matrix4x4.CreateTranslation(stamp.LocalPosition);
        if (!Matrix4x4.Invert(local, out var toStamp)) return;

        int width = into.Width, height = into.Height;
        float pixelsPerUnitX = width / (2f * orthographicSize), pixelsPerUnitY = height / (2f * orthographicSize);
        var (min, max) = PixelBounds(local, sprite, orthographicSize, pixelsPerUnitX, pixelsPerUnitY);
        int x0 = Math.Max(0, (int)MathF.Floor(min.X)), x1 = Math.Min(width - 1, (int)MathF.Ceiling(max.X));
        int y0 = Math.Max(0, (int)MathF.Floor(min.Y)), y1 = Math.Min(height - 1, (int)MathF.Ceiling(max.Y));
        if (x0 > x1 || y0 > y1) return;

        var texture = sprite.Texture as Texture2D;
        var tint = sprite.Color;
        var pixels = into.RawPixels;
        for (int y = y0; y <= y1; y++)
        {
            float canvasY = (y + 0.5f) / pixelsPerUnitY - orthographicSize;
            for (int x = x0; x <= x1; x++)
            {
                float canvasX = (x + 0.5f) / pixelsPerUnitX - orthographicSize;
                var q = Vector3.Transform(new Vector3(canvasX, canvasY, 0f), toStamp);
                float u = q.X / sprite.Size.X + sprite.Pivot.X, v = q.Y / sprite.Size.Y + sprite.Pivot.Y;
                if (u < 0f || u > 1f || v < 0f || v > 1f) continue;
                if (sprite.FlipX) u = 1f - u;
                if (sprite.FlipY) v = 1f - v;
                var colour = texture != null ? texture.GetPixelBilinear(u, v) * tint : tint;
                float a = Maths.Clamp01(colour.A);
                if (a <= 0f) continue;
                int i = (y * width + x) * 4;
                pixels[i] = Blend(pixels[i], colour.R, a);
                pixels[i + 1] = Blend(pixels[i + 1], colour.G, a);
                pixels[i + 2] = Blend(pixels[i + 2], colour.B, a);
            }
        }
    }

    private static byte Blend(byte under, float over, float alpha)
        => (byte)MathF.Round(Maths.Clamp01(under / 255f * (1f - alpha) + Maths.Clamp01(over) * alpha) * 255f);

    // The pixel rectangle that holds the stamp's quad, from its four corners.
    private static (Vector2 Min, Vector2 Max) PixelBounds(Matrix4x4 local, SpriteRenderer sprite, float s, float ppuX, float ppuY)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int corner = 0; corner < 4; corner++)
        {
            float cu = (corner & 1) - sprite.Pivot.X, cv = (corner >> 1) - sprite.Pivot.Y;
            var p = Vector3.Transform(new Vector3(cu * sprite.Size.X, cv * sprite.Size.Y, 0f), local);
            var pixel = new Vector2((p.X + s) * ppuX, (p.Y + s) * ppuY);
            min = Vector2.Min(min, pixel);
            max = Vector2.Max(max, pixel);
        }
        return (min, max);
    }
}
