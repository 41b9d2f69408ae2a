namespace Skyhop.Game;

/// <summary>
/// One achievement: the key it is remembered under once shown, the card's texts, and the progress that earns it.
/// </summary>
public sealed record AchievementOne(string Key, string Title, string Description, Func<AchievementProgress, bool> IsEarned)
{
    /// <summary>The preference key that is 1 once the achievement's fireworks have been shown.</summary>
    public string StoreKey { get; } = Config.Keys.AchievementPrefix + Key;
}
