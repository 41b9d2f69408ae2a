/*
 * Builds three full-screen service screens, each on its own canvas under the given parent and each
 * left inactive. Explanation and InterstitialWait return their canvas object, and the caller shows
 * it when needed. ClickLock returns nothing and stores its parts in the ClickLockManager instead.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>Builds the explanation screen, the input lock's overlay and the interstitial wait screen.</summary>
internal static class ServiceScreens
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The screen before the consent form; its button continues the flow.</summary>
    public static GameObject Explanation(Transform parent)
    {
        // Uses the same sort order as the consent form that follows it, so it too lies above the
        // adverts and the input lock.
        var canvas = ServiceUi.Canvas("Personalisation Screen", ConsentScreensView.SortOrder, parent);
        var cover = ServiceUi.Cover(canvas.RectTransform, "Cover", new Color(0.04f, 0.06f, 0.1f, 0.96f));
        var panel = ServiceUi.Panel(cover.RectTransform, "Panel", Centre, Vector2.Zero, new Vector2(820f, 400f), new Color(0.09f, 0.11f, 0.15f)).RectTransform;
        ServiceUi.Label(panel, "Title", ServiceTexts.ExplanationTitle, 38f, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(760f, 56f));
        ServiceUi.Label(panel, "Text", ServiceTexts.Explanation, 24f, Centre, new Vector2(0f, 10f), new Vector2(760f, 170f), TextAnchor.MiddleLeft);
        // The manager is looked up at the moment of the click, so it need not exist while the
        // screen is built; without an instance the click does nothing.
        ServiceUi.Button(panel, "Continue", ServiceTexts.Continue, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(240f, 58f), ServiceUi.ButtonColour,
            () => PersonalisationManager.Instance?.OnContinueButtonClicked(), Key.Enter);
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>The input lock's overlay, wired into the lock manager; hidden until a lock is shown.</summary>
    public static void ClickLock(ClickLockManager locks, Transform parent)
    {
        // 930 lies between the adverts at 900 and the consent screens at 960, so a lock covers an
        // advert but not a consent form.
        var canvas = ServiceUi.Canvas("Click Lock", 930, parent);
        var background = ServiceUi.Cover(canvas.RectTransform, "Background", Color.Black);
        // The container is the whole canvas, so switching it shows or hides the background, text
        // and skip button together.
        locks.container = canvas.GameObject;
        locks.background = background;
        locks.centerText = ServiceUi.Label(background.RectTransform, "Text", "", 30f, Centre, Vector2.Zero, new Vector2(900f, 80f));
        locks.skipOverlay = ServiceUi.Button(background.RectTransform, "Skip", ServiceTexts.Skip, new Vector2(1f, 0f), new Vector2(-30f, 30f), new Vector2(160f, 52f),
            ServiceUi.QuietButtonColour, locks.SkipClickLock).GameObject;
        // Skip has its own switch: activating the container alone leaves it hidden until
        // skipOverlay is activated too.
        locks.skipOverlay.SetActive(false);
        canvas.GameObject.SetActive(false);
    }

    /// <summary>The short screen before an interstitial; the advertising layer shows and hides it.</summary>
    public static GameObject InterstitialWait(Transform parent)
    {
        // 900 - 10 = 890, just below the advert cards, so an advert that opens while this screen
        // is still up covers it.
        var canvas = ServiceUi.Canvas("Interstitial Wait Screen", AdvertCardsView.SortOrder - 10, parent);
        var cover = ServiceUi.Cover(canvas.RectTransform, "Cover", new Color(0f, 0f, 0f, 0.9f));
        ServiceUi.Label(cover.RectTransform, "Text", ServiceTexts.PleaseWait, 32f, Centre, Vector2.Zero, new Vector2(600f, 60f));
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }
}
