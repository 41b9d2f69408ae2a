namespace Skyhop.Game;

/// <summary>Why an ad network could not load or show an advert (codes as the network gives them).</summary>
public readonly record struct AdError(int Code, string Message)
{
    public const int InternalError = 0;
    public const int NetworkError = 2;
    public const int NoFill = 3;
}

/// <summary>What a rewarded advert grants once it has been watched.</summary>
public readonly record struct AdReward(string Type, double Amount);

/// <summary>A banner's size and top-left position, in density-independent pixels.</summary>
public readonly record struct AdBannerPlacement(int Width, int Height, int X, int Y);

/// <summary>The tags and test devices every advert request carries.</summary>
public sealed record AdRequestConfiguration(bool TagForChildDirectedTreatment, bool TagForUnderAgeOfConsent, IReadOnlyList<string> TestDeviceIds);
