using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Copies the player's stored progress and settings into <see cref="Config"/> at start-up.</summary>
public static class ConfigLoader
{
    /// <summary>
    /// Reads every stored value that has a field in <see cref="Config"/> (a missing key gives its
    /// default), pauses game audio when the player muted it, and arms the low-frame-rate watch.
    /// </summary>
    public static void LoadStoredValues()
    {
        Config.STARS = Preferences.GetInt(Config.Keys.Stars, 0);
        Config.COINS = Preferences.GetInt(Config.Keys.Coins, 0);
        Config.CHARACTER = Preferences.GetInt(Config.Keys.Character, 0);
        Config.StatDistance = Preferences.GetFloat(Config.Keys.DistanceKm, 0f);
        Config.StatTimeflight = Preferences.GetFloat(Config.Keys.FlightTime, 0f);
        // A fresh install starts left-handed.
        Config.leftHand = Preferences.GetInt(Config.Keys.LeftHand, 1) != 0;
        Config.greenBlood = Preferences.GetInt(Config.Keys.GreenBlood, 0) != 0;
        Config.AdPersonalised = Preferences.GetInt(Config.Keys.AdPersonalised, 0) != 0;
        Config.PadMode = Preferences.GetInt(Config.Keys.Pad, 1);
        Config.Quality = Preferences.GetInt(Config.Keys.Quality, 0);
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
}
