/*
 * Gives all trails below it one shared sideways offset per frame, the sine of a phase whose own
 * speed follows a second, slower sine.
 */
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Makes the wing-tip trails below it wobble sideways with a slowly varying rhythm.</summary>
public class TrailTurbulenceManager : Behaviour
{
    public float Speed = 25f;
    public float Speed2 = 0.5f;
    public float Amplitude = 0.03f;
    public float count;
    public float count2;
    public TrailTurbulence[] allTrails = [];

    protected override void Awake() => allTrails = GetComponentsInChildren<TrailTurbulence>(true);

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // With the default speeds the phase moves at 25 * sin(count2) + 3, between -22 and 28 per
        // second, so it also runs backwards.
        count += dt * Speed * CosSinFast.Sine(count2) + dt * 3f;
        count2 += dt * Speed2;
        if (count > Config.TwoPi) count -= Config.TwoPi;
        if (count2 > Config.TwoPi) count2 -= Config.TwoPi;
        float offset = CosSinFast.Sine(count) * Amplitude;
        foreach (var trail in allTrails)
        {
            var local = trail.Transform.LocalPosition;
            // X starts from the stored resting place, so offsets never add up.
            trail.Transform.LocalPosition = new System.Numerics.Vector3(trail.initPos.X + offset, local.Y, local.Z);
        }
    }
}
