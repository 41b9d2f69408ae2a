/*
 * Switches the explanation screen on and off in answer to two static events of
 * PersonalisationManager, listening only while enabled. With no listener for the show event, the
 * consent flow goes straight to the form.
 */
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Shows and hides the explanation screen that comes before the consent form.</summary>
public class PersonalisationHandler : Behaviour
{
    public GameObject? personalisationScreen;

    protected override void OnEnable()
    {
        PersonalisationManager.OnRequestPersonalisationScreenShow += Show;
        PersonalisationManager.OnRequestPersonalisationScreenHide += Hide;
    }

    /// <summary>
    /// Static events outlive this object, so a subscription left behind would keep it referenced
    /// and called.
    /// </summary>
    protected override void OnDisable()
    {
        PersonalisationManager.OnRequestPersonalisationScreenShow -= Show;
        PersonalisationManager.OnRequestPersonalisationScreenHide -= Hide;
    }

    private void Show() => personalisationScreen?.SetActive(true);

    private void Hide() => personalisationScreen?.SetActive(false);
}
