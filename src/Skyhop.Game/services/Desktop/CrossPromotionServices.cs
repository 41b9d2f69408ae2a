using System.Net.NetworkInformation;

namespace Skyhop.Game.Desktop;

/// <summary>What the cross-promotion manager reaches outside the game: the server, the browser, the installed apps and the network state.</summary>
public sealed record CrossPromotionServices(ServiceSettings Settings, IWebClient Web, IBrowser Browser, IInstalledPackages Packages, Func<bool> InternetReachable)
{
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(15);

    public static CrossPromotionServices ForDesktop(ServiceSettings settings)
        => new(settings, new HttpWebClient(RequestTimeout), new XdgOpenBrowser(), new NativeBridgePackages(), NetworkInterface.GetIsNetworkAvailable);
}
