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

    private AircraftAI? aircraft;
    private float legSpeed;
    private bool flying;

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

    // The script sets the guide's speed share every frame; the leg's own speed is laid over it before the next steps.
    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (aircraft == null || aircraft.MAXSPEED <= 0f) return;
        aircraft.SetMaxSpeed(legSpeed / aircraft.MAXSPEED * (Escort?.currentAISpeedRatio ?? 1f));
    }
}
