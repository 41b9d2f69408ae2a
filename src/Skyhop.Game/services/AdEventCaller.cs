using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Sizes and places the loading screen's banner: the left part of the screen inside a margin, converted to
/// density-independent pixels, preloaded once the advertising layer is ready and shown on request.
/// </summary>
public class AdEventCaller : Behaviour
{
    public int dpi;
    public int wantedAdDpWidth;
    public int wantedAdDpHeight;
    public int wantedAdXPos;
    public int wantedAdYPos;
    public bool hasSetBannerSizes;

    private AdMob_Manager? subscribedTo;

    protected override void Start()
    {
        dpi = AdMob_Manager.ScreenDensity;
        if (Config.MyAdmob is not AdMob_Manager admob) return;
        if (admob.isInitialized) PreloadBanner();
        else
        {
            subscribedTo = admob;
            admob.OnAdMobReady += PreloadBanner;
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>Loads the loading screen's banner and shows it as soon as it is there.</summary>
    public void ShowLoadingScreenAdBanner()
    {
        if (!hasSetBannerSizes) SetBannerSizes();
        Config.MyAdmob?.LoadBannerAd(wantedAdDpWidth, wantedAdDpHeight, wantedAdXPos, wantedAdYPos, true, 0);
    }

    /// <summary>The banner's rectangle from the screen: x = [0.05 W], y = [0.1 H], width = [0.625 W] - 2x, height = [0.8 H].</summary>
    public void SetBannerSizes()
    {
        if (dpi <= 0) dpi = AdMob_Manager.ScreenDensity;
        int width = Screen.Width, height = Screen.Height;
        int x = Round(0.05 * width);
        int y = Round(0.1 * height);
        wantedAdXPos = ToDp(x);
        wantedAdYPos = ToDp(y);
        wantedAdDpWidth = ToDp(Round(0.625 * width) - 2 * x);
        wantedAdDpHeight = ToDp(Round(0.8 * height));
        hasSetBannerSizes = true;
    }

    private void PreloadBanner()
    {
        Unsubscribe();
        SetBannerSizes();
        Config.MyAdmob?.LoadBannerAd(wantedAdDpWidth, wantedAdDpHeight, wantedAdXPos, wantedAdYPos, false, 0);
    }

    private void Unsubscribe()
    {
        if (subscribedTo != null) subscribedTo.OnAdMobReady -= PreloadBanner;
        subscribedTo = null;
    }

    private int ToDp(int pixels) => Round(pixels * (double)AdMob_Manager.DefaultDensity / dpi);

    private static int Round(double value) => (int)Math.Round(value, MidpointRounding.ToEven);
}
