namespace Skyhop.Game;

/// <summary>The helicopter's speed limits and channel strengths, all derived from its top speed.</summary>
public readonly record struct HelicopterLimits(float Backward, float Land, float Crash, float CrashLand, float Strafe, float TurnAcc, float StrafeAcc, float AltitudeAcc, float ForwardAcc)
{
    /// <summary>The tuning was made for a 45 m/s helicopter; the strengths scale with the top speed.</summary>
    private const float ReferenceSpeed = 45f;

    public static HelicopterLimits From(float topSpeed)
    {
        float land = MathF.Max(0.6f * topSpeed, 15f);
        return new HelicopterLimits(
            Backward: 0.3f * topSpeed,
            Land: land,
            Crash: land,
            CrashLand: 17f,
            Strafe: MathF.Max(0.3f * topSpeed, 6f),
            TurnAcc: MathF.Max(23.5f * topSpeed / ReferenceSpeed, 15f),
            StrafeAcc: 27f * topSpeed / ReferenceSpeed,
            AltitudeAcc: 23f * topSpeed / ReferenceSpeed,
            ForwardAcc: 90f * topSpeed / ReferenceSpeed);
    }
}
