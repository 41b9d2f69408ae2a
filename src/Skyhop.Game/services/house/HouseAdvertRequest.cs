/*
 * Carries one advert from load request to closed card as a state machine. The network's Update
 * calls Advance, which finishes a due load or runs the card's countdown, while Show, Hide, Destroy
 * and the card's own Close make the other moves. Each method checks State first, so a call that
 * doesn't fit is ignored without a report to the listener. Failed is never retried here; another
 * attempt needs a new request.
 */
namespace Skyhop.Game;

/// <summary>Where a house advert request stands.</summary>
public enum HouseAdvertState
{
    Loading,
    Loaded,
    Failed,
    Showing,
    Closed,
    Destroyed,
}

/// <summary>One load request of the house network and the advert it becomes.</summary>
public sealed class HouseAdvertRequest : IAdvert
{
    private readonly HouseAdNetwork network;
    private readonly IAdListener listener;
    private readonly float loadDue;

    internal HouseAdvertRequest(HouseAdNetwork network, AdKind kind, string adUnitId, AdBannerPlacement? placement, IAdListener listener, float loadDue)
    {
        this.network = network;
        Kind = kind;
        AdUnitId = adUnitId;
        Placement = placement;
        this.listener = listener;
        this.loadDue = loadDue;
    }

    public AdKind Kind { get; }

    public string AdUnitId { get; }

    public AdBannerPlacement? Placement { get; }

    public HouseAdvertState State { get; private set; } = HouseAdvertState.Loading;

    /// <summary>The card on screen while the advert shows.</summary>
    public HouseAdCard? Card { get; private set; }

    public void Show()
    {
        if (State != HouseAdvertState.Loaded) return;
        var settings = network.Settings;
        float seconds = Kind switch
        {
            AdKind.Rewarded or AdKind.RewardedInterstitial => settings.RewardSeconds,
            AdKind.Interstitial => settings.InterstitialCloseSeconds,
            _ => 0f,
        };
        // Each showing builds a new card with the next advert in turn, so a banner hidden and
        // shown again changes its content.
        Card = new HouseAdCard(Kind, network.NextAdvert(), seconds, Placement, CloseCard);
        State = HouseAdvertState.Showing;
        network.Presenter?.Present(Card);
        listener.OnAdShown();
    }

    public void Hide()
    {
        if (Kind != AdKind.Banner || State != HouseAdvertState.Showing) return;
        TakeDownCard();
        // Back to Loaded, so Show works again without a new load.
        State = HouseAdvertState.Loaded;
    }

    public void Destroy()
    {
        TakeDownCard();
        // Advance matches only Loading and Showing, so destroying a pending request also silences
        // its load answer. No OnAdClosed is sent.
        State = HouseAdvertState.Destroyed;
    }

    internal void Advance(float now, float unscaledDelta)
    {
        if (State == HouseAdvertState.Loading && now >= loadDue) FinishLoad();
        else if (State == HouseAdvertState.Showing && Card is { SecondsLeft: > 0f } card) CountDown(card, unscaledDelta);
    }

    private void FinishLoad()
    {
        if (network.LoadOutcome(AdUnitId) is AdError error)
        {
            State = HouseAdvertState.Failed;
            listener.OnAdFailedToLoad(error);
            return;
        }
        State = HouseAdvertState.Loaded;
        listener.OnAdLoaded();
    }

    private void CountDown(HouseAdCard card, float unscaledDelta)
    {
        // Clamped at zero: 0.01 s left minus a 0.016 s frame gives 0, after which Advance stops
        // calling this.
        card.SecondsLeft = MathF.Max(0f, card.SecondsLeft - unscaledDelta);
        if (card.SecondsLeft > 0f || !card.IsRewarded || card.RewardEarned) return;
        card.RewardEarned = true;
        listener.OnUserEarnedReward(network.Settings.Reward);
        // The second report comes straight after the first, so the listener must pay only once per
        // showing.
        if (network.Settings.RepeatRewardReport) listener.OnUserEarnedReward(network.Settings.Reward);
    }

    private void CloseCard(HouseAdCard card)
    {
        // The card comparison rejects a card left over from an earlier showing; CanClose holds an
        // interstitial until its countdown reaches zero.
        if (card != Card || State != HouseAdvertState.Showing || !card.CanClose) return;
        TakeDownCard();
        State = HouseAdvertState.Closed;
        listener.OnAdClosed();
    }

    private void TakeDownCard()
    {
        // Does nothing when no card is open, so Destroy can call it in any state.
        if (Card is not { IsOpen: true } card) return;
        card.IsOpen = false;
        network.Presenter?.Dismiss(card);
    }
}
