/*
 * Checks the unlock rules, the texts that go with them and the reading of the stored first launch,
 * all against a clock that stands still. The constructor replaces the static VehicleUnlock.UtcNow
 * and Dispose puts the real clock back, since other tests in the same process would otherwise read
 * the fixed time. Models are bare components with a rule, a value and an Id, and the Id forms part
 * of the preference keys under which purchases and watched adverts are kept.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Screens;

/// <summary>The lock rules of the selection list and the first-launch time they count from.</summary>
public sealed class VehicleUnlockTests : GameFixture, IDisposable
{
    private static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public VehicleUnlockTests() => VehicleUnlock.UtcNow = () => Now;

    public void Dispose() => VehicleUnlock.UtcNow = () => DateTime.UtcNow;

    private static VehicleOneAirplane Model(Config.UnlockTypeEnum type, float value)
    {
        var model = new GameObject("Model").AddComponent<VehicleOneAirplane>();
        model.Id = Config.AircraftEnum.B777;
        model.UnlockType = type;
        model.UnlockValue = value;
        return model;
    }

    /// <summary>
    /// Seconds since VehicleUnlock.Epoch, the same scale as the stored first launch, so the two can
    /// be subtracted.
    /// </summary>
    private static double NowSeconds => (Now - VehicleUnlock.Epoch).TotalSeconds;

    /// <summary>
    /// Stars unlock on reaching the value (20 of 20). A time value counts days and must be
    /// exceeded: 86400 seconds are one day and still locked, 86401 open. A coin price yields
    /// neither to stars nor to waiting.
    /// </summary>
    [Theory]
    [InlineData(Config.UnlockTypeEnum.Star, 20f, 19, 0.0, false)]
    [InlineData(Config.UnlockTypeEnum.Star, 20f, 20, 0.0, true)]
    [InlineData(Config.UnlockTypeEnum.Time, 1f, 0, 86400.0, false)]
    [InlineData(Config.UnlockTypeEnum.Time, 1f, 0, 86401.0, true)]
    [InlineData(Config.UnlockTypeEnum.Cash, 500f, 150, 1e9, false)]
    [InlineData(Config.UnlockTypeEnum.PreUnlocked, 0f, 0, 0.0, true)]
    public void A_model_unlocks_by_its_own_rule(Config.UnlockTypeEnum type, float value, int stars, double secondsSinceFirstLaunch, bool open)
    {
        Config.STARS = stars;
        var model = Model(type, value);
        Assert.Equal(open, VehicleUnlock.IsUnlocked(model, 1, NowSeconds - secondsSinceFirstLaunch));
        // The spot's own model, first in its list, is always open.
        Assert.True(VehicleUnlock.IsUnlocked(model, 0, NowSeconds - secondsSinceFirstLaunch));
    }

    [Fact]
    public void An_advert_model_counts_the_watched_adverts_and_a_bought_model_stays_open()
    {
        var model = Model(Config.UnlockTypeEnum.AdsReward, 3f);
        string key = Config.Keys.AdsVehiclePrefix + (int)Config.AircraftEnum.B777;
        // With no count stored yet the panel starts from 0. It puts spaces around the slash, while
        // the badge below does not.
        Assert.Equal(("观看广告", "0 / 3"), VehicleUnlock.PanelLines(model, NowSeconds));
        Preferences.SetInt(key, 1);
        Assert.Equal("1/3", VehicleUnlock.BadgeText(model, NowSeconds));
        Assert.False(VehicleUnlock.IsUnlocked(model, 2, NowSeconds));
        // Reaching the required number is enough; no further advert is needed.
        Preferences.SetInt(key, 3);
        Assert.True(VehicleUnlock.IsUnlocked(model, 2, NowSeconds));

        var priced = Model(Config.UnlockTypeEnum.Cash, 12500f);
        // A different Id gives this model its own purchase key, apart from the advert model above.
        priced.Id = Config.AircraftEnum.F14;
        Assert.Equal(("花费金币", Utils.FormatSpaceNumber(12500)), VehicleUnlock.PanelLines(priced, NowSeconds));
        // A stored 1 under the model's key marks it as bought and opens it whatever its price.
        Preferences.SetInt(Config.Keys.VehiclePrefix + (int)Config.AircraftEnum.F14, 1);
        Assert.True(VehicleUnlock.IsUnlocked(priced, 3, NowSeconds));
    }

    /// <summary>
    /// A number that is zero or negative is replaced by the present time, text that is no number
    /// and the far too large 9e99 by UnreadableFirstLaunch, and a plausible number is kept.
    /// </summary>
    [Theory]
    [InlineData("0", "now")]
    [InlineData("", "2021")]
    [InlineData("-5", "now")]
    [InlineData("garbage", "2021")]
    [InlineData("9e99", "2021")]
    [InlineData("300000000", "300000000")]
    public void The_first_launch_is_read_once_and_stored_sound(string stored, string expected)
    {
        Preferences.SetString(Config.Keys.SecFirstLaunch, stored);
        double value;
        using (new Skyhop.Tests.WarningRecorder()) value = VehicleUnlock.FirstLaunch();
        double want = expected switch { "now" => NowSeconds, "2021" => VehicleUnlock.UnreadableFirstLaunch, _ => double.Parse(expected, System.Globalization.CultureInfo.InvariantCulture) };
        Assert.Equal(want, value);
        // The corrected value must be written back as well, or a later start would meet the bad
        // one again and the waiting time could begin anew.
        Assert.Equal(want, double.Parse(Preferences.GetString(Config.Keys.SecFirstLaunch, ""), System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Three models need less than the 1280 of the screen and get that minimum; six need more, so
    /// their own width counts.
    /// </summary>
    [Theory]
    [InlineData(3, 1280f)]
    [InlineData(6, 1462f)]
    public void The_list_is_as_wide_as_its_items_and_never_narrower_than_the_screen(int models, float width)
        => Assert.Equal(width, SelectionUI.ListWidth(models));

    [Fact]
    public void The_countdown_writes_hours_minutes_and_seconds()
    {
        // Hours run on past a day (49, not 1), and the fraction is cut off rather than rounded:
        // 7.6 seconds show as 07.
        Assert.Equal("<size=24>49h 03m 07s</size>", VehicleUnlock.Countdown(49 * 3600 + 3 * 60 + 7.6));
        Assert.Equal("<size=24>Soon..</size>", VehicleUnlock.Countdown(double.NaN));
    }
}
