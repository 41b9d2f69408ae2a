using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The player's answer to data collection. The consent flow records it; until it does, collection is allowed.
/// It is kept in the preference store, so a refusal holds from the first line of the next launch, before
/// any consent question is asked again, and nothing queued before the answer slips through.
/// </summary>
public static class AnalyticsConsent
{
    public static bool Refused => Preferences.GetInt(Config.Keys.AnalyticsRefused) == 1;

    public static void Record(bool granted)
    {
        Preferences.SetInt(Config.Keys.AnalyticsRefused, granted ? 0 : 1);
        Preferences.Commit();
    }
}
