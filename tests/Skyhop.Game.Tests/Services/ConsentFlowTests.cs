/*
 * Runs the consent flow against the local consent service, from the information request through
 * explanation and form to the stored choice. Each ending, whether answer, error, timeout or
 * nothing required, must call the completion callback once and take the input lock down. Tests let
 * the start-up refresh finish, change the service's settings, start the flow with DoFlow, and then
 * answer the open prompt in the player's place. The choice is checked in the preferences, in the
 * advert and analytics flags, and in the reported event types.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Services;

public class ConsentFlowTests : AdvertFixture
{
    /// <summary>
    /// Counts callback calls, so a flow that ends twice is noticed. xUnit makes a new instance for
    /// each test, so it starts at zero.
    /// </summary>
    private int completions;

    /// <summary>The consent flow after its start-up refresh and form preload have answered.</summary>
    private PersonalisationManager StartedFlow()
    {
        var flow = AddConsentFlow();
        // The start-up answers must be in before a test changes the settings, or they would meet
        // the changed ones.
        RunSeconds(1f);
        return flow;
    }

    private void DoFlow(PersonalisationManager flow, bool forceSkip = false) => flow.DoAuthFlow(() => completions++, forceSkip, "Loading");

    [Fact]
    public void When_consent_is_not_required_the_flow_ends_after_the_information_with_adverts_started_and_the_lock_hidden()
    {
        Consent.Settings.ConsentRequired = false;
        var flow = AddConsentFlow();
        Consent.Settings.FormError = new ConsentError(5, "no form where consent is not required");
        Host.Run(1);

        DoFlow(flow);
        Assert.True(Locks.isVisible);
        Host.RunUntil(() => completions > 0, 20);

        Assert.Equal(1, completions);
        Assert.False(Locks.isVisible);
        Assert.False(flow.isActiveAuthFlowPending);
        Host.RunUntil(() => Admob.isInitialized, 20);
        Assert.True(Admob.isInitialized);
        // The exact list also shows that no form error or timeout was reported.
        Assert.Equal(["request_start", "auth_not_required"], TypesOf("personalisation_auth_flow"));
    }

    [Fact]
    public void An_information_request_unanswered_for_five_seconds_ends_the_flow_with_auth_timeout()
    {
        // With no form preloaded the flow has to ask the service itself, and that request is the
        // one left unanswered.
        Consent.Settings.FormError = new ConsentError(1, "form unavailable");
        var flow = StartedFlow();
        Consent.Settings.NeverAnswer = true;

        DoFlow(flow);
        RunSeconds(4.9f);
        Assert.Equal(0, completions);
        RunSeconds(0.3f);

        Assert.Equal(1, completions);
        Assert.True(flow.didAuthRequestTimeout);
        Assert.False(Locks.isVisible);
        Assert.Contains("auth_timeout", TypesOf("personalisation_auth_flow"));
        // Ten more seconds show that the timeout does not end the flow a second time.
        RunSeconds(10f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_first_launch_shows_the_explanation_then_the_form_and_keeps_the_choice()
    {
        var screen = new GameObject("Explanation");
        screen.SetActive(false);
        var handler = Services.AddComponent<PersonalisationHandler>();
        handler.personalisationScreen = screen;
        var flow = StartedFlow();

        DoFlow(flow);
        Host.Run(2);
        Assert.True(screen.ActiveSelf);
        // The lock is down while the explanation is up, and returns once the player continues to
        // the form.
        Assert.False(Locks.isVisible);
        Assert.Null(Consent.OpenPrompt);

        flow.OnContinueButtonClicked();
        Host.Run(2);
        Assert.False(screen.ActiveSelf);
        Assert.True(Locks.isVisible);
        var prompt = Consent.OpenPrompt!;
        prompt.ToggleDetails();
        Assert.True(prompt.DetailsShown);
        prompt.Accept();
        Host.Run(2);

        Assert.Equal(1, completions);
        Assert.False(Locks.isVisible);
        Assert.Equal(ConsentDecision.Accepted, Preferences.GetInt(ConsentDecision.Key));
        Assert.Equal(1, Preferences.GetInt("adpersonalised"));
        Assert.True(Config.AdPersonalised);
        Assert.False(ConsentDecision.AnalyticsRefused);
        Assert.True(flow.CanRequestAds());

        // The second run finds the stored answer, so it completes without opening a prompt.
        DoFlow(flow);
        // The stored answer comes back from the consent service's own thread, which a busy machine delays.
        Host.RunUntil(() => completions > 1, 20);
        Assert.Equal(2, completions);
        Assert.Null(Consent.OpenPrompt);
        EngineObject.DestroyImmediate(handler);
    }

    [Fact]
    public void The_privacy_options_form_changes_the_earlier_choice_and_the_button_follows_the_state()
    {
        var button = new GameObject("Privacy");
        var flow = StartedFlow();
        flow.privacyOptions = button;
        DoFlow(flow, forceSkip: true);
        Host.Run(2);
        // The button stays hidden until there is an answer to change, and ResetConsent hides it
        // again.
        Assert.False(button.ActiveSelf);
        Consent.OpenPrompt!.Accept();
        Host.Run(2);
        Assert.True(button.ActiveSelf);

        flow.ShowPrivacyOptionsForm("Loading");
        Assert.True(Locks.isVisible);
        var prompt = Consent.OpenPrompt!;
        Assert.True(prompt.IsPrivacyOptions);
        // The form opens with the earlier choice, so the refusal below is a change from accepted
        // and must reach the preference and both flags.
        Assert.Equal(ConsentDecision.Accepted, prompt.CurrentDecision);
        prompt.Refuse();
        Host.Run(2);

        Assert.False(Locks.isVisible);
        Assert.Equal(ConsentDecision.Refused, ConsentDecision.Stored);
        Assert.False(Config.AdPersonalised);
        Assert.True(ConsentDecision.AnalyticsRefused);

        flow.ResetConsent();
        Assert.Equal(ConsentDecision.NotAsked, ConsentDecision.Stored);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void An_information_error_is_reported_and_the_game_goes_on()
    {
        var flow = StartedFlow();
        Consent.Settings.InfoError = new ConsentError(7, "service down");
        // Clearing the flag makes the flow request the information again and meet error 7, whose
        // code ends the reported type.
        flow.isConsentPreloaded = false;

        DoFlow(flow);
        Host.Run(5);

        Assert.Equal(1, completions);
        Assert.Contains("auth_error_7", TypesOf("personalisation_auth_flow"));
        Assert.False(Locks.isVisible);
    }
}
