namespace Skyhop.Game;

/// <summary>The platform services the debug screen's test buttons call: the advert inspector and local notifications.</summary>
public interface IDeveloperServices
{
    void OpenAdInspector();

    void CancelNotification(int notificationId);

    void SendNotification(int notificationId, string channelId, string title, string body, int sendAfterSeconds, string smallIconName);
}
