using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class AircraftPhysics
{
    /// <summary>The nose rotation and take-off shared by ground and water.</summary>
    private void NoseAndTakeOff()
    {
        var body = thisRigidbody!;
        currentPitchAbs = Maths.ToEuler(body.Rotation).X;
        var (progress, error, divisor) = FlightRules.GroundNose(vitesseSpeed, GROUND_TAKEOFF_SPEED, currentGroundWait, Pitch, DisableFly, takeoffPitch, currentPitchAbs);
        takeoffPitch = progress;
        if (progress > 0f) goalPitch = -10f * progress;
        bool wheelDown = FrontWheel != null && FrontWheel.Enabled && FrontWheel.IsGrounded;
        if (FlightRules.CanTakeOff(vitesseSpeed, GROUND_TAKEOFF_SPEED, wheelDown, currentGroundWait, DisableFly)) LiftOff();
        body.MoveRotation(Quaternion.Normalize(Maths.AngleAxis(error / divisor, thisTransform!.Right) * body.Rotation));
        if (!EasyPitch)
        {
            currentPitchCmd = Pitch;
            currentRollCmd = Roll;
        }
    }

    /// <summary>
    /// Into the air. This step still carries the runway's push against the flight's higher drag: the
    /// difference is made up, so that the speed runs on through the lift-off instead of dropping for a step.
    /// </summary>
    private void LiftOff()
    {
        var body = thisRigidbody!;
        float rollingDrag = body.Drag;
        SwitchFly();
        body.AddForce(thisTransform!.Forward * ((body.Drag - rollingDrag) * vitesseSpeed), ForceMode.Acceleration);
    }
}
