namespace Skyhop.Game;

/// <summary>
/// The ad network under the advertising layer. Its answers may arrive on any thread and in any frame; the layer
/// queues them to the game's thread before it acts on them.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the network; <paramref name="completed"/> is called once when it can take requests.</summary>
    void Initialize(AdRequestConfiguration configuration, Action completed);

    /// <summary>The mediation adapters the network reported at initialisation.</summary>
    IReadOnlyList<string> AdapterNames { get; }

    bool IsAdapterReady(string adapterName);

    bool IsNetworkReachable { get; }

    /// <summary>Sends a load request for one ad unit; the advert reports back through <paramref name="listener"/>.</summary>
    IAdvert Load(AdKind kind, string adUnitId, AdBannerPlacement? placement, IAdListener listener);

    void OpenAdInspector();
}

/// <summary>One loaded (or loading) advert of an ad network.</summary>
public interface IAdvert
{
    void Show();

    void Hide();

    void Destroy();
}

/// <summary>What an advert reports about itself.</summary>
public interface IAdListener
{
    void OnAdLoaded();

    void OnAdFailedToLoad(AdError error);

    void OnAdShown();

    void OnAdFailedToShow(AdError error);

    void OnAdClosed();

    void OnUserEarnedReward(AdReward reward);
}
