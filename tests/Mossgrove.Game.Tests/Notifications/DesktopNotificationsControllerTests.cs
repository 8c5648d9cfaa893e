/*
 * Checks how DesktopNotificationsController keeps its plan on disk and delivers it. The tests
 * build the controller over a temporary directory, a fake clock and a RecordingNotifier, schedule
 * reminders, then drive delivery by hand with Tick. Time moves only when a test advances the
 * clock, and the plan file is read only after a Tick.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Mossgrove.Game.Notifications;
using Mossgrove.Game.Tests.Data;

namespace Mossgrove.Game.Tests.Notifications;

public sealed class DesktopNotificationsControllerTests : IDisposable
{
    private readonly TempDataDirectory _directory = new();
    private readonly FakeTimeProvider _time = new(new DateTimeOffset(2026, 12, 23, 8, 0, 0, TimeSpan.Zero));
    private readonly RecordingNotifier _notifier = new();

    private string PlanFile => Path.Combine(_directory.Path, DesktopNotificationsController.FILE_NAME);

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void EachStartsPlan_ReplacesTheKeptOne()
    {
        var first = new DesktopNotificationsController(_directory.Path, _time, _notifier);
        first.RemoveScheduledNotifications();
        first.ScheduleNotification("old", "a", 3f, 0);
        first.ScheduleNotification("old", "b", 12f, 0);
        first.Tick();
        Assert.Equal(2, JsonNode.Parse(File.ReadAllText(PlanFile))!.AsArray().Count);

        // A second controller on the same directory plays the next game start. Had its removal
        // left the two old entries in place, the file would hold three and Assert.Single would
        // fail.
        var second = new DesktopNotificationsController(_directory.Path, _time, _notifier);
        second.RemoveScheduledNotifications();
        second.ScheduleNotification("new", "c", 24f, 0);
        second.Tick();

        var kept = JsonNode.Parse(File.ReadAllText(PlanFile))!.AsArray();
        Assert.Equal("new", (string?)Assert.Single(kept)!["Title"]);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AReminderFallingDue_IsShownOnlyWhileTheGameIsUnfocused(bool focused, bool shown)
    {
        var controller = new DesktopNotificationsController(_directory.Path, _time, _notifier) { Focused = focused };
        controller.ScheduleNotification("The hoop is waiting!", "Come back", 3f, 0);

        _time.Advance(TimeSpan.FromHours(3) - TimeSpan.FromSeconds(1));
        controller.Tick();
        Assert.Empty(_notifier.Shown);

        _time.Advance(TimeSpan.FromSeconds(1));
        controller.Tick();
        // The second Tick at the same instant must not show the reminder again. The plan ends
        // empty in the focused case too, so a reminder due during play is dropped, not held back.
        controller.Tick();
        Assert.Equal(shown ? ["The hoop is waiting!"] : [], _notifier.Shown);
        Assert.Empty(controller.Plan);
    }

    private sealed class RecordingNotifier : IDesktopNotifier
    {
        public List<string> Shown { get; } = new();

        public bool Show(string title, string body)
        {
            Shown.Add(title);
            return true;
        }
    }
}
