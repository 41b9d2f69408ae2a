/*
 * Poses a vehicle model's named parts for one frame from pitch, roll and engine inputs.
 * HangarViewer.Update calls Animate once a frame for each exhibit that has a vehicle, passing
 * values it has already smoothed. Parts are looked up by name and missing ones are skipped, so one
 * routine serves cars, planes and helicopters alike. Nothing is stored here: Turn and Spin read
 * the current angle back from the transform and add to it, so each call continues from the pose
 * the last one left.
 */
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// Moves a vehicle's parts the way its components will: surfaces towards their deflection by a tenth of the
/// gap per 60th of a second, propellers and rotors spinning with the engine, blurred discs above half speed,
/// the steering wheel with the roll input.
/// </summary>
public static class HangarAnimation
{
    private const float MaxAngle = 30f;

    public static void Animate(VehicleModel model, float pitch, float roll, float engine, float dt)
    {
        // Elapsed time in 60ths of a second: 1 at 60 frames per second, 2 at 30, which keeps the
        // per-step rates below independent of frame rate.
        float k = dt * 60f;
        Turn(model.TryPart(PartNames.ModelePitchL), pitch * MaxAngle, 0, k);
        Turn(model.TryPart(PartNames.ModelePitchR), pitch * MaxAngle, 0, k);
        // Left and right get opposite signs: a roll of 1 aims the left surface at +30 degrees and
        // the right at -30.
        Turn(model.TryPart(PartNames.ModeleRollL), roll * MaxAngle, 0, k);
        Turn(model.TryPart(PartNames.ModeleRollR), -roll * MaxAngle, 0, k);
        Turn(model.TryPart(PartNames.ModeleRollL2), roll * MaxAngle, 0, k);
        Turn(model.TryPart(PartNames.ModeleRollR2), -roll * MaxAngle, 0, k);
        Turn(model.TryPart(PartNames.ModeleRudder), -roll * MaxAngle, 1, k);
        Turn(model.TryPart(PartNames.ModeleRudder2), -roll * MaxAngle, 1, k);
        Turn(model.TryPart(PartNames.ModeleWheelF), roll * MaxAngle, 1, k);
        if (model.TryPart(PartNames.SteerModel) is { } steer)
        {
            var e = steer.LocalEulerAngles;
            // Set directly, without Turn's easing; X and Y are kept so the wheel holds its tilt.
            steer.LocalEulerAngles = new System.Numerics.Vector3(e.X, e.Y, -110f * roll);
        }
        foreach (var name in (ReadOnlySpan<string>)[PartNames.Wheel("FL"), PartNames.Wheel("FR")])
            if (model.TryPart(name) is { } wheel) wheel.LocalEulerAngles = new System.Numerics.Vector3(0f, roll * 30f, 0f);

        bool fast = engine > 0.5f;
        // The first index without blades ends the loop, so propellers must be numbered from 0
        // without gaps. Blades with no disc stay visible at full speed.
        for (int i = 0; i < 4; i++)
        {
            var blades = model.TryPart(PartNames.ModeleHelice(i));
            var disc = model.TryPart(PartNames.ModeleHeliceFast(i));
            if (blades == null) break;
            blades.GameObject.SetActive(!fast || disc == null);
            disc?.GameObject.SetActive(fast);
            blades.Rotate(new System.Numerics.Vector3(0f, 0f, 55f * engine * k));
            disc?.Rotate(new System.Numerics.Vector3(0f, 0f, -30f * (engine + 0.1f) * k));
        }
        Exhaust(model, fast);
        // These rates are degrees per second, hence dt and not k: at full engine and dt 0.02 the
        // main rotor advances 22 degrees.
        Spin(model, PartNames.MainRotor, PartNames.PropSlow, PartNames.PropFast, 1, 1100f * engine * dt, fast);
        Spin(model, PartNames.TailRotor, PartNames.PropSlow2, PartNames.PropFast2, 0, 2200f * engine * dt, fast);
    }

    /// <summary>Smoke from the exhausts and the jets' flames while the engine runs.</summary>
    private static void Exhaust(VehicleModel model, bool running)
    {
        for (int i = 0; model.TryPart(PartNames.ParticleSmoke(i)) is { } smoke; i++) Smoke(smoke, running);
        if (model.TryPart(PartNames.ExhaustSmoke) is { } exhaust) Smoke(exhaust, running);
        foreach (var name in (ReadOnlySpan<string>)[PartNames.TextureFireEngine, PartNames.TextureFireEngine2, PartNames.ExhaustFlame])
        {
            if (model.TryPart(name) is not { } flame) continue;
            flame.GameObject.SetActive(running);
            flame.LocalScale = running ? System.Numerics.Vector3.One : System.Numerics.Vector3.Zero;
        }
    }

    private static void Smoke(Transform anchor, bool running)
    {
        // Leaves early when emission already matches, so Play runs only on the switch to running
        // and not on every frame.
        if (anchor.GameObject.GetComponent<ParticleSystem>() is not { } system || system.Emission.Enabled == running) return;
        system.Emission.Enabled = running;
        system.Emission.RateOverTimeMin = system.Emission.RateOverTimeMax = running ? 30f : 0f;
        if (running) system.Play();
    }

    private static void Spin(VehicleModel model, string rotor, string slow, string blurred, int axis, float degrees, bool fast)
    {
        if (model.TryPart(rotor) is not { } hub) return;
        model.TryPart(slow)?.GameObject.SetActive(!fast);
        model.TryPart(blurred)?.GameObject.SetActive(fast);
        var e = hub.LocalEulerAngles;
        hub.LocalEulerAngles = axis switch { 0 => e with { X = e.X + degrees }, 1 => e with { Y = e.Y + degrees }, _ => e with { Z = e.Z + degrees } };
    }

    private static void Turn(Transform? part, float target, int axis, float k)
    {
        if (part == null) return;
        var e = part.LocalEulerAngles;
        float current = axis == 0 ? e.X : e.Y;
        float r = Maths.DeltaAngle(current, target);
        // Covers a tenth of the remaining gap per 60th of a second, so motion slows near the
        // target: from 0 towards 30 with k = 1 the steps are 3, then 2.7. Gaps under 0.001 degrees
        // are left alone.
        float step = MathF.Abs(r) < 0.001f ? 0f : r / 10f * k;
        part.LocalEulerAngles = axis == 0 ? e with { X = current + step } : e with { Y = current + step };
    }
}
