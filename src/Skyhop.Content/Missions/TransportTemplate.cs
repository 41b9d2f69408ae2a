using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The script object of a comfort flight: the passenger boarding at the mission's stand, the cockpit checklist,
/// the destination airport marked on the map and its runway as the end zone.
/// </summary>
public static class TransportTemplate
{
    /// <summary>The goal line of a flight that does not go to the island airport names its own destination.</summary>
    private static readonly Dictionary<string, string> GoalByDestination = new(StringComparer.Ordinal)
    {
        ["Airport Port"] = "等待你的<color=orange>乘客</color>，然后前往<color=lime>港口城</color>。",
    };

    public const int PassengerLook = 3;

    public static void Register()
    {
        foreach (var record in MissionTable.All.Where(m => m.Script == MissionScript.TransportTraffic))
            Resources.Register(CheckMainTemplate.ResourceName(record.Id), () => Build(record, WorldLayout.Default));
    }

    public static GameObject Build(MissionRecord record, WorldLayout world)
    {
        var root = new GameObject("TransportTraffic " + record.Id);
        root.SetActive(false);
        var main = root.AddComponent<TransportTraffic>();
        main.myCheckList = root.AddComponent<ChecklistInstruction>();
        if (GoalByDestination.TryGetValue(record.Destination, out var goal)) main.msgGoal = goal;
        var wiring = root.AddComponent<PassengerFlightWiring>();

        var airport = PassengerFlightPieces.DestinationAirport(world, record.Destination);
        main.DestinationPos = PassengerFlightPieces.Node(root, "DestinationPos", world.Point(record.Destination).Position);
        wiring.Zone = PassengerFlightPieces.RunwayZone(root, airport.MainRunway);

        var passenger = PassengerFlightPieces.BuildPassenger(root, record.SpotIn(world), record.AircraftID, PassengerLook + record.Id);
        main.myPassanger = passenger.Man;
        main.ManGetIn = passenger.GetIn;
        main.ManGetOut = passenger.GetOut;
        return root;
    }
}
