/*
 * Stamps game events with device, version and saved attribution and passes them to an
 * ITrackingBridge. Init loads the settings, applies the local configuration and starts the
 * download; Tick then polls Remote until that attempt is over, when FinishInit starts the bridge
 * and sends the first event. After that Tick feeds the frame counter instead. The event methods
 * all end in Forward, which tests Initialized. They share Settings, which is saved after each
 * change so that the values outlast the run.
 */
using System.Text.Json.Nodes;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>
/// The maker's SDK: its settings file, the remote configuration and the tracking events. It starts
/// before the first scene; <see cref="Tick"/> runs on the main thread every frame. Events raised
/// before it is initialised are dropped, not queued.
/// </summary>
public sealed class Velkor : IPublisherTracking
{
    public const string APP_START = "app_start";
    public const double RETURN_AFTER_SECONDS = 120;

    private readonly ITrackingBridge _bridge;
    private readonly ConfigServiceAccess? _access;
    private readonly TimeProvider _time;
    private readonly VelkorSettingsFile _settingsFile;
    private readonly FrameRatePings _pings = new();
    private readonly string _device;
    private readonly string _deviceOs;
    private readonly string _deviceIdfa = "";
    /// <summary>
    /// Called only when the loaded settings hold no id, so a saved id stays in use across starts.
    /// </summary>
    private readonly Func<string> _startDeviceId;
    /// <summary>
    /// Timestamp of the previous Tick; zero means there was none, which gives a frame duration of
    /// zero.
    /// </summary>
    private long _lastTick;
    /// <summary>
    /// Unix time in seconds at the last loss of focus; zero until focus is first lost.
    /// </summary>
    private double _timePause;
    /// <summary>
    /// True from LevelStart until LevelComplete or LevelFail; FrameRatePings watches it for
    /// changes.
    /// </summary>
    private bool _levelStarted;

    public Velkor(VelkorStart start)
    {
        _bridge = start.Bridge;
        _access = start.Access;
        _time = start.Time;
        _device = start.Device;
        _deviceOs = start.DeviceOs;
        _settingsFile = new VelkorSettingsFile(start.DataDirectory);
        Localization = new VelkorLocalization(start.SystemLanguage, start.DefaultLocaleLanguage);
        // Localization must exist by now because Remote keeps a reference to it; RemoteConfig does
        // already, as property initialisers run before the constructor body.
        Remote = new VelkorRemoteConfig(start.DataDirectory, RemoteConfig, Localization);
        Debug = new VelkorDebug(this, _time, () => LastFrameDuration);
        Settings = new VelkorSavedSettings();
        AppVersion = VelkorConfig.AppVersion;
        DeviceId = "";
        _startDeviceId = start.DeviceId;
    }

    /// <summary>The tunables, filled by the configuration before the game scene opens.</summary>
    public RemoteGameConfig RemoteConfig { get; } = new();

    public VelkorRemoteConfig Remote { get; }

    public VelkorLocalization Localization { get; }

    public VelkorDebug Debug { get; }

    public VelkorSavedSettings Settings { get; private set; }

    public bool Initialized { get; private set; }

    public string AppVersion { get; private set; }

    public string DeviceId { get; private set; }

    /// <summary>The name of the scene showing, for exception reports.</summary>
    public string ActiveSceneName { get; set; } = "";

    public TimeSpan LastFrameDuration { get; private set; }

    /// <summary>Loads the settings file, applies the local configuration and starts the download.</summary>
    public void Init()
    {
        Settings = _settingsFile.Load();
        if (Settings.DeviceId.Length == 0)
        {
            Settings.DeviceId = _startDeviceId();
            _settingsFile.Save(Settings);
        }

        DeviceId = Settings.DeviceId;
        Debug.Enable();
        // The local configuration goes first, so the game has tunables while the download runs and
        // keeps them if it fails.
        Remote.LoadLocalGameConfig(VelkorConfig.GAME_ID, VelkorConfig.AppVersion);
        Remote.Request(_access, VelkorConfig.GAME_ID, VelkorConfig.AppVersion, _deviceIdfa, DeviceId);
        // Without service access, Request ends the attempt at once and this Tick completes
        // initialisation before Init returns.
        Tick();
    }

    /// <summary>For starts without frames: waits in wall time for the download, up to <paramref name="limit"/>, and takes what came.</summary>
    public void WaitUntilInitialized(TimeSpan limit)
    {
        // If the limit passes first, the Tick below finds no answer and Initialized stays false; a
        // later Tick can still take it.
        Remote.WaitForAnswer(limit);
        Tick();
    }

    /// <summary>Once a frame on the main thread: takes the download's answer, counts the frame and sends a ping when one is due.</summary>
    public void Tick()
    {
        var now = _time.GetTimestamp();
        LastFrameDuration = _lastTick == 0 ? TimeSpan.Zero : _time.GetElapsedTime(_lastTick, now);
        _lastTick = now;
        if (!Initialized)
        {
            Remote.TakeAnswer(VelkorConfig.GAME_ID, VelkorConfig.AppVersion);
            // This turns true after a failed download too, so tracking starts with whatever
            // configuration is in force.
            if (Remote.Initialized)
            {
                FinishInit();
            }

            return;
        }

        var ping = _pings.Frame(_time.GetUtcNow(), _levelStarted, out var levelWasRunning);
        if (ping != null)
        {
            // The samples belong to the state before a change. After LevelStart the next ping
            // covers the time outside the level and goes out with 0 and 0; after LevelComplete it
            // still carries the saved level and stage.
            SendFpsEvent("ping", levelWasRunning ? Settings.Level : 0, levelWasRunning ? Settings.Stage : 0, ping);
        }
    }

    /// <summary>After the game scene opens a later download is only cached; a running game keeps its tunables.</summary>
    public void StopApplyingConfiguration() => Remote.Applying = false;

    public void OnFocusChanged(bool focused)
    {
        var now = _time.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
        if (!focused)
        {
            _timePause = now;
            return;
        }

        // Focus lost at 1000.0 and regained at 1120.0 gives exactly 120 and counts as a new start;
        // regained at 1119.9 it sends nothing. The test for zero covers a gain of focus with no
        // loss before it.
        if (_timePause > 0 && now - _timePause >= RETURN_AFTER_SECONDS)
        {
            _bridge.Init(_access?.Token ?? "", VelkorConfig.GAME_ID);
            SendEvent(APP_START, "");
        }
    }

    public void SendEvent(string eventName, string context) => SendEvent(eventName, Settings.Level, Settings.Stage, context);

    public void SendEvent(string eventName, int level, int stage, string context) => Forward(eventName, level, stage, context, "");

    public void SendFpsEvent(string eventName, int level, int stage, string fps) => Forward(eventName, level, stage, "", fps);

    public void LevelStart(int level)
    {
        // Saved even while tracking is not initialised, so events that name no level, such as
        // currency ones, later carry the right one.
        Settings.Level = level;
        _settingsFile.Save(Settings);
        _levelStarted = true;
        SendEvent("level_start", level, 0, "");
    }

    public void LevelComplete(int level, string context) => CloseLevel("level_complete", level, context);

    public void LevelFail(int level, string context) => CloseLevel("level_fail", level, context);

    public void StageStart(int level, int stage)
    {
        // Only the stage is saved here; the level passed in goes out with the event but does not
        // touch Settings.Level.
        Settings.Stage = stage;
        _settingsFile.Save(Settings);
        SendEvent("stage_start", level, stage, "");
    }

    public void StageComplete(int level, int stage, string context) => CloseStage("stage_complete", level, stage, context);

    public void StageFail(int level, int stage, string context) => CloseStage("stage_fail", level, stage, context);

    public void SoftIncome(int amount, int total, string place) => SendCurrency("soft_income", amount, total, place);

    public void SoftOutcome(int amount, int total, string place) => SendCurrency("soft_outcome", amount, total, place);

    public void HardIncome(int amount, int total, string place) => SendCurrency("hard_income", amount, total, place);

    public void HardOutcome(int amount, int total, string place) => SendCurrency("hard_outcome", amount, total, place);

    public void SetUserSource(string source)
    {
        Settings.Source = source;
        _settingsFile.Save(Settings);
    }

    /// <summary>Sends the attribution once initialised and keeps its source and campaign; a malformed map changes nothing.</summary>
    public void SendConversionData(IReadOnlyDictionary<string, object?> map, string conversionData)
    {
        if (!Initialized)
        {
            return;
        }

        // Sent before the map is read, so this event still carries the earlier source and
        // campaign, and the ones after it the new.
        SendEvent("conversion_data", conversionData);
        // A "media_source" key wins even when its value is null; "af_status" is consulted only
        // when that key is absent. A null result leaves the saved source as it was.
        var source = map.TryGetValue("media_source", out var media) ? media : map.GetValueOrDefault("af_status");
        if (source != null)
        {
            Settings.Source = source.ToString() ?? "";
        }

        if (map.TryGetValue("campaign", out var campaign) && campaign != null)
        {
            Settings.Campaign = campaign.ToString() ?? "";
        }

        _settingsFile.Save(Settings);
    }

    private void FinishInit()
    {
        // Done before the first event so that it already carries the configuration's version; an
        // empty label leaves the assembly's version.
        if (Remote.Version.Length > 0)
        {
            AppVersion = Remote.Version;
        }

        _bridge.Init(_access?.Token ?? "", VelkorConfig.GAME_ID);
        // Must precede the SendEvent below, or Forward would drop the start event.
        Initialized = true;
        SendEvent(APP_START, "");
    }

    private void CloseLevel(string eventName, int level, string context)
    {
        // The next frame rate sample sees this change and closes the level's ping.
        _levelStarted = false;
        SendEvent(eventName, level, 0, context);
    }

    private void CloseStage(string eventName, int level, int stage, string context) => SendEvent(eventName, level, stage, context);

    /// <summary>
    /// The context is itself JSON text: 50, 300 and "shop" become
    /// {"amount":50,"total":300,"place":"shop"}. Level and stage come from Settings.
    /// </summary>
    private void SendCurrency(string eventName, int amount, int total, string place) =>
        SendEvent(eventName, new JsonObject { ["amount"] = amount, ["total"] = total, ["place"] = place }.ToJsonString());

    /// <summary>
    /// Ordinary events leave fps empty and frame rate events leave context empty.
    /// </summary>
    private void Forward(string eventName, int level, int stage, string context, string fps)
    {
        if (!Initialized)
        {
            return;
        }

        _bridge.SendEvent(new TrackingEvent(eventName, level, stage, context, AppVersion, _device, DeviceId, _deviceIdfa, _deviceOs, fps, Settings.Source, Settings.Campaign));
    }
}
