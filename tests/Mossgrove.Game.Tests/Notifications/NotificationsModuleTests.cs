/*
 * Checks which reminders NotificationsModule plans for a given local start time, and with which
 * texts. A Rig joins the module to a fake clock, a recording controller, numbered texts and a
 * scripted random source. Init plans the fixed reminders and the eight delays counted from the
 * start, while SetFixedNotifications plans the fixed ones alone. Tests read back the recorded
 * delays and turn them into local times with LocalFireTime.
 */
using Microsoft.Extensions.Time.Testing;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Notifications;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Notifications;

public sealed class NotificationsModuleTests
{
    /// <summary>
    /// Hours after the start. Each is kept or left out by the local hour at which it would fall.
    /// </summary>
    private static readonly float[] EIGHT_DELAYS = [3f, 12f, 24f, 36f, 48f, 60f, 72f, 84f];

    [Theory]
    [InlineData("2026-12-23T03:00", new[] { 12f, 36f, 60f, 84f })]
    [InlineData("2026-12-23T08:00", new[] { 3f, 12f, 36f, 60f, 84f })]
    [InlineData("2026-12-23T09:00", new[] { 3f, 24f, 48f, 72f })]
    [InlineData("2026-12-23T19:30", new[] { 24f, 48f, 72f })]
    public void TheEightDelays_AreScheduledOnlyWhenTheyFallFromNineToTwentyHours(string localStart, float[] expected)
    {
        // Both ends of the window count: from 08:00 a delay of 12 falls at 20:00 and stays, from
        // 09:00 a delay of 24 falls at 9:00 and stays, but 12 falls at 21:00 and goes.
        var rig = new Rig(localStart);
        var fixedOnly = new Rig(localStart);

        rig.Module.Init();
        fixedOnly.Module.SetFixedNotifications();

        var delays = rig.Controller.Delays.ToList();
        // Init mixes both kinds, so the fixed ones from a second rig with the same start are
        // subtracted. Remove takes out one match at a time, so an equal delay of the other kind
        // would survive.
        foreach (var fixedDelay in fixedOnly.Controller.Delays)
        {
            delays.Remove(fixedDelay);
        }

        Assert.Equal(expected, delays);
        Assert.All(delays, static d => Assert.Contains(d, EIGHT_DELAYS));
    }

    [Fact]
    public void AWednesdayAtHalfPastSeven_PlansTomorrowsMorning_ThisWeeksAndNextWeeksThursdayAndFriday()
    {
        var rig = new Rig("2026-12-23T19:30");

        rig.Module.SetFixedNotifications();

        var delays = rig.Controller.Delays.ToList();
        // A slot that has already passed must leave no entry behind, not even one of -1.
        Assert.DoesNotContain(-1f, delays);
        Assert.All(delays, static d => Assert.True(d >= 1f));
        Assert.Contains(15f, delays);
        Assert.Equal(new DateTime(2026, 12, 24, 10, 30, 0), rig.LocalFireTime(15f));
        Assert.Equal(new DateTime(2026, 12, 24, 17, 30, 0), rig.LocalFireTime(22f));
        Assert.Equal(new DateTime(2026, 12, 25, 17, 30, 0), rig.LocalFireTime(46f));
        // Delays are whole hours, so fire times keep the half hour of the start. Next week's
        // Thursday is 7 * 24 + 22 = 190 hours away.
        Assert.Equal(new DateTime(2026, 12, 31, 17, 30, 0), rig.LocalFireTime(190f));
        Assert.Equal(new DateTime(2027, 1, 1, 17, 30, 0), rig.LocalFireTime(214f));
        Assert.Equal(new[] { 22f, 46f, 190f, 214f }, NotDaily(rig, delays));
        // Fourteen mornings, fourteen evenings and four weekly reminders. At 19:30 both daily
        // hours of the start day are over, so counting begins tomorrow.
        Assert.Equal(14 + 14 + 4, delays.Count);
    }

    [Fact]
    public void ASaturday_PlansOnlyNextWeeksThursdayAndFriday()
    {
        var rig = new Rig("2026-12-26T10:00");

        rig.Module.SetFixedNotifications();

        var delays = rig.Controller.Delays.ToList();
        Assert.Equal(new[] { 127f, 151f }, NotDaily(rig, delays));
        Assert.Equal(DayOfWeek.Thursday, rig.LocalFireTime(127f).DayOfWeek);
        Assert.Equal(DayOfWeek.Friday, rig.LocalFireTime(151f).DayOfWeek);
        // One evening more than in the Wednesday case, because at 10:00 the start day's 18:00 is
        // still eight hours ahead.
        Assert.Equal(14 + 15 + 2, delays.Count);
    }

    [Fact]
    public void AVariantWithoutATitle_IsNeverShown_AndTheOthersStillGoOut()
    {
        // The draws return to 3 again and again, so the variant with no title is certain to be
        // picked.
        var rig = new Rig("2026-12-23T08:00", missingKey: NotificationsModule.HEADER_LOCALIZATION_PATH + 3, draws: [3, 5, 3, 1, 3, 2, 3, 4]);
        using var log = new LogCapture();

        rig.Module.Init();

        Assert.DoesNotContain(rig.Controller.Titles, static t => t.EndsWith('3'));
        Assert.NotEmpty(rig.Controller.Titles);
        Assert.True(log.Contains(LogLevel.Information, "Notification test for key PushNotification.Title3 is not defined"));
    }

    [Fact]
    public void EachStart_CancelsThePreviousPlan_BeforePlanningAnew()
    {
        var rig = new Rig("2026-12-23T08:00");

        rig.Module.Init();
        var firstPlan = rig.Controller.Scheduled.Count;
        rig.Module.Init();

        Assert.Equal(2, rig.Controller.Cleared);
        // The clock has not moved between the starts, so both plans have the same size. Without
        // the removal the list would have doubled.
        Assert.Equal(firstPlan, rig.Controller.Scheduled.Count);
    }

    [Fact]
    public void TheFirstVariantDrawn_IsNeverTheZeroOne()
    {
        // Zeros are drawn again until another number comes, so the third draw decides the first
        // title.
        var rig = new Rig("2026-12-23T08:00", draws: [0, 0, 6]);

        rig.Module.Init();

        Assert.Equal("title 6", rig.Controller.Titles[0]);
    }

    /// <summary>The delays of the week's Thursday and Friday reminders: those not at the daily 10 or 18 hours.</summary>
    private static IEnumerable<float> NotDaily(Rig rig, IEnumerable<float> delays) =>
        delays.Where(d => rig.LocalFireTime(d).Hour is not 10 and not 18).Order();

    private sealed class Rig
    {
        private readonly FakeTimeProvider _time = new();

        public Rig(string localStart, string? missingKey = null, int[]? draws = null)
        {
            // FakeTimeProvider uses UTC as its local zone unless told otherwise, so this UTC
            // instant is also the local start time.
            _time.SetUtcNow(new DateTimeOffset(DateTime.Parse(localStart, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.Zero));
            var queue = new Queue<int>(draws ?? []);
            var cycle = 0;
            // Scripted draws come first and ignore the requested range, which lets a test hand out
            // a 0. After them the numbers cycle through it: for min 1 and max 4 they run 1, 2, 3,
            // 1.
            Module = new NotificationsModule(Controller, new NumberedTexts(missingKey), _time, (min, max) => queue.Count > 0 ? queue.Dequeue() : min + cycle++ % (max - min));
        }

        public RecordingNotificationsController Controller { get; } = new();

        public NotificationsModule Module { get; }

        public DateTime LocalFireTime(float hours) => _time.GetLocalNow().AddHours(hours).DateTime;
    }

    private sealed class NumberedTexts(string? missingKey) : ILocalization
    {
        public void LoadSystemLanguage() { }

        public string ChooseNextLanguage() => "en";

        /// <summary>
        /// A missing text comes back as its own key, which is how the module recognises it.
        /// Otherwise the key's last character is kept, so a variant number is told apart only by
        /// its final digit.
        /// </summary>
        public string Get(string key) =>
            key == missingKey ? key
            : key.StartsWith(NotificationsModule.HEADER_LOCALIZATION_PATH, StringComparison.Ordinal) ? "title " + key[^1]
            : "message " + key[^1];
    }
}
