using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>How a model is unlocked, and the amount needed: stars, coins, days since the first launch or adverts watched.</summary>
public readonly record struct Unlock(Config.UnlockTypeEnum Type, float Value)
{
    public static readonly Unlock PreUnlocked = new(Config.UnlockTypeEnum.PreUnlocked, 0f);

    public static Unlock Stars(int stars) => new(Config.UnlockTypeEnum.Star, stars);

    public static Unlock Coins(int coins) => new(Config.UnlockTypeEnum.Cash, coins);

    public static Unlock Days(int days) => new(Config.UnlockTypeEnum.Time, days);

    public static Unlock Adverts(int adverts) => new(Config.UnlockTypeEnum.AdsReward, adverts);
}
