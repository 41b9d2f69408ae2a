using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Shakes an airplane in flight with slowly varying random torques and a vertical push. A stronger
/// turbulence draws new directions less often and oscillates more slowly, but rolls and yaws harder.
/// </summary>
public class Turbulence : Behaviour
{
    public float turbulenceForce = 1f;
    public float AmpX = 0.2f;
    public float AmpZ = 0.2f;
    public float AmpY = 10f;
    public float Hz = 0.5f;
    public float SpeedX = 5f;
    public float SpeedZ = 2f;
    public float SpeedY = 2f;
    public AircraftPhysics? myAircraft;
    public Rigidbody? thisRigidbody;
    public float countX;
    public float countZ;
    public float countY;
    public float countRandom;
    public float force01X;
    public float force01Z;
    public float force01Y;

    protected override void Awake()
    {
        myAircraft = GetComponent<AircraftPhysics>();
        thisRigidbody = GetComponent<Rigidbody>();
        Enabled = false;
    }

    protected override void FixedUpdate()
    {
        if (thisRigidbody == null) return;
        var push = Advance(Time.FixedDeltaTime);
        if (push == null) return;
        var (torque, lift) = push.Value;
        thisRigidbody.AddRelativeTorque(torque, ForceMode.Acceleration);
        thisRigidbody.AddForce(new Vector3(0f, lift, 0f), ForceMode.Acceleration);
    }

    /// <summary>
    /// Advances the random draws and the oscillations by one step; returns the angular acceleration in
    /// the airplane's own frame and the vertical acceleration, or nothing when the turbulence is off.
    /// </summary>
    public (Vector3 Torque, float Lift)? Advance(float step)
    {
        float f = turbulenceForce;
        if (f == 0f) return null;
        float slow = MathF.Max(f, 1f);
        countRandom += step;
        if (countRandom >= Hz * slow)
        {
            countRandom -= Hz * f;
            force01X = Utils.nbRandom(200) / 100f - 1f;
            force01Z = Utils.nbRandom(200) / 100f - 1f;
            force01Y = Utils.nbRandom(200) / 100f - 1f;
            if (MathF.Abs(force01Y) > 0.5f) force01Y = 0f;
        }
        countX = Wrap(countX + step * SpeedX / slow);
        countZ = Wrap(countZ + step * SpeedZ / slow);
        countY = Wrap(countY + step * SpeedY / slow);

        float pitch = CosSinFast.Sine(countX) * force01X * AmpX * MathF.Min(f, 1.2f);
        float roll = CosSinFast.Sine(countZ) * force01Z * AmpZ * f;
        // Only a storm yaws the airplane, about its own down axis.
        float yaw = f > 1f ? -roll : 0f;
        float lift = CosSinFast.Sine(countY) * force01Y * AmpY * MathF.Min(f, 1.2f);
        return (new Vector3(pitch, yaw, roll), lift);
    }

    private static float Wrap(float phase) => phase > Config.TwoPi ? phase - Config.TwoPi : phase;
}
