using System.Text.Json;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Notifications;

/// <summary>
/// The desktop's local notifications: the plan is logged and kept in "reminders.json" in the data
/// directory, each new plan replacing the last. While the game runs unfocused, a reminder that
/// falls due is shown through the desktop's notification service when there is one, else logged;
/// one falling due while the player plays is dropped unshown.
/// </summary>
public sealed class DesktopNotificationsController : INotificationsController
{
    public const string FILE_NAME = "reminders.json";
    public const string CHANNEL_ID = "mossgrove-channel";
    public const string CHANNEL_NAME = "Local notifications";
    public const string CHANNEL_DESCRIPTION = "Mossgrove notifications";

    private readonly string _path;
    private readonly TimeProvider _time;
    private readonly IDesktopNotifier? _notifier;
    private readonly List<PlannedReminder> _plan = new();
    private bool _changed;

    public DesktopNotificationsController(string dataDirectory, TimeProvider time, IDesktopNotifier? notifier)
    {
        _path = Path.Combine(dataDirectory, FILE_NAME);
        _time = time;
        _notifier = notifier;
    }

    public IReadOnlyList<PlannedReminder> Plan => _plan;

    /// <summary>Whether the game window has the focus; set by the window.</summary>
    public bool Focused { get; set; } = true;

    public void InitPlatform() => Log.Info($"Notifications: channel {CHANNEL_ID} ({CHANNEL_NAME}: {CHANNEL_DESCRIPTION})");

    public void ScheduleNotification(string title, string body, float hoursDelay, int id)
    {
        var fireAt = _time.GetUtcNow().AddHours(hoursDelay);
        _plan.Add(new PlannedReminder(title, body, fireAt, id));
        _changed = true;
        Log.Info($"Reminder planned for {TimeZoneInfo.ConvertTime(fireAt, _time.LocalTimeZone):yyyy-MM-dd HH:mm}: {title}");
    }

    public void RemoveScheduledNotifications()
    {
        // Even an empty plan replaces the one kept from the last start.
        _plan.Clear();
        _changed = true;
    }

    public void RemoveWateringNotification() => RemoveWhere(static r => r.Id == NotificationsModule.WATERING_ID);

    public void RemovePinAndBallNotification() => RemoveWhere(static r => r.Id == NotificationsModule.SUPER_PIN_AND_BALL_ID);

    /// <summary>Once a frame: delivers what has fallen due and keeps a changed plan on disk.</summary>
    public void Tick()
    {
        var now = _time.GetUtcNow();
        for (var i = _plan.Count - 1; i >= 0; i--)
        {
            if (_plan[i].FireAt <= now)
            {
                Deliver(_plan[i]);
                _plan.RemoveAt(i);
                _changed = true;
            }
        }

        if (_changed)
        {
            _changed = false;
            Save();
        }
    }

    private void Deliver(PlannedReminder reminder)
    {
        if (Focused)
        {
            Log.Info($"Reminder due while playing, not shown: {reminder.Title}");
        }
        else if (_notifier == null || !_notifier.Show(reminder.Title, reminder.Body))
        {
            Log.Info($"Reminder due: {reminder.Title} — {reminder.Body}");
        }
    }

    private void RemoveWhere(Predicate<PlannedReminder> match)
    {
        _changed |= _plan.RemoveAll(match) > 0;
    }

    private void Save()
    {
        try
        {
            AtomicFile.Write(_path, stream => JsonSerializer.Serialize(stream, _plan, NotificationsJsonContext.Default.ListPlannedReminder));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Reminders not saved to {_path}: {e.Message}");
        }
    }
}
