using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The developer scene of the platform services: it runs the consent flow as the menu will, then offers every
/// advert, the privacy options, a test notification and the network's failure switches (buttons and keys 1 to 9).
/// Its sub-scenes open one screen at once for pictures: "Adverts/Consent", "Adverts/Explanation",
/// "Adverts/Interstitial", "Adverts/Rewarded", "Adverts/Banner" and "Adverts/Lock".
/// </summary>
public static class AdvertsScene
{
    public const string Name = "Adverts";

    public static void Register()
    {
        SceneRegistry.Register(Name, scene => Build(AdvertsOpening.Panel));
        foreach (var start in Enum.GetValues<AdvertsOpening>())
            if (start != AdvertsOpening.Panel) SceneRegistry.Register(Name + "/" + start, scene => Build(start));
    }

    private static void Build(AdvertsOpening start)
    {
        var backdrop = ServiceUi.Canvas("Backdrop", 0);
        var cover = ServiceUi.Cover(backdrop.RectTransform, "Sky", new Color(0.16f, 0.3f, 0.48f));
        ServiceUi.Label(cover.RectTransform, "Title", "<b>Skyhop</b> 广告与隐私", 34f, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(800f, 50f));
        // A stand-in for the main menu under the cards: what the adverts cover.
        ServiceUi.Panel(cover.RectTransform, "Menu", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(420f, 300f), new Color(0.08f, 0.12f, 0.2f, 0.8f));
        var showcase = new GameObject("Adverts Showcase").AddComponent<AdvertsShowcase>();
        showcase.opening = start;
    }
}
