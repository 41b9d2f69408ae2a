using Skyhop.Engine;

namespace Skyhop.Game;

public partial class IAS_Manager
{
    private const long MaxPingBytes = 64 << 10;

    /// <summary>Reports that an advert was seen, once per advert per process.</summary>
    public void OnImpression(int adId)
    {
        if (adId < 0 || !storeSupportsIAS || loggedImpressions.Contains(adId)) return;
        loggedImpressions.Add(adId);
        StartCoroutine(Ping(serverBase + "track/" + activeSlotId + "/" + adId));
    }

    /// <summary>Reports a click on an advert (to analytics every time, to the server once per advert per process).</summary>
    public void OnClick(int adId)
    {
        if (adId < 0 || !storeSupportsIAS) return;
        FirebaseAnalyticsManager.LogEvent(CorvaneEventCategory.CorvaneScripts.IAS_CLICK, adId);
        if (loggedClicks.Contains(adId)) return;
        loggedClicks.Add(adId);
        StartCoroutine(Ping(serverBase + "click/" + activeSlotId + "/" + adId));
    }

    /// <summary>Sends every failed ping again, as many times as it failed.</summary>
    public void RetryFailedPings()
    {
        foreach (var (url, count) in failedPingURLs.ToList())
            for (int i = 0; i < count; i++) StartCoroutine(Ping(url, retry: true));
    }

    private System.Collections.IEnumerator Ping(string url, bool retry = false)
    {
        activePings++;
        var request = Services.Web.GetAsync(SecureAddress(url), MaxPingBytes);
        yield return new WaitUntil(() => request.IsCompleted);
        activePings--;
        bool succeeded = request.Result.Succeeded;
        if (retry && succeeded && failedPingURLs.TryGetValue(url, out int left))
        {
            if (left <= 1) failedPingURLs.Remove(url);
            else failedPingURLs[url] = left - 1;
        }
        else if (!retry && !succeeded)
        {
            failedPingURLs[url] = failedPingURLs.GetValueOrDefault(url) + 1;
            if (advancedLogging) Log.Info($"IAS ping {url} failed: {request.Result.Error ?? "HTTP " + request.Result.StatusCode}");
        }
    }

    /// <summary>Opens an advert's page, after the pings in flight have had up to 2 s to leave.</summary>
    public void OpenURL(string url) => StartCoroutine(OpenWhenPingsAreSent(url));

    private System.Collections.IEnumerator OpenWhenPingsAreSent(string url)
    {
        yield return null;
        float giveUpAt = Time.RealTimeSinceStartup + MaxLinkWaitSeconds;
        while (activePings > 0 && Time.RealTimeSinceStartup < giveUpAt) yield return null;
        Services.Browser.Open(url);
    }
}
