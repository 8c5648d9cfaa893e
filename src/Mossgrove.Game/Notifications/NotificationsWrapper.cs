/*
 * Passes notification calls on to the one controller given at construction, adding nothing of its
 * own except the order of steps in Init.
 */
namespace Mossgrove.Game.Notifications;

/// <summary>The platform's notification service behind one door: set up and emptied at each start.</summary>
public sealed class NotificationsWrapper
{
    private readonly INotificationsController _notificationsController;

    public NotificationsWrapper(INotificationsController controller) => _notificationsController = controller;

    public void Init()
    {
        _notificationsController.InitPlatform();
        // Runs once the platform is set up and drops the reminders scheduled until now, so
        // schedule new ones only after Init.
        _notificationsController.RemoveScheduledNotifications();
    }

    public void ScheduleNotification(string title, string body, float hoursDelay, int id) => _notificationsController.ScheduleNotification(title, body, hoursDelay, id);

    public void RemoveWateringNotification() => _notificationsController.RemoveWateringNotification();

    public void RemoveSuperPinAndBallNotification() => _notificationsController.RemovePinAndBallNotification();
}
