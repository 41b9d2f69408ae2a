using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>What the achievements look at: missions won and with all three stars, stars owned, hidden stars found, distance and flight time.</summary>
public readonly record struct AchievementProgress(int MissionsWon, int ThreeStarMissions, int Stars, int HiddenStarsFound, float DistanceKm, float FlightSeconds)
{
    // Made once: the watch reads the progress every second, and a steady frame allocates nothing.
    private static string[] missionKeys = [];

    /// <summary>The player's progress as it stands in the store and in <see cref="Config"/>.</summary>
    public static AchievementProgress Current()
    {
        if (missionKeys.Length != Config.NbMission) missionKeys = [.. Enumerable.Range(1, Config.NbMission).Select(Config.Keys.Mission)];
        int won = 0, perfect = 0;
        foreach (string key in missionKeys)
        {
            int best = Preferences.GetInt(key, 0);
            if (best > 0) won++;
            if (best >= 3) perfect++;
        }
        return new AchievementProgress(won, perfect, Config.STARS, Preferences.GetInt(Config.Keys.FindStars, 0), Config.StatDistance, Config.StatTimeflight);
    }
}
