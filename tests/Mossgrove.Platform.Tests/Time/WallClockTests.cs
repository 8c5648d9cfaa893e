/*
 * Checks that local time, tick counts, log stamps and file names follow whichever time provider
 * WallClock holds. A test builds a fake provider with FakeIn, installs it with WallClock.Use and
 * moves it by hand with Advance, so no real time passes. Disposing what Use returns puts the
 * earlier provider back, so a scope must end before the test does. The fake's zone is one hour
 * ahead of UTC, two in summer, which makes a mix-up of local time and UTC visible in the results.
 */
using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.Tests.Storage;
using Mossgrove.Platform.Time;

namespace Mossgrove.Platform.Tests.Time;

public sealed class WallClockTests
{
    // In 2026 summer time starts on 29 March and ends on 25 October.
    public static TheoryData<DateTimeOffset, TimeSpan, string, string> Moves => new()
    {
        // across midnight
        { Utc(2026, 1, 14, 22, 59, 30), TimeSpan.FromMinutes(1), "2026-01-14 23:59:30 +01:00", "2026-01-15 00:00:30 +01:00" },
        // across a week
        { Utc(2026, 1, 14, 22, 59, 30), TimeSpan.FromDays(7), "2026-01-14 23:59:30 +01:00", "2026-01-21 23:59:30 +01:00" },
        // into summer time
        { Utc(2026, 3, 29, 0, 59, 0), TimeSpan.FromMinutes(2), "2026-03-29 01:59:00 +01:00", "2026-03-29 03:01:00 +02:00" },
        // out of summer time
        { Utc(2026, 10, 25, 0, 59, 0), TimeSpan.FromMinutes(2), "2026-10-25 02:59:00 +02:00", "2026-10-25 02:01:00 +01:00" },
        // a week over the change
        { Utc(2026, 3, 25, 12, 0, 0), TimeSpan.FromDays(7), "2026-03-25 13:00:00 +01:00", "2026-04-01 14:00:00 +02:00" },
        // midnight after the change
        { Utc(2026, 10, 25, 22, 30, 0), TimeSpan.FromHours(1), "2026-10-25 23:30:00 +01:00", "2026-10-26 00:30:00 +01:00" },
    };

    /// <summary>
    /// Advance adds elapsed time, not calendar time. From 00:59 UTC on 29 March, two minutes lead
    /// to 01:01 UTC, which reads 03:01 at +02:00; seven days over the same change move the local
    /// reading from 13:00 to 14:00.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void LocalTimeAndDay_FollowTheFakeClock_InTheLocalZone(DateTimeOffset start, TimeSpan advance, string localBefore, string localAfter)
    {
        var fake = FakeIn(start);
        using var _ = WallClock.Use(fake);

        Assert.Equal(localBefore, Show(WallClock.LocalNow));
        // The first ten characters of the expected text are its date, so Today must be local
        // midnight of that day.
        Assert.Equal(DateTime.Parse(localBefore[..10], CultureInfo.InvariantCulture), WallClock.Today);

        fake.Advance(advance);

        Assert.Equal(localAfter, Show(WallClock.LocalNow));
        Assert.Equal(DateTime.Parse(localAfter[..10], CultureInfo.InvariantCulture), WallClock.Today);
        Assert.Equal(start + advance, WallClock.UtcNow);
        // DateTimeOffset equality compares instants and ignores offsets, so the zero offset needs
        // its own check.
        Assert.Equal(TimeSpan.Zero, WallClock.UtcNow.Offset);
        Assert.Same(fake.LocalTimeZone, WallClock.LocalTimeZone);
    }

    [Fact]
    public void TickCount_AdvancesWithTheFakeClock()
    {
        var fake = FakeIn(Utc(2026, 1, 1, 0, 0, 0));
        using var _ = WallClock.Use(fake);
        var before = WallClock.TickCount64;

        fake.Advance(TimeSpan.FromSeconds(90));

        Assert.Equal(90_000, WallClock.TickCount64 - before);
        // The cast keeps the low 32 bits, so the int count wraps where the long one goes on. The
        // fake stands still between the two reads.
        Assert.Equal(unchecked((int)WallClock.TickCount64), WallClock.TickCount);
    }

    [Fact]
    public void Use_PutsThePreviousClockBack_InNestedScopes()
    {
        var outer = FakeIn(Utc(2026, 1, 1, 0, 0, 0));
        var inner = FakeIn(Utc(2030, 6, 1, 0, 0, 0));

        using (WallClock.Use(outer))
        {
            var scope = WallClock.Use(inner);
            Assert.Same(inner, WallClock.Provider);
            scope.Dispose();
            // A second Dispose must do nothing; the outer clock has to remain installed.
            scope.Dispose();
            Assert.Same(outer, WallClock.Provider);
        }

        Assert.Same(TimeProvider.System, WallClock.Provider);
    }

    [Fact]
    public void LogFileStamps_AreTheClocksUtc_AndStayInOrderWhenLocalTimeFallsBack()
    {
        using var directory = new TempDirectory();
        // This is 02:45 local summer time. Thirty minutes later the local clock reads 02:15, so
        // local stamps would run backwards while UTC ones still rise.
        var fake = FakeIn(Utc(2026, 10, 25, 0, 45, 0));
        using var _ = WallClock.Use(fake);
        // The marker picks this test's two lines out of whatever else reaches the sink.
        var marker = Guid.NewGuid().ToString("N");

        using (var sink = new FileLogSink(directory.Path))
        {
            Log.AddSink(sink);
            Log.Info(marker + " before");
            fake.Advance(TimeSpan.FromMinutes(30));
            Log.Info(marker + " after");
            // The sink is taken off the log before its block disposes it, and the file is read
            // after that.
            Log.RemoveSink(sink);
        }

        var lines = File.ReadAllLines(directory.File(FileLogSink.FILE_NAME)).Where(l => l.Contains(marker, StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("2026-10-25T00:45:00.0000000Z ", lines[0]);
        Assert.StartsWith("2026-10-25T01:15:00.0000000Z ", lines[1]);
    }

    [Fact]
    public void DamagedPreferencesFile_IsKeptAsideUnderTheClocksUtcTime()
    {
        using var directory = new TempDirectory();
        File.WriteAllText(directory.File(PreferenceStore.FILE_NAME), "not json");
        // 01:30:15 UTC is 03:30:15 local here, so the expected name tells the two apart.
        using var _ = WallClock.Use(FakeIn(Utc(2026, 3, 29, 1, 30, 15)));
        using var log = new LogCapture();

        PreferenceStore.Open(directory.Path);

        Assert.True(File.Exists(directory.File(PreferenceStore.FILE_NAME + ".damaged-20260329T013015000Z")));
    }

    private static FakeTimeProvider FakeIn(DateTimeOffset start)
    {
        var fake = new FakeTimeProvider(start);
        // Without this the fake's local zone would be UTC and the offsets in the expected texts
        // would not appear.
        fake.SetLocalTimeZone(SummerTimeZone.Create());
        return fake;
    }

    private static DateTimeOffset Utc(int year, int month, int day, int hour, int minute, int second) =>
        new(year, month, day, hour, minute, second, TimeSpan.Zero);

    /// <summary>
    /// The offset is printed because 02:01 occurs twice on the autumn change day.
    /// </summary>
    private static string Show(DateTimeOffset time) => time.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture);
}
