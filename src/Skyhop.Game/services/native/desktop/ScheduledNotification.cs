namespace Skyhop.Game;

/// <summary>A local notification waiting for its time, kept in the preference store until it has been shown.</summary>
public sealed record ScheduledNotification(int Id, string Channel, string Title, string Body, long DueUnixSeconds);
