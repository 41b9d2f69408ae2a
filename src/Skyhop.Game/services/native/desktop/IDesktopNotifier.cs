namespace Skyhop.Game;

/// <summary>A notification for the desktop's notification service.</summary>
public sealed record DesktopNotification(string Title, string Body, bool Urgent, bool Silent);

/// <summary>Sends notifications to the desktop. <c>done</c> may be called on any thread: null when shown, else why not.</summary>
public interface IDesktopNotifier
{
    void Notify(DesktopNotification notification, Action<string?> done);
}
