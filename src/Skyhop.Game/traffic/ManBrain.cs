/*
 * Walks a character along a linked chain of waypoints, one step per frame. SetGoalAndGo places it
 * on the first waypoint and aims it at the next; Update then measures distance and bearing, eases
 * the two speed ratios, moves the transform and hands over to the next goal until SetStop ends the
 * walk. A null CurrentGoal makes Update do nothing.
 */
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// A walking person (a passenger) who follows a path of waypoints to the aircraft door or away from it,
/// easing into the walk and turning smoothly, and stops at the end of the path, hidden there when boarding.
/// </summary>
public class ManBrain : Behaviour
{
    public CheckPoint? CurrentGoal;
    public float speedForward01;
    public float speedTurn01;
    public bool HideAtDestination;
    public float MAXSPEED = 1.5f;
    public float MAXTURN = 150f;
    public GameObject? CharModel;

    private Animator? myAnim;
    private Transform? thisTransform;
    private readonly Param2Point myParam2Point = new();

    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    private const float FadeSeconds = 0.1f;
    private const float FullTurnAngle = 35f;
    private const float EndDistance = 0.1f;

    protected override void Awake()
    {
        thisTransform = Transform;
        myAnim = GameObject.GetComponentInChildren<Animator>(true);
    }

    protected override void Start()
    {
        if (myAnim != null && myAnim.HasState(IdleState)) myAnim.Play(IdleState);
    }

    public void SetGoalAndGo(CheckPoint startGoal, bool hideAtDest)
    {
        SetPosition(startGoal.Transform);
        HideAtDestination = hideAtDest;
        ShowCharacter(true);
        if (myAnim != null && myAnim.HasState(WalkState)) myAnim.CrossFade(WalkState, FadeSeconds);
        CurrentGoal = startGoal.NextGoal;
        speedForward01 = 0f;
        speedTurn01 = 0f;
        Enabled = true;
    }

    public void SetPosition(Transform start) => Transform.SetPositionAndRotation(start.Position, start.Rotation);

    public void SetStop()
    {
        CurrentGoal = null;
        Enabled = false;
        if (myAnim != null && myAnim.HasState(IdleState)) myAnim.CrossFade(IdleState, FadeSeconds);
        // The choice made in the last SetGoalAndGo applies here, so a stop called from outside in
        // mid-path hides the model too.
        if (HideAtDestination) ShowCharacter(false);
    }

    public void ShowCharacter(bool yes) => CharModel?.SetActive(yes);

    protected override void Update()
    {
        var goal = CurrentGoal;
        if (goal == null) return;
        var self = thisTransform!;
        float dt = Time.DeltaTime;
        var euler = self.EulerAngles;
        myParam2Point.calculParam(self.Position, goal.Transform.Position, euler.Y);

        // At 60 frames per second this closes about 0.067 of the gap per frame; the clamp makes a
        // frame longer than 0.25 s land on the target instead of overshooting it.
        float ease = Maths.Clamp01(4f * dt);
        // The target speed is full beyond about 0.71 from the waypoint and falls in proportion
        // inside that, at intermediate waypoints as well as at the last.
        speedForward01 = Maths.Lerp(speedForward01, Maths.Clamp01(myParam2Point.distanceXZ * 1.4f), ease);
        speedTurn01 = Maths.Lerp(speedTurn01, Maths.Clamp(myParam2Point.angleXZ / FullTurnAngle, -1f, 1f), ease);

        float yaw = euler.Y + speedTurn01 * dt * MAXTURN;
        self.Rotation = Maths.FromEuler(euler.X, yaw, euler.Z);
        self.Position += self.Forward * (speedForward01 * dt * MAXSPEED);
        if (myAnim != null) myAnim.Speed = Maths.Clamp(speedForward01, 0.9f, 1f);

        float distance = myParam2Point.distanceXZ;
        // The last waypoint ignores its DistanceOK: the walk ends there only within EndDistance.
        if (distance < goal.DistanceOK && goal.NextGoal != null) CurrentGoal = goal.NextGoal;
        else if (distance < EndDistance) SetStop();
    }
}
