using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The app's advertising configuration on the desktop: one slot per kind, the interstitial and rewarded slots with a
/// second floor behind the first. The house network serves every unit; the identifiers only name them.
/// </summary>
public static class HouseAdUnits
{
    public static AdPlatformData Create() => new()
    {
        interstitialSlots = [["house/interstitial/main", "house/interstitial/backup"]],
        bannerSlots = [["house/banner/loading"]],
        rewardedSlots = [["house/rewarded/main", "house/rewarded/backup"]],
        rewardedInterstitialSlots = [["house/rewarded-interstitial/main"]],
        tagForChildDirectedTreatment = false,
        tagForUnderAgeOfConsent = false,
        testerDeviceMarker = "",
    };
}
