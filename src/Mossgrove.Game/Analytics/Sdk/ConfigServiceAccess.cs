using System.Text.Json;
using System.Text.Json.Nodes;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>
/// Where the configuration service is and the bearer token for it. Both come from the environment
/// or from our own settings file in the data directory, never from the code. The file must be
/// readable by its owner alone: one that the group or others may read is refused, since the token
/// would be out. A new file is created for the owner alone, empty, to be filled in.
/// </summary>
public sealed class ConfigServiceAccess
{
    public const string URL_VARIABLE = "MOSSGROVE_CONFIG_URL";
    public const string TOKEN_VARIABLE = "MOSSGROVE_CONFIG_TOKEN";
    public const string FILE_NAME = "ConfigService.json";
    public const string URL_KEY = "url";
    public const string TOKEN_KEY = "token";

    private const UnixFileMode OWNER_ONLY = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode SHARED = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite;

    private ConfigServiceAccess(Uri baseAddress, string token)
    {
        BaseAddress = baseAddress;
        Token = token;
    }

    /// <summary>Ends in "/"; https, or http on a loopback address only.</summary>
    public Uri BaseAddress { get; }

    public string Token { get; }

    /// <summary>The access configured for this start, or null when no address is configured or it is refused (logged).</summary>
    public static ConfigServiceAccess? Find(string dataDirectory, Func<string, string?> environment)
    {
        var file = ReadFile(Path.Combine(dataDirectory, FILE_NAME));
        var url = NonEmpty(environment(URL_VARIABLE)) ?? NonEmpty(TextOf(file, URL_KEY));
        var token = NonEmpty(environment(TOKEN_VARIABLE)) ?? NonEmpty(TextOf(file, TOKEN_KEY)) ?? "";
        if (url == null)
        {
            return null;
        }

        if (!url.EndsWith('/'))
        {
            url += "/";
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !IsAllowed(address))
        {
            Log.Warning("Configuration service address refused: it must be an https address, or http on a loopback address; starting offline");
            return null;
        }

        return new ConfigServiceAccess(address, token);
    }

    /// <summary>The access from the process environment and the settings file in <paramref name="dataDirectory"/>.</summary>
    public static ConfigServiceAccess? Find(string dataDirectory) => Find(dataDirectory, Environment.GetEnvironmentVariable);

    private static bool IsAllowed(Uri address) =>
        address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);

    private static string? TextOf(JsonObject? file, string key) =>
        file?[key] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    private static string? NonEmpty(string? text) => string.IsNullOrWhiteSpace(text) ? null : text.Trim();

    private static JsonObject? ReadFile(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                CreateEmpty(path);
                return null;
            }

            if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & SHARED) != 0)
            {
                Log.Warning($"{path} may be read by other users; it is ignored. Make it readable by its owner alone (chmod 600).");
                return null;
            }

            return JsonNode.Parse(File.ReadAllText(path)) as JsonObject;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            // The message never quotes the file's content, where the token is.
            Log.Warning($"{path} could not be read ({e.GetType().Name}); it is ignored");
            return null;
        }
    }

    private static void CreateEmpty(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OWNER_ONLY;
        }

        using var writer = new StreamWriter(path, options);
        writer.Write(new JsonObject { [URL_KEY] = "", [TOKEN_KEY] = "" }.ToJsonString());
    }
}
