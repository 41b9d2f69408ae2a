using Skyhop.Engine;

namespace Skyhop.Game;

public partial class AdMob_Manager
{
    /// <summary>How many overlays have hidden the banners (the wait screen is one).</summary>
    public int BannerOverlayDepth => bannerOverlayDepth;

    /// <summary>Whether the active banner was wanted on screen when the first overlay hid it.</summary>
    public bool BannerWantedBeforeOverlay => bannerWantedBeforeOverlay;

    /// <summary>Loads a banner of a custom size at x, y (density-independent pixels), shown when loaded if asked.</summary>
    public void LoadBannerAd(int width, int height, int x, int y, bool displayImmediately, int slotIndex = 0)
    {
        if (!enableAdMob || Slot(AdKind.Banner, slotIndex) is not AdSlot slot) return;
        slot.placement = new AdBannerPlacement(width, height, x, y);
        LoadSlot(AdKind.Banner, slotIndex, displayImmediately);
    }

    public void HideBannerAd(bool isOverlay)
    {
        if (isOverlay)
        {
            if (bannerOverlayDepth == 0) bannerWantedBeforeOverlay = Slot(AdKind.Banner, 0) is { wantedVisible: true };
            bannerOverlayDepth++;
        }
        for (int i = 0; i < SlotCount(AdKind.Banner); i++)
        {
            var slot = slots[AdKind.Banner][i];
            if (!slot.wantedVisible && !slot.visible) continue;
            slot.wantedVisible = false;
            slot.visible = false;
            slot.advert?.Hide();
        }
    }

    private AdBannerPlacement PreloadBannerPlacement()
    {
        int density = ScreenDensity;
        int widthDp = (int)Math.Round(Screen.Width * (double)DefaultDensity / density);
        int heightDp = (int)Math.Round(Screen.Height * (double)DefaultDensity / density);
        return mainPreloadBannerType switch
        {
            AdBannerSize.Banner => new AdBannerPlacement(320, 50, 0, 0),
            AdBannerSize.MediumRectangle => new AdBannerPlacement(300, 250, 0, 0),
            _ => new AdBannerPlacement(widthDp, heightDp <= 400 ? 32 : heightDp <= 720 ? 50 : 90, 0, 0),
        };
    }
}
