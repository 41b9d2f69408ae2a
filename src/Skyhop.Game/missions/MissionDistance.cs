using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>How far the followed vehicle is from a mission's destination, as the map measures it (across the ground).</summary>
public static class MissionDistance
{
    /// <summary>
    /// The map's own figure while it shows this destination; otherwise (no map or camera, another target) the same measure
    /// taken here, so that a script never waits on a distance nobody computes.
    /// </summary>
    public static float ToDestination(Transform? destination)
    {
        if (destination == null) return float.MaxValue;
        var followed = Config.MyCamera?.target?.Transform;
        // The map measures from what the camera follows, and only while it runs.
        if (followed != null && Config.MyManageDialog?.myMap is { IsActiveAndEnabled: true } map && ReferenceEquals(map.Destination, destination))
            return map.DestinationDist;
        followed ??= Config.MyAircraft?.Transform;
        if (followed == null) return float.MaxValue;
        var p = followed.Position;
        var d = destination.Position;
        return MathF.Sqrt((p.X - d.X) * (p.X - d.X) + (p.Z - d.Z) * (p.Z - d.Z));
    }
}
