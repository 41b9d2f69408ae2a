using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The player's advertising and analytics consent as the game keeps it: the preference "consent_state" (0 not yet
/// asked, 1 accepted, 2 refused), mirrored in "adpersonalised" and <see cref="Config.AdPersonalised"/> (true only
/// when accepted). Analytics collects nothing while <see cref="AnalyticsRefused"/>; a refusal holds from the first
/// line of the next launch, before any consent question is asked again.
/// </summary>
public static class ConsentDecision
{
    public const string Key = "consent_state";
    public const string PersonalisedKey = "adpersonalised";
    public const int NotAsked = 0;
    public const int Accepted = 1;
    public const int Refused = 2;

    public static int Stored => Preferences.GetInt(Key, NotAsked) is int value and >= NotAsked and <= Refused ? value : NotAsked;

    public static bool AnalyticsRefused => Stored == Refused;

    public static void Store(int decision)
    {
        Preferences.SetInt(Key, decision);
        Preferences.SetInt(PersonalisedKey, decision == Accepted ? 1 : 0);
        Preferences.Commit();
        Config.AdPersonalised = decision == Accepted;
    }

    public static void Clear()
    {
        Preferences.DeleteKey(Key);
        Preferences.SetInt(PersonalisedKey, 0);
        Preferences.Commit();
        Config.AdPersonalised = false;
    }
}
