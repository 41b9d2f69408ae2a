using System.Numerics;

namespace Skyhop.Engine;

public enum ImageType { Simple, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>The visible part of a filled image, in screen space (y up).</summary>
public static class ImageFill
{
    /// <summary>
    /// The part of <paramref name="rect"/> a horizontal or vertical fill shows, and the same part as fractions of the
    /// rectangle (for texture coordinates). Origin 0 fills from the left (bottom), 1 from the right (top).
    /// </summary>
    public static (Rect Visible, Rect Fraction) Linear(Rect rect, FillMethod method, float amount, int origin)
    {
        amount = Maths.Clamp01(amount);
        if (method == FillMethod.Horizontal)
        {
            float x0 = origin == 1 ? 1f - amount : 0f;
            return (new Rect(rect.X + rect.Width * x0, rect.Y, rect.Width * amount, rect.Height), new Rect(x0, 0f, amount, 1f));
        }
        float y0 = origin == 1 ? 1f - amount : 0f;
        return (new Rect(rect.X, rect.Y + rect.Height * y0, rect.Width, rect.Height * amount), new Rect(0f, y0, 1f, amount));
    }

    /// <summary>
    /// The fan of a radial fill: <paramref name="fan"/> gets the rectangle's centre, then points along its border
    /// from the origin edge (0 bottom, 1 right, 2 top, 3 left) sweeping <paramref name="amount"/> of a full turn.
    /// Each neighbouring pair of border points with the centre is one triangle; nothing is added for an empty fill.
    /// </summary>
    public static void Radial(Rect rect, float amount, int origin, bool clockwise, List<Vector2> fan)
    {
        fan.Clear();
        amount = Maths.Clamp01(amount);
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f) return;
        var centre = rect.Center;
        float start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = 360f * amount * (clockwise ? -1f : 1f);
        fan.Add(centre);
        fan.Add(BorderPoint(rect, start));
        // The corners crossed by the sweep, in sweep order, keep the border exact.
        float halfW = rect.Width * 0.5f, halfH = rect.Height * 0.5f;
        float cornerAngle = MathF.Atan2(halfH, halfW) * (180f / MathF.PI);
        Span<float> corners = stackalloc float[] { cornerAngle, 180f - cornerAngle, 180f + cornerAngle, 360f - cornerAngle };
        float travelled = 0f, total = MathF.Abs(sweep);
        while (true)
        {
            float next = total;
            foreach (var corner in corners)
            {
                float d = clockwise ? Wrap(start - corner) : Wrap(corner - start);
                if (d <= 1e-4f) d += 360f;
                for (; d < total; d += 360f)
                    if (d > travelled + 1e-4f && d < next) next = d;
            }
            float angle = start + (clockwise ? -next : next);
            fan.Add(BorderPoint(rect, angle));
            if (next >= total) break;
            travelled = next;
        }
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    private static Vector2 BorderPoint(Rect rect, float degrees)
    {
        float rad = degrees * (MathF.PI / 180f);
        var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float halfW = rect.Width * 0.5f, halfH = rect.Height * 0.5f;
        float tx = MathF.Abs(dir.X) > 1e-6f ? halfW / MathF.Abs(dir.X) : float.MaxValue;
        float ty = MathF.Abs(dir.Y) > 1e-6f ? halfH / MathF.Abs(dir.Y) : float.MaxValue;
        return rect.Center + dir * MathF.Min(tx, ty);
    }
}
