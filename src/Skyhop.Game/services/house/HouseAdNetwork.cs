using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The desktop's ad network: it serves the game's own house adverts, with the latencies, failures and offline state
/// of its <see cref="Settings"/>, so that the advertising layer's floors, retries and gates run as they would on a
/// phone. Nothing leaves the machine.
/// </summary>
public class HouseAdNetwork : Behaviour, IAdNetwork
{
    public const string AdapterName = "HouseAdverts";

    public HouseAdSettings Settings { get; set; } = new();

    public IHouseAdPresenter? Presenter { get; set; }

    private readonly List<HouseAdvertRequest> requests = new();
    private Action? initializeCompleted;
    private float initializeDue;
    private int adapterReadyAtFrame = int.MaxValue;
    private int nextAdvert;

    public IReadOnlyList<string> AdapterNames { get; } = [AdapterName];

    public bool IsNetworkReachable => Settings.NetworkReachable;

    /// <summary>The load requests made so far, oldest first (the inspector and tests read them).</summary>
    public IReadOnlyList<HouseAdvertRequest> Requests => requests;

    public void Initialize(AdRequestConfiguration configuration, Action completed)
    {
        initializeCompleted = completed;
        initializeDue = Time.RealTimeSinceStartup + Settings.InitializeSeconds;
    }

    public bool IsAdapterReady(string adapterName) => adapterName == AdapterName && Time.FrameCount >= adapterReadyAtFrame;

    public IAdvert Load(AdKind kind, string adUnitId, AdBannerPlacement? placement, IAdListener listener)
    {
        var request = new HouseAdvertRequest(this, kind, adUnitId, placement, listener, Time.RealTimeSinceStartup + Settings.LoadSeconds);
        requests.Add(request);
        return request;
    }

    public void OpenAdInspector()
    {
        Log.Info($"House adverts: network {(Settings.NetworkReachable ? "reachable" : "unreachable")}, loads take {Settings.LoadSeconds:0.##} s, {requests.Count} requests");
        foreach (var request in requests) Log.Info($"  {request.Kind} {request.AdUnitId}: {request.State}");
    }

    protected override void Update()
    {
        float now = Time.RealTimeSinceStartup;
        if (initializeCompleted is Action completed && now >= initializeDue)
        {
            initializeCompleted = null;
            adapterReadyAtFrame = Time.FrameCount + Settings.AdapterReadyFrames;
            completed();
        }
        foreach (var request in requests) request.Advance(now, Time.UnscaledDeltaTime);
    }

    internal AdError? LoadOutcome(string adUnitId)
    {
        if (!Settings.NetworkReachable) return new AdError(AdError.NetworkError, "Network error: no connection");
        if (Settings.FailAllLoads || Settings.FailingUnits.Contains(adUnitId)) return new AdError(AdError.NoFill, "No fill");
        return null;
    }

    internal HouseAdvert NextAdvert()
    {
        var advert = HouseAdCatalogue.Adverts[nextAdvert % HouseAdCatalogue.Adverts.Count];
        nextAdvert++;
        return advert;
    }
}
