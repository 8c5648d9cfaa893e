/*
 * Runs a Velkor SDK instance against a recording bridge, a temporary directory and a clock that
 * moves only when a test advances it. xUnit creates the class anew for each case, so each starts
 * with an uninitialised SDK and an empty directory. Init sends app_start and opens the way for
 * later events; what was sent is read from the bridge, and what was saved from the settings file.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Mossgrove.Game.Analytics.Sdk;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Analytics;

public sealed class VelkorEventTests : IDisposable
{
    private readonly TempDataDirectory _directory = new();
    private readonly FakeTimeProvider _time = new(new DateTimeOffset(2026, 12, 23, 19, 30, 0, TimeSpan.Zero));
    private readonly RecordingTrackingBridge _bridge = new();
    private readonly Velkor _sdk;

    public VelkorEventTests()
    {
        // No service access is passed, so configuration comes from the cache or is built in. The
        // fixed device id lets events and file contents be compared literally.
        _sdk = new Velkor(new VelkorStart(_directory.Path, null, _bridge, _time) { DeviceId = static () => "install-1" });
    }

    public void Dispose()
    {
        _sdk.Debug.Dispose();
        _directory.Dispose();
    }

    /// <summary>
    /// The limit is inclusive: 119 s away sends nothing, while 120 s sends a second app_start and
    /// initialises the bridge again.
    /// </summary>
    [Theory]
    [InlineData(119, false)]
    [InlineData(120, true)]
    public void ReturningAfterAnAbsence_SendsAppStartFromTwoMinutesOn(int secondsAway, bool sent)
    {
        _sdk.Init();
        Assert.Equal(["app_start"], _bridge.Names);

        _sdk.OnFocusChanged(false);
        _time.Advance(TimeSpan.FromSeconds(secondsAway));
        _sdk.OnFocusChanged(true);

        Assert.Equal(sent ? 2 : 1, _bridge.Names.Count(static n => n == "app_start"));
        Assert.Equal(sent ? 2 : 1, _bridge.Inits);
    }

    [Fact]
    public void Pings_GoAtALevelsStartAndEnd_AndEveryTwentySamplesBetween()
    {
        _sdk.Init();
        var pingsAt = new List<(double Second, string Samples, int Level)>();
        var second = 0.0;
        void Run(double seconds)
        {
            // 32 frames a second: a frame time the clock's ticks hold exactly.
            for (var frame = 0; frame < seconds * 32; frame++)
            {
                _time.Advance(TimeSpan.FromSeconds(1.0 / 32.0));
                second += 1.0 / 32.0;
                // Only events added during this Tick are searched, so a ping sent directly by
                // LevelStart or LevelComplete would be missed and fail the test.
                var before = _bridge.Events.Count;
                _sdk.Tick();
                pingsAt.AddRange(_bridge.Events.Skip(before).Where(static e => e.EventName == "ping").Select(e => (Math.Round(second), e.Fps, e.Level)));
            }
        }

        Run(5.5);
        _sdk.LevelStart(3);
        Run(45);
        _sdk.LevelComplete(3, "120");
        Run(2);

        // The level starts at 5.5 s and its ping goes out on the next tick, at 5.53 s, which
        // rounds to 6. The end at 50.5 s gives 51 in the same way; 27 and 47 are the pings
        // between.
        Assert.Equal([6d, 27d, 47d, 51d], pingsAt.Select(static p => p.Second));
        // Five full seconds had passed by then, each giving one sample of 32 frames.
        Assert.Equal("[" + string.Join(",", Enumerable.Repeat(32, 5)) + "]", pingsAt[0].Samples);
        // The ping at a level's start covers the time before it and so still carries level 0, not
        // 3.
        Assert.Equal(0, pingsAt[0].Level);
        Assert.Equal(FrameRatePings.SAMPLES_PER_PING, JsonNode.Parse(pingsAt[1].Samples)!.AsArray().Count);
        Assert.Equal(3, pingsAt[1].Level);
        Assert.Equal(3, pingsAt[3].Level);
    }

    [Fact]
    public void EventsBeforeInitialisation_AreDropped()
    {
        _sdk.LevelStart(2);
        _sdk.SendEvent("int_start", "Interstitial");

        Assert.Empty(_bridge.Events);
    }

    [Fact]
    public void AnExceptionInAComponent_IsReportedOnce_WithItsScene()
    {
        _sdk.Init();
        _sdk.ActiveSceneName = "Game";
        var scene = new Scene();
        scene.CreateObject("Faulty").AddComponent<ThrowsOnce>();

        // The component throws in the first step, and Step must not let the exception out. The
        // remaining frames give a repeated report the chance to show up.
        for (var i = 0; i < 10; i++)
        {
            _time.Advance(TimeSpan.FromSeconds(1.0 / 60.0));
            _sdk.Tick();
            scene.Step(1f / 60f);
        }

        var report = Assert.Single(_bridge.Events, static e => e.EventName == VelkorDebug.EXCEPTION_EVENT);
        var json = JsonNode.Parse(report.Context)!;
        Assert.Equal("Game", (string?)json["scene"]);
        Assert.Contains("InvalidOperationException: the rim came loose", (string?)json["exception"], StringComparison.Ordinal);
        Assert.Contains(nameof(ThrowsOnce), (string?)json["stackTrace"], StringComparison.Ordinal);
    }

    [Fact]
    public void TheSettingsFile_KeepsItsKeysInOrder_AndADamagedOneIsReportedAndReplaced()
    {
        _sdk.Init();
        _sdk.StageStart(4, 2);
        var path = Path.Combine(_directory.Path, VelkorSettingsFile.FILE_NAME);
        // StageStart saves only the stage: the level stays 0 although 4 was passed.
        Assert.Equal("""{"deviceId":"install-1","source":"","campaign":"","level":0,"stage":2,"trackingPopupShown":false}""", File.ReadAllText(path));

        File.WriteAllText(path, "{\"deviceId\":");
        using var log = new LogCapture();
        // A second instance over the same directory plays the restart. Its different device id
        // shows that the damaged file's install-1 was not carried over.
        var restarted = new Velkor(new VelkorStart(_directory.Path, null, _bridge, _time) { DeviceId = static () => "install-2" });
        restarted.Init();
        restarted.Debug.Dispose();

        Assert.True(log.Contains(LogLevel.Error, "Velkor save file was invalid!"));
        Assert.Equal("install-2", restarted.DeviceId);
    }

    [Fact]
    public void ContextFreeEvents_CarryTheSavedLevelAndStage_AndCurrencyFlowsTheirJson()
    {
        _sdk.Init();
        _sdk.LevelStart(7);
        _sdk.StageStart(7, 3);
        // SoftIncome is given no level or stage, so the 7 and 3 checked below come from what
        // LevelStart and StageStart saved.
        _sdk.SoftIncome(35, 120, "rewarded");

        var income = _bridge.Events[^1];
        Assert.Equal(("soft_income", 7, 3), (income.EventName, income.Level, income.Stage));
        Assert.Equal("""{"amount":35,"total":120,"place":"rewarded"}""", income.Context);
        Assert.Equal(("install-1", "", VelkorConfig.AppVersion), (income.DeviceId, income.DeviceIdfa, income.AppVersion));
    }

    /// <summary>
    /// An empty version in the configuration counts as none, so events keep the app's own;
    /// "7.1-remote" takes its place.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("7.1-remote", "7.1-remote")]
    public void TheConfigurationsVersion_ReplacesTheAppsInEventsOnlyWhenItHasOne(string remoteVersion, string? expected)
    {
        var cache = Path.Combine(_directory.Path, VelkorRemoteConfig.ConfigName(VelkorConfig.GAME_ID, VelkorConfig.AppVersion));
        // Must be written before Init, because the app_start that Init sends already carries the
        // version.
        File.WriteAllText(cache, new JsonObject { ["game_config"] = new JsonObject(), ["version"] = remoteVersion }.ToJsonString());

        _sdk.Init();

        Assert.Equal(expected ?? VelkorConfig.AppVersion, Assert.Single(_bridge.Events).AppVersion);
    }

    /// <summary>
    /// The source is taken from media_source, or from af_status where only that is given; without a
    /// campaign key the campaign stays empty.
    /// </summary>
    [Theory]
    [InlineData("media_source", "campaign")]
    [InlineData("af_status", null)]
    public void ConversionData_IsSent_AndItsSourceAndCampaignRideOnLaterEvents(string sourceKey, string? campaignKey)
    {
        _sdk.Init();
        var map = new Dictionary<string, object?> { [sourceKey] = "Organic" };
        if (campaignKey != null)
        {
            map[campaignKey] = "winter";
        }

        _sdk.SendConversionData(map, "{\"af_status\":\"Organic\"}");
        _sdk.SendEvent("int_start", "Interstitial");

        // Index 0 is the app_start from Init. The JSON text is passed on unchanged as context,
        // while source and campaign come from the map.
        Assert.Equal("conversion_data", _bridge.Events[1].EventName);
        Assert.Equal("{\"af_status\":\"Organic\"}", _bridge.Events[1].Context);
        Assert.Equal(("Organic", campaignKey == null ? "" : "winter"), (_bridge.Events[^1].Source, _bridge.Events[^1].Campaign));
        Assert.Contains("\"source\":\"Organic\"", File.ReadAllText(Path.Combine(_directory.Path, VelkorSettingsFile.FILE_NAME)), StringComparison.Ordinal);
    }

    private sealed class ThrowsOnce : Component
    {
        private bool _thrown;

        protected internal override void Update()
        {
            if (!_thrown)
            {
                // Set before the throw, so later updates pass quietly and exactly one report is to
                // be expected.
                _thrown = true;
                throw new InvalidOperationException("the rim came loose");
            }
        }
    }
}
