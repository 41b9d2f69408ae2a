/*
 * Checks how a win is paid, how saved ratings are repaired, which missions an airport offers and
 * how many stars a result earns. The rules are called directly, without a world or a flight, and
 * their effects are read from the totals in Config and from Preferences.
 */
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Missions;

/// <summary>A win pays its coins every time and its stars only up to the mission's best, saved at once.</summary>
public sealed class MissionRewardTests : GameFixture
{
    /// <summary>
    /// Three stars multiply the price by 1.5. The small prices show the rounding in both
    /// directions: 3 gives 4.5 and pays 4, while 5 gives 7.5 and pays 8.
    /// </summary>
    [Theory]
    [InlineData(25, 1, 25)]
    [InlineData(25, 2, 25)]
    [InlineData(25, 3, 38)] // 37.5 goes to the even 38
    [InlineData(15, 3, 22)] // 22.5 goes to the even 22
    [InlineData(3, 3, 4)]
    [InlineData(5, 3, 8)]
    public void Three_stars_pay_half_as_much_again_rounded_to_even(int cashPrice, int stars, int coins)
        => Assert.Equal(coins, MissionResult.Coins(cashPrice, stars));

    [Fact]
    public void Replays_add_only_the_improvement_in_stars_but_pay_coins_each_time_and_everything_is_saved()
    {
        (int stars, int totalStars, int totalCoins)[] wins = [(2, 2, 40), (3, 3, 100), (1, 3, 140)];
        // The wins build on each other, so their order matters. Coins go 40, then 40 + 60 = 100,
        // then 140. Stars go from 2 to 3 by adding one, and the last, poorer win leaves them at 3.
        foreach (var (stars, totalStars, totalCoins) in wins)
        {
            MissionResult.PayWin(7, 40, stars);
            Assert.Equal(totalStars, Config.STARS);
            Assert.Equal(totalCoins, Config.COINS);
            Assert.Equal(totalStars, Preferences.GetInt(Config.Keys.Mission(7)));
            Assert.Equal(totalStars, Preferences.GetInt(Config.Keys.Stars));
            Assert.Equal(totalCoins, Preferences.GetInt(Config.Keys.Coins));
        }
    }

    /// <summary>
    /// Ratings are held to 0 through 3, so 7 reads as 3 and -3 as 0.
    /// </summary>
    [Theory]
    [InlineData(7, 3)]
    [InlineData(-3, 0)]
    public void A_damaged_saved_result_reads_as_the_nearest_sound_rating_with_one_warning(int saved, int sound)
    {
        Preferences.SetInt(Config.Keys.Mission(4), saved);
        var warnings = new List<string>();
        void Listen(LogLevel level, string line) { if (level == LogLevel.Warning && line.Contains("\"mission_4\"")) warnings.Add(line); }
        Log.Written += Listen;
        try { Assert.Equal(sound, MissionResult.SavedStars(4)); }
        finally { Log.Written -= Listen; }
        Assert.Single(warnings);
    }

    [Fact]
    public void Winning_a_mission_lets_the_next_of_its_airport_appear_while_the_won_one_stays()
    {
        var city = Config.AirportEnum.City;
        var port = Config.AirportEnum.Port;
        (Config.AirportEnum, int)[] fresh = [(city, 0), (port, 0), (city, 0), (city, 0), (city, 0)];
        // Each airport shows its first two missions plus one for each it has won, counted in list
        // order. City sits at indexes 0, 2, 3 and 4, so 0 and 2 show here, and one win adds 3;
        // Port's single mission is not affected.
        Assert.Equal([true, true, true, false, false], MissionAvailability.Compute(fresh, 2));
        (Config.AirportEnum, int)[] oneWon = [(city, 2), (port, 0), (city, 0), (city, 0), (city, 0)];
        Assert.Equal([true, true, true, true, false], MissionAvailability.Compute(oneWon, 2));
    }
}

/// <summary>The star rules mission scripts rate a completed mission by.</summary>
public sealed class MissionStarRuleTests : GameFixture
{
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 2)]
    [InlineData(false, true, 2)]
    [InlineData(true, true, 3)]
    public void Two_criteria_give_one_star_each_on_top_of_completing(bool a, bool b, int stars)
        => Assert.Equal(stars, MissionProtocol.Stars(a, b));

    /// <summary>
    /// Finding one of the two stars earns no more than finding none.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    public void A_two_star_hunt_gives_three_stars_or_one_never_two(int found, int stars)
        => Assert.Equal(stars, MissionProtocol.HuntStars(found));
}
