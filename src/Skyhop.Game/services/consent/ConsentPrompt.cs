namespace Skyhop.Game;

/// <summary>
/// The consent form on screen: accept, refuse, or read the details first. The presenter draws it and calls these
/// operations from its buttons; the choice is stored before the form goes away.
/// </summary>
public sealed class ConsentPrompt
{
    private readonly Action<int> decide;

    internal ConsentPrompt(bool isPrivacyOptions, int currentDecision, Action<int> decide)
    {
        IsPrivacyOptions = isPrivacyOptions;
        CurrentDecision = currentDecision;
        this.decide = decide;
    }

    /// <summary>Opened from the options to change an earlier choice.</summary>
    public bool IsPrivacyOptions { get; }

    public int CurrentDecision { get; }

    public bool DetailsShown { get; private set; }

    public bool IsOpen { get; internal set; } = true;

    public void Accept() => decide(ConsentDecision.Accepted);

    public void Refuse() => decide(ConsentDecision.Refused);

    public void ToggleDetails() => DetailsShown = !DetailsShown;
}

/// <summary>Draws the consent form; content supplies it.</summary>
public interface IConsentPresenter
{
    void Present(ConsentPrompt prompt);

    void Dismiss(ConsentPrompt prompt);
}
