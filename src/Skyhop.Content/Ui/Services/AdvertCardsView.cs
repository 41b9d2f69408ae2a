/*
 * Turns each house advert card into objects on the canvas and keeps them in step with the card.
 * Present builds a banner or a full-screen view and stores it in the shown dictionary, Update
 * refreshes the stored views on each frame, and Dismiss takes a view out and destroys it. The
 * close button only calls the card's Close; the view itself goes when Dismiss is called for that
 * card.
 */
using System.Globalization;
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Draws the house adverts: full-screen cards for interstitial and rewarded adverts, with their countdown and close
/// button (Escape closes too), and the banner card in the rectangle the advertising layer asked for.
/// </summary>
public sealed class AdvertCardsView : Behaviour, IHouseAdPresenter
{
    /// <summary>
    /// The other service screens are layered around this value: the interstitial wait screen is 10
    /// below it at 890, the input lock is at 930 and the consent screens are at 960.
    /// </summary>
    public const int SortOrder = 900;
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>
    /// Countdown and CloseButton are null for a banner, which has neither.
    /// </summary>
    private sealed record Shown(GameObject Root, Text? Countdown, GameObject? CloseButton);

    private readonly Dictionary<HouseAdCard, Shown> shown = new();

    private RectTransform Root => RectTransform.Of(GameObject);

    public void Present(HouseAdCard card)
    {
        // Presenting a card that is already on screen changes nothing, so a card has one view at
        // most.
        if (shown.ContainsKey(card)) return;
        shown[card] = card.Kind == AdKind.Banner ? BuildBanner(card) : BuildFullScreen(card);
        // Refreshes at once, so the countdown and close button are right before the next Update.
        Refresh(card, shown[card]);
    }

    public void Dismiss(HouseAdCard card)
    {
        // The entry leaves the dictionary before its objects are destroyed, so Update cannot
        // refresh a destroyed view. A card that is not shown is ignored.
        if (!shown.Remove(card, out var view)) return;
        Destroy(view.Root);
    }

    protected override void Update()
    {
        // Refresh must not present a card: adding to the dictionary during this loop would make
        // the enumerator throw.
        foreach (var (card, view) in shown) Refresh(card, view);
    }

    private static void Refresh(HouseAdCard card, Shown view)
    {
        view.CloseButton?.SetActive(card.CanClose);
        if (view.Countdown == null) return;
        // Rounds up, so 4.2 seconds left reads 5 and 0.3 still reads 1; zero appears only once the
        // time has run out.
        int seconds = (int)MathF.Ceiling(card.SecondsLeft);
        string count = seconds.ToString(CultureInfo.InvariantCulture);
        // For a rewarded card RewardEarned decides the message, not the seconds. For other cards
        // the text becomes empty at zero.
        view.Countdown.Content = card.IsRewarded
            ? card.RewardEarned ? "<color=lime>已获得奖励！</color>" : $"<color=orange>{count}</color> 秒后获得奖励"
            : seconds > 0 ? $"<color=orange>{count}</color> 秒后可关闭" : "";
    }

    private Shown BuildFullScreen(HouseAdCard card)
    {
        var cover = ServiceUi.Cover(Root, "Advert " + card.Kind, new Color(0.02f, 0.03f, 0.05f, 0.94f));
        var cardRect = ServiceUi.Panel(cover.RectTransform, "Card", Centre, Vector2.Zero, new Vector2(900f, 470f), Panel(card.Advert.Topic)).RectTransform;
        ServiceUi.Panel(cardRect, "Stripe", TopLeft, Vector2.Zero, new Vector2(900f, 12f), Accent(card.Advert.Topic));
        ServiceUi.Label(cardRect, "Tag", "广告", 16f, TopLeft, new Vector2(24f, -28f), new Vector2(80f, 28f), TextAnchor.MiddleLeft);
        ServiceUi.Label(cardRect, "Topic", TopicName(card.Advert.Topic), 22f, TopLeft, new Vector2(24f, -70f), new Vector2(400f, 32f), TextAnchor.MiddleLeft);
        ServiceUi.Label(cardRect, "Title", "<b>" + card.Advert.Title + "</b>", 46f, Centre, new Vector2(0f, 60f), new Vector2(820f, 70f));
        ServiceUi.Label(cardRect, "Body", card.Advert.Body, 26f, Centre, new Vector2(0f, -30f), new Vector2(820f, 90f));
        var countdown = ServiceUi.Label(cardRect, "Countdown", "", 24f, Bottom, new Vector2(0f, 40f), new Vector2(600f, 40f));
        // The button belongs to the cover and not to the card, which puts it in the corner of the
        // screen.
        var close = ServiceUi.Button(cover.RectTransform, "Close", "关闭", new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(130f, 48f), ServiceUi.QuietButtonColour, card.Close, Key.Escape);
        return new Shown(cover.GameObject, countdown, close.GameObject);
    }

    private Shown BuildBanner(HouseAdCard card)
    {
        // A card without a placement gets a banner of 320 by 50 at the top left corner.
        var placement = card.Placement ?? new AdBannerPlacement(320, 50, 0, 0);
        // Density-independent pixels to window pixels, then to the canvas's units.
        float toCanvas = AdMob_Manager.ScreenDensity / (float)AdMob_Manager.DefaultDensity / MathF.Max(0.01f, RootCanvasScale());
        // Y is negated because a placement counts downwards from the top while the canvas counts
        // upwards. At twice the default density and a canvas scale of 2 the factor is 1, so 320 by
        // 50 stays 320 by 50 units; at a scale of 1 it becomes 640 by 100.
        var banner = ServiceUi.Panel(Root, "Advert Banner", TopLeft, new Vector2(placement.X, -placement.Y) * toCanvas,
            new Vector2(placement.Width, placement.Height) * toCanvas, Panel(card.Advert.Topic));
        var rect = banner.RectTransform;
        // The inner boxes follow the banner's size, but the font sizes below are fixed.
        var size = rect.SizeDelta;
        ServiceUi.Panel(rect, "Stripe", TopLeft, Vector2.Zero, new Vector2(size.X, 8f), Accent(card.Advert.Topic));
        ServiceUi.Label(rect, "Tag", "广告", 14f, TopLeft, new Vector2(12f, -16f), new Vector2(60f, 22f), TextAnchor.MiddleLeft);
        ServiceUi.Label(rect, "Title", "<b>" + card.Advert.Title + "</b>", 30f, Centre, new Vector2(0f, size.Y * 0.12f), new Vector2(size.X - 24f, 44f));
        ServiceUi.Label(rect, "Body", card.Advert.Body, 20f, Centre, new Vector2(0f, -size.Y * 0.12f), new Vector2(size.X - 24f, size.Y * 0.4f));
        return new Shown(banner.GameObject, null, null);
    }

    /// <summary>
    /// Without a Canvas on this object the scale counts as 1. BuildBanner also keeps the divisor at
    /// 0.01 or more, so a scale of zero cannot cause a division by zero.
    /// </summary>
    private float RootCanvasScale() => GetComponent<Canvas>() is Canvas canvas ? canvas.ScaleFactor : 1f;

    /// <summary>
    /// As in Panel and Accent, the last arm takes every topic other than Tip and Vehicle, so a new
    /// topic needs an arm in all three.
    /// </summary>
    private static string TopicName(HouseAdvertTopic topic) => topic switch
    {
        HouseAdvertTopic.Tip => "飞行小贴士",
        HouseAdvertTopic.Vehicle => "新载具",
        _ => "喷漆车间",
    };

    private static Color Panel(HouseAdvertTopic topic) => topic switch
    {
        HouseAdvertTopic.Tip => new Color(0.1f, 0.24f, 0.42f),
        HouseAdvertTopic.Vehicle => new Color(0.32f, 0.16f, 0.38f),
        _ => new Color(0.12f, 0.34f, 0.24f),
    };

    private static Color Accent(HouseAdvertTopic topic) => topic switch
    {
        HouseAdvertTopic.Tip => new Color(0.3f, 0.75f, 1f),
        HouseAdvertTopic.Vehicle => new Color(1f, 0.65f, 0f),
        _ => new Color(0.5f, 1f, 0.4f),
    };
}
