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
        var tint = new Vector4(sprite.Color.R, sprite.Color.G, sprite.Color.B, sprite.Color.A);
        var pixels = into.RawPixels;
        // Canvas pixel to sprite coordinates is affine: step it along each row instead of transforming each pixel.
        var origin = Vector3.Transform(new Vector3(-orthographicSize, -orthographicSize, 0f), toStamp);
        var stepX = Vector3.TransformNormal(new Vector3(1f / pixelsPerUnitX, 0f, 0f), toStamp);
        var stepY = Vector3.TransformNormal(new Vector3(0f, 1f / pixelsPerUnitY, 0f), toStamp);
        var toUv = new Vector2(1f / sprite.Size.X, 1f / sprite.Size.Y);
        for (int y = y0; y <= y1; y++)
        {
            var row = origin + stepY * (y + 0.5f) + stepX * (x0 + 0.5f);
            for (int x = x0; x <= x1; x++, row += stepX)
            {
                float u = row.X * toUv.X + sprite.Pivot.X, v = row.Y * toUv.Y + sprite.Pivot.Y;
                if (u < 0f || u > 1f || v < 0f || v > 1f) continue;
                if (sprite.FlipX) u = 1f - u;
                if (sprite.FlipY) v = 1f - v;
                var colour = texture != null ? Bilinear(texture, u, v) * tint : tint;
                float a = Math.Clamp(colour.W, 0f, 1f);
                if (a <= 0f) continue;
                int i = (y * width + x) * 4;
                pixels[i] = Blend(pixels[i], colour.X, a);
                pixels[i + 1] = Blend(pixels[i + 1], colour.Y, a);
                pixels[i + 2] = Blend(pixels[i + 2], colour.Z, a);
            }
        }
    }

    // The texture's colour at (u, v), bilinearly filtered and clamped at the edges, as Texture2D.GetPixelBilinear gives it.
    private static Vector4 Bilinear(Texture2D texture, float u, float v)
    {
        int w = texture.Width, h = texture.Height;
        float fx = u * w - 0.5f, fy = v * h - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        var p = texture.RawPixels;
        int xa = Math.Clamp(x0, 0, w - 1), xb = Math.Clamp(x0 + 1, 0, w - 1);
        int ya = Math.Clamp(y0, 0, h - 1) * w, yb = Math.Clamp(y0 + 1, 0, h - 1) * w;
        var bottom = Vector4.Lerp(Texel(p, ya + xa), Texel(p, ya + xb), tx);
        var top = Vector4.Lerp(Texel(p, yb + xa), Texel(p, yb + xb), tx);
        return Vector4.Lerp(bottom, top, ty);
    }

    private static Vector4 Texel(byte[] p, int index)
    {
        int i = index * 4;
        return new Vector4(p[i], p[i + 1], p[i + 2], p[i + 3]) * (1f / 255f);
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
