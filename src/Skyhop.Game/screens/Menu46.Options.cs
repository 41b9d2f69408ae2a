/*
 * Handles the clicks of the menu's options, links and quit question. The toggle handlers read the
 * new state from the toggle, copy it to Config and commit it as 0 or 1, so the preference and the
 * running game agree at once. Page changes go through Show, which plays the click and hands over
 * to SelectUi. External pages go through LinkOf, whose null for a blank setting both hides the
 * button and turns Open into a no-op.
 */
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The pages the menu's link buttons open, from the service settings.</summary>
public enum MenuLinks { RatingPage, SocialPage }

public partial class Menu46
{
    /// <summary>
    /// Mute acts through the paused listener. With the toggle on, 1 is stored, the listener pauses
    /// and the click sound loses its exemption from that pause; with it off, all three reverse.
    /// </summary>
    public void onClickOptionSound()
    {
        Click();
        if (optSound == null) return;
        Config.muteAll = optSound.IsOn;
        Preferences.SetInt(Config.Keys.MuteAll, Config.muteAll ? 1 : 0);
        Preferences.Commit();
        AudioListener.Pause = Config.muteAll;
        if (audioClic != null) audioClic.IgnoreListenerPause = !Config.muteAll;
    }

    /// <summary>
    /// Awake sets this toggle without notification, so restoring the stored choice does not come
    /// through here and write it back.
    /// </summary>
    public void onClickOptionLefthand()
    {
        Click();
        if (optLefthand == null) return;
        Config.leftHand = optLefthand.IsOn;
        Preferences.SetInt(Config.Keys.LeftHand, Config.leftHand ? 1 : 0);
        Preferences.Commit();
    }

    public void onClickGreenBlood()
    {
        Click();
        if (optGreenBlood == null) return;
        Config.greenBlood = optGreenBlood.IsOn;
        Preferences.SetInt(Config.Keys.GreenBlood, Config.greenBlood ? 1 : 0);
        Preferences.Commit();
    }

    public void onClickOption() => Show(ScreenType.Option);

    public void onClickAbout() => Show(ScreenType.About);

    public void onClickPub()
    {
        FirebaseAnalyticsManager.LogEvent("click", "type", "top_games");
        Show(ScreenType.Pub);
    }

    public void onClickBuy() => Show(ScreenType.Buy);

    /// <summary>The developer tools' screen; the developer prompt decides who reaches it.</summary>
    public void OnClickDebug() => Show(ScreenType.Debug);

    public void onClickBack() => Show(ScreenType.Menu);

    public void onClickQuitNo() => Show(ScreenType.Menu);

    public void onClickQuitYes() => Application.Quit();

    public void onClickQuitRate()
    {
        // An absent key reads as 0, so the flag is written and committed on the first press; later
        // presses just open the page.
        if (Preferences.GetInt(Config.Keys.AlreadyRate, 0) == 0)
        {
            Preferences.SetInt(Config.Keys.AlreadyRate, 1);
            Preferences.Commit();
        }
        Click();
        FirebaseAnalyticsManager.LogEvent("click", "type", "backscreen_rate");
        Open(MenuLinks.RatingPage);
    }

    public void onClickFB()
    {
        FirebaseAnalyticsManager.LogEvent("click", "type", "facebook");
        Open(MenuLinks.SocialPage);
    }

    /// <summary>The consent form again, for the player to change an earlier choice.</summary>
    public void onClickPrivacy()
    {
        Click();
        PersonalisationManager.Instance?.ShowPrivacyOptionsForm("Loading");
    }

    /// <summary>Hides the link buttons whose page is not set.</summary>
    public void ShowLinks()
    {
        btRate?.SetActive(LinkOf(MenuLinks.RatingPage) != null);
        btSocial?.SetActive(LinkOf(MenuLinks.SocialPage) != null);
    }

    private void Show(ScreenType screen)
    {
        Click();
        SelectUi(screen, true);
    }

    private static void Open(MenuLinks link)
    {
        if (LinkOf(link) is { } page) IAS_Manager.Services.Browser.Open(page);
    }

    /// <summary>
    /// Trims the configured address, and maps an empty or whitespace setting to null so callers
    /// need a single test.
    /// </summary>
    private static string? LinkOf(MenuLinks link)
    {
        var settings = IAS_Manager.Services.Settings;
        string page = link == MenuLinks.RatingPage ? settings.RatingPage : settings.SocialPage;
        return string.IsNullOrWhiteSpace(page) ? null : page.Trim();
    }
}
