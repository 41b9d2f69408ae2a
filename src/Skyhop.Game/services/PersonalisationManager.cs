using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The consent flow before the first main menu: it refreshes the consent information, may show the in-game
/// explanation screen, shows the consent form where consent is required, gives up after 5 s without an answer,
/// then starts the advertising layer and calls its caller back. Every answer of the consent service is handled on
/// the game's thread.
/// </summary>
public partial class PersonalisationManager : Behaviour
{
    private const float AuthTimeoutSeconds = 5f;
    private const string FlowEvent = "personalisation_auth_flow";

    public static PersonalisationManager? Instance { get; private set; }

    /// <summary>The explanation screen is wanted before the form is shown.</summary>
    public static event Action? OnRequestPersonalisationScreenShow;

    public static event Action? OnRequestPersonalisationScreenHide;

    // The desktop build follows the Android build's choice; the iOS switch is kept for the data it mirrors.
    public bool showInAppPersonalisationAndroid = true;
    public bool showInAppPersonalisationiOS = true;
    public GameObject? privacyOptions;
    public IConsentService? consentService;
    public bool debugLogging;

    public Action? OnAuthRequestsComplete;
    public IConsentForm? preloadedConsentForm;
    public bool isConsentPreloaded;
    public bool isActiveAuthFlowPending;
    public bool didAuthRequestTimeout;
    public bool isMonitoringTimeout;
    private bool advertisingStarted;
    private int flowLocks;

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
        else if (Instance != this) Destroy(this);
        privacyOptions?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        MainThreadDispatcher.EnsureOn(GameObject);
        if (consentService == null) return;
        consentService.RequestInfoUpdate(BuildRequest(), error => Post(() => OnStartInformation(error)));
    }

    private void OnStartInformation(ConsentError? error)
    {
        if (error is ConsentError failure)
        {
            Log.Warning($"Preload consent form error: {failure.Code} - {failure.Message}");
            UpdatePrivacyButton();
            Complete();
            return;
        }
        consentService?.LoadForm((form, loadError) => Post(() =>
        {
            if (loadError is ConsentError formFailure)
            {
                Log.Warning($"Consent form error: {formFailure.Code} - {formFailure.Message}");
                return;
            }
            preloadedConsentForm = form;
            isConsentPreloaded = form != null;
        }));
    }

    /// <summary>Adverts may be requested now (no service: nothing to ask).</summary>
    public bool CanRequestAds() => consentService == null || consentService.CanRequestAds;

    public bool NeedToShowAuthPrompt() => consentService?.Status == ConsentStatus.Required;

    public void ResetConsent()
    {
        consentService?.Reset();
        preloadedConsentForm = null;
        isConsentPreloaded = false;
        UpdatePrivacyButton();
    }

    /// <summary>The options' privacy button: the form again, to change the earlier choice.</summary>
    public void ShowPrivacyOptionsForm(string clickLockString)
    {
        if (consentService == null) return;
        ClickLockManager.Instance?.ShowClickLock(clickLockString, true, false, false, false, true);
        consentService.ShowPrivacyOptionsForm(error => Post(() =>
        {
            if (error is ConsentError failure) Log.Warning($"Privacy form error: {failure.Code} - {failure.Message}");
            ClickLockManager.Instance?.HideClickLock();
            UpdatePrivacyButton();
        }));
    }

    /// <summary>The privacy button shows exactly when adverts may be requested and the choice may be changed.</summary>
    public void UpdatePrivacyButton()
        => privacyOptions?.SetActive(consentService is { CanRequestAds: true, PrivacyOptionsRequired: true });

    private ConsentRequest BuildRequest()
    {
        var admob = Config.MyAdmob;
        bool test = admob != null && admob.testMode;
        return new ConsentRequest(admob != null && admob.platformData.tagForChildDirectedTreatment, test, test ? ["SIMULATOR", DeviceIdentity.Id] : []);
    }

    private void Report(string type) => FirebaseAnalyticsManager.LogEvent(FlowEvent, "type", type);

    private void Detail(string message)
    {
        if (debugLogging) Log.Info(message);
    }

    private static void Post(Action work) => MainThreadDispatcher.Enqueue(work);
}
