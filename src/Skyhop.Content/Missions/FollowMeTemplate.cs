using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The script object of an escort mission: the guide aircraft parked on the apron with its path, the landing zone
/// on the destination runway, the checklist and, when the flight carries them, three passengers with their ways
/// to and from the aircraft. <see cref="FollowMeWiring"/> connects the events of each copy.
/// </summary>
public static class FollowMeTemplate
{
    /// <summary>Metres of runway from the threshold the landing zone covers.</summary>
    public const float ZoneFrom = 60f;
    public const float ZoneTo = 800f;

    public static IReadOnlyList<GuideFlight> Flights { get; } =
    [
        // The president to the campaign town behind an air-force jet: out east, round to the south and west.
        new(6, Config.AirportEnum.Campaign, false, Config.AircraftEnum.Hawk, 40f,
            [new(0f, 700f, 80f), new(700f, 900f, 120f), new(1100f, -400f, 140f), new(600f, -1500f, 150f)], Passengers: true),
        // A tour of the farmland round the campaign town behind a light airplane, back to the same runway.
        new(15, Config.AirportEnum.Campaign, true, Config.AircraftEnum.Cesna, 21f,
            [new(0f, 500f, 80f), new(-700f, 900f, 110f), new(-1500f, 0f, 120f), new(-1400f, -1300f, 120f)], Passengers: false,
            Goal: "跟随<color=lime>向导飞机</color>飞越<color=orange>农田</color>，不要被甩开。",
            Success: "<color=lime>太棒了</color>，你一直跟着向导飞机！"),
    ];

    public static void Register()
    {
        foreach (var flight in Flights)
            Resources.Register(CheckMainTemplate.ResourceName(flight.MissionId), () => Build(flight, WorldLayout.Default));
    }

    public static GameObject Build(GuideFlight flight, WorldLayout world)
    {
        var record = MissionTable.All.First(m => m.Id == flight.MissionId);
        var from = world.Airport(record.Airport);

        var root = new GameObject("FollowMe " + flight.MissionId);
        root.SetActive(false);
        var main = root.AddComponent<FollowMe>();
        main.myCheckList = root.AddComponent<ChecklistInstruction>();
        if (flight.Goal != null) main.msgGoal = flight.Goal;
        if (flight.Success != null) main.msgOK = flight.Success;
        var wiring = root.AddComponent<FollowMeWiring>();

        var guide = AiAircraftBuilder.Build(flight.Guide, flight.GuideCruise, TrafficRouteShape.Light);
        guide.GameObject.Name = "Guide";
        guide.GameObject.Transform.SetParent(root.Transform, true);
        // The guide's own traffic pilot would hold it to its legs alone; the escort's pilot also waits for the player.
        if (guide.GameObject.GetComponent<TrafficPilot>() is { } traffic) EngineObject.DestroyImmediate(traffic);
        var pilot = guide.GameObject.AddComponent<GuidePilot>();
        pilot.Escort = main;
        var path = GuideRoute.Build(root, world, from, record.SpotIn(world), flight, AiAircraftBuilder.RestHeight(flight.Guide));
        // The roll starts at the point after the line-up, three before the lift-off, which raises the gear.
        var chain = path.Chain().ToList();
        pilot.HoldPoint = chain[Math.Max(0, chain.FindIndex(p => p.LandingGear == 2) - 2)];
        guide.SetPosition(path.Transform);
        guide.Enabled = false;
        main.myAi1 = guide;
        main.AircraftAICheck1 = path;
        main.TargetDestinationPos = guide.Transform;

        var arrival = world.Airport(flight.Destination).MainRunway;
        float from0 = flight.LandFromFirstEnd ? ZoneFrom : arrival.Length - ZoneTo;
        float to0 = flight.LandFromFirstEnd ? ZoneTo : arrival.Length - ZoneFrom;
        wiring.Zone = EscortPieces.RunwayZone(root, arrival, from0, to0);
        wiring.Zone.GameObject.SetActive(false);
        wiring.Runway = EscortPieces.Destination(root, "Runway", Compass.OnGround(arrival.Footprint.ToWorld(0f, -arrival.Length * 0.5f + (from0 + to0) * 0.5f), arrival.Elevation));
        wiring.Runway.GameObject.SetActive(false);

        if (flight.Passengers)
        {
            var spot = record.SpotIn(world);
            Passengers(root, main, spot, AirplaneCatalogue.ById(record.AircraftID).Shape.FuselageWidth * 0.5f + 1f);
        }
        return root;
    }

    /// <summary>
    /// The three come from behind the aircraft's left wing one after another, board at its door and vanish; after
    /// the landing they walk out from under it the same way and stay.
    /// </summary>
    private static void Passengers(GameObject root, FollowMe main, ParkingSpot spot, float doorSide)
    {
        var rotation = Maths.FromEuler(0f, spot.Heading, 0f);
        Vector3 Local(float x, float z) => spot.Position + Vector3.Transform(new Vector3(x, 0f, z), rotation);
        var outPath = new GameObject("ManGetOutPath");
        outPath.Transform.SetParent(root.Transform, false);
        var men = new ManBrain[3];
        var ins = new CheckPoint[3];
        var outs = new CheckPoint[3];
        for (int i = 0; i < 3; i++)
        {
            float lag = i * 3f;
            float spread = (i - 1) * 2f;
            var getIn = EscortPieces.Path(root, "ManGetIn" + (i + 1),
                [Local(-doorSide - 14f + spread, -22f - lag), Local(-doorSide - 6f + spread, -6f - lag * 0.5f), Local(-doorSide - 1.5f, 0.5f), Local(-doorSide, 1.2f)]);
            ins[i] = getIn[0];
            outs[i] = EscortPieces.Path(outPath, "ManGetOut" + (i + 1),
                [new(-doorSide, 0f, 1.2f), new(-doorSide - 3f - i, 0f, 0f), new(-doorSide - 8f - 2f * i, 0f, -8f + spread), new(-doorSide - 14f - 2f * i, 0f, -20f + 3f * i)], local: true)[0];
            men[i] = EscortPieces.Figure(root, 2 + i, "Passenger " + (i + 1), getIn[0].Transform);
        }
        (main.ManGetIn1, main.ManGetIn2, main.ManGetIn3) = (ins[0], ins[1], ins[2]);
        (main.ManGetOut1, main.ManGetOut2, main.ManGetOut3) = (outs[0], outs[1], outs[2]);
        (main.myPassanger1, main.myPassanger2, main.myPassanger3) = (men[0], men[1], men[2]);
    }
}
