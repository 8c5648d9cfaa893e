namespace Mossgrove.Game.Notifications;

/// <summary>The reminders' delays; the watering list is kept for its id and is never scheduled.</summary>
public sealed record NotificationsData(IReadOnlyList<NotificationData> Notifications, IReadOnlyList<NotificationData> WateringNotifications);
