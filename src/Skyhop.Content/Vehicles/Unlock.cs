namespace Skyhop.Content;

/// <summary>
/// How a model is unlocked: <see cref="Type"/> is the value of the unlock-type enum (0 pre-unlocked, 1 stars,
/// 2 coins, 3 days since the first launch, 4 watched adverts) and <see cref="Value"/> the amount needed.
/// </summary>
public readonly record struct Unlock(int Type, float Value)
{
    public static readonly Unlock PreUnlocked = new(0, 0f);

    public static Unlock Stars(int stars) => new(1, stars);

    public static Unlock Coins(int coins) => new(2, coins);

    public static Unlock Days(int days) => new(3, days);

    public static Unlock Adverts(int adverts) => new(4, adverts);
}
