using System.Numerics;

namespace Skyhop.Content;

public enum RunwaySurface { Asphalt, Concrete, Grass, Dirt }

/// <summary>
/// One runway strip. <see cref="Heading"/> is the direction of the first end's take-off
/// (runway 14 points 140 degrees); the second end faces the other way. Names follow the usual
/// rule: the heading in tens of degrees, with L/R for parallel runways as seen landing that way.
/// </summary>
public sealed record Runway(string FirstEnd, string SecondEnd, Vector2 Centre, float Heading, float Length, float Width,
    float Elevation, RunwaySurface Surface)
{
    public string Name => $"{FirstEnd}/{SecondEnd}";

    public Footprint Footprint => Footprint.FromSize(Centre, Width, Length, Heading);

    /// <summary>The start of the usable strip for a take-off or landing toward <see cref="Heading"/>.</summary>
    public Vector3 FirstThreshold => Compass.OnGround(Centre - Compass.Forward(Heading) * (Length * 0.5f), Elevation);

    /// <summary>The start of the strip for the opposite direction.</summary>
    public Vector3 SecondThreshold => Compass.OnGround(Centre + Compass.Forward(Heading) * (Length * 0.5f), Elevation);

    public bool HasEnd(string end) => FirstEnd == end || SecondEnd == end;

    /// <summary>The two end names of a runway on this heading: "14"/"32", with an optional side letter.</summary>
    public static (string First, string Second) EndNames(float heading, char side = ' ')
    {
        int first = Number(heading), second = Number(heading + 180f);
        char opposite = side switch { 'L' => 'R', 'R' => 'L', _ => side };
        return ($"{first:00}{side}".TrimEnd(), $"{second:00}{opposite}".TrimEnd());
    }

    private static int Number(float heading)
    {
        int n = (int)MathF.Round(Compass.Normalise(heading) / 10f, MidpointRounding.AwayFromZero) % 36;
        return n == 0 ? 36 : n;
    }
}
