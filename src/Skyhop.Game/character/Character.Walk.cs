/*
 * Runs the pilot's walk each frame. The stick sets heading and magnitude while canControl holds;
 * otherwise the automatic walk does so while followPhysics holds, and neither runs during
 * boarding. The results go to the animator, then to AnimatorMovement, which turns the body, and
 * last into the velocity along the forward direction.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class Character
{
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (canControl) WalkInput(dt);
        else if (followPhysics) WalkToTarget(dt);

        if (animator != null)
        {
            // The walk blend is damped over physics steps, as the body it shows moves in them.
            animator.SetFloat(CharacterParameters.Vertical, directionMagnitude, speedSpeedLerp, Time.FixedDeltaTime);
            animator.SetBool(CharacterParameters.IsMove, isMove);
        }
        animatorMovement?.SetPositionRotation();

        if (body == null) return;
        var forward = Transform.Forward;
        if (followPhysics)
        {
            float speed = CharacterSpeed * directionMagnitude;
            // The vertical velocity is kept so that falling goes on; only the horizontal part
            // follows the walk.
            body.Velocity = new Vector3(speed * forward.X, body.Velocity.Y, speed * forward.Z);
        }
        Speed += (Vector3.Dot(body.Velocity, forward) - Speed) * Maths.Clamp01(4f * dt);
    }

    /// <summary>The player's stick: a turn relative to the camera and a magnitude that drops in sharp turns.</summary>
    private void WalkInput(float dt)
    {
        directionFromPad = new Vector3(inputAxeY, 0f, inputAxeX);
        isMove = true;
        float magnitude = directionFromPad.Length();
        if (magnitude > 0.01f)
        {
            // Zero is straight ahead: full right gives 90 degrees, while straight back gives 180,
            // clamped to 160, of which the heading takes 0.8, or 128.
            goalAngle = Maths.Clamp(MathF.Atan2(inputAxeX, inputAxeY) * Maths.Rad2Deg, -MaxTurnAngle, MaxTurnAngle);
            myCam ??= Config.MyCamera;
            if (myCam != null)
            {
                var camForward = myCam.Transform.Forward;
                var flat = new Vector3(camForward.X, 0f, camForward.Z);
                goalHorizontalForward = Vector3.Transform(flat, Maths.AngleAxis(TurnShare * currentAngle, Vector3.UnitY));
            }
        }
        else
        {
            goalAngle = 0f;
        }
        currentAngle = Maths.MoveTowards(currentAngle, goalAngle, TurnRate * dt);
        horizontalForward = Maths.Lerp(horizontalForward, goalHorizontalForward, dt * speedAngleLerp);

        directionMagnitude = MathF.Min(magnitude, MaxMagnitude);
        var slowdown = Config.MyControlSetting?.SPEED_ATTENUATION_TURN;
        // The curve only lowers the magnitude, and reads the turn reached so far, not its goal.
        if (slowdown != null) directionMagnitude = MathF.Min(directionMagnitude, slowdown.Evaluate(MathF.Abs(currentAngle)));
    }

    /// <summary>The automatic walk to a vehicle's entry point or to the next corner round a car.</summary>
    private void WalkToTarget(float dt)
    {
        directionMagnitude = AutoWalkMagnitude;
        isMove = true;
        // Not normalised and may slope; AnimatorMovement drops the height before turning the body.
        goalHorizontalForward = moveTarget - (body?.Position ?? Transform.Position);
        float smooth = interaction?.haveToSmoothRotate ?? 0f;
        // A smoothing of zero means turning to the target at once.
        horizontalForward = smooth != 0f ? Maths.Lerp(horizontalForward, goalHorizontalForward, dt * smooth) : goalHorizontalForward;
    }
}
