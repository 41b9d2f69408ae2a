namespace Skyhop.Game;

/// <summary>
/// The app's advertising configuration: per kind an array of slots, each an ordered list of ad unit identifiers
/// (its floors, tried first to last), the audience tags and the tester marker. Filled from content, not code.
/// </summary>
public sealed class AdPlatformData
{
    public string[][] interstitialSlots = [];
    public string[][] bannerSlots = [];
    public string[][] rewardedSlots = [];
    public string[][] rewardedInterstitialSlots = [];
    public bool tagForChildDirectedTreatment;
    public bool tagForUnderAgeOfConsent;
    /// <summary>A device whose name contains this text runs the adverts in test mode; empty for none.</summary>
    public string testerDeviceMarker = "";

    public string[][] SlotsOf(AdKind kind) => kind switch
    {
        AdKind.Interstitial => interstitialSlots,
        AdKind.Banner => bannerSlots,
        AdKind.Rewarded => rewardedSlots,
        _ => rewardedInterstitialSlots,
    };
}
