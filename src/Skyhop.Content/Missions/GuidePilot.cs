using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Flies the escort's guide: its speed eases toward the speed of the leg it is on (slow on the taxiway, full in
/// the air) and is held to the share its escort script allows it, so that it waits for a player who falls
/// behind. On the ground legs the runway holds its wheels; once its path has ended, the guide is gone.
/// </summary>
public sealed class GuidePilot : Behaviour
{
    /// <summary>How fast the speed follows the leg, metres per second per second: a gentle take-off roll leaves the player following it time to line up behind.</summary>
    public float Acceleration = 1.5f;
    public FollowMe? Escort;
    /// <summary>The waypoint the guide rolls for once lined up: it waits there for its follower.</summary>
    public CheckPoint? HoldPoint;
    /// <summary>Seconds the guide waits at most, and how near behind the follower counts as lined up.</summary>
    public float MaxHold = 45f;
    public float FollowerReady = 160f;

    private AircraftAI? aircraft;
    private float legSpeed;
    private bool flying;
    private float held;

    protected override void Awake() => aircraft = GameObject.GetComponent<AircraftAI>();

    protected override void FixedUpdate()
    {
        if (aircraft == null) return;
        if (aircraft.CurrentGoal is not { } goal)
        {
            // The path is flown to its end far from the runway: the guide leaves the scene.
            if (flying) GameObject.SetActive(false);
            return;
        }
        flying = true;
        if (HoldsForFollower(goal))
        {
            legSpeed = 0f;
            Apply();
            return;
        }
        var leg = goal.GameObject.GetComponent<TrafficLeg>();
        legSpeed = Maths.MoveTowards(legSpeed, aircraft.MAXSPEED * (leg?.SpeedRatio ?? 1f), Acceleration * Time.FixedDeltaTime);
        Apply();
        if (leg != null && leg.OnGround && Transform.Position.Y < goal.Transform.Position.Y)
        {
            Transform.Position = Transform.Position with { Y = goal.Transform.Position.Y };
            var euler = Transform.EulerAngles;
            if (Utils.Angle180(euler.X) > 0f) Transform.Rotation = Maths.FromEuler(0f, euler.Y, euler.Z);
        }
    }

    /// <summary>
    /// Lined up on the runway, the guide waits until its follower has lined up behind it (or for a while at most),
    /// so that the take-off rolls are flown one after the other rather than the follower chasing a guide far gone.
    /// </summary>
    private bool HoldsForFollower(CheckPoint goal)
    {
        if (HoldPoint == null || !ReferenceEquals(goal, HoldPoint)) return false;
        held += Time.FixedDeltaTime;
        if (held > MaxHold || Config.MyAircraft is not { } follower) return false;
        var ahead = Transform.Forward with { Y = 0f };
        var back = Transform.Position - follower.Transform.Position;
        back.Y = 0f;
        float behind = Vector3.Dot(back, Vector3.Normalize(ahead));
        bool lined = Vector3.Dot(Vector3.Normalize(follower.Transform.Forward with { Y = 0f }), Vector3.Normalize(ahead)) > 0.95f;
        return !(lined && behind > 10f && back.Length() < FollowerReady);
    }

    // The script sets the guide's speed share every frame; the leg's own speed is laid over it before the next steps.
    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (aircraft == null || aircraft.MAXSPEED <= 0f) return;
        aircraft.SetMaxSpeed(legSpeed / aircraft.MAXSPEED * (Escort?.currentAISpeedRatio ?? 1f));
    }
}
