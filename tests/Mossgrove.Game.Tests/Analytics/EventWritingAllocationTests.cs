using Mossgrove.Game.Analytics;
using Mossgrove.Game.Analytics.Sdk;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Tests.Data;

namespace Mossgrove.Game.Tests.Analytics;

/// <summary>The reports made while a field is played are written to their files with no allocation once warm.</summary>
public sealed class EventWritingAllocationTests
{
    private const int REPEATS = 20;

    // Past the runtime's switch to optimised code, which allocates once on the calling thread.
    private const int WARM_UP = 50;

    private const int ROUNDS = 20;
    private const int ROUND_PAUSE_MS = 100;

    private static readonly Gamefield FIELD = new();

    public static TheoryData<string> PlayReports => ["BallHit", "BallMiss", "StageStarted", "StageComplete", "LevelStarted", "LevelCompleted"];

    [Theory]
    [MemberData(nameof(PlayReports))]
    public void APlayReport_WrittenToTheEventFiles_AllocatesNothing(string report)
    {
        using var directory = new TempDataDirectory();
        var manager = new AnalyticsManager(
            new FirebaseAnalyticsManager(new EventFileSink(Path.Combine(directory.Path, AnalyticsManager.APP_EVENTS_FILE)), static () => false),
            new GameAnalyticsManager(new EventFileSink(Path.Combine(directory.Path, AnalyticsManager.GAME_EVENTS_FILE)), static () => false),
            new FacebookAnalyticsManager(new EventFileSink(Path.Combine(directory.Path, AnalyticsManager.SOCIAL_EVENTS_FILE)), static () => false));
        Action<AnalyticsManager> send = report switch
        {
            "BallHit" => static a => a.LogBallHit(12, 3, FIELD, true),
            "BallMiss" => static a => a.LogBallMiss(12, 3, FIELD),
            "StageStarted" => static a => a.LogStageStarted(12, 3),
            "StageComplete" => static a => a.LogStageComplete(12, 3),
            "LevelStarted" => static a => a.LogLevelStarted(12),
            _ => static a => a.LogLevelCompleted(12, 40, "common", 3, 4, 25),
        };

        var (allocated, writes) = AllocatedOver(() => send(manager));

        Assert.Equal(0, allocated);
        Assert.Equal(writes, File.ReadAllLines(Path.Combine(directory.Path, AnalyticsManager.GAME_EVENTS_FILE)).Length);
    }

    [Fact]
    public void ATrackingEvent_WrittenToItsFile_AllocatesNothing()
    {
        using var directory = new TempDataDirectory();
        var bridge = new DesktopTrackingBridge(directory.Path);
        var sent = new TrackingEvent("stage_start", 13, 4, "", "1.0.0", "desktop", "d1", "", "linux", "", "", "");

        var (allocated, writes) = AllocatedOver(() => bridge.SendEvent(sent));

        Assert.Equal(0, allocated);
        Assert.Equal(writes, File.ReadAllLines(Path.Combine(directory.Path, DesktopTrackingBridge.FILE_NAME)).Length);
    }

    [Fact]
    public void TheSdkSettings_SavedAtEachStageStart_AllocateNothing()
    {
        using var directory = new TempDataDirectory();
        var file = new VelkorSettingsFile(directory.Path);
        var settings = new VelkorSavedSettings { DeviceId = "d1", Source = "organic" };

        var (allocated, writes) = AllocatedOver(() =>
        {
            settings.Stage++;
            file.Save(settings);
        });

        Assert.Equal(0, allocated);
        var saved = file.Load();
        Assert.Equal(("d1", "organic", writes), (saved.DeviceId, saved.Source, saved.Stage));
    }

    /// <summary>
    /// What <see cref="REPEATS"/> writes allocate once warm, and how many writes were made in all.
    /// A busy process keeps the runtime's first, unoptimised code longer, and that code boxes what
    /// the optimised code formats in place: the repeats are measured again, after a pause for the
    /// optimised code to come in, until they allocate nothing or the rounds run out.
    /// </summary>
    private static (long Allocated, int Writes) AllocatedOver(Action write)
    {
        for (var i = 0; i < WARM_UP; i++)
        {
            write();
        }

        var writes = WARM_UP;
        long allocated = 0;
        for (var round = 0; round < ROUNDS; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < REPEATS; i++)
            {
                write();
            }

            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            writes += REPEATS;
            if (allocated == 0)
            {
                break;
            }

            Thread.Sleep(ROUND_PAUSE_MS);
        }

        return (allocated, writes);
    }
}
