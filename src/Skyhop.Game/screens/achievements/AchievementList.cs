namespace Skyhop.Game;

/// <summary>The game's achievements, in the order they are offered when several are earned at once.</summary>
public static class AchievementList
{
    public const int HiddenStarsFew = 10;
    public const float LongDistanceKm = 100f;
    public const float FlightHourSeconds = 3600f;

    public static readonly AchievementOne[] All =
    [
        new("first_mission", "首次任务", "你完成了<color=orange>第一个任务</color>！", p => p.MissionsWon >= 1),
        new("three_stars", "三星飞行员", "你在一个任务中获得了<color=orange>三颗星</color>！", p => p.ThreeStarMissions >= 1),
        new("all_missions", "王牌飞行员", "你完成了<color=orange>全部任务</color>！", p => p.MissionsWon >= Config.NbMission),
        new("hidden_stars_10", "寻星者", "你找到了<color=orange>" + HiddenStarsFew + " 颗隐藏星星</color>！", p => p.HiddenStarsFound >= HiddenStarsFew),
        new("hidden_stars_all", "星空收藏家", "你找到了<color=orange>全部 " + StarsMain.HiddenStarCount + " 颗隐藏星星</color>！", p => p.HiddenStarsFound >= StarsMain.HiddenStarCount),
        new("all_stars", "满天星", "你获得了<color=orange>全部星星</color>！", p => p.Stars >= Config.NbStars),
        new("distance_100", "百公里", "你已行驶<color=orange>100 公里</color>！", p => p.DistanceKm >= LongDistanceKm),
        new("flight_hour", "一小时飞行", "你已飞行<color=orange>一个小时</color>！", p => p.FlightSeconds >= FlightHourSeconds),
    ];

    /// <summary>The first achievement earned by this progress whose fireworks have not been shown yet; null when none.</summary>
    public static AchievementOne? NextEarned(AchievementProgress progress, Func<AchievementOne, bool> alreadyShown)
    {
        foreach (var achievement in All)
            if (!alreadyShown(achievement) && achievement.IsEarned(progress)) return achievement;
        return null;
    }
}
