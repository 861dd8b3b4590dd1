namespace CrudeTower.Platform.Notifications;

/// <summary>A channel the game's notifications are posted on (the desktop shows its name as the sender's category).</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);
