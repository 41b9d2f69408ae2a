namespace Skyhop.Content;

/// <summary>What the adverts scene opens with: its developer panel, or one screen at once for a picture.</summary>
public enum AdvertsOpening
{
    Panel,
    Consent,
    Explanation,
    Interstitial,
    Rewarded,
    Banner,
    Lock,
}
