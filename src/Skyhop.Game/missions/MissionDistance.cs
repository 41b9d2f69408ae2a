using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// How far the player's aircraft is from a mission's destination, measured as the map measures it: flat, over the
/// ground. It is worked out afresh rather than read from the map, whose figure lags a frame behind a new destination.
/// </summary>
public static class MissionDistance
{
    public static float To(Transform? destination)
    {
        var from = Config.MyAircraft?.Transform;
        if (destination == null || from == null) return float.MaxValue;
        var (a, b) = (from.Position, destination.Position);
        return Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
    }

    public static MapGui? Map => Config.MyManageDialog?.myMap;
}
