using System.Numerics;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>Tells the autopilot where the world's runways are: each one both ways, as the centre line it flies along.</summary>
public static class AutopilotRunways
{
    public static void Publish(WorldLayout world)
    {
        var lines = new List<RunwayLine>();
        foreach (var runway in world.Runways)
        {
            var forward = Compass.Forward(runway.Heading);
            var line = new RunwayLine(Compass.OnGround(runway.Centre, runway.Elevation), new Vector3(forward.X, 0f, forward.Y), runway.Length, runway.Width, runway.Elevation);
            lines.Add(line);
            lines.Add(line.Reversed);
        }
        RunwayLine.Known = lines;
    }
}
