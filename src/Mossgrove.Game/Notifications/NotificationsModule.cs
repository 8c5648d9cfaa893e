/*
 * Turns the current local time into a list of reminders and passes them to the controller through
 * a wrapper. Init handles the relative delays, then calls SetFixedNotifications for the
 * clock-based ones; both get their wording from TryTexts and schedule nothing when a text is
 * missing.
 */
using Mossgrove.Game.Core.Services;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Notifications;

/// <summary>
/// Plans the reminders anew at every start of the game scene, from the local clock: the eight
/// delays when they fall in the daytime, 10:00 and 18:00 for fifteen days, and Thursday and
/// Friday at 17:00 this week and the next. Texts are random picks of the numbered localised ones.
/// </summary>
public sealed class NotificationsModule
{
    public const string HEADER_LOCALIZATION_PATH = "PushNotification.Title";
    public const string TEXT_LOCALIZATION_PATH = "PushNotification.Message";
    public const int WATERING_ID = 366;
    public const int SUPER_PIN_AND_BALL_ID = 367;
    public const int TEXT_VARIANTS = 8;
    public const int FIRST_DAYTIME_HOUR = 9;
    public const int LAST_DAYTIME_HOUR = 20;
    private const int DAILY_DAYS = 15;

    private readonly NotificationsWrapper _notificationsWrapper;
    private readonly ILocalization _localization;
    private readonly TimeProvider _time;
    private readonly Func<int, int, int> _randomRange;
    private NotificationsData _notificationsData = NotificationsDataBuilder.Build();
    /// <summary>
    /// Starts at 0, so a new module's first draw in Init settles on 1 to 7.
    /// </summary>
    private int _previousCurrentVariant;

    /// <param name="randomRange">draws from the first bound up to but excluding the second: the game's one generator</param>
    public NotificationsModule(INotificationsController controller, ILocalization localization, TimeProvider time, Func<int, int, int>? randomRange = null)
    {
        _notificationsWrapper = new NotificationsWrapper(controller);
        _localization = localization;
        _time = time;
        _randomRange = randomRange ?? GlobalRandom.Range;
    }

    public void Init()
    {
        _notificationsWrapper.Init();
        _notificationsData = NotificationsDataBuilder.Build();
        var now = _time.GetLocalNow();
        foreach (var entry in _notificationsData.Notifications)
        {
            int variant;
            // Redraws until the variant differs from the previous entry's. The generator must be
            // able to return another value, or this loop does not end.
            do
            {
                variant = _randomRange(0, TEXT_VARIANTS);
            }
            while (variant == _previousCurrentVariant);

            _previousCurrentVariant = variant;
            if (!TryTexts(variant, out var title, out var message))
            {
                continue;
            }

            // Tests the local hour of delivery, so 20:59 still passes. From a 14:00 start, 3 hours
            // lands at 17 and is kept, 12 hours lands at 2 and is dropped.
            var hour = now.AddHours(entry.HoursDelay).Hour;
            if (hour is >= FIRST_DAYTIME_HOUR and <= LAST_DAYTIME_HOUR)
            {
                _notificationsWrapper.ScheduleNotification(title, message, entry.HoursDelay, 0);
            }
        }

        SetFixedNotifications();
    }

    /// <summary>
    /// Delays are whole hours from now, so the start's minutes carry over: at 14:35 the 18 o'clock
    /// slot is 4 hours away and lands at 18:35.
    /// </summary>
    public void SetFixedNotifications()
    {
        var now = _time.GetLocalNow();
        var hour = now.Hour;
        var day = (int)now.DayOfWeek;
        for (var k = 0; k < DAILY_DAYS; k++)
        {
            ScheduleFixed(10 - hour + 24 * k);
            ScheduleFixed(18 - hour + 24 * k);
        }

        // Sunday is 0, so on a Saturday both of this week's slots are skipped. Wednesday at 14
        // gives 51 hours to Friday and 27 to Thursday.
        if (day <= (int)DayOfWeek.Friday)
        {
            ScheduleFixed(((int)DayOfWeek.Friday - day) * 24 + 17 - hour);
        }

        if (day <= (int)DayOfWeek.Thursday)
        {
            ScheduleFixed(((int)DayOfWeek.Thursday - day) * 24 + 17 - hour);
        }

        // Counts to the end of Saturday, then 137 hours (5 days and 17 hours) to Friday or 113 to
        // Thursday. Wednesday at 14 gives 219 and 195.
        ScheduleFixed(168 - 24 * day - hour + 137);
        ScheduleFixed(168 - 24 * day - hour + 113);
    }

    public void SetRandomNotificationFromData(int hourDelay)
    {
        if (TryTexts(_randomRange(0, TEXT_VARIANTS), out var title, out var message))
        {
            _notificationsWrapper.ScheduleNotification(title, message, hourDelay, 0);
        }
    }

    private void ScheduleFixed(int hoursDelay)
    {
        // Drops slots already past or within the current hour, whose difference is zero or less.
        if (hoursDelay >= 1)
        {
            SetRandomNotificationFromData(hoursDelay);
        }
    }

    private bool TryTexts(int variant, out string title, out string message)
    {
        var titleKey = HEADER_LOCALIZATION_PATH + variant;
        var messageKey = TEXT_LOCALIZATION_PATH + variant;
        title = _localization.Get(titleKey);
        message = _localization.Get(messageKey);
        // A text that comes back equal to its key counts as undefined; the title is checked first,
        // so only one key is logged.
        var missing = title == titleKey ? titleKey : message == messageKey ? messageKey : null;
        if (missing != null)
        {
            Log.Info($"Notification test for key {missing} is not defined");
            return false;
        }

        return true;
    }
}
