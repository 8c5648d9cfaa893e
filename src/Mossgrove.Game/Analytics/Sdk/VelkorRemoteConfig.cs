using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>
/// The configuration the SDK holds: this start's download, else the last download cached for this
/// version, else the built-in resource, else the defaults. The request runs off the main thread;
/// its answer is taken on the main thread by <see cref="TakeAnswer"/>.
/// </summary>
public sealed class VelkorRemoteConfig
{
    public const string AUTHORIZATION_HEADER = "Authorization";
    public const int REQUEST_ID_MIN = 100000000;
    public const int REQUEST_ID_MAX = 900000000;
    public const string SET_ASIDE_SUFFIX = ".invalid";

    public static readonly TimeSpan REQUEST_TIMEOUT = TimeSpan.FromSeconds(5);

    private readonly string _dataDirectory;
    private readonly VelkorLocalization _localization;
    private readonly RemoteGameConfig _target;
    private Task<WebResponse>? _request;

    public VelkorRemoteConfig(string dataDirectory, RemoteGameConfig target, VelkorLocalization localization)
    {
        _dataDirectory = dataDirectory;
        _target = target;
        _localization = localization;
    }

    public VelkorRemoteJsonConfig? RemoteJsonConfig { get; private set; }

    /// <summary>The version label of the configuration in force; empty when it has none.</summary>
    public string Version => RemoteJsonConfig?.Version ?? "";

    /// <summary>The download attempt has finished, answered or not.</summary>
    public bool Initialized { get; private set; }

    /// <summary>When false, a later download is cached for the next start but no longer applied.</summary>
    public bool Applying { get; set; } = true;

    public static string ConfigName(string gameId, string version) => "GameConfig_" + gameId + "_" + version;

    public static string RequestUrl(ConfigServiceAccess access, string gameId, string version, int requestId, string deviceIdfa, string deviceId) =>
        access.BaseAddress.AbsoluteUri + "mobile/configs/" + Uri.EscapeDataString(gameId) + "/" + Uri.EscapeDataString(version)
        + "?request_id=" + requestId.ToString(CultureInfo.InvariantCulture)
        + "&device_idfa=" + Uri.EscapeDataString(deviceIdfa)
        + "&device_id=" + Uri.EscapeDataString(deviceId);

    /// <summary>Applies the cached download for this version, or the built-in resource when there is none or it does not parse.</summary>
    public void LoadLocalGameConfig(string gameId, string version)
    {
        var name = ConfigName(gameId, version);
        var cachePath = Path.Combine(_dataDirectory, name);
        try
        {
            var cached = File.Exists(cachePath) ? File.ReadAllText(cachePath) : "";
            if (cached.Length > 0 && TryApply(cached, "cached configuration " + name))
            {
                return;
            }

            if (cached.Length > 0)
            {
                SetAside(cachePath);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"LoadLocalGameConfig exception: {e.Message}");
        }

        var builtIn = Resources.FindFile(name);
        if (builtIn == null)
        {
            return;
        }

        try
        {
            TryApply(File.ReadAllText(builtIn), "built-in configuration " + name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"LoadLocalGameConfig Resources exception: {e.Message}");
        }
    }

    /// <summary>Starts the download on a worker thread; with no access the attempt is over at once.</summary>
    public void Request(ConfigServiceAccess? access, string gameId, string version, string deviceIdfa, string deviceId)
    {
        if (access == null)
        {
            Initialized = true;
            return;
        }

        // The request id is drawn apart from the game's generator, whose sequence makes the levels.
        var url = RequestUrl(access, gameId, version, RandomNumberGenerator.GetInt32(REQUEST_ID_MIN, REQUEST_ID_MAX), deviceIdfa, deviceId);
        var headers = new Dictionary<string, string> { [AUTHORIZATION_HEADER] = "Bearer " + access.Token };
        _request = Task.Run(() => WebRequest.GetAsync(url, headers, REQUEST_TIMEOUT));
    }

    /// <summary>On the main thread: takes the download's answer once it has come. Only a 200 is applied and cached.</summary>
    public void TakeAnswer(string gameId, string version)
    {
        if (_request is not { IsCompleted: true } request)
        {
            return;
        }

        _request = null;
        var response = request.Result;
        if (response.StatusCode == 0)
        {
            Log.Warning($"Error: {response.Error}");
        }
        else if (response.StatusCode == 200)
        {
            // Too late to apply, the download is still kept for the next start, if it is usable.
            var usable = Applying ? TryApply(response.Body, "downloaded configuration") : Parses(response.Body);
            if (usable)
            {
                EmbedConfig(response.Body, gameId, version);
            }
        }
        else
        {
            Log.Info($"Configuration service answered {response.StatusCode}; the configuration in force stays");
        }

        Initialized = true;
    }

    /// <summary>Blocks until the download has finished or <paramref name="limit"/> has passed, for starts without frames.</summary>
    public void WaitForAnswer(TimeSpan limit)
    {
        _request?.Wait(limit);
    }

    /// <summary>Keeps <paramref name="text"/> as this version's cached configuration.</summary>
    public void EmbedConfig(string text, string gameId, string version)
    {
        try
        {
            AtomicFile.Write(Path.Combine(_dataDirectory, ConfigName(gameId, version)), stream => stream.Write(Encoding.UTF8.GetBytes(text)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Configuration cache not written: {e.Message}");
        }
    }

    private bool TryApply(string text, string what)
    {
        VelkorRemoteJsonConfig parsed;
        try
        {
            parsed = VelkorRemoteJsonConfig.Parse(text);
        }
        catch (JsonException e)
        {
            Log.Error($"LoadLocalGameConfig exception: {what} does not parse ({e.Message}); the configuration in force stays");
            return false;
        }

        RemoteJsonConfig = parsed;
        if (parsed.GameConfig != null)
        {
            RemoteGameConfigReader.Apply(_target, parsed.GameConfig);
        }

        _localization.Setup(parsed.Localization);
        Log.Info($"Configuration applied from the {what}");
        return true;
    }

    private static bool Parses(string text)
    {
        try
        {
            VelkorRemoteJsonConfig.Parse(text);
            return true;
        }
        catch (JsonException e)
        {
            Log.Error($"Downloaded configuration does not parse ({e.Message}); the cache is kept");
            return false;
        }
    }

    private static void SetAside(string path)
    {
        try
        {
            File.Move(path, path + SET_ASIDE_SUFFIX, overwrite: true);
            Log.Warning($"{Path.GetFileName(path)} does not parse; set aside as {Path.GetFileName(path)}{SET_ASIDE_SUFFIX}, the built-in configuration is used");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Path.GetFileName(path)} does not parse and could not be set aside ({e.Message}); the built-in configuration is used");
        }
    }
}
