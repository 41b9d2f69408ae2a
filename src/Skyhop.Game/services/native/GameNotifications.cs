namespace Skyhop.Game;

/// <summary>
/// The game's local notifications: one group and one channel for the vehicles that unlock with time, and every
/// notification sent to that channel with the small icon, no large one, and dismissed when tapped.
/// </summary>
public static class GameNotifications
{
    public const string GroupId = "new_vehicles";
    public const string GroupName = "New vehicle notifications";
    public const string ChannelId = "timed_vehicle_unlocks";
    public const string ChannelName = "New vehicle notifications";
    public const string ChannelDescription = "Sends a notification when a new vehicle has unlocked!";
    public const string SmallIcon = "notification_icon_small";

    /// <summary>Creates the group and its channel (status bar, sound and heads-up all on).</summary>
    public static void CreateChannel()
    {
        CorvaneCore.CreateNotificationGroup(GroupId, GroupName);
        CorvaneCore.CreateNotificationChannel(ChannelId, GroupId, ChannelName, ChannelDescription, true, true, true);
    }

    /// <summary>Schedules notification <paramref name="id"/> after <paramref name="afterSeconds"/>, replacing one of that id.</summary>
    public static void Schedule(int id, string title, string body, int afterSeconds)
        => CorvaneCore.SendNotification(id, ChannelId, title, body, afterSeconds, SmallIcon, "", true);
}
