/*
 * Runs the game's start up to the opened game scene and checks which configuration is in force:
 * the service's answer, the cached file or the built-in one. Tests prepare the cache file or a
 * LoopbackConfigServer and call Launch, which starts the SDK, steps the loading scene until the
 * game opens and returns what it saw as a Started record. Launches within a test share one
 * temporary directory, so a second one acts as a restart on the same device. The last tests call
 * ConfigServiceAccess.Find directly for its address and file permission rules.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Web;
using Mossgrove.Game.Analytics;
using Mossgrove.Game.Analytics.Sdk;
using Mossgrove.Game.Content.GameScene;
using Mossgrove.Game.Core;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.Tests;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.Analytics;

/// <summary>The game's start against a configuration service the test runs itself on the loopback address.</summary>
[Collection(GameSceneCollection.NAME)]
public sealed class ConfigServiceStartTests : IDisposable
{
    /// <summary>
    /// The leak test searches the written files for this exact text, so it must be distinctive
    /// enough not to turn up there by chance.
    /// </summary>
    private const string TOKEN = "eyJhbGciOiJSUzI1NiJ9.c2VjcmV0LXBheWxvYWQ.c2lnbmF0dXJlLXRva2Vu";

    private readonly TempDataDirectory _directory = new();

    /// <summary>
    /// Built from the same name function, game id and version as the SDK's cache, so a file written
    /// here before a launch is the one the SDK reads.
    /// </summary>
    private string CachePath => Path.Combine(_directory.Path, VelkorRemoteConfig.ConfigName(VelkorConfig.GAME_ID, VelkorConfig.AppVersion));

    public void Dispose()
    {
        // A launch leaves process-wide state behind, which would otherwise carry over into the
        // next test.
        ProcessStatics.ResetAll();
        _directory.Dispose();
    }

    [Fact]
    public void Answer200_IsInForceBeforeTheFirstLevel_IsCached_AndTheNextOfflineStartUsesTheCache()
    {
        var body = new JsonObject
        {
            ["game_config"] = new JsonObject { ["livesAmount"] = 5, ["levels"] = new JsonObject { ["levelsNames"] = new JsonArray("NewLevel2") } },
        }.ToJsonString();
        using (var server = new LoopbackConfigServer(200, body))
        {
            var started = Launch(server.BaseAddress);
            Assert.Equal(5, started.LivesInTheSnapshot);
            Assert.Equal("NewLevel2", started.Game!.Game.GetPlayerData().LevelDataCache!.name);
            // The cache must hold the answer's text exactly, not just equivalent values.
            Assert.Equal(body, File.ReadAllText(CachePath));

            var (pathAndQuery, authorization) = Assert.Single(server.Requests);
            // The server records only path and query; a host is put in front so that Uri can split
            // the two.
            var uri = new Uri("http://127.0.0.1" + pathAndQuery);
            Assert.Equal($"/base/mobile/configs/{VelkorConfig.GAME_ID}/{VelkorConfig.AppVersion}", uri.AbsolutePath);
            Assert.StartsWith("?request_id=", uri.Query, StringComparison.Ordinal);
            var query = HttpUtility.ParseQueryString(uri.Query);
            // AllKeys keeps the order of the query, so this fixes the order of the parameters as
            // well as their names.
            Assert.Equal(new string?[] { "request_id", "device_idfa", "device_id" }, query.AllKeys);
            // InRange includes both ends while REQUEST_ID_MAX itself is not allowed, hence the 1
            // taken off.
            Assert.InRange(int.Parse(query["request_id"]!), VelkorRemoteConfig.REQUEST_ID_MIN, VelkorRemoteConfig.REQUEST_ID_MAX - 1);
            Assert.Equal("", query["device_idfa"]);
            Assert.Equal(DeviceIdentifier.LoadOrCreate(_directory.Path), query["device_id"]);
            Assert.Equal("Bearer " + TOKEN, authorization);
        }

        // The server is gone and no address is given, so the 5 lives can only come from the cache
        // file.
        Assert.Equal(5, Launch(url: null).LivesInTheSnapshot);
    }

    /// <summary>
    /// The 404 carries a well-formed body with 9 lives that must not be taken; the 200 carries JSON
    /// cut off before its value. Both must leave the cached 4 in force, and only the second is
    /// expected to log a parse error.
    /// </summary>
    [Theory]
    [InlineData(404, "{\"game_config\":{\"livesAmount\":9}}")]
    [InlineData(200, "{\"game_config\":{\"livesAmount\":")]
    public void AnAnswerThatIsNotAUsable200_KeepsTheCacheInForceAndOnDisk(int status, string body)
    {
        var cached = Config(livesAmount: 4);
        File.WriteAllText(CachePath, cached);
        using var server = new LoopbackConfigServer(status, body);
        using var log = new LogCapture();

        Assert.Equal(4, Launch(server.BaseAddress).LivesInTheSnapshot);
        Assert.Equal(cached, File.ReadAllText(CachePath));
        // Exactly one request shows that the service was really asked and that the failed answer
        // was not followed by a retry.
        Assert.Single(server.Requests);
        if (status == 200)
        {
            Assert.True(log.Contains(LogLevel.Error, "does not parse"));
        }
    }

    [Fact]
    public void AServerThatNeverAnswers_StartsTheGameWithinFiveSecondsOnTheCache()
    {
        File.WriteAllText(CachePath, Config(livesAmount: 4));
        using var server = new LoopbackConfigServer(200, Config(livesAmount: 9), answers: false);

        var started = Launch(server.BaseAddress);

        Assert.Equal(4, started.LivesInTheSnapshot);
        // The lower bound shows that the loading screen waited for the service up to its limit.
        // The upper one leaves 1.5 s for building the scene and for slow machines.
        Assert.InRange(started.Took.TotalSeconds, SceneLoader.SETTINGS_LOAD_MAX_DURATION - 0.1, SceneLoader.SETTINGS_LOAD_MAX_DURATION + 1.5);
    }

    [Fact]
    public void ADamagedCache_IsSetAside_AndTheBuiltInConfigurationIsUsed()
    {
        File.WriteAllText(CachePath, "{ torn");
        using var log = new LogCapture();

        var started = Launch(url: null);

        // The damaged file is moved to a name with the suffix, so the next start does not meet it
        // again and its content stays available.
        Assert.False(File.Exists(CachePath));
        Assert.True(File.Exists(CachePath + VelkorRemoteConfig.SET_ASIDE_SUFFIX));
        Assert.NotNull(started.Sdk.Remote.RemoteJsonConfig);
        Assert.True(log.Contains(LogLevel.Information, "built-in configuration"));
    }

    [Fact]
    public void WithoutAnAddress_TheGameOpensRightAfterTheLoadingScreensFirstFrame()
    {
        var started = Launch(url: null);

        Assert.True(started.Sdk.Initialized);
        // Frames counts the steps until the opened callback ran; two means that no step was spent
        // waiting for a configuration.
        Assert.Equal(2, started.Frames);
    }

    [Fact]
    public void TheToken_NeverReachesTheLogFileTheCacheOrTheEventFiles()
    {
        // The sink is disposed at the end of this block, before the files are read back below.
        using (var file = new FileLogSink(_directory.Path))
        {
            Log.AddSink(file);
            try
            {
                using (var server = new LoopbackConfigServer(200, Config(livesAmount: 5)))
                {
                    Launch(server.BaseAddress).Game!.Game.GetEvents().OnLevelStarted();
                }

                // A refused connection and an unparsable local file exercise the failure lines too.
                File.WriteAllText(CachePath, "{ torn");
                using (var refused = new LoopbackConfigServer(200, ""))
                {
                    var address = refused.BaseAddress;
                    // Closing the server early frees its port while the address is kept, so the
                    // launch meets a refused connection. The using closes it a second time, which
                    // HttpListener accepts.
                    refused.Dispose();
                    Launch(address);
                }
            }
            finally
            {
                Log.RemoveSink(file);
            }
        }

        var files = Directory.GetFiles(_directory.Path);
        // The three files must exist, or the search below would pass without having looked at
        // them.
        Assert.Contains(files, static f => f.EndsWith(FileLogSink.FILE_NAME, StringComparison.Ordinal));
        Assert.Contains(files, static f => f.EndsWith(DesktopTrackingBridge.FILE_NAME, StringComparison.Ordinal));
        Assert.Contains(files, static f => f.EndsWith(AnalyticsManager.APP_EVENTS_FILE, StringComparison.Ordinal));
        foreach (var path in files)
        {
            Assert.DoesNotContain(TOKEN, File.ReadAllText(path), StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("http://config.example.com/", false)]
    [InlineData("ftp://127.0.0.1/", false)]
    [InlineData("https://config.example.com/v1", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("http://[::1]:8080/", true)]
    public void TheAddress_MustBeHttpsUnlessItIsLoopback(string url, bool accepted)
    {
        // Find gets its variable lookup as a delegate, so the test supplies the address without
        // touching the real environment.
        var access = ConfigServiceAccess.Find(_directory.Path, name => name == ConfigServiceAccess.URL_VARIABLE ? url : null);

        Assert.Equal(accepted, access != null);
        // The address ending in "/v1" must come back with a slash added: Uri replaces the last
        // segment when it resolves a relative path against a base without one.
        Assert.True(access == null || access.BaseAddress.AbsoluteUri.EndsWith('/'));
    }

    [LinuxFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void TheSettingsFile_IsCreatedForItsOwnerAlone_AndRefusedWhenOthersMayReadIt()
    {
        var path = Path.Combine(_directory.Path, ConfigServiceAccess.FILE_NAME);
        // With no variables and no file, Find gives null but leaves a settings file behind, whose
        // mode is checked next.
        Assert.Null(ConfigServiceAccess.Find(_directory.Path, static _ => null));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));

        // Writing to an existing file keeps its mode, so the token is stored under owner-only
        // access and is accepted.
        File.WriteAllText(path, new JsonObject { ["url"] = "https://config.example.com/", ["token"] = TOKEN }.ToJsonString());
        Assert.Equal(TOKEN, ConfigServiceAccess.Find(_directory.Path, static _ => null)!.Token);

        // Read access for the group alone is enough to have the file refused, though its content
        // is unchanged.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead);
        using var log = new LogCapture();
        Assert.Null(ConfigServiceAccess.Find(_directory.Path, static _ => null));
        Assert.True(log.Contains(LogLevel.Warning, "chmod 600"));
    }

    private static string Config(int livesAmount) => new JsonObject { ["game_config"] = new JsonObject { ["livesAmount"] = livesAmount }, ["version"] = "" }.ToJsonString();

    /// <summary>
    /// Starts the game as a new process would and steps it until the game scene opens or ten
    /// seconds have passed; in the latter case Game and LivesInTheSnapshot stay null. A null url
    /// leaves the address variable unset.
    /// </summary>
    private Started Launch(string? url)
    {
        // Must come first, so that the second launch of a test does not see settings left by the
        // first.
        ProcessStatics.ResetAll();
        string? Environment(string name) => name switch
        {
            ConfigServiceAccess.URL_VARIABLE => url,
            ConfigServiceAccess.TOKEN_VARIABLE => TOKEN,
            _ => null,
        };
        var start = new VelkorStart(_directory.Path, ConfigServiceAccess.Find(_directory.Path, Environment), new DesktopTrackingBridge(_directory.Path), TimeProvider.System);
        var clock = Stopwatch.StartNew();
        var sdk = GameLaunch.StartSdk(start);
        try
        {
            var scene = new Scene();
            scene.AddSystem(new UiInputSystem(scene));
            GameSceneObjects? game = null;
            int? livesInSnapshot = null;
            var analytics = AnalyticsManager.ForGame(_directory.Path, sdk, static () => false);
            var reminders = new Mossgrove.Game.Notifications.DesktopNotificationsController(_directory.Path, TimeProvider.System, null);
            var edges = new GameEdges(sdk, analytics, reminders, TimeProvider.System);
            GameLaunch.OpenLoadingScreen(scene, PreferenceStore.Open(_directory.Path), edges, opened: opened =>
            {
                game = opened;
                // Read inside the callback, at the moment the game opens, so a configuration that
                // arrived later could not make a test pass.
                livesInSnapshot = GameSettingsProvider.GetSettings().GameplaySettings.LivesAmount;
            });
            var frames = 0;
            while (game == null && clock.Elapsed < TimeSpan.FromSeconds(10))
            {
                scene.Step(1f / 60f);
                frames++;
                // The first frame only yields; later ones sleep 5 ms, which gives the request real
                // time to finish while the scene advances by 1/60 s a step.
                Thread.Sleep(frames > 1 ? 5 : 0);
            }

            return new Started(sdk, game, livesInSnapshot, clock.Elapsed, frames);
        }
        finally
        {
            // Runs even when a step throws, so this SDK's debug part does not stay active into the
            // next launch.
            sdk.Debug.Dispose();
        }
    }

    private sealed record Started(Velkor Sdk, GameSceneObjects? Game, int? LivesInTheSnapshot, TimeSpan Took, int Frames);
}
