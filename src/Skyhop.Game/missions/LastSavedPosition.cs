using System.Globalization;
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Where the player was when the game last saved, read when the map starts. A damaged value (outside the world,
/// or not a number) is brought to the nearest sound one and reported in one line.
/// </summary>
public static class LastSavedPosition
{
    /// <summary>Half the side of the square world, centred on the origin.</summary>
    public const float WorldHalfSize = 5250f;
    /// <summary>Nothing in the world stands lower or higher than this.</summary>
    public const float LowestHeight = -100f, HighestHeight = 5000f;

    public static Vector3 Read()
    {
        var stored = new Vector3(
            Preferences.GetFloat(Config.Keys.LastPosX, 0f),
            Preferences.GetFloat(Config.Keys.LastPosY, 0f),
            Preferences.GetFloat(Config.Keys.LastPosZ, 0f));
        var sound = new Vector3(
            Sound(stored.X, -WorldHalfSize, WorldHalfSize),
            Sound(stored.Y, LowestHeight, HighestHeight),
            Sound(stored.Z, -WorldHalfSize, WorldHalfSize));
        if (!sound.Equals(stored))
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"stored last position {stored} is outside the world; the game uses {sound}"));
        return sound;
    }

    private static float Sound(float value, float min, float max) => float.IsNaN(value) ? 0f : Math.Clamp(value, min, max);
}
