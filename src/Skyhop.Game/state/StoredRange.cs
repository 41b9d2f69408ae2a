namespace Skyhop.Game;

/// <summary>
/// The values a stored setting or counter can soundly take in the game state. A stored value outside
/// its range (a hand-edited or damaged file) is brought to the nearest end when it is loaded.
/// </summary>
public static class StoredRange
{
    /// <summary>Coins and stars: never below zero.</summary>
    public static readonly (int Min, int Max) Count = (0, int.MaxValue);

    /// <summary>The six pilot characters.</summary>
    public static readonly (int Min, int Max) Character = (0, 5);

    /// <summary>The best result of a mission.</summary>
    public static readonly (int Min, int Max) MissionStars = (0, MissionResult.MaxStars);

    /// <summary>0 tilt, 1 on-screen pad.</summary>
    public static readonly (int Min, int Max) Pad = (0, 1);

    /// <summary>-1 low, 0 medium, 1 high.</summary>
    public static readonly (int Min, int Max) Quality = (-1, 1);

    /// <summary>Distance and flight time: finite and never below zero.</summary>
    public static readonly (float Min, float Max) Total = (0f, float.MaxValue);
}
