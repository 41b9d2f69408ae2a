namespace Skyhop.Game;

/// <summary>The debug screen's test buttons on the game's own services: the advertising layer's inspector and the native bridge's notifications.</summary>
public sealed class PlatformDeveloperServices : IDeveloperServices
{
    public static readonly PlatformDeveloperServices Instance = new();

    public void OpenAdInspector() => Config.MyAdmob?.OpenAdInspector();

    public void CancelNotification(int notificationId) => CorvaneCore.CancelNotification(notificationId);

    public void SendNotification(int notificationId, string channelId, string title, string body, int sendAfterSeconds, string smallIconName)
    {
        // The channel may not exist yet on a first launch that never reached the menu's statistics.
        GameNotifications.CreateChannel();
        CorvaneCore.SendNotification(notificationId, channelId, title, body, sendAfterSeconds, smallIconName, "", true);
    }
}
