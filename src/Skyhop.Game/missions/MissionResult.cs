using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>What a won mission pays, and the best result kept for each mission.</summary>
public static class MissionResult
{
    /// <summary>The highest rating a mission gives; saved results are brought into 0 to this.</summary>
    public const int MaxStars = 3;

    /// <summary>Three stars pay half as much again; the product rounds halves to the even neighbour.</summary>
    public static int Coins(int cashPrice, int finalStars) =>
        (int)MathF.Round((finalStars >= MaxStars ? 1.5f : 1f) * cashPrice, MidpointRounding.ToEven);

    /// <summary>The best rating saved for a mission; a damaged value is brought to the nearest sound one.</summary>
    public static int SavedStars(int missionId) => ConfigLoader.ReadInt(Config.Keys.Mission(missionId), 0, StoredRange.MissionStars);

    /// <summary>
    /// Pays a win and saves it at once: the mission's best rating and the star total grow only by the
    /// improvement, the coins are paid at every win. Returns the coins paid.
    /// </summary>
    public static int PayWin(int missionId, int cashPrice, int finalStars)
    {
        int previous = SavedStars(missionId);
        if (previous < finalStars)
        {
            Preferences.SetInt(Config.Keys.Mission(missionId), finalStars);
            Config.STARS += finalStars - previous;
            Preferences.SetInt(Config.Keys.Stars, Config.STARS);
        }
        int coins = Coins(cashPrice, finalStars);
        Config.COINS += coins;
        Preferences.SetInt(Config.Keys.Coins, Config.COINS);
        Preferences.Commit();
        return coins;
    }
}
