/*
 * Stands in for the platform's notification controller by keeping scheduled reminders in a list
 * that tests read back; removing them empties the list and counts the call.
 */
using Mossgrove.Game.Notifications;

namespace Mossgrove.Game.Tests.Notifications;

public sealed class RecordingNotificationsController : INotificationsController
{
    public List<(string Title, string Body, float Hours, int Id)> Scheduled { get; } = new();

    /// <summary>
    /// Evaluated anew at each enumeration, so copy it before a later removal if the old delays are
    /// still needed.
    /// </summary>
    public IEnumerable<float> Delays => Scheduled.Select(static s => s.Hours);

    public List<string> Titles => Scheduled.Select(static s => s.Title).ToList();

    public int Cleared { get; private set; }

    public void InitPlatform() { }

    public void ScheduleNotification(string title, string body, float hoursDelay, int id) => Scheduled.Add((title, body, hoursDelay, id));

    public void RemoveScheduledNotifications()
    {
        Cleared++;
        Scheduled.Clear();
    }

    public void RemoveWateringNotification() { }

    public void RemovePinAndBallNotification() { }
}
