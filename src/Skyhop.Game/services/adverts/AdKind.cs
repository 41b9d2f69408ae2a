namespace Skyhop.Game;

/// <summary>The kinds of advert the advertising layer keeps slots for.</summary>
public enum AdKind
{
    Interstitial,
    Banner,
    Rewarded,
    RewardedInterstitial,
}
