/*
 * Runs one consent flow from DoAuthFlow to Complete, where every path ends. The information
 * request answers OnFlowInformation, which finishes at once, shows the explanation screen or
 * starts FormRequests; after the screen, OnContinueButtonClicked resumes the flow. Service answers
 * pass through Post, so the shared flow fields change on the game's thread. flowLocks counts the
 * input locks the flow holds.
 */
using System.Collections;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class PersonalisationManager
{
    /// <summary>Asks for consent where required, behind the input lock, then starts the adverts and calls back.</summary>
    public void DoAuthFlow(Action? onComplete, bool forceSkipInAppPersonalisation, string clickLockString)
    {
        ShowFlowLock(clickLockString);
        OnAuthRequestsComplete = onComplete;
        // The state is set before RequestConsent because that can call back before it returns,
        // when a form is preloaded or there is no service.
        isActiveAuthFlowPending = true;
        didAuthRequestTimeout = false;
        isMonitoringTimeout = false;
        Report("request_start");
        RequestConsent(error => OnFlowInformation(error, forceSkipInAppPersonalisation, clickLockString), false, true);
    }

    /// <summary>The explanation screen's continue button.</summary>
    public void OnContinueButtonClicked()
    {
        OnRequestPersonalisationScreenHide?.Invoke();
        StartCoroutine(FormRequests("Loading"));
    }

    /// <summary>Refreshes the consent information; the callback runs once, with the answer or at the time-out.</summary>
    public void RequestConsent(Action<ConsentError?> callback, bool forceRequest, bool monitorForManualTimeout)
    {
        // A preloaded form means the request made in Start has already succeeded, so the answer is
        // immediate.
        if (!forceRequest && isConsentPreloaded)
        {
            callback(null);
            return;
        }
        bool answered = false;
        // The service and the time-out can both answer; the first wins and the later one is
        // dropped, so the flow can't complete twice.
        void Answer(ConsentError? error)
        {
            if (answered) return;
            answered = true;
            callback(error);
        }
        if (monitorForManualTimeout)
        {
            isMonitoringTimeout = true;
            StartCoroutine(MonitorTimeout(() => Answer(null)));
        }
        if (consentService == null) Answer(null);
        else consentService.RequestInfoUpdate(BuildRequest(), error => Post(() => Answer(error)));
    }

    private IEnumerator MonitorTimeout(Action giveUp)
    {
        // Unscaled time keeps the limit independent of the game's time scale. The loop ends
        // quietly once OnFlowInformation clears isMonitoringTimeout.
        for (float waited = 0f; isActiveAuthFlowPending && isMonitoringTimeout; waited += Time.UnscaledDeltaTime)
        {
            if (waited > AuthTimeoutSeconds)
            {
                // Set before giving up, because the time-out answers with a null error and only
                // this flag tells it from success.
                didAuthRequestTimeout = true;
                giveUp();
                yield break;
            }
            yield return null;
        }
    }

    private void OnFlowInformation(ConsentError? error, bool forceSkipInAppPersonalisation, string clickLockString)
    {
        isMonitoringTimeout = false;
        // A failure still completes the flow, so the caller is called back and goes on without a
        // form.
        if (error is ConsentError failure)
        {
            Log.Warning($"Silent consent error: {failure.Code} - {failure.Message}");
            Report("auth_error_" + failure.Code);
            Complete();
            return;
        }
        if (didAuthRequestTimeout)
        {
            Log.Warning("Auth request timeout! Force skipping prompt.");
            Report("auth_timeout");
            UpdatePrivacyButton();
            Complete();
            return;
        }
        UpdatePrivacyButton();
        if (!NeedToShowAuthPrompt())
        {
            Report("auth_not_required");
            Log.Info("Auth not required, skipping auth request prompts");
            Complete();
            return;
        }
        if (showInAppPersonalisationAndroid && !forceSkipInAppPersonalisation)
        {
            // The lock comes off so that the screen can take input; FormRequests puts up a new
            // one. The flow stays pending meanwhile.
            HideFlowLock();
            Report("ingame_screen_before_auth");
            // Without a listener no continue click could come, so the form follows directly.
            if (OnRequestPersonalisationScreenShow != null)
            {
                OnRequestPersonalisationScreenShow();
                return;
            }
            StartCoroutine(FormRequests(clickLockString));
            return;
        }
        Report("show_auth_prompts");
        StartCoroutine(FormRequests(clickLockString));
    }

    private IEnumerator FormRequests(string clickLockString)
    {
        ShowFlowLock(clickLockString);
        yield return null;
        if (isConsentPreloaded && preloadedConsentForm is IConsentForm form)
        {
            // A form is shown once; the next flow loads a fresh one.
            preloadedConsentForm = null;
            isConsentPreloaded = false;
            form.Show(error => Post(() => FinishForm(error)));
            yield break;
        }
        // The forced request skips the preloaded shortcut, and the time-out covers only the first
        // request.
        RequestConsent(error =>
        {
            if (error is ConsentError failure)
            {
                Log.Warning($"Show consent form error: {failure.Code} - {failure.Message}");
                Complete();
                return;
            }
            // The fresh information may show that consent is not required, and then the flow
            // finishes without a form.
            if (!NeedToShowAuthPrompt() || consentService == null)
            {
                FinishForm(null);
                return;
            }
            consentService.LoadForm((loaded, loadError) => Post(() =>
            {
                // A missing form is turned into an error, with code 0 if the service gave none, so
                // that it is logged and the flow still ends.
                if (loaded == null) FinishForm(loadError ?? new ConsentError(0, "no form"));
                else loaded.Show(dismissError => Post(() => FinishForm(dismissError)));
            }));
        }, true, false);
    }

    private void FinishForm(ConsentError? error)
    {
        if (error is ConsentError failure) Log.Warning($"Consent form error: {failure.Code} - {failure.Message}");
        UpdatePrivacyButton();
        Complete();
    }

    private void Complete()
    {
        // Advertising starts once per manager. If no AdMob_Manager is present the flag stays
        // false, and a later completion tries again.
        if (!advertisingStarted && Config.MyAdmob is AdMob_Manager admob)
        {
            advertisingStarted = true;
            admob.InitializeAdMob();
        }
        // The flow lifts every lock it put up, and no other: a flow that asked for the form holds two.
        while (flowLocks > 0) HideFlowLock();
        isActiveAuthFlowPending = false;
        // The field is cleared before the call, so a callback that starts another flow keeps the
        // new callback it registers, and a second Complete doesn't repeat this one.
        var callback = OnAuthRequestsComplete;
        OnAuthRequestsComplete = null;
        callback?.Invoke();
    }

    private void ShowFlowLock(string text)
    {
        // Only a lock really shown is counted, so shows and hides stay paired.
        if (ClickLockManager.Instance is not ClickLockManager locks) return;
        locks.ShowClickLock(text, true, false, false, false, true);
        flowLocks++;
    }

    private void HideFlowLock()
    {
        if (flowLocks == 0) return;
        flowLocks--;
        ClickLockManager.Instance?.HideClickLock();
    }
}
