namespace CrudeTower.Platform.Notifications;

/// <summary>One scheduled reminder: its texts, icon names, channel and when it is due (universal time).</summary>
public sealed record LocalNotification(string Title, string Text, string SmallIcon, string LargeIcon, string ChannelId, DateTime FireTimeUtc);
