using System.Numerics;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The design of one airport, from which <see cref="AirportBuilder"/> lays out the runways, taxiway,
/// apron, stands, hangars, tower and dock. <see cref="ApronSide"/> is +1 for an apron right of the
/// runway heading, -1 for left. A parallel runway lies <see cref="ParallelOffset"/> metres to the
/// right (negative: left).
/// </summary>
public sealed record AirportPlan(
    Config.AirportEnum Id,
    string Character,
    Vector2 Centre,
    float Heading,
    float Length,
    float Width,
    RunwaySurface Surface,
    int ApronSide,
    int Stands,
    float StandSpacing,
    int Hangars,
    float? Elevation = null,
    float ParallelOffset = 0f,
    float ParallelLength = 0f,
    bool Terminal = false,
    Vector2? Dock = null,
    float TowerHeight = 22f,
    AircraftClass Serves = AircraftClass.Light)
{
    public string Name => Id.ToString();
}

/// <summary>The eleven airports of the world, one for every entry of the game's airport list.</summary>
public static class AirportPlans
{
    public static readonly IReadOnlyList<AirportPlan> All =
    [
        new(Config.AirportEnum.City, "the big international airport beside the skyline, two long concrete runways",
            new(-300f, -2600f), 140f, 2400f, 45f, RunwaySurface.Concrete, -1, 6, 80f, 3,
            ParallelOffset: 380f, ParallelLength: 2100f, Terminal: true, TowerHeight: 46f, Serves: AircraftClass.Airliner),
        new(Config.AirportEnum.Nuclear, "a short strip on the east coast beside the power station",
            new(3650f, -950f), 0f, 1000f, 30f, RunwaySurface.Asphalt, 1, 2, 45f, 2, Serves: AircraftClass.Jet),
        new(Config.AirportEnum.Campaign, "a paved strip among the fields of the campaign town",
            new(-2150f, -750f), 120f, 1000f, 25f, RunwaySurface.Asphalt, -1, 2, 45f, 2),
        new(Config.AirportEnum.Desert, "a dusty strip on the dry plateau with rocks and sheds",
            new(-3750f, 850f), 0f, 1200f, 30f, RunwaySurface.Dirt, 1, 2, 50f, 2, Serves: AircraftClass.Jet),
        new(Config.AirportEnum.Port, "the port city's airfield with a seaplane ramp on the harbour",
            new(2450f, -3300f), 90f, 1200f, 30f, RunwaySurface.Asphalt, -1, 3, 45f, 2,
            Dock: new(2650f, -3610f), Serves: AircraftClass.Jet),
        new(Config.AirportEnum.Island, "a short runway across the offshore island and a seaplane dock",
            new(3950f, -4350f), 60f, 800f, 25f, RunwaySurface.Asphalt, -1, 2, 40f, 1,
            Dock: new(3640f, -3870f), TowerHeight: 14f),
        new(Config.AirportEnum.Church, "a grass strip in the north-western hills by the village church",
            new(-2350f, 2300f), 70f, 800f, 30f, RunwaySurface.Grass, 1, 2, 40f, 1, TowerHeight: 12f),
        new(Config.AirportEnum.Lake, "a lakeside strip with a seaplane dock on the lake",
            new(1450f, 850f), 0f, 900f, 25f, RunwaySurface.Asphalt, -1, 2, 40f, 1,
            Dock: new(1960f, 930f), TowerHeight: 14f),
        new(Config.AirportEnum.Japan, "a garden town's short strip under a pagoda",
            new(3150f, 2450f), 30f, 900f, 25f, RunwaySurface.Asphalt, -1, 2, 40f, 1),
        new(Config.AirportEnum.Middle, "the regional airfield at the crossing of the island's roads",
            new(-300f, 600f), 90f, 1400f, 30f, RunwaySurface.Asphalt, 1, 3, 45f, 2, Serves: AircraftClass.Jet),
        new(Config.AirportEnum.Track, "an airstrip inside the race track",
            new(-2800f, -2700f), 90f, 900f, 25f, RunwaySurface.Asphalt, -1, 2, 40f, 1, TowerHeight: 16f, Serves: AircraftClass.Jet),
    ];
}

/// <summary>The largest kind of aircraft an airport takes, and the strip that kind needs.</summary>
public enum AircraftClass { Light, Jet, Airliner }

public static class AircraftClasses
{
    public static (float Length, float Width) RunwayNeeded(AircraftClass kind) => kind switch
    {
        AircraftClass.Airliner => (2000f, 45f),
        AircraftClass.Jet => (900f, 25f),
        _ => (600f, 20f),
    };
}
