using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// A computer-flown aircraft that taxis, takes off, flies and lands along a chain of waypoints. It sets its own
/// pose each physics step: it points its nose at the next waypoint, so the heights of the path alone shape the
/// climb and the descent, and it throttles down over the last stretch to stop at the end.
/// </summary>
public class AircraftAI : Behaviour
{
    public CheckPoint? CurrentGoal;
    public float speedForward01;
    public float speedTurn01;
    public float speedRoll01;
    public float CURRENTMAXSPEED;
    /// <summary>A first waypoint kept with the aircraft for the scene's use; the aircraft itself starts where it is told.</summary>
    public CheckPoint? FirstGoal;
    public float MAXSPEED = 10f;
    public float MAXTURN = 50f;
    public float ACCTURN = 0.5f;
    public float ACCROLL = 0.5f;
    public float TAKEOFFSPEED = 0.5f;
    public float LANDSPEED = 0.5f;
    public float LANDDISTANCE = 10f;
    public bool GearON = true;
    public Animator? AnimGear;
    public UiEvent SetStopFollowEvent = new();
    public AudioSource? audioEngine;

    private Transform? thisTransform;
    private readonly Param2Point myParam2Point = new();

    /// <summary>Turning harder than this many degrees off the target asks for the full turn rate.</summary>
    private const float FullTurnAngle = 35f;
    private const float MaxBank = 30f;
    private const float EndDistance = 0.5f;

    protected override void Awake()
    {
        thisTransform = Transform;
        CURRENTMAXSPEED = MAXSPEED;
    }

    public void SetGoalAndGo(CheckPoint startGoal)
    {
        SetPosition(startGoal.Transform);
        CurrentGoal = startGoal.NextGoal;
        Enabled = true;
        speedTurn01 = 0f;
        speedRoll01 = 0f;
        speedForward01 = 0f;
    }

    public void SetPosition(Transform start) => Transform.SetPositionAndRotation(start.Position, start.Rotation);

    public void SetStop()
    {
        CurrentGoal = null;
        Enabled = false;
    }

    public void SetMaxSpeed(float ratio) => CURRENTMAXSPEED = MAXSPEED * ratio;

    public void StartMission() => audioEngine?.Play();

    public void GearOnOff(bool status)
    {
        if (status == GearON) return;
        GearON = status;
        GearMotion.Run(AnimGear, status);
    }

    protected override void FixedUpdate()
    {
        if (Config.MissionStep != MissionPhase.Running && audioEngine != null && audioEngine.IsPlaying) audioEngine.Stop();
        var goal = CurrentGoal;
        if (goal == null) return;

        float distance = MoveToward(goal, Time.FixedDeltaTime);
        if (distance < goal.DistanceOK && goal.NextGoal != null)
        {
            if (goal.LandingGear == 1) GearOnOff(true);
            else if (goal.LandingGear != 0) GearOnOff(false);
            if (goal.FollowStop) SetStopFollowEvent.Invoke();
            CurrentGoal = goal.NextGoal;
        }
        else if (distance < EndDistance && goal.NextGoal == null)
        {
            CurrentGoal = null;
            Enabled = false;
        }
    }

    /// <summary>Turns, banks and advances toward the waypoint; returns the horizontal distance left to it.</summary>
    private float MoveToward(CheckPoint goal, float dt)
    {
        var self = thisTransform!;
        Vector3 position = self.Position;
        Vector3 target = goal.Transform.Position;
        myParam2Point.calculParam(position, target, self.EulerAngles.Y);

        // The bank is not part of the heading: compare against the level rotation the aircraft flies with.
        var euler = self.EulerAngles;
        var current = Maths.FromEuler(euler.X, euler.Y, 0f);
        var toGoal = target - position;
        var wanted = toGoal.LengthSquared() > 1e-8f ? Maths.LookRotation(toGoal) : current;
        float angle = MathF.Abs(Quaternion.Dot(current, wanted)) > 0.999999f ? 0f : Maths.Angle(current, wanted);

        speedTurn01 = Maths.Lerp(speedTurn01, Maths.Clamp01(angle / FullTurnAngle), ACCTURN * dt);
        speedTurn01 = MathF.Min(speedTurn01, angle / FullTurnAngle);
        float step = speedTurn01 * MAXTURN * dt;
        var turned = angle > 0f ? Quaternion.Slerp(current, wanted, MathF.Min(1f, step / angle)) : current;

        speedRoll01 = Maths.Lerp(speedRoll01, Maths.Clamp(myParam2Point.angleXZ / FullTurnAngle, -1f, 1f), ACCROLL * dt);
        var level = Maths.ToEuler(turned);
        self.Rotation = Maths.FromEuler(level.X, level.Y, speedRoll01 * -MaxBank);

        bool lastStretch = goal.NextGoal == null && myParam2Point.distanceXZ < LANDDISTANCE;
        speedForward01 = lastStretch
            ? Maths.Lerp(speedForward01, 0f, LANDSPEED * dt)
            : Maths.Lerp(speedForward01, 1f, TAKEOFFSPEED * dt);

        self.Position = position + Vector3.Transform(Vector3.UnitZ, turned) * (speedForward01 * dt * CURRENTMAXSPEED);
        return myParam2Point.distanceXZ;
    }
}
