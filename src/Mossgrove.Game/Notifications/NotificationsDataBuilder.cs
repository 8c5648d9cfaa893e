/*
 * Builds the reminder table in code, with delays in hours.
 */
namespace Mossgrove.Game.Notifications;

public static class NotificationsDataBuilder
{
    private const int VARIANTS = 3;

    /// <summary>
    /// The delay names the key: 3 gives "notification_3h".
    /// </summary>
    public static NotificationsData Build() => new(
        new[] { 3f, 12f, 24f, 36f, 48f, 60f, 72f, 84f }.Select(static hours => new NotificationData($"notification_{hours:0}h", hours, VARIANTS)).ToList(),
        [new NotificationData("notification_watering", 0f, VARIANTS)]);
}
