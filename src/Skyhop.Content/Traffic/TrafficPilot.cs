using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Eases an AI aircraft's full-throttle speed toward the speed of the leg it flies (<see cref="TrafficLeg"/>),
/// so that it slows down for the taxiway and the roll-out rather than jumping between speeds, and keeps it on
/// the runway on the legs that run on the ground.
/// </summary>
public sealed class TrafficPilot : Behaviour
{
    /// <summary>How fast the speed follows the leg, metres per second per second.</summary>
    public float Acceleration = 3f;

    private AircraftAI? aircraft;

    protected override void Awake() => aircraft = GameObject.GetComponent<AircraftAI>();

    protected override void FixedUpdate()
    {
        if (aircraft == null || aircraft.CurrentGoal is not { } goal) return;
        var leg = goal.GameObject.GetComponent<TrafficLeg>();
        float ratio = leg?.SpeedRatio ?? 1f;
        float wanted = aircraft.MAXSPEED * ratio;
        float now = Maths.MoveTowards(aircraft.CURRENTMAXSPEED, wanted, Acceleration * Time.FixedDeltaTime);
        aircraft.SetMaxSpeed(aircraft.MAXSPEED > 0f ? now / aircraft.MAXSPEED : 0f);
        if (leg != null && leg.OnGround) StayOnRunway(goal.Transform.Position.Y);
    }

    /// <summary>
    /// A touch-down that comes in a little steep would carry the nose below the runway before it points up
    /// at the roll-out waypoint; the runway stops the wheels and levels the nose instead.
    /// </summary>
    private void StayOnRunway(float ground)
    {
        var self = Transform;
        var p = self.Position;
        if (p.Y >= ground) return;
        self.Position = p with { Y = ground };
        var euler = self.EulerAngles;
        // A positive pitch angle is nose down.
        if (Utils.Angle180(euler.X) > 0f) self.Rotation = Maths.FromEuler(0f, euler.Y, euler.Z);
    }
}
