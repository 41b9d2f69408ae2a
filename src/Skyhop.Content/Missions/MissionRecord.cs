using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// One mission as authored: what it pays and asks, where its aircraft is parked (a stand of its airport,
/// or the airport's seaplane dock when <see cref="Stand"/> is <see cref="Dock"/>), which aircraft the
/// selection offers, the named place it flies to, the scene objects it hides and the script that runs it.
/// </summary>
public sealed record MissionRecord(
    int Id,
    Config.MissionTypeEnum Type,
    int CashPrice,
    string Desc,
    float MaxSpeed,
    float Palier3Stars,
    Config.AirportEnum Airport,
    int Stand,
    Config.AircraftEnum AircraftID,
    IReadOnlyList<Config.AircraftEnum> RecommendedAircraft,
    IReadOnlyList<Config.AircraftEnum> BlackListAircraft,
    string Destination,
    MissionScript Script)
{
    public const int Dock = -1;
    /// <summary>The mooring on the far side of the dock's pier.</summary>
    public const int SecondDock = -2;

    public bool IsWaterMission => Stand < 0;

    /// <summary>Names of scene objects switched off while the mission runs.</summary>
    public IReadOnlyList<string> HideObject { get; init; } = [];

    /// <summary>The world's spot this mission's aircraft stands on.</summary>
    public ParkingSpot SpotIn(WorldLayout world)
    {
        Airport airport = world.Airport(Airport);
        return IsWaterMission ? airport.WaterSpots[Dock - Stand] : airport.ParkingSpots[Stand];
    }
}
