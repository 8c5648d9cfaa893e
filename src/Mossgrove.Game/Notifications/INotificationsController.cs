namespace Mossgrove.Game.Notifications;

/// <summary>A platform's local-notification service.</summary>
public interface INotificationsController
{
    void InitPlatform();

    /// <param name="id">0 for a reminder without an id of its own</param>
    void ScheduleNotification(string title, string body, float hoursDelay, int id);

    void RemoveScheduledNotifications();

    void RemoveWateringNotification();

    void RemovePinAndBallNotification();
}
