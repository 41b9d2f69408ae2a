using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The waypoint chains of an airport's traffic, laid out on its main runway and taxiway: taxi out from the
/// apron to the runway's first end, take off along it, fly a left- or right-hand circuit on the side away from
/// the apron, and land back on the same runway to stop on it. The four chains are linked in that order, so
/// an aircraft started on the taxi-out flies the whole round; a script may start one on any of them.
/// </summary>
public sealed class TrafficRoute
{
    public required CheckPoint TaxiOut { get; init; }
    public required CheckPoint TakeOff { get; init; }
    public required CheckPoint Circuit { get; init; }
    public required CheckPoint Landing { get; init; }
    public required GameObject Root { get; init; }

    public IEnumerable<CheckPoint> All => TaxiOut.Chain();

    public static TrafficRoute Build(Airport airport, TrafficRouteShape shape, float restHeight, float cruiseSpeed)
    {
        var root = new GameObject("Traffic route " + airport.Name);
        var runway = airport.MainRunway;
        var frame = runway.Footprint;
        int apron = MathF.Sign(frame.ToLocal(airport.Apron.Centre).X);
        int circuit = -apron;
        float half = runway.Length * 0.5f;
        float taxiAcross = apron * (runway.Width * 0.5f + AirportBuilder.TaxiwayOffset);
        float linkAlong = -half + 25f;
        float ground = airport.Elevation + restHeight;
        float taxi = shape.TaxiSpeed / cruiseSpeed;
        float rollOut = shape.RollOutSpeed / cruiseSpeed;

        CheckPoint? last = null;
        CheckPoint Point(string name, float across, float along, float height, float distanceOk, float speed, int gear = 0, bool onGround = false)
        {
            var node = new GameObject(name);
            node.Transform.SetParent(root.Transform);
            node.Transform.Position = Compass.OnGround(frame.ToWorld(across, along), ground + height);
            var point = node.AddComponent<CheckPoint>();
            point.DistanceOK = distanceOk;
            point.LandingGear = gear;
            var leg = node.AddComponent<TrafficLeg>();
            leg.SpeedRatio = speed;
            leg.OnGround = onGround;
            if (last != null)
            {
                last.NextGoal = point;
                last.Transform.LookAt(node.Transform.Position);
            }
            last = point;
            return point;
        }

        var taxiOut = Point("Taxi out: apron", apron * (runway.Width * 0.5f + AirportBuilder.TaxiwayOffset + AirportBuilder.TaxiwayWidth + 12f),
            linkAlong + 160f, 0f, 4f, taxi);
        Point("Taxi out: taxiway", taxiAcross, linkAlong + 100f, 0f, 6f, taxi, onGround: true);
        Point("Taxi out: taxiway end", taxiAcross, linkAlong + 18f, 0f, 6f, taxi, onGround: true);
        Point("Taxi out: link", apron * (runway.Width * 0.5f + 6f), linkAlong, 0f, 6f, taxi, onGround: true);
        var takeOff = Point("Take-off: line-up", 0f, linkAlong - 10f, 0f, 4f, taxi, onGround: true);
        // Lined up at taxi speed; the roll speeds up only once the nose points down the runway.
        Point("Take-off: roll", 0f, linkAlong + 60f, 0f, 8f, taxi, onGround: true);
        Point("Take-off: rotate", 0f, -half + runway.Length * shape.RotateAt, 0f, 20f, 1f, onGround: true);
        Point("Take-off: lift-off", 0f, -half + runway.Length * shape.RotateAt + 400f, 15f, 40f, 1f, gear: 2);
        Point("Take-off: climb", 0f, half + 700f, shape.CircuitHeight * 0.5f, 60f, 1f);
        var crosswind = Point("Circuit: crosswind", circuit * shape.CircuitWidth * 0.5f, half + 1300f, shape.CircuitHeight * 0.8f, 80f, 1f);
        Point("Circuit: downwind", circuit * shape.CircuitWidth, half + 300f, shape.CircuitHeight, 80f, 1f);
        Point("Circuit: abeam", circuit * shape.CircuitWidth, -half, shape.CircuitHeight, 80f, 1f);
        Point("Circuit: base", circuit * shape.CircuitWidth * 0.6f, -half - shape.FinalLength, shape.CircuitHeight * 0.8f, 80f, 1f, gear: 1);
        float glide = MathF.Tan(shape.GlideSlope * MathF.PI / 180f);
        var landing = Point("Landing: final", 0f, -half - shape.FinalLength * 0.75f, shape.FinalLength * 0.75f * glide + 15f, 60f, 1f);
        Point("Landing: short final", 0f, -half - 250f, 250f * glide + 15f, 30f, shape.ApproachSpeed / cruiseSpeed);
        Point("Landing: threshold", 0f, -half + 30f, 6f, 15f, shape.ApproachSpeed / cruiseSpeed);
        // The flare: the descent flattens out over the last stretch, so the nose is level when the wheels touch.
        Point("Landing: flare", 0f, -half + 30f + shape.FlareLength * 0.6f, 1.2f, 10f, shape.ApproachSpeed / cruiseSpeed);
        Point("Landing: touch-down", 0f, -half + 30f + shape.FlareLength, 0.1f, 10f, rollOut);
        Point("Landing: stop", 0f, -half + runway.Length * shape.StopAt, 0f, 0.5f, rollOut, onGround: true);
        last!.Transform.Rotation = Maths.FromEuler(0f, runway.Heading, 0f);
        return new TrafficRoute { TaxiOut = taxiOut, TakeOff = takeOff, Circuit = crosswind, Landing = landing, Root = root };
    }
}

/// <summary>The tuning of an airport's circuit: its size and height, the speeds on the ground and on the approach.</summary>
public sealed record TrafficRouteShape(
    float CircuitHeight,
    float CircuitWidth,
    float FinalLength,
    float GlideSlope,
    float TaxiSpeed,
    float ApproachSpeed,
    float RollOutSpeed,
    float RotateAt,
    float FlareLength,
    float StopAt)
{
    /// <summary>An airliner's circuit at City: wide and high, a long final at three degrees.</summary>
    public static readonly TrafficRouteShape Airliner = new(300f, 1400f, 2600f, 3f, 9f, 45f, 12f, 0.45f, 260f, 0.55f);

    /// <summary>A light airplane's circuit at a small strip.</summary>
    public static readonly TrafficRouteShape Light = new(150f, 700f, 1200f, 3.5f, 6f, 25f, 8f, 0.35f, 120f, 0.5f);
}
