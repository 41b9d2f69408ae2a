using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>Round pictures for the on-screen controls, drawn in code with soft edges.</summary>
public static class ControlSprites
{
    private static Sprite? disc, ring, rounded, star, frame;

    /// <summary>A filled white disc; the image colour tints it.</summary>
    public static Sprite Disc => disc ??= Make(64, (d, r) => Cover(r - d));

    /// <summary>A white circle outline.</summary>
    public static Sprite Ring => ring ??= Make(128, (d, r) => Cover(r - d) * Cover(d - (r - 5f)));

    /// <summary>A white rectangle with rounded corners.</summary>
    public static Sprite Rounded => rounded ??= MakeRounded(48, 14f);

    /// <summary>The outline of <see cref="Rounded"/>, a few pixels wide: the mark of a choice not taken.</summary>
    public static Sprite RoundedFrame => frame ??= MakeFrame(48, 14f, 3f);

    /// <summary>A white five-pointed star, point up: the star counter's mark.</summary>
    public static Sprite Star => star ??= MakeStar(64, 0.42f);

    private static float Cover(float inside) => Maths.Clamp01(inside + 0.5f);

    private static Sprite Make(int size, Func<float, float, float> alpha)
    {
        var rgba = new byte[size * size * 4];
        float c = (size - 1) / 2f, r = size / 2f - 1f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                Put(rgba, (y * size + x) * 4, alpha(d, r));
            }
        return Sprite.FromPixels(size, size, rgba);
    }

    private static Sprite MakeRounded(int size, float radius)
    {
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distance outside the inner rectangle whose corners are rounded by the radius.
                float dx = MathF.Max(MathF.Max(radius - x - 0.5f, x + 0.5f - (size - radius)), 0f);
                float dy = MathF.Max(MathF.Max(radius - y - 0.5f, y + 0.5f - (size - radius)), 0f);
                Put(rgba, (y * size + x) * 4, Cover(radius - MathF.Sqrt(dx * dx + dy * dy)));
            }
        return Sprite.FromPixels(size, size, rgba);
    }

    private static Sprite MakeFrame(int size, float radius, float width)
    {
        var rgba = new byte[size * size * 4];
        float half = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Signed distance to the rounded rectangle's edge, negative inside.
                float qx = MathF.Abs(x + 0.5f - half) - (half - radius), qy = MathF.Abs(y + 0.5f - half) - (half - radius);
                float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
                float edge = outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
                Put(rgba, (y * size + x) * 4, Cover(-edge) * Cover(edge + width));
            }
        return Sprite.FromPixels(size, size, rgba);
    }

    /// <summary>A star whose edge runs straight between the tips and the notches at <paramref name="inner"/> of the radius.</summary>
    private static Sprite MakeStar(int size, float inner)
    {
        var rgba = new byte[size * size * 4];
        float c = (size - 1) / 2f, r = size / 2f - 1f;
        const float tip = MathF.PI / 5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Angle from the upward tip, folded into the half sector between a tip and a notch.
                float angle = MathF.Atan2(x - c, y - c);
                float a = MathF.Abs(angle - tip * 2f * MathF.Round(angle / (tip * 2f)));
                // The edge from the tip (angle 0, radius r) to the notch (angle tip, radius inner * r), as a line in polar form.
                var tipPoint = new System.Numerics.Vector2(0f, r);
                var notch = new System.Numerics.Vector2(MathF.Sin(tip), MathF.Cos(tip)) * inner * r;
                var p = new System.Numerics.Vector2(MathF.Sin(a), MathF.Cos(a)) * MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                var edge = System.Numerics.Vector2.Normalize(notch - tipPoint);
                float side = edge.X * (p.Y - tipPoint.Y) - edge.Y * (p.X - tipPoint.X);
                Put(rgba, (y * size + x) * 4, Cover(-side));
            }
        return Sprite.FromPixels(size, size, rgba);
    }

    private static void Put(byte[] rgba, int i, float alpha)
    {
        rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
        rgba[i + 3] = (byte)MathF.Round(Maths.Clamp01(alpha) * 255f);
    }
}
