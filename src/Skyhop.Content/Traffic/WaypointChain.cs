using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Lays out one AI aircraft's path point by point in the frame of a runway (metres across to the right of its
/// heading, along it from its centre, and up from the wheels' height), each point facing the next.
/// </summary>
public sealed class WaypointChain
{
    private readonly GameObject parent;
    private readonly Footprint frame;
    private readonly float ground;
    private readonly float cruiseSpeed;
    private readonly string name;
    private CheckPoint? last;

    public WaypointChain(GameObject parent, string name, Runway runway, float restHeight, float cruiseSpeed)
    {
        this.parent = parent;
        this.name = name;
        frame = runway.Footprint;
        ground = runway.Elevation + restHeight;
        this.cruiseSpeed = cruiseSpeed;
    }

    public CheckPoint? First { get; private set; }

    /// <summary>A point of the path; <paramref name="speed"/> in metres per second, <paramref name="gear"/> as the waypoint's gear change.</summary>
    public CheckPoint Add(string point, float across, float along, float height, float distanceOk, float speed, int gear = 0, bool onGround = false)
        => AddAt(point, Compass.OnGround(frame.ToWorld(across, along), ground + height), distanceOk, speed, gear, onGround);

    public CheckPoint AddAt(string point, Vector3 position, float distanceOk, float speed, int gear = 0, bool onGround = false)
    {
        var node = new GameObject(name + ": " + point);
        node.Transform.SetParent(parent.Transform, false);
        node.Transform.Position = position;
        var waypoint = node.AddComponent<CheckPoint>();
        waypoint.DistanceOK = distanceOk;
        waypoint.LandingGear = gear;
        var leg = node.AddComponent<TrafficLeg>();
        leg.SpeedRatio = speed / cruiseSpeed;
        leg.OnGround = onGround;
        Link(waypoint);
        return waypoint;
    }

    /// <summary>A circle flown for ever: the path's last point leads back to the first point of the circle.</summary>
    public void Orbit(Vector2 centre, float radius, float height, int points, float speed)
    {
        CheckPoint? start = null;
        for (int i = 0; i < points; i++)
        {
            var p = centre + Compass.Forward(360f * i / points) * radius;
            var point = AddAt("orbit " + i, Compass.OnGround(p, height), radius * 0.15f, speed);
            start ??= point;
        }
        Link(start!);
    }

    private void Link(CheckPoint point)
    {
        First ??= point;
        if (last != null)
        {
            last.NextGoal = point;
            last.Transform.LookAt(point.Transform.Position);
        }
        last = point;
    }
}
