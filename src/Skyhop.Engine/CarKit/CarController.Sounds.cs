namespace Skyhop.Engine;

public sealed partial class CarController
{
    /// <summary>The running engine, a loop whose pitch follows the engine speed.</summary>
    public AudioSource? EngineSound;
    public AudioSource? StarterSound;
    /// <summary>Tyres sliding or spinning, a loop louder with the slip.</summary>
    public AudioSource? SkidSound;
    /// <summary>The boost's roar while it drives the car.</summary>
    public AudioSource? BoostSound;
    /// <summary>A bang on a hard contact, louder the harder the hit.</summary>
    public AudioSource? ImpactSound;

    /// <summary>Slip below which a tyre is silent.</summary>
    public const float QuietSlip = 0.25f;

    /// <summary>Speed of a contact, m/s, below which it makes no bang.</summary>
    public const float QuietImpact = 3f;

    private void UpdateSounds()
    {
        if (EngineSound != null && EngineRunning)
        {
            float share = Maths.Clamp01(EngineRpm / MaxRpm);
            EngineSound.Pitch = 0.55f + 1.3f * share;
            EngineSound.Volume = 0.35f + 0.45f * Maths.Clamp01(MathF.Abs(GasInput));
        }
        if (SkidSound != null)
        {
            float skid = Maths.Clamp01((MostSlip() - QuietSlip) * 2f);
            SkidSound.Volume = skid;
            if (skid > 0f && !SkidSound.IsPlaying)
            {
                SkidSound.Loop = true;
                SkidSound.Play();
            }
            else if (skid <= 0f && SkidSound.IsPlaying)
            {
                SkidSound.Stop();
            }
        }
        if (BoostSound != null)
        {
            bool roar = Boosting;
            if (roar && !BoostSound.IsPlaying)
            {
                BoostSound.Loop = true;
                BoostSound.Play();
            }
            else if (!roar && BoostSound.IsPlaying)
            {
                BoostSound.Stop();
            }
        }
    }

    /// <summary>The largest slip of a wheel on the ground, sideways or along, at more than walking pace.</summary>
    private float MostSlip()
    {
        if (body == null || body.IsKinematic || body.Velocity.LengthSquared() < 4f) return 0f;
        float most = 0f;
        foreach (var wheel in (ReadOnlySpan<WheelCollider?>)[FrontLeft, FrontRight, RearLeft, RearRight])
        {
            if (wheel == null || !wheel.GetGroundHit(out var hit)) continue;
            most = MathF.Max(most, MathF.Max(MathF.Abs(hit.SidewaysSlip), MathF.Abs(hit.ForwardSlip) * 0.5f));
        }
        return most;
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (ImpactSound == null) return;
        float speed = collision.RelativeVelocity.Length();
        if (speed < QuietImpact) return;
        ImpactSound.Volume = Maths.Clamp01(speed / 20f);
        ImpactSound.Play();
    }
}
