namespace Skyhop.Game;

/// <summary>
/// How the house-advert network behaves: its latencies, which loads fail, whether the network is reachable, how
/// long a rewarded card runs. The defaults are those of a good connection; tests and the developer scene change them.
/// </summary>
public sealed class HouseAdSettings
{
    /// <summary>Real seconds from the start request to the network's completion answer.</summary>
    public float InitializeSeconds = 0.3f;
    /// <summary>Frames the house adapter needs after initialisation before it reports ready.</summary>
    public int AdapterReadyFrames = 2;
    /// <summary>Real seconds a load request takes to answer.</summary>
    public float LoadSeconds = 1f;
    public bool NetworkReachable = true;
    /// <summary>Every load fails with "no fill".</summary>
    public bool FailAllLoads;
    /// <summary>Ad units whose loads fail with "no fill".</summary>
    public HashSet<string> FailingUnits = new(StringComparer.Ordinal);
    /// <summary>Seconds a rewarded card runs before it pays and may be closed.</summary>
    public float RewardSeconds = 5f;
    /// <summary>Seconds before an interstitial card may be closed.</summary>
    public float InterstitialCloseSeconds = 2f;
    public AdReward Reward = new("coins", 1);
    /// <summary>The reward is reported twice per viewing, as some mediated networks do.</summary>
    public bool RepeatRewardReport;
}
