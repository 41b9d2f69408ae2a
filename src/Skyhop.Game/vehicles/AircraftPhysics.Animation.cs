/*
 * Updates what is seen and heard of the aircraft each frame, from state the physics steps leave in
 * shared fields such as Pitch, Roll, currentThrustCmd and vitesseSpeed01. Update handles the trail
 * first, then either shows the crashed look and ends, or runs the brake sound, two countdowns,
 * control surfaces, propellers and model tilt. Surfaces turn by steps from their present angle, so
 * they ease towards the stick.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class AircraftPhysics
{
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // Done before the crash check, so the trail object keeps following a crashed aircraft.
        if (bTrailerAile && TrailerAutonome != null && TrailerEffect != null)
            TrailerAutonome.SetPositionAndRotation(TrailerEffect.Position, TrailerEffect.Rotation);

        if (IsCrashed)
        {
            ModeleHelice?.GameObject.SetActive(true);
            ModeleHelice2?.GameObject.SetActive(true);
            ModeleHelice3?.GameObject.SetActive(true);
            ModeleHelice4?.GameObject.SetActive(true);
            ModeleHeliceFast?.GameObject.SetActive(false);
            ModeleHeliceFast2?.GameObject.SetActive(false);
            return;
        }

        // One decision per press of the brakes: the flag is set even when the aircraft is too slow
        // for the sound, so gaining speed with the brakes held stays silent. Brakes already held
        // in the air are judged at touch-down.
        if (!Breaks) audioOnceBrake = false;
        else if (!audioOnceBrake && Status == StatusEnum.Ground)
        {
            if (vitesseSpeed01 > 0.4f) myAudioBrake?.Play();
            audioOnceBrake = true;
        }

        // The countdowns may end slightly below zero, so test them against zero with an
        // inequality.
        if (currentGroundWait > 0f) currentGroundWait -= dt;
        if (currentFlyWait > 0f) currentFlyWait -= dt;

        AnimateSurfaces(dt);
        AnimatePropellers(dt);
        if (FixHorizontalAngle && MainModel != null) TiltModel(dt);
    }

    private void AnimateSurfaces(float dt)
    {
        float pitchTarget = Pitch * MODELE_MAXANGLE * inversePitch;
        float rollTarget = Roll * MODELE_MAXANGLE * inversePitch;
        TurnPart(ModelePitchL, Vector3.UnitX, pitchTarget, dt);
        TurnPart(ModelePitchR, Vector3.UnitX, pitchTarget, dt);
        TurnPart(ModeleRollL, Vector3.UnitX, rollTarget, dt);
        TurnPart(ModeleRollR, Vector3.UnitX, -rollTarget, dt);
        if (ModeleRollL2 != null)
        {
            TurnPart(ModeleRollL2, Vector3.UnitX, rollTarget, dt);
            TurnPart(ModeleRollR2, Vector3.UnitX, -rollTarget, dt);
        }
        if (ModeleRudder != null)
        {
            // The first rudder's step drives all three, so they stay aligned only if they start at
            // the same angle, and none turns without the first.
            float step = FlightRules.PartStep(ModeleRudder.LocalEulerAngles.Y, -Roll * MODELE_MAXANGLE, dt);
            ModeleRudder.Rotate(Vector3.UnitY, step);
            ModeleRudder2?.Rotate(Vector3.UnitY, step);
            ModeleRudder3?.Rotate(Vector3.UnitY, step);
        }
        TurnPart(ModeleWheelF, Vector3.UnitY, Roll * MODELE_MAXANGLE, dt);
    }

    private static void TurnPart(Transform? part, Vector3 axis, float target, float dt)
    {
        if (part == null) return;
        var euler = part.LocalEulerAngles;
        // Only the X and Y axes are supported; any axis without an X part is read as Y.
        float current = axis.X != 0f ? euler.X : euler.Y;
        float step = FlightRules.PartStep(current, target, dt);
        if (step != 0f) part.Rotate(axis, step);
    }

    private void AnimatePropellers(float dt)
    {
        if (DisableThrust) return;
        // Turns below are given per frame at 60 frames per second; a frame of 1/30 s counts as
        // two.
        float frames = dt * 60f;
        if (fastProp)
        {
            // The 0.1 offset keeps the fast propeller turning at zero throttle: -3 per frame
            // there, -33 at full.
            float turn = (currentThrustCmd >= 0f ? currentThrustCmd + 0.1f : currentThrustCmd - 0.1f) * -30f * frames;
            ModeleHeliceFast?.Rotate(Vector3.UnitZ, turn);
            ModeleHeliceFast2?.Rotate(Vector3.UnitZ, turn);
        }
        else
        {
            float sign = currentThrustCmd >= 0f ? 1f : -1f;
            float progress = MyEngine?.currentStarting ?? 0f;
            // The larger of start-up and throttle wins: with starting at 1, a command of 0.2 gives
            // 30 (against 11), and 0.8 gives 44.
            float turn = sign * MathF.Max(30f * progress, 55f * MathF.Abs(currentThrustCmd)) * frames;
            ModeleHelice?.Rotate(Vector3.UnitZ, turn);
            ModeleHelice2?.Rotate(Vector3.UnitZ, turn);
            ModeleHelice3?.Rotate(Vector3.UnitZ, turn);
            ModeleHelice4?.Rotate(Vector3.UnitZ, turn);
        }
        if (EngineRunning && AudioLoopProp != null)
        {
            float command = MathF.Min(MathF.Abs(currentThrustCmd), 1f);
            AudioLoopProp.Volume = 0.6f + 0.4f * command;
            AudioLoopProp.Pitch = 0.8f + 0.4f * command;
        }
    }

    private void TiltModel(float dt)
    {
        float x = MainModel!.LocalEulerAngles.X;
        float bodyPitch = Maths.DeltaAngle(0f, Transform.EulerAngles.X);
        // In flight the tilt fades slowly to zero; otherwise it follows the resting tilt 25 times
        // faster, so the model settles soon after touch-down.
        float newX = Status == StatusEnum.Fly
            ? x + Maths.DeltaAngle(x, 0f) * Maths.Clamp01(dt * 0.4f)
            : x + Maths.DeltaAngle(x, FlightRules.RestingModelTilt(HorizontalAngle, bodyPitch)) * Maths.Clamp01(dt * 10f);
        MainModel.LocalEulerAngles = new Vector3(newX, mainTransformYrot, 0f);
    }
}
