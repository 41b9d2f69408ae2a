using System.Diagnostics;
using Skyhop.Engine;

namespace Skyhop.Game.Desktop;

/// <summary>
/// Opens http and https addresses in the desktop's browser with xdg-open. The address is handed over as one
/// argument, never through a shell, so nothing in it can run as a command; any other scheme is refused.
/// </summary>
public sealed class XdgOpenBrowser : IBrowser
{
    public bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Log.Error($"not opened: \"{url}\" is not an http or https address");
            return false;
        }
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(address.AbsoluteUri);
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"could not open {address.AbsoluteUri} in a browser: {error.Message}");
            return false;
        }
    }
}
