using System.Numerics;

namespace Skyhop.Content;

/// <summary>A road as a ground polyline; its deck follows the terrain and bridges water.</summary>
public sealed record Road(string Name, IReadOnlyList<Vector2> Points, float Width)
{
    public float Length
    {
        get
        {
            float sum = 0f;
            for (int i = 1; i < Points.Count; i++) sum += Vector2.Distance(Points[i - 1], Points[i]);
            return sum;
        }
    }

    /// <summary>The point and direction at a distance along the road.</summary>
    public (Vector2 Point, Vector2 Direction) At(float distance)
    {
        for (int i = 1; i < Points.Count; i++)
        {
            float segment = Vector2.Distance(Points[i - 1], Points[i]);
            if (distance <= segment || i == Points.Count - 1)
            {
                Vector2 dir = Vector2.Normalize(Points[i] - Points[i - 1]);
                return (Points[i - 1] + dir * Math.Min(distance, segment), dir);
            }
            distance -= segment;
        }
        return (Points[0], Vector2.UnitY);
    }

    public float DistanceTo(Vector2 point)
    {
        float best = float.MaxValue;
        for (int i = 1; i < Points.Count; i++) best = Math.Min(best, Geometry2D.DistanceToSegment(point, Points[i - 1], Points[i]));
        return best;
    }
}

/// <summary>A spot beside a road or on an apron where a car waits, and where the pilot appears next to it.</summary>
public sealed record RoadSpawn(int Index, string Place, Vector3 Position, float Heading, Vector3 PilotSpawn, float PilotHeading);

public static class Geometry2D
{
    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 == 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    public static float DistanceToPolyline(Vector2 p, IReadOnlyList<Vector2> points)
    {
        float best = float.MaxValue;
        for (int i = 1; i < points.Count; i++) best = Math.Min(best, DistanceToSegment(p, points[i - 1], points[i]));
        return best;
    }
}
