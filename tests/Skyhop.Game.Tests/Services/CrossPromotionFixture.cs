using System.Text.Json;
using Skyhop.Engine;
using Skyhop.Game.Desktop;
using Skyhop.Tests;

namespace Skyhop.Game.Tests.Services;

/// <summary>One advert of a served list: its slot id, id, advertised package, flags and image names on the test server.</summary>
internal sealed record ServedAdvert(string SlotId, int AdId, string Package, bool Active = true, string Image = "", string Animated = "", long UpdateTime = 100);

/// <summary>The cross-promotion manager against the local test server, with a browser and installed apps of the test's choosing.</summary>
public abstract class CrossPromotionFixture : ServiceFixture
{
    internal const string OwnPackage = "com.skyhop.flight";
    internal const string InstalledPackage = "com.maker.installed";

    internal List<string> OpenedPages { get; } = new();

    internal bool InternetReachable { get; set; } = true;

    internal List<IASAdSize> ImageEvents { get; } = new();

    internal int DataReadyEvents { get; private set; }

    internal IAS_Manager Manager { get; private set; } = null!;

    protected CrossPromotionFixture() => ListenToEvents();

    private void ListenToEvents()
    {
        IAS_Manager.OnIASDataReady += () => DataReadyEvents++;
        IAS_Manager.OnIASImageDownloaded += size => ImageEvents.Add(size);
    }

    /// <summary>The next launch of the game: the process state starts again; the preferences and files stay.</summary>
    internal IAS_Manager Relaunch()
    {
        EngineObject.DestroyImmediate(Manager.GameObject);
        FirebaseManager.ResetProcessState();
        IAS_Manager.ResetProcessState();
        DataReadyEvents = 0;
        ImageEvents.Clear();
        ListenToEvents();
        return StartManager();
    }

    internal string ListPath => "/ad/1.json";

    /// <summary>Starts the service object; the analytics service becomes ready at once.</summary>
    internal IAS_Manager StartManager(string? server = null)
    {
        var settings = new ServiceSettings { CrossPromotionServer = server ?? Server.BaseAddress, AppIdentifier = OwnPackage, PackagePrefixes = ["com.maker"] };
        IAS_Manager.Services = new CrossPromotionServices(settings, new HttpWebClient(TimeSpan.FromSeconds(1)), new FakeBrowser(OpenedPages),
            new FakePackages(InstalledPackage), () => InternetReachable);
        Analytics = new RecordingAnalytics();
        FirebaseManager.Backend = Analytics;
        Analytics.Dependencies.TrySetResult(0);
        var services = new GameObject("services");
        services.AddComponent<FirebaseManager>();
        Manager = services.AddComponent<IAS_Manager>();
        return Manager;
    }

    /// <summary>Serves a list of these adverts, and a picture for each image name it mentions.</summary>
    internal void ServeList(params ServedAdvert[] adverts)
    {
        var slots = adverts.Select(a => new Dictionary<string, object>
        {
            ["slotid"] = a.SlotId,
            ["adid"] = a.AdId,
            ["updatetime"] = a.UpdateTime,
            ["active"] = a.Active,
            ["adurl"] = "https://play.google.com/store/apps/details?id=" + a.Package + "&hl=en",
            ["imgurl"] = a.Image.Length > 0 ? Server.BaseAddress + "uploads/adverts/" + a.Image : "",
            ["animated_imgurl"] = a.Animated.Length > 0 ? Server.BaseAddress + "uploads/adverts/" + a.Animated : "",
        });
        Server.Serve(ListPath, JsonSerializer.Serialize(new { slots }));
    }

    internal static byte[] Picture(int width, int height, byte shade)
        => TestPngWriter.Png(width, height, Enumerable.Range(0, width * height).SelectMany(i => new byte[] { shade, (byte)i, 0, 255 }).ToArray());

    internal bool StartedAndReady() => RunUntil(() => DataReadyEvents > 0);

    private sealed class FakeBrowser(List<string> opened) : IBrowser
    {
        public bool Open(string url)
        {
            opened.Add(url);
            return true;
        }
    }

    private sealed class FakePackages(string installed) : IInstalledPackages
    {
        public string GetPackageList(string prefix) => installed.StartsWith(prefix, StringComparison.Ordinal) ? " " + installed.ToUpperInvariant() + " , " : "";
    }
}
