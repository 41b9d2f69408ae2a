using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// A strip to take off from or land on as the autopilot sees it: its centre line through <see cref="Centre"/>
/// along <see cref="Direction"/> (the way it is flown), its length and width and the height of its surface.
/// </summary>
public readonly record struct RunwayLine(Vector3 Centre, Vector3 Direction, float Length, float Width, float Elevation)
{
    /// <summary>The world's runways, both ways of each, published by the content when the world is built.</summary>
    public static IReadOnlyList<RunwayLine> Known { get; set; } = [];

    /// <summary>The line of a box zone (a landing zone) along its length, flown the way its rotation faces.</summary>
    public static RunwayLine OfZone(Transform zone, BoxCollider box)
    {
        var forward = zone.Forward;
        var direction = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        var centre = zone.Position;
        float elevation = centre.Y - box.Size.Y * 0.5f;
        return new RunwayLine(new Vector3(centre.X, elevation, centre.Z), direction, box.Size.Z, box.Size.X, elevation);
    }

    public RunwayLine Reversed => this with { Direction = -Direction };

    /// <summary>Metres along the line from its centre, positive the way it is flown.</summary>
    public float Along(Vector3 point) => Vector3.Dot(Flat(point - Centre), Direction);

    /// <summary>Metres to the right of the line.</summary>
    public float Across(Vector3 point) => Vector3.Dot(Flat(point - Centre), Right);

    public Vector3 Right => new(Direction.Z, 0f, -Direction.X);

    /// <summary>The point of the centre line at a distance along it, on the surface.</summary>
    public Vector3 At(float along) => new Vector3(Centre.X, Elevation, Centre.Z) + Direction * along;

    /// <summary>The runway's start and end, metres along from the centre.</summary>
    public float Start => -Length * 0.5f;
    public float End => Length * 0.5f;

    /// <summary>The known runway nearest to a point, flown the way closer to <paramref name="towards"/>.</summary>
    public static RunwayLine? Nearest(Vector3 point, Vector3 towards)
    {
        RunwayLine? best = null;
        float bestScore = float.MaxValue;
        foreach (var runway in Known)
        {
            float off = MathF.Abs(runway.Across(point)) + MathF.Max(0f, MathF.Abs(runway.Along(point)) - runway.Length * 0.5f);
            // Both ways of a runway are equally near: the one facing the way out wins by a little.
            float score = off - Vector3.Dot(runway.Direction, Vector3.Normalize(Flat(towards - point) + new Vector3(1e-4f, 0f, 0f)));
            if (score < bestScore)
            {
                bestScore = score;
                best = runway;
            }
        }
        return best;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
