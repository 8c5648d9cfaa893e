using System.Text;
using Mossgrove.Game.Data;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.Time;

namespace Mossgrove.Game.UI.Feedback;

/// <summary>
/// Keeps every feedback message as one JSON line in the data directory, and, when the player's
/// own settings name an https endpoint, posts the kept line there once; a failed post is only
/// logged, the message stays in the file.
/// </summary>
public sealed class FeedbackOutbox : IFeedbackOutbox
{
    public const string FILE_NAME = "feedback.jsonl";

    /// <summary>The preference naming the endpoint; it lives with the player's settings, never the downloaded configuration.</summary>
    public const string ENDPOINT_KEY = "FeedbackEndpoint";

    private readonly string? _filePath;
    private readonly Uri? _endpoint;
    private readonly HttpClient? _client;

    /// <param name="directory">the data directory; without one nothing can be kept</param>
    /// <param name="endpoint">an address to post to; anything but an absolute https address is ignored</param>
    public FeedbackOutbox(string? directory, string? endpoint, HttpMessageHandler? handler = null)
    {
        _filePath = directory == null ? null : Path.Combine(directory, FILE_NAME);
        _endpoint = HttpsOnly(endpoint);
        if (_endpoint != null)
        {
            _client = handler == null ? new HttpClient() : new HttpClient(handler);
        }
    }

    public static string GameVersion { get; } = typeof(FeedbackOutbox).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public string? FilePath => _filePath;

    /// <summary>The outbox for the game's own store: beside its save file, with the endpoint its settings name.</summary>
    public static FeedbackOutbox For(PreferenceStore store) =>
        new(Path.GetDirectoryName(store.FilePath), store.GetString(ENDPOINT_KEY));

    /// <summary>The post under way, if any; tests wait on it.</summary>
    public Task LastPost { get; private set; } = Task.CompletedTask;

    public bool Keep(string email, string message)
    {
        if (_filePath == null)
        {
            Log.Warning("Feedback not kept: no data directory");
            return false;
        }

        var line = GameJson.Serialize(new FeedbackEntry(WallClock.UtcNow, GameVersion, email, message));
        try
        {
            File.AppendAllText(_filePath, line + "\n", Encoding.UTF8);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Feedback not kept in {_filePath}: {exception.Message}");
            return false;
        }

        Log.Info($"Feedback kept in {_filePath}");
        Post(line);
        return true;
    }

    private void Post(string line)
    {
        if (_client == null || _endpoint == null)
        {
            return;
        }

        LastPost = PostOnce(_client, _endpoint, line);
    }

    private static async Task PostOnce(HttpClient client, Uri endpoint, string line)
    {
        try
        {
            using var content = new StringContent(line, Encoding.UTF8, "application/json");
            using var response = await client.PostAsync(endpoint, content).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                Log.Warning($"Feedback post answered {(int)response.StatusCode}; the message stays in the feedback file");
            }
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            Log.Warning($"Feedback post failed; the message stays in the feedback file: {exception.Message}");
        }
    }

    private static Uri? HttpsOnly(string? endpoint) =>
        Uri.TryCreate(endpoint, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps ? uri : null;
}
