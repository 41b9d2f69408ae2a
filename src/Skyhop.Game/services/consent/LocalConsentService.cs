/*
 * Delays its answers by queueing each callback with a due time, which Update works off frame by
 * frame. Status is computed on demand from the settings, the stored decision and whether an
 * information request has succeeded since the last Reset. Forms go through Open, which allows one
 * prompt at a time and stores the player's choice before reporting the dismissal.
 */
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The desktop's consent service: the game's own consent form (accept, refuse, details), the decision kept in the
/// preference store (<see cref="ConsentDecision"/>), and the answer latency and failures of its <see cref="Settings"/>.
/// </summary>
public class LocalConsentService : Behaviour, IConsentService
{
    public LocalConsentSettings Settings { get; set; } = new();

    public IConsentPresenter? Presenter { get; set; }

    private readonly List<(float Due, Action Answer)> pendingAnswers = new();
    private bool infoKnown;
    private ConsentPrompt? openPrompt;

    /// <summary>The form now on screen, if any.</summary>
    public ConsentPrompt? OpenPrompt => openPrompt;

    public ConsentStatus Status
    {
        get
        {
            if (!infoKnown) return ConsentStatus.Unknown;
            if (!Settings.ConsentRequired) return ConsentStatus.NotRequired;
            // A refusal counts as obtained too: a stored 2 gives Obtained, so CanRequestAds is
            // true, while 0 gives Required.
            return ConsentDecision.Stored == ConsentDecision.NotAsked ? ConsentStatus.Required : ConsentStatus.Obtained;
        }
    }

    public bool CanRequestAds => Status is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    public bool PrivacyOptionsRequired => infoKnown && Settings.ConsentRequired;

    public void RequestInfoUpdate(ConsentRequest request, Action<ConsentError?> answered)
    {
        // Nothing is queued, so the callback never runs and a waiting caller needs its own time
        // limit.
        if (Settings.NeverAnswer) return;
        // Read now rather than when the answer falls due, so later changes to Settings don't
        // affect a queued request.
        var error = Settings.InfoError;
        Later(() =>
        {
            // Set before the callback so that it already sees the new Status; a failure leaves
            // earlier knowledge in place.
            if (error == null) infoKnown = true;
            answered(error);
        });
    }

    public void LoadForm(Action<IConsentForm?, ConsentError?> loaded)
    {
        var error = Settings.FormError;
        Later(() => loaded(error == null ? new LocalConsentForm(this, false) : null, error));
    }

    public void ShowPrivacyOptionsForm(Action<ConsentError?> dismissed) => new LocalConsentForm(this, true).Show(dismissed);

    public void Reset()
    {
        ConsentDecision.Clear();
        infoKnown = false;
    }

    internal void Open(bool isPrivacyOptions, Action<ConsentError?> dismissed)
    {
        if (openPrompt != null)
        {
            dismissed(new ConsentError(1, "a consent form is already on screen"));
            return;
        }
        ConsentPrompt? prompt = null;
        prompt = new ConsentPrompt(isPrivacyOptions, ConsentDecision.Stored, decision =>
        {
            // A second press on a decided prompt must not store again or report another dismissal.
            if (prompt is not { IsOpen: true }) return;
            ConsentDecision.Store(decision);
            prompt.IsOpen = false;
            // Cleared before the dismissal is reported, so that callback can open another form
            // without getting the error above.
            openPrompt = null;
            Presenter?.Dismiss(prompt);
            dismissed(null);
        });
        openPrompt = prompt;
        Presenter?.Present(prompt);
    }

    protected override void Update()
    {
        float now = Time.RealTimeSinceStartup;
        for (int i = 0; i < pendingAnswers.Count; i++)
        {
            if (pendingAnswers[i].Due > now) continue;
            var answer = pendingAnswers[i].Answer;
            // Removed before the call because an answer may queue another; stepping i back visits
            // the entry that moved into this index.
            pendingAnswers.RemoveAt(i--);
            answer();
        }
    }

    private void Later(Action answer) => pendingAnswers.Add((Time.RealTimeSinceStartup + Settings.AnswerSeconds, answer));

    private sealed class LocalConsentForm(LocalConsentService service, bool isPrivacyOptions) : IConsentForm
    {
        public void Show(Action<ConsentError?> dismissed) => service.Open(isPrivacyOptions, dismissed);
    }
}
