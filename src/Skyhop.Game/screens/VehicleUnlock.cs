using System.Globalization;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The lock state of a vehicle model in the selection list, and the first-launch time the waiting unlocks count
/// from. The first entry of a list (the spot's own model) and a model bought with coins are always open.
/// </summary>
public static class VehicleUnlock
{
    public const double SecondsPerDay = 86400.0;

    /// <summary>Seconds since this epoch count the first launch and the time now.</summary>
    public static readonly DateTime Epoch = new(2015, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>What an unreadable first-launch date stands for: the start of 2021, long enough ago for every waiting unlock.</summary>
    public static readonly double UnreadableFirstLaunch = (new DateTime(2021, 1, 1, 0, 0, 0, DateTimeKind.Utc) - Epoch).TotalSeconds;

    /// <summary>The clock the waiting unlocks read; a test may set another.</summary>
    public static Func<DateTime> UtcNow { get; set; } = () => DateTime.UtcNow;

    public static double NowSeconds() => (UtcNow() - Epoch).TotalSeconds;

    /// <summary>
    /// The first launch in seconds since the epoch. A stored value above 0 is kept; none, 0 or a negative one is the
    /// first launch now, and an unreadable one or one in the future the start of 2021 (said in one line). A new value is stored.
    /// </summary>
    public static double FirstLaunch()
    {
        string stored = Preferences.GetString(Config.Keys.SecFirstLaunch, "0");
        double now = NowSeconds();
        if (double.TryParse(stored, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) && double.IsFinite(seconds))
        {
            if (seconds > 0 && seconds <= now) return seconds;
            if (seconds > now) return Store(UnreadableFirstLaunch, $"the first launch \"{stored}\" lies in the future");
            return Store(now, null);
        }
        return Store(UnreadableFirstLaunch, $"the first launch \"{stored}\" cannot be read");
    }

    private static double Store(double seconds, string? problem)
    {
        if (problem != null) Log.Warning(problem + "; the waiting unlocks count from 2021-01-01");
        Preferences.SetString(Config.Keys.SecFirstLaunch, seconds.ToString("R", CultureInfo.InvariantCulture));
        Preferences.Commit();
        return seconds;
    }

    public static bool Bought(int id) => Preferences.GetInt(Config.Keys.VehiclePrefix + id.ToString(CultureInfo.InvariantCulture), 0) == 1;

    public static int AdvertsWatched(int id) => Preferences.GetInt(Config.Keys.AdsVehiclePrefix + id.ToString(CultureInfo.InvariantCulture), 0);

    /// <summary>Seconds still to wait for a <see cref="Config.UnlockTypeEnum.Time"/> model.</summary>
    public static double TimeLeft(VehicleOne model, double firstLaunch) => model.UnlockValue * SecondsPerDay - (NowSeconds() - firstLaunch);

    public static bool IsUnlocked(VehicleOne model, int index, double firstLaunch)
    {
        if (index == 0 || Bought(model.GetID())) return true;
        return model.UnlockType switch
        {
            Config.UnlockTypeEnum.Star => model.UnlockValue <= Config.STARS,
            Config.UnlockTypeEnum.Cash => false,
            Config.UnlockTypeEnum.Time => NowSeconds() - firstLaunch > model.UnlockValue * SecondsPerDay,
            Config.UnlockTypeEnum.AdsReward => model.UnlockValue <= AdvertsWatched(model.GetID()),
            _ => true,
        };
    }

    /// <summary>The list badge's text of a locked model.</summary>
    public static string BadgeText(VehicleOne model, double firstLaunch) => model.UnlockType switch
    {
        Config.UnlockTypeEnum.Star => Value(model.UnlockValue),
        Config.UnlockTypeEnum.Cash => Utils.FormatSpaceNumber((int)MathF.Floor(model.UnlockValue)),
        Config.UnlockTypeEnum.Time => string.Format(CultureInfo.InvariantCulture, "{0}h", (long)Math.Max(0.0, Math.Floor(TimeLeft(model, firstLaunch) / 3600.0))),
        Config.UnlockTypeEnum.AdsReward => AdvertsWatched(model.GetID()).ToString(CultureInfo.InvariantCulture) + "/" + Value(model.UnlockValue),
        _ => "",
    };

    /// <summary>The unlock panel's title and value of a locked model (a waiting model's value is its countdown).</summary>
    public static (string Key, string Value) PanelLines(VehicleOne model, double firstLaunch) => model.UnlockType switch
    {
        Config.UnlockTypeEnum.Star => ("寻找星星", Value(model.UnlockValue) + " / " + Config.NbStars.ToString(CultureInfo.InvariantCulture)),
        Config.UnlockTypeEnum.Cash => ("花费金币", Utils.FormatSpaceNumber((int)MathF.Floor(model.UnlockValue))),
        Config.UnlockTypeEnum.Time => ("等待时间", Countdown(TimeLeft(model, firstLaunch))),
        Config.UnlockTypeEnum.AdsReward => ("观看广告", AdvertsWatched(model.GetID()).ToString(CultureInfo.InvariantCulture) + " / " + Value(model.UnlockValue)),
        _ => ("", ""),
    };

    /// <summary>The waiting time as hours, minutes and seconds; "Soon.." when it cannot be written.</summary>
    public static string Countdown(double secondsLeft)
    {
        if (!double.IsFinite(secondsLeft) || secondsLeft > long.MaxValue / 2.0) return "<size=24>Soon..</size>";
        long total = (long)Math.Max(0.0, Math.Floor(secondsLeft));
        return "<size=24>" + string.Format(CultureInfo.InvariantCulture, "{0}h {1:D2}m {2:D2}s", total / 3600, total % 3600 / 60, total % 60) + "</size>";
    }

    /// <summary>An unlock value as the default float format writes it: a whole value without decimals.</summary>
    public static string Value(float value) => value.ToString(CultureInfo.InvariantCulture);
}
