using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// A storm flight as a designer lays it out: the landing area (centre, surface height, heading and size of its end
/// zone), the mission stars and the rings of an optional course (ground position and height above the ground or
/// water below), whether it ends on the water, and the texts that differ from the script's own.
/// </summary>
public sealed record StormFlight(
    int MissionId,
    Vector2 Landing, float Surface, float Heading, float Width, float Length,
    bool LandWater, Vector3 Star1, Vector3? Star2, IReadOnlyList<Vector3> Rings,
    bool Checklist, string? Goal = null);

/// <summary>
/// The script objects of the storm flights: the landing area and its end zone, the stars, the rings, and the world's
/// storm effects, which the copy switches off again when it goes.
/// </summary>
public static class TempestTemplate
{
    /// <summary>
    /// Mission 10: from the island's seaplane dock out over the sea into the storm, two stars in the worst of it,
    /// and back down on the open water of the bay west of the island. The first ring lies far enough out that the approach only
    /// begins out there.
    /// </summary>
    public static readonly StormFlight Sea = new(10,
        new Vector2(3300f, -3900f), 0f, 0f, 260f, 600f,
        LandWater: true, Star1: new(4640f, -2560f, 300f), Star2: new(4180f, -2050f, 240f),
        Rings: [new(4260f, -3150f, 160f), new(4560f, -2700f, 260f), new(4380f, -2250f, 280f), new(3950f, -2500f, 200f)],
        Checklist: false,
        Goal: "飞越<color=orange>风暴</color>，并在<color=lime>海面</color>上着陆。");

    /// <summary>Mission 14: from the race track's strip east through the storm to the nuclear plant's runway.</summary>
    public static StormFlight Nuclear(WorldLayout world)
    {
        var runway = world.Airport(Config.AirportEnum.Nuclear).MainRunway;
        return new StormFlight(14, runway.Centre, runway.Elevation, runway.Heading, runway.Width + 30f, runway.Length,
            LandWater: false, Star1: new(600f, -1850f, 260f), Star2: null, Rings: [], Checklist: true);
    }

    public const float StormTurbulence = 2f;

    public static void Register()
    {
        var world = WorldLayout.Default;
        foreach (var flight in new[] { Sea, Nuclear(world) })
            Resources.Register(CheckMainTemplate.ResourceName(flight.MissionId), () => Build(flight, world));
    }

    public static GameObject Build(StormFlight flight, WorldLayout world)
    {
        var root = new GameObject("TempestMain " + flight.MissionId);
        root.SetActive(false);
        var main = root.AddComponent<TempestMain>();
        main.LandWater = flight.LandWater;
        main.MaxTurbulence = StormTurbulence;
        main.TotalStars = flight.Star2 == null ? 1 : 2;
        if (flight.Goal != null) main.msgGoal = flight.Goal;
        if (flight.Checklist) main.myCheckList = root.AddComponent<ChecklistInstruction>();
        var wiring = root.AddComponent<TempestWiring>();

        wiring.Zone = MissionPieces.Zone(root, flight.Landing, flight.Surface, flight.Heading, flight.Width, flight.Length);
        main.DestinationPos = MissionPieces.Node(root, "Destination", Compass.OnGround(flight.Landing, flight.Surface));
        Vector3 At(Vector3 p) => MissionPieces.Above(world, new Vector2(p.X, p.Y), p.Z);
        wiring.Star1 = MissionPieces.Star(root, At(flight.Star1), "Star 1");
        main.Star1Pos = wiring.Star1.Transform;
        if (flight.Star2 is { } second)
        {
            wiring.Star2 = MissionPieces.Star(root, At(second), "Star 2");
            main.Star2Pos = wiring.Star2.Transform;
        }
        if (flight.Rings.Count > 0) Rings(root, main, flight.Rings.Select(At).ToArray());
        return root;
    }

    private static void Rings(GameObject root, TempestMain main, Vector3[] rings)
    {
        var mat = RingModels.Materials(root);
        root.AddComponent<RingBlink>();
        CheckOne? previous = null;
        for (int i = 0; i < rings.Length; i++)
        {
            var before = i > 0 ? rings[i - 1] : rings[i] - (rings[1] - rings[0]);
            var after = i + 1 < rings.Length ? rings[i + 1] : rings[i] + (rings[i] - rings[i - 1]);
            var ring = CheckMainTemplate.Ring(root, i, rings[i], Vector3.Normalize(after - before), mat);
            if (previous != null) previous.nextCheck = ring;
            else main.FirstCheck = ring;
            previous = ring;
        }
    }
}
