using System.Numerics;

namespace Skyhop.Content;

/// <summary>
/// A rectangle on the ground, turned by a compass heading (degrees clockwise from north, +z).
/// <see cref="HalfSize"/> is (half width across the heading, half length along it).
/// Ground points are (x, z) in <see cref="Vector2"/> as (X, Y).
/// </summary>
public readonly record struct Footprint(Vector2 Centre, Vector2 HalfSize, float Heading)
{
    public static Footprint FromSize(Vector2 centre, float width, float length, float heading) =>
        new(centre, new Vector2(width * 0.5f, length * 0.5f), heading);

    public Vector2 Forward => Compass.Forward(Heading);

    public Vector2 Right => Compass.Right(Heading);

    /// <summary>The point in this rectangle's frame: X across (right positive), Y along the heading.</summary>
    public Vector2 ToLocal(Vector2 point)
    {
        Vector2 d = point - Centre;
        return new Vector2(Vector2.Dot(d, Right), Vector2.Dot(d, Forward));
    }

    public Vector2 ToWorld(float across, float along) => Centre + Right * across + Forward * along;

    /// <summary>How far outside the rectangle the point lies; 0 inside.</summary>
    public float DistanceOutside(Vector2 point)
    {
        Vector2 local = Vector2.Abs(ToLocal(point)) - HalfSize;
        return Vector2.Max(local, Vector2.Zero).Length();
    }

    public bool Contains(Vector2 point, float margin = 0f)
    {
        Vector2 local = Vector2.Abs(ToLocal(point));
        return local.X <= HalfSize.X + margin && local.Y <= HalfSize.Y + margin;
    }

    /// <summary>Whether two rectangles overlap (separating-axis test), each grown by <paramref name="margin"/>.</summary>
    public bool Overlaps(Footprint other, float margin = 0f)
    {
        Span<Vector2> axes = [Right, Forward, other.Right, other.Forward];
        foreach (Vector2 axis in axes)
        {
            float a = Extent(this, axis) + margin, b = Extent(other, axis) + margin;
            if (MathF.Abs(Vector2.Dot(other.Centre - Centre, axis)) > a + b) return false;
        }
        return true;
    }

    private static float Extent(Footprint f, Vector2 axis) =>
        MathF.Abs(Vector2.Dot(f.Right, axis)) * f.HalfSize.X + MathF.Abs(Vector2.Dot(f.Forward, axis)) * f.HalfSize.Y;

    public Vector2[] Corners() =>
    [
        ToWorld(-HalfSize.X, -HalfSize.Y), ToWorld(HalfSize.X, -HalfSize.Y),
        ToWorld(HalfSize.X, HalfSize.Y), ToWorld(-HalfSize.X, HalfSize.Y),
    ];
}

/// <summary>Compass headings: degrees clockwise from north (+z), the same as a yaw about the up axis.</summary>
public static class Compass
{
    public static Vector2 Forward(float heading)
    {
        float r = heading * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    public static Vector2 Right(float heading)
    {
        float r = heading * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), -MathF.Sin(r));
    }

    /// <summary>The heading that points along a ground direction.</summary>
    public static float HeadingOf(Vector2 direction)
    {
        float h = MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;
        return h < 0f ? h + 360f : h;
    }

    public static float Normalise(float heading)
    {
        float h = heading % 360f;
        return h < 0f ? h + 360f : h;
    }

    public static Vector3 OnGround(Vector2 point, float height) => new(point.X, height, point.Y);

    public static Vector2 Ground(Vector3 point) => new(point.X, point.Z);
}
