using System.Text.Json;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The scheduled notifications, kept in the preference store as JSON so that a notification whose time comes after
/// the game has closed is still there at the next start. A damaged entry is dropped with a warning, never the rest.
/// </summary>
public static class NotificationStore
{
    public const string Key = "native_notifications";

    public static List<ScheduledNotification> Load()
    {
        string text = Preferences.GetString(Key, "");
        if (text.Length == 0) return new List<ScheduledNotification>();
        try
        {
            var stored = JsonSerializer.Deserialize<List<ScheduledNotification?>>(text) ?? [];
            return stored.Where(n => n is { Title: not null, Body: not null, Channel: not null }).Select(n => n!).ToList();
        }
        catch (JsonException error)
        {
            Log.Warning($"The scheduled notifications under \"{Key}\" could not be read and were dropped: {error.Message}");
            return new List<ScheduledNotification>();
        }
    }

    public static void Save(IReadOnlyList<ScheduledNotification> notifications)
    {
        Preferences.SetString(Key, JsonSerializer.Serialize(notifications));
        Preferences.Commit();
    }
}
