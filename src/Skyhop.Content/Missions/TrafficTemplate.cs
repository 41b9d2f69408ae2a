using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The script object of the busy-airport arrival: the passenger at the mission's stand, the destination and its
/// runway as the end zone, the closed-runway sign, the three airliners with their paths and the two mission stars,
/// one on the climb-out and one on the final of the runway's first heading.
/// </summary>
public static class TrafficTemplate
{
    /// <summary>The goal line of an arrival at the big city's airport names it rather than the campaign town.</summary>
    private static readonly Dictionary<string, string> GoalByDestination = new(StringComparer.Ordinal)
    {
        ["Airport City"] = "等待你的<color=orange>乘客</color>，然后前往<color=lime>大城市</color>。",
    };

    public const int PassengerLook = 4;
    public const float StarOut = 1200f;
    public const float StarOutHeight = 120f;
    public const float StarIn = 1500f;

    public static void Register()
    {
        foreach (var record in MissionTable.All.Where(m => m.Script == MissionScript.Traffic))
            Resources.Register(CheckMainTemplate.ResourceName(record.Id), () => Build(record, WorldLayout.Default));
    }

    public static GameObject Build(MissionRecord record, WorldLayout world)
    {
        var root = new GameObject("Traffic " + record.Id);
        root.SetActive(false);
        var main = root.AddComponent<Traffic>();
        if (GoalByDestination.TryGetValue(record.Destination, out var goal)) main.msgGoal = goal;
        var wiring = root.AddComponent<PassengerFlightWiring>();

        var airport = PassengerFlightPieces.DestinationAirport(world, record.Destination);
        var runway = airport.MainRunway;
        main.DestinationPos = PassengerFlightPieces.Node(root, "DestinationPos", world.Point(record.Destination).Position);
        wiring.Zone = PassengerFlightPieces.RunwayZone(root, runway);
        main.RunwayUnvailable = ClosedRunwayMarker.Build(root, runway);

        var frame = runway.Footprint;
        float half = runway.Length * 0.5f;
        float glide = MathF.Tan(BusyAirportTraffic.GlideSlope * MathF.PI / 180f);
        var climbOut = Compass.OnGround(frame.ToWorld(0f, half + StarOut), runway.Elevation + StarOutHeight);
        var final = Compass.OnGround(frame.ToWorld(0f, -half - StarIn), runway.Elevation + StarIn * glide + 15f);
        var star1 = PassengerFlightPieces.Star(root, "Star1", climbOut);
        var star2 = PassengerFlightPieces.Star(root, "Star2", final);
        wiring.Star1 = star1;
        wiring.Star2 = star2;
        main.Star1Pos = star1.Transform;
        main.Star2Pos = star2.Transform;

        var airliners = BusyAirportTraffic.Build(root, airport);
        (main.myAi1, main.AircraftAICheck1) = (airliners.Ai1, airliners.Check1);
        (main.myAi2, main.AircraftAICheck2) = (airliners.Ai2, airliners.Check2);
        (main.myAi3, main.AircraftAICheck3) = (airliners.Ai3, airliners.Check3);

        var passenger = PassengerFlightPieces.BuildPassenger(root, record.SpotIn(world), record.AircraftID, PassengerLook);
        main.myPassanger = passenger.Man;
        main.ManGetIn = passenger.GetIn;
        main.ManGetOut = passenger.GetOut;
        return root;
    }
}
