/*
 * Shows one consent prompt at a time as a form over the screen. Present replaces any earlier form,
 * builds the new one and passes the prompt's own Accept and Refuse to the buttons, so the decision
 * is handled by the prompt. ToggleDetails switches the details text, and Dismiss removes the form
 * when it is called with the prompt on display.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>Draws the game's own consent form: accept, refuse, and the details of what is collected.</summary>
public sealed class ConsentScreensView : Behaviour, IConsentPresenter
{
    /// <summary>
    /// Higher than the adverts at 900 and the input lock at 930, so the consent form is drawn above
    /// both.
    /// </summary>
    public const int SortOrder = 960;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>
    /// Null when no form is shown; it also identifies the form that Dismiss may remove.
    /// </summary>
    private ConsentPrompt? prompt;
    private GameObject? form;
    private Text? details;
    private Text? detailsCaption;

    public void Present(ConsentPrompt shownPrompt)
    {
        // Clears the previous form first, as the fields can hold only one. On the first call
        // prompt is null and Dismiss returns at once.
        Dismiss(prompt);
        prompt = shownPrompt;
        var cover = ServiceUi.Cover(RectTransform.Of(GameObject), "Consent Form", new Color(0f, 0f, 0f, 0.85f));
        form = cover.GameObject;
        var panel = ServiceUi.Panel(cover.RectTransform, "Panel", Centre, Vector2.Zero, new Vector2(860f, 500f), new Color(0.09f, 0.11f, 0.15f)).RectTransform;
        ServiceUi.Label(panel, "Title", shownPrompt.IsPrivacyOptions ? ServiceTexts.PrivacyOptionsTitle : ServiceTexts.FormTitle, 36f, new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(800f, 50f));
        ServiceUi.Label(panel, "Text", ServiceTexts.Form, 22f, new Vector2(0.5f, 1f), new Vector2(0f, -84f), new Vector2(800f, 130f), TextAnchor.UpperLeft);
        // The current choice is shown only when the form was opened as privacy options and a
        // decision has already been made.
        if (shownPrompt.IsPrivacyOptions && shownPrompt.CurrentDecision != ConsentDecision.NotAsked)
            ServiceUi.Label(panel, "Current", shownPrompt.CurrentDecision == ConsentDecision.Accepted ? ServiceTexts.CurrentAccepted : ServiceTexts.CurrentRefused,
                20f, new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(800f, 30f), TextAnchor.MiddleLeft);
        details = ServiceUi.Label(panel, "Details", ServiceTexts.Details, 19f, new Vector2(0.5f, 1f), new Vector2(0f, -258f), new Vector2(800f, 110f), TextAnchor.UpperLeft);
        details.GameObject.SetActive(false);
        ServiceUi.Button(panel, "Accept", ServiceTexts.Accept, Bottom, new Vector2(-260f, 28f), new Vector2(220f, 56f), ServiceUi.ButtonColour, shownPrompt.Accept, Key.Enter);
        // Unlike Accept, which is bound to Enter, this button gets no key.
        ServiceUi.Button(panel, "Refuse", ServiceTexts.Refuse, Bottom, new Vector2(0f, 28f), new Vector2(220f, 56f), ServiceUi.QuietButtonColour, shownPrompt.Refuse);
        var toggle = ServiceUi.Button(panel, "Details Button", ServiceTexts.ShowDetails, Bottom, new Vector2(260f, 28f), new Vector2(220f, 56f), ServiceUi.QuietButtonColour, ToggleDetails);
        // Keeps the caption's Text so that ToggleDetails can change its wording.
        detailsCaption = toggle.GameObject.GetComponentInChildren<Text>();
    }

    public void Dismiss(ConsentPrompt? dismissed)
    {
        // A prompt other than the current one is ignored, so a late dismissal of a replaced prompt
        // cannot close the newer form.
        if (dismissed == null || dismissed != prompt) return;
        prompt = null;
        Destroy(form);
        form = null;
    }

    private void ToggleDetails()
    {
        if (prompt == null || details == null) return;
        // The prompt holds the state: it is toggled first, then DetailsShown is read back for both
        // the text and the caption.
        prompt.ToggleDetails();
        details.GameObject.SetActive(prompt.DetailsShown);
        if (detailsCaption != null) detailsCaption.Content = prompt.DetailsShown ? ServiceTexts.HideDetails : ServiceTexts.ShowDetails;
    }
}
