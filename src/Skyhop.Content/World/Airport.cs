using System.Numerics;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// One airport of the world, named as the game's airport list names it ("City", "Port", ...).
/// Everything is in world coordinates; <see cref="Elevation"/> is the height of its flattened ground.
/// </summary>
public sealed record Airport(
    Config.AirportEnum Id,
    string Character,
    Vector2 Centre,
    float Elevation,
    IReadOnlyList<Runway> Runways,
    IReadOnlyList<Footprint> Taxiways,
    Footprint Apron,
    IReadOnlyList<ParkingSpot> ParkingSpots,
    IReadOnlyList<Structure> Buildings,
    IReadOnlyList<ParkingSpot> WaterSpots,
    Footprint Ground,
    AircraftClass Serves)
{
    public string Name => Id.ToString();

    public Runway MainRunway => Runways[0];

    public IEnumerable<ParkingSpot> AllSpots => ParkingSpots.Concat(WaterSpots);
}
