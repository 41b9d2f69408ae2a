namespace Skyhop.Game;

/// <summary>Where the player's advertising consent stands.</summary>
public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}

public readonly record struct ConsentError(int Code, string Message);

/// <summary>What a consent information request carries.</summary>
public sealed record ConsentRequest(bool TagForUnderAgeOfConsent, bool DebugGeography, IReadOnlyList<string> TestDeviceIds);

/// <summary>
/// The consent service under the consent flow: it knows whether consent is required, keeps the player's decision
/// and shows its forms. Its answers may arrive on any thread.
/// </summary>
public interface IConsentService
{
    ConsentStatus Status { get; }

    /// <summary>Adverts may be requested: consent was given or refused, or is not required here.</summary>
    bool CanRequestAds { get; }

    /// <summary>The player must be offered a way to change the decision later.</summary>
    bool PrivacyOptionsRequired { get; }

    void RequestInfoUpdate(ConsentRequest request, Action<ConsentError?> answered);

    void LoadForm(Action<IConsentForm?, ConsentError?> loaded);

    void ShowPrivacyOptionsForm(Action<ConsentError?> dismissed);

    void Reset();
}

/// <summary>A loaded consent form, shown once.</summary>
public interface IConsentForm
{
    void Show(Action<ConsentError?> dismissed);
}
