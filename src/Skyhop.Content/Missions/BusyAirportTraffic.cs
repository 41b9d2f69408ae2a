using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The three airliners of the busy-airport arrival and their paths, all toward the runways' first heading. While the
/// player gets going, one lands on the parallel runway and turns off between the runways, and one departs from it;
/// the third waits at the main runway's holding point and takes off from it while the player holds. The departures
/// climb away to circle far from the field, so that none of them is ever left hanging in the air.
/// </summary>
public static class BusyAirportTraffic
{
    public const float Cruise = 70f;
    public const float Approach = 45f;
    public const float RollOut = 25f;
    public const float Taxi = 9f;
    public const float GlideSlope = 3f;
    /// <summary>Metres per second per second the airliners gain and lose speed by.</summary>
    public const float TakeOffAcceleration = 4.5f;
    /// <summary>Where the departures circle: well off the field, over the land to the north-east.</summary>
    public static readonly Vector2 OrbitCentre = new(3150f, 300f);
    public const float OrbitRadius = 1200f;

    public sealed record Airliners(AircraftAI Ai1, CheckPoint Check1, AircraftAI Ai2, CheckPoint Check2, AircraftAI Ai3, CheckPoint Check3);

    public static Airliners Build(GameObject root, Airport airport)
    {
        var main = airport.MainRunway;
        var parallel = airport.Runways.Count > 1 ? airport.Runways[1] : main;
        var paths = new GameObject("AI paths");
        paths.Transform.SetParent(root.Transform, false);

        var ai1 = Airliner(root, Config.AircraftEnum.B777);
        var check1 = Arrival(paths, parallel, AiAircraftBuilder.RestHeight(Config.AircraftEnum.B777));
        var ai2 = Airliner(root, Config.AircraftEnum.B747);
        var check2 = Departure(paths, "AI 2", parallel, AiAircraftBuilder.RestHeight(Config.AircraftEnum.B747), holdAcross: 0f, orbitHeight: 1000f);
        var ai3 = Airliner(root, Config.AircraftEnum.B777);
        var check3 = Departure(paths, "AI 3", main, AiAircraftBuilder.RestHeight(Config.AircraftEnum.B777), holdAcross: 70f, orbitHeight: 1200f);

        // Each waits at the start of its path; the one that starts in the air comes into the scene only when it starts.
        ai1.SetPosition(check1.Transform);
        ai1.GameObject.SetActive(false);
        ai2.SetPosition(check2.Transform);
        ai3.SetPosition(check3.Transform);
        return new Airliners(ai1, check1, ai2, check2, ai3, check3);
    }

    private static AircraftAI Airliner(GameObject root, Config.AircraftEnum id)
    {
        var ai = AiAircraftBuilder.Build(id, Cruise, TrafficRouteShape.Airliner);
        ai.GameObject.Transform.SetParent(root.Transform, true);
        // A brisk take-off roll: the departure under the hold is off the closed runway before the hold ends.
        if (ai.GameObject.GetComponent<TrafficPilot>() is { } pilot) pilot.Acceleration = TakeOffAcceleration;
        ai.Enabled = false;
        return ai;
    }

    /// <summary>A straight-in approach from two kilometres out, the landing, and the turn-off to a stand between the runways.</summary>
    private static CheckPoint Arrival(GameObject parent, Runway runway, float restHeight)
    {
        float half = runway.Length * 0.5f;
        float glide = MathF.Tan(GlideSlope * MathF.PI / 180f);
        var path = new WaypointChain(parent, "AI 1", runway, restHeight, Cruise);
        path.Add("start", 0f, -half - 2000f, 2000f * glide + 15f, 60f, Approach);
        path.Add("final", 0f, -half - 900f, 900f * glide + 15f, 40f, Approach);
        path.Add("short final", 0f, -half - 250f, 250f * glide + 15f, 30f, Approach);
        path.Add("threshold", 0f, -half + 30f, 6f, 15f, Approach);
        path.Add("flare", 0f, -half + 190f, 1.2f, 10f, Approach);
        path.Add("touch-down", 0f, -half + 300f, 0.1f, 10f, RollOut);
        path.Add("roll-out", 0f, 100f, 0f, 8f, RollOut, onGround: true);
        path.Add("slow", 0f, 350f, 0f, 6f, Taxi, onGround: true);
        // The turn-off leads toward the main runway, onto the ground between the two strips.
        path.Add("turn-off", -40f, 430f, 0f, 6f, Taxi, onGround: true);
        path.Add("stand", -170f, 470f, 0f, 4f, Taxi, onGround: true);
        path.Add("stop", -175f, 520f, 0f, 0.5f, Taxi, onGround: true);
        return path.First!;
    }

    /// <summary>From a holding point beside the runway's first end: line-up, take-off, climb-out with a left turn, and the circle.</summary>
    private static CheckPoint Departure(GameObject parent, string name, Runway runway, float restHeight, float holdAcross, float orbitHeight)
    {
        float half = runway.Length * 0.5f;
        var path = new WaypointChain(parent, name, runway, restHeight, Cruise);
        if (holdAcross > 0f)
        {
            path.Add("holding point", holdAcross, -half + 40f, 0f, 6f, Taxi, onGround: true);
            path.Add("entry", holdAcross * 0.35f, -half + 75f, 0f, 6f, Taxi, onGround: true);
        }
        path.Add("line-up", 0f, -half + 110f, 0f, 6f, Taxi, onGround: true);
        path.Add("roll", 0f, -half + 180f, 0f, 8f, Cruise, onGround: true);
        path.Add("rotate", 0f, -half + runway.Length * 0.45f, 0f, 20f, Cruise, onGround: true);
        path.Add("lift-off", 0f, -half + runway.Length * 0.45f + 400f, 15f, 40f, Cruise, gear: 2);
        // Off the extended centre line soon after the climb-out, away from the circuit the player may be flying.
        path.Add("climb", 0f, half + 400f, 140f, 60f, Cruise);
        path.Add("turn", -800f, half + 1100f, 420f, 80f, Cruise);
        path.Add("away", -2200f, half + 1600f, orbitHeight * 0.8f, 100f, Cruise);
        path.Orbit(OrbitCentre, OrbitRadius, orbitHeight, 6, Cruise);
        return path.First!;
    }
}
