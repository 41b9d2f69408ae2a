using System.Globalization;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Copies the player's stored progress and settings into <see cref="Config"/> at start-up.</summary>
public static class ConfigLoader
{
    /// <summary>
    /// Reads every stored value that has a field in <see cref="Config"/> (a missing key gives its
    /// default, an unsound one the nearest sound value), pauses game audio when the player muted it,
    /// and arms the low-frame-rate watch.
    /// </summary>
    public static void LoadStoredValues()
    {
        Config.STARS = ReadInt(Config.Keys.Stars, 0, StoredRange.Count);
        Config.COINS = ReadInt(Config.Keys.Coins, 0, StoredRange.Count);
        Config.CHARACTER = ReadInt(Config.Keys.Character, 0, StoredRange.Character);
        Config.StatDistance = ReadFloat(Config.Keys.DistanceKm, 0f, StoredRange.Total);
        Config.StatTimeflight = ReadFloat(Config.Keys.FlightTime, 0f, StoredRange.Total);
        // A fresh install starts left-handed.
        Config.leftHand = Preferences.GetInt(Config.Keys.LeftHand, 1) != 0;
        Config.greenBlood = Preferences.GetInt(Config.Keys.GreenBlood, 0) != 0;
        Config.AdPersonalised = Preferences.GetInt(Config.Keys.AdPersonalised, 0) != 0;
        Config.PadMode = ReadInt(Config.Keys.Pad, 1, StoredRange.Pad);
        Config.Quality = ReadInt(Config.Keys.Quality, 0, StoredRange.Quality);
        Config.muteAll = Preferences.GetInt(Config.Keys.MuteAll, 0) != 0;
        Config.muteMusic = Preferences.GetInt(Config.Keys.MuteMusic, 0) != 0;
        if (Config.muteAll) AudioListener.Pause = true;
        RearmLowFrameRateWatch();
    }

    /// <summary>The watch stays armed until its dialog has been shown twice over the installation's life.</summary>
    public static void RearmLowFrameRateWatch()
        => Config.checkLowFps = Preferences.GetInt(Config.Keys.CheckLowFps, 0) < 2;

    /// <summary>Frames per second aimed for at a quality level: 45 low, 60 high, 50 otherwise.</summary>
    public static int TargetFrameRate(int quality) => quality switch
    {
        -1 => 45,
        1 => 60,
        _ => 50,
    };

    /// <summary>Sets the engine's target frame rate from <see cref="Config.Quality"/>.</summary>
    public static void ApplyTargetFrameRate() => Time.TargetFrameRate = TargetFrameRate(Config.Quality);

    /// <summary>A stored integer brought into its range; an unsound value is reported in one line.</summary>
    public static int ReadInt(string key, int defaultValue, (int Min, int Max) range)
    {
        int stored = Preferences.GetInt(key, defaultValue);
        int sound = Math.Clamp(stored, range.Min, range.Max);
        if (sound != stored) ReportUnsound(key, stored.ToString(CultureInfo.InvariantCulture), sound.ToString(CultureInfo.InvariantCulture));
        return sound;
    }

    /// <summary>An infinity goes to the nearest end of the range; NaN, which is nearest to nothing, to the default.</summary>
    private static float ReadFloat(string key, float defaultValue, (float Min, float Max) range)
    {
        float stored = Preferences.GetFloat(key, defaultValue);
        float sound = float.IsNaN(stored) ? defaultValue : Math.Clamp(stored, range.Min, range.Max);
        if (!sound.Equals(stored)) ReportUnsound(key, stored.ToString(CultureInfo.InvariantCulture), sound.ToString(CultureInfo.InvariantCulture));
        return sound;
    }

    private static void ReportUnsound(string key, string stored, string sound)
        => Log.Warning($"stored \"{key}\" = {stored} is out of range; the game uses {sound}");
}
