namespace Skyhop.Game;

/// <summary>How the desktop consent service behaves; tests and the developer scene change it.</summary>
public sealed class LocalConsentSettings
{
    /// <summary>Real seconds an information request takes to answer.</summary>
    public float AnswerSeconds = 0.2f;
    /// <summary>Information requests are never answered (a dead service).</summary>
    public bool NeverAnswer;
    /// <summary>Consent is asked for on this machine; when false the game never shows the form.</summary>
    public bool ConsentRequired = true;
    /// <summary>Information requests fail with this error.</summary>
    public ConsentError? InfoError;
    /// <summary>Form loads fail with this error.</summary>
    public ConsentError? FormError;
}
