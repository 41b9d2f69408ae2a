using System.Numerics;

namespace Skyhop.Content;

/// <summary>
/// A place where a mission aircraft is parked: where it stands and faces, where the pilot on foot
/// appears beside it, and where its marker sits on the map. Water spots are for seaplanes.
/// </summary>
public sealed record ParkingSpot(string Airport, int Index, Vector3 Position, float Heading, Vector3 PilotSpawn,
    float PilotHeading, Vector2 MapMarker, bool OnWater)
{
    public string Name => $"{Airport} {(OnWater ? "dock" : "stand")} {Index + 1}";
}
