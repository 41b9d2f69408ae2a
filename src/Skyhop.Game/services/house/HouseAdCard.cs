namespace Skyhop.Game;

/// <summary>
/// A house advert on screen: a full-screen card (interstitial, rewarded) or a banner card in its rectangle. The
/// network runs its countdown; the presenter draws it and closes it when the player asks.
/// </summary>
public sealed class HouseAdCard
{
    private readonly Action<HouseAdCard> close;

    internal HouseAdCard(AdKind kind, HouseAdvert advert, float secondsLeft, AdBannerPlacement? placement, Action<HouseAdCard> close)
    {
        Kind = kind;
        Advert = advert;
        SecondsLeft = secondsLeft;
        Placement = placement;
        this.close = close;
    }

    public AdKind Kind { get; }

    public HouseAdvert Advert { get; }

    /// <summary>Seconds until the card may be closed (and, for a rewarded card, pays).</summary>
    public float SecondsLeft { get; internal set; }

    /// <summary>Banners only: the rectangle asked for, in density-independent pixels.</summary>
    public AdBannerPlacement? Placement { get; }

    public bool IsRewarded => Kind is AdKind.Rewarded or AdKind.RewardedInterstitial;

    public bool RewardEarned { get; internal set; }

    /// <summary>A rewarded card may be closed at any time (forfeiting its reward); an interstitial after its delay.</summary>
    public bool CanClose => Kind == AdKind.Banner || IsRewarded || SecondsLeft <= 0f;

    public bool IsOpen { get; internal set; } = true;

    /// <summary>The player closes the card; a rewarded card closed before its end pays nothing.</summary>
    public void Close() => close(this);
}
