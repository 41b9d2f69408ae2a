namespace Skyhop.Content;

/// <summary>The pilot's tuning: walking speed and how quickly the walk blend and the heading follow the stick.</summary>
public sealed record PilotTuning(float CharacterSpeed, float SpeedSpeedLerp, float SpeedAngleLerp, float CharacterLerpTime, float SpeedSteerLerp)
{
    /// <summary>A brisk 2.2 m/s walk on the automatic approach to a vehicle, a 4.1 m/s jog at full stick.</summary>
    public static readonly PilotTuning Default = new(CharacterSpeed: 5.5f, SpeedSpeedLerp: 0.2f, SpeedAngleLerp: 6f, CharacterLerpTime: 0.5f, SpeedSteerLerp: 0.1f);
}
