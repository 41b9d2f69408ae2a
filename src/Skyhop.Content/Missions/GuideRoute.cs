using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// One escort flight as authored: where the player and the guide start, the turns the guide flies over the
/// country, the runway the player lands on and from which end, and how the guide looks and cruises.
/// </summary>
/// <param name="Legs">Turn points after the climb-out, in metres across and along the departure runway from its far end, with their height above the ground.</param>
/// <param name="LandFromFirstEnd">The approach comes in over the destination runway's first end (landing toward its second).</param>
public sealed record GuideFlight(
    int MissionId,
    Config.AirportEnum Destination,
    bool LandFromFirstEnd,
    Config.AircraftEnum Guide,
    float GuideCruise,
    IReadOnlyList<Vector3> Legs,
    bool Passengers,
    string? Goal = null,
    string? Success = null);

/// <summary>
/// The guide's path: the taxi out and take-off of the departure airport's traffic round, the turns of the flight,
/// the final approach to the destination runway with its stop waypoint, and a climbing break-away that leaves the
/// landing to the player. Each leg carries its speed share (<see cref="TrafficLeg"/>).
/// </summary>
public static class GuideRoute
{
    /// <summary>The height over the ground the guide keeps on the legs, clear of what the ground rises to under them.</summary>
    public const float Clearance = 60f;
    /// <summary>The stop waypoint: this far out on the final, this high; the player lands on his own from there.</summary>
    public const float StopOut = 1000f;
    public const float StopHeight = 90f;
    public const float FinalOut = 1800f;
    public const float FinalHeight = 150f;
    private const float Sampling = 50f;
    /// <summary>How far ahead of the player's stand, toward the taxiway, the guide waits.</summary>
    public const float WaitAhead = 45f;

    public static CheckPoint Build(GameObject root, WorldLayout world, Airport from, ParkingSpot player, GuideFlight flight, float restHeight)
    {
        var traffic = TrafficRoute.Build(from, TrafficRouteShape.Light, restHeight, flight.GuideCruise);
        traffic.Root.Name = "Guide path";
        traffic.Root.Transform.SetParent(root.Transform, true);

        var departure = from.MainRunway;
        var frame = departure.Footprint;

        // The guide waits on the apron just ahead of the player, taxis straight out to the taxiway and joins the
        // airport's round there for the taxi, the take-off and the lift-off; it flies the escort's own way from there.
        var taxiway = traffic.TaxiOut.NextGoal!;
        var taxiwayEnd = taxiway.NextGoal!;
        float taxiSpeed = taxiway.GameObject.GetComponent<TrafficLeg>()!.SpeedRatio;
        float taxiAcross = frame.ToLocal(Compass.Ground(taxiway.Transform.Position)).X;
        var stand = frame.ToLocal(Compass.Ground(player.Position));
        float towardTaxiway = MathF.Sign(taxiAcross - stand.X);
        float ground = taxiway.Transform.Position.Y;
        var wait = GroundPoint(traffic.Root, "Guide: apron", frame.ToWorld(stand.X + towardTaxiway * WaitAhead, stand.Y), ground, taxiSpeed);
        var join = GroundPoint(traffic.Root, "Guide: taxiway", frame.ToWorld(taxiAcross, stand.Y), ground, taxiSpeed);
        wait.NextGoal = join;
        join.NextGoal = taxiwayEnd;
        wait.Transform.LookAt(join.Transform.Position);
        join.Transform.LookAt(taxiwayEnd.Transform.Position);
        var kept = new List<CheckPoint> { wait, join };
        kept.AddRange(taxiwayEnd.Chain().TakeWhile(p => p != traffic.TakeOff));
        kept.AddRange(traffic.TakeOff.Chain().Take(4));
        foreach (var point in traffic.All.Except(kept).ToList()) EngineObject.DestroyImmediate(point.GameObject);
        var last = kept[^1];
        last.NextGoal = null;
        var arrival = world.Airport(flight.Destination).MainRunway;
        Vector2 threshold = Compass.Ground(flight.LandFromFirstEnd ? arrival.FirstThreshold : arrival.SecondThreshold);
        Vector2 outward = Compass.Forward(arrival.Heading) * (flight.LandFromFirstEnd ? -1f : 1f);
        Vector2 side = new(-outward.Y, outward.X);

        var legs = new List<(string Name, Vector2 At, float Height, bool Stop)>();
        int n = 0;
        foreach (var leg in flight.Legs)
            legs.Add(($"Guide: turn {++n}", frame.ToWorld(leg.X, departure.Length * 0.5f + leg.Y), leg.Z, false));
        legs.Add(("Guide: final", threshold + outward * FinalOut, FinalHeight, false));
        legs.Add(("Guide: stop", threshold + outward * StopOut, StopHeight, true));
        // The break-away climbs out to the side and on, well clear of the runway.
        legs.Add(("Guide: break", threshold + outward * (StopOut * 0.5f) + side * 350f, StopHeight + 60f, false));
        legs.Add(("Guide: leave", threshold - outward * 600f + side * 1400f, StopHeight + 160f, false));

        Vector2 previous = Compass.Ground(last.Transform.Position);
        foreach (var (name, at, height, stop) in legs)
        {
            float top = HighestGround(world, previous, at);
            float y = MathF.Max(top + Clearance, MathF.Max(EscortPieces.Surface(world, at), 0f) + height);
            var go = new GameObject(name);
            go.Transform.SetParent(traffic.Root.Transform, false);
            go.Transform.Position = Compass.OnGround(at, y);
            var point = go.AddComponent<CheckPoint>();
            point.DistanceOK = 60f;
            point.FollowStop = stop;
            go.AddComponent<TrafficLeg>();
            last.NextGoal = point;
            last.Transform.LookAt(go.Transform.Position);
            last = point;
            previous = at;
        }
        return wait;
    }

    private static CheckPoint GroundPoint(GameObject root, string name, Vector2 at, float height, float speed)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, false);
        go.Transform.Position = Compass.OnGround(at, height);
        var point = go.AddComponent<CheckPoint>();
        point.DistanceOK = 6f;
        var leg = go.AddComponent<TrafficLeg>();
        leg.SpeedRatio = speed;
        leg.OnGround = true;
        return point;
    }

    private static float HighestGround(WorldLayout world, Vector2 a, Vector2 b)
    {
        float top = 0f;
        int steps = Math.Max(1, (int)(Vector2.Distance(a, b) / Sampling));
        for (int i = 0; i <= steps; i++) top = MathF.Max(top, EscortPieces.Surface(world, Vector2.Lerp(a, b, i / (float)steps)));
        return top;
    }
}
