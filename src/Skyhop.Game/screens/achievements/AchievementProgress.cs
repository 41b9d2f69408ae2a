using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>What the achievements look at: missions won and with all three stars, stars owned, hidden stars found, distance and flight time.</summary>
public readonly record struct AchievementProgress(int MissionsWon, int ThreeStarMissions, int Stars, int HiddenStarsFound, float DistanceKm, float FlightSeconds)
{
    /// <summary>The player's progress as it stands in the store and in <see cref="Config"/>.</summary>
    public static AchievementProgress Current()
    {
        int won = 0, perfect = 0;
        for (int id = 1; id <= Config.NbMission; id++)
        {
            int best = Preferences.GetInt(Config.Keys.Mission(id), 0);
            if (best > 0) won++;
            if (best >= 3) perfect++;
        }
        return new AchievementProgress(won, perfect, Config.STARS, Preferences.GetInt(Config.Keys.FindStars, 0), Config.StatDistance, Config.StatTimeflight);
    }
}
