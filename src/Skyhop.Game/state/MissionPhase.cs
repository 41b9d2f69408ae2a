namespace Skyhop.Game;

/// <summary>The values of <see cref="Config.MissionStep"/>.</summary>
public static class MissionPhase
{
    /// <summary>Free roaming or free flight.</summary>
    public const int None = 0;
    public const int Running = 1;
    /// <summary>Won or lost.</summary>
    public const int Ended = 2;
    /// <summary>The mission loading dialog is shown.</summary>
    public const int Loading = 3;
}
