using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Local notifications on the desktop. They are kept in the preference store until shown: when their time comes
/// while the game runs they go to the desktop's notification service; when it is absent (it says so once in the
/// log) or the time came while the game was closed, they are shown as toasts in the game; with no toast manager yet
/// they wait for the next chance.
/// </summary>
public sealed class DesktopNotifications : ILocalNotificationsPlugin
{
    private readonly IDesktopNotifier notifier;
    private readonly Func<DateTimeOffset> now;
    private readonly Dictionary<string, (bool HeadsUp, bool Sound)> channels = new(StringComparer.Ordinal);
    private readonly HashSet<int> inFlight = new();
    private bool serviceMissing;
    // The earliest due time in the store (null until read): the store is read only once something is due.
    private long? nextDue;

    public DesktopNotifications(IDesktopNotifier notifier, Func<DateTimeOffset>? clock = null)
    {
        this.notifier = notifier;
        now = clock ?? (() => DateTimeOffset.UtcNow);
    }

    /// <summary>Where the notifier's answers are handed back to the game's thread; answers run at once without it.</summary>
    public Action<Action>? Dispatcher { get; set; }

    public void CreateNotificationGroup(string groupId, string groupName)
    {
        // The desktop's notification service has no groups; the channel carries what matters.
    }

    public void CreateNotificationChannel(string channelId, string groupId, string channelName, string channelDescription, bool showOnStatusBar, bool playSound, bool showHeadsUp)
        => channels[channelId] = (showHeadsUp, playSound);

    public void SendNotification(int notificationId, string channelId, string messageTitle, string messageBody, int sendAfterSeconds, string smallIconName, string largeIconName, bool dismissAfterTapped)
    {
        var kept = NotificationStore.Load();
        kept.RemoveAll(n => n.Id == notificationId);
        kept.Add(new ScheduledNotification(notificationId, channelId, messageTitle, messageBody, now().ToUnixTimeSeconds() + Math.Max(0, sendAfterSeconds)));
        NotificationStore.Save(kept);
        nextDue = null;
    }

    public void CancelNotification(int notificationId)
    {
        var kept = NotificationStore.Load();
        if (kept.RemoveAll(n => n.Id == notificationId) > 0) NotificationStore.Save(kept);
        nextDue = null;
    }

    /// <summary>A desktop start carries no notification extras.</summary>
    public string GetLaunchIntentExtras() => "";

    /// <summary>Shows what is due: as toasts when the time passed while the game was closed, else on the desktop.</summary>
    public void DeliverDue(bool dueWhileClosed)
    {
        // Called every second: nothing may be allocated (no store read, no closure) until something is due.
        long time = now().ToUnixTimeSeconds();
        if (nextDue is long earliest && time < earliest) return;
        Deliver(time, dueWhileClosed);
    }

    private void Deliver(long time, bool dueWhileClosed)
    {
        var kept = NotificationStore.Load();
        nextDue = kept.Count == 0 ? long.MaxValue : kept.Min(n => n.DueUnixSeconds);
        foreach (var due in kept.Where(n => n.DueUnixSeconds <= time && !inFlight.Contains(n.Id)))
        {
            if (dueWhileClosed || serviceMissing) ShowAsToast(due);
            else SendToDesktop(due);
        }
    }

    private void SendToDesktop(ScheduledNotification due)
    {
        inFlight.Add(due.Id);
        var (headsUp, sound) = channels.TryGetValue(due.Channel, out var channel) ? channel : (true, true);
        notifier.Notify(new DesktopNotification(due.Title, due.Body, headsUp, !sound), failure => Post(() =>
        {
            inFlight.Remove(due.Id);
            if (failure == null)
            {
                Forget(due);
                return;
            }
            if (!serviceMissing) Log.Warning($"Desktop notifications: no notification service on the session bus ({failure}); notifications are kept and shown in the game.");
            serviceMissing = true;
            ShowAsToast(due);
        }));
    }

    private void ShowAsToast(ScheduledNotification due)
    {
        if (DesktopToasts.Sink() is not IToastSink toast) return;
        toast.showToast($"<b>{due.Title}</b>\n{due.Body}");
        Forget(due);
    }

    private static void Forget(ScheduledNotification shown)
    {
        var kept = NotificationStore.Load();
        if (kept.RemoveAll(n => n.Id == shown.Id && n.DueUnixSeconds == shown.DueUnixSeconds) > 0) NotificationStore.Save(kept);
    }

    private void Post(Action work)
    {
        if (Dispatcher != null) Dispatcher(work);
        else work();
    }
}
