using Microsoft.Extensions.Time.Testing;
using Mossgrove.Game.Data;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.Tests.Time;
using Mossgrove.Platform.Time;

namespace Mossgrove.Game.Tests.Data;

public sealed class RegistrationDateClockTests : FreshSettings
{
    // The zone is an hour ahead of UTC in winter and two in summer (from 29 March 2026).
    public static TheoryData<DateTimeOffset, DateTime> LocalDays => new()
    {
        // before local midnight
        { new(2026, 1, 14, 22, 59, 0, TimeSpan.Zero), new(2026, 1, 14) },
        // already the next local day while UTC is still on the old one
        { new(2026, 1, 14, 23, 30, 0, TimeSpan.Zero), new(2026, 1, 15) },
        // the night summer time starts
        { new(2026, 3, 29, 1, 30, 0, TimeSpan.Zero), new(2026, 3, 29) },
        // summer time: two hours ahead, so 22:30 UTC is past local midnight
        { new(2026, 6, 30, 22, 30, 0, TimeSpan.Zero), new(2026, 7, 1) },
    };

    [Theory]
    [MemberData(nameof(LocalDays))]
    public void FreshStart_RegistersOnTheLocalDay(DateTimeOffset now, DateTime localDay)
    {
        using var _ = WallClock.Use(FakeAt(now));
        var store = PreferenceStore.InMemory();

        var player = new Player(store);
        var data = new GameData(store);
        var playerDefault = player.RegistrationDate;
        new DataManager(player, data).LoadData();

        Assert.Equal(localDay, playerDefault);
        Assert.Equal(now.ToOffset(SummerTimeZone.Create().GetUtcOffset(now)).DateTime, data.GetRegistrationDate());
        Assert.Equal(localDay, player.RegistrationDate.Date);
    }

    [Fact]
    public void LaterStart_SeesTheDayTheClockMovedTo_UnlessADateWasSaved()
    {
        using var dir = new TempDataDirectory();
        var fake = FakeAt(new DateTimeOffset(2026, 3, 25, 22, 59, 30, TimeSpan.Zero));
        using var _ = WallClock.Use(fake);
        var first = Start(dir.Path);
        var registered = first.RegistrationDate;
        first.RegistrationDate = registered.AddDays(-3);

        fake.Advance(TimeSpan.FromDays(7) + TimeSpan.FromMinutes(1));
        var fresh = Start(null);
        var saved = Start(dir.Path);

        Assert.Equal(new DateTime(2026, 3, 25), registered.Date);
        Assert.Equal(new DateTime(2026, 4, 2), fresh.RegistrationDate.Date);
        Assert.Equal(new DateTime(2026, 3, 22), saved.RegistrationDate);
    }

    /// <summary>The start-up load of the player record, from the file in <paramref name="dataDirectory"/> or from nothing.</summary>
    private static Player Start(string? dataDirectory)
    {
        var store = dataDirectory == null ? PreferenceStore.InMemory() : PreferenceStore.Open(dataDirectory);
        var player = new Player(store);
        new DataManager(player, new GameData(store)).LoadData();
        return player;
    }

    private static FakeTimeProvider FakeAt(DateTimeOffset now)
    {
        var fake = new FakeTimeProvider(now);
        fake.SetLocalTimeZone(SummerTimeZone.Create());
        return fake;
    }
}
