namespace Mossgrove.Platform.Tests.Time;

/// <summary>
/// A local zone of the tests' own, so they do not depend on the machine's: one hour ahead of UTC,
/// two in summer, springing forward at 02:00 on the last Sunday of March (to 03:00) and falling
/// back at 03:00 on the last Sunday of October (to 02:00).
/// </summary>
public static class SummerTimeZone
{
    public static TimeZoneInfo Create()
    {
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date,
            DateTime.MaxValue.Date,
            TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
        return TimeZoneInfo.CreateCustomTimeZone("Mossgrove Summer Time", TimeSpan.FromHours(1), "Mossgrove Summer Time", "Mossgrove Standard Time", "Mossgrove Summer Time", [rule]);
    }
}
