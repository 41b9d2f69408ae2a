namespace Skyhop.Game;

/// <summary>The advertising layer's state of one numbered slot of one advert kind.</summary>
public sealed class AdSlot
{
    public bool ready;
    public bool loading;
    public bool visible;
    public bool wantedVisible;
    /// <summary>Full passes over the slot's floors that have failed since its last successful load.</summary>
    public int groupRetryCount;
    /// <summary>The reward of the advert now showing has been passed on (a network may report it twice).</summary>
    public bool rewardPaid;
    /// <summary>Banners only: the size and position last asked for.</summary>
    public AdBannerPlacement? placement;
    public IAdvert? advert;
}
