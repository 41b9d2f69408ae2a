namespace Skyhop.Game;

/// <summary>Sizes of the banner preloaded in slot 0.</summary>
public enum AdBannerSize
{
    /// <summary>The full screen width, 32, 50 or 90 density-independent pixels high by screen height.</summary>
    SmartBanner,
    /// <summary>320 x 50.</summary>
    Banner,
    /// <summary>300 x 250.</summary>
    MediumRectangle,
}
