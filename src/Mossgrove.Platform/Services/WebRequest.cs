using System.Net.Http.Headers;
using System.Text;

namespace Mossgrove.Platform.Services;

/// <summary>
/// GET and POST over one shared HttpClient, each with its own headers and time-out. A request
/// never throws to its caller: every failure comes back as a <see cref="WebResponse"/> with an
/// error. Await it from a routine by yielding the task.
/// </summary>
public static class WebRequest
{
    public const string JSON_CONTENT_TYPE = "application/json";

    private static readonly char[] _lineBreaks = { '\r', '\n', '\0' };
    private static readonly HttpClient _client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public static TimeSpan DefaultTimeout { get; } = TimeSpan.FromSeconds(10);

    public static Task<WebResponse> GetAsync(string url, IReadOnlyDictionary<string, string>? headers = null, TimeSpan? timeout = null) =>
        SendAsync(HttpMethod.Get, url, body: null, contentType: null, headers, timeout);

    public static Task<WebResponse> PostAsync(string url, string body, string contentType = JSON_CONTENT_TYPE, IReadOnlyDictionary<string, string>? headers = null, TimeSpan? timeout = null) =>
        SendAsync(HttpMethod.Post, url, body, contentType, headers, timeout);

    private static async Task<WebResponse> SendAsync(HttpMethod method, string url, string? body, string? contentType, IReadOnlyDictionary<string, string>? headers, TimeSpan? timeout)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return Failed(method, uri, "not an http or https address");
        }

        var limit = timeout ?? DefaultTimeout;
        using var cancel = new CancellationTokenSource(limit);
        try
        {
            using var request = BuildRequest(method, uri, body, contentType, headers);
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseContentRead, cancel.Token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            return new WebResponse(status, text, response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return Failed(method, uri, $"timed out after {limit.TotalSeconds:0.###} s");
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or FormatException or IOException)
        {
            return Failed(method, uri, e.Message);
        }
    }

    private static HttpRequestMessage BuildRequest(HttpMethod method, Uri uri, string? body, string? contentType, IReadOnlyDictionary<string, string>? headers)
    {
        var request = new HttpRequestMessage(method, uri);
        if (body != null)
        {
            request.Content = new StringContent(body, Encoding.UTF8);
            request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType ?? JSON_CONTENT_TYPE);
        }

        if (headers == null)
        {
            return request;
        }

        foreach (var (name, value) in headers)
        {
            // A line break would let a value smuggle in headers of its own.
            if (value.AsSpan().IndexOfAny(_lineBreaks) >= 0)
            {
                throw new FormatException($"Header {name} holds a line break");
            }

            // Content headers such as Content-Type belong to the body, the rest to the request.
            if (request.Headers.TryAddWithoutValidation(name, value))
            {
                continue;
            }

            request.Content?.Headers.Remove(name);
            if (request.Content == null || !request.Content.Headers.TryAddWithoutValidation(name, value))
            {
                throw new FormatException($"Header {name} cannot be sent with this request");
            }
        }

        return request;
    }

    /// <summary>Logs the failure without the query or headers, which may carry tokens.</summary>
    private static WebResponse Failed(HttpMethod method, Uri? uri, string error)
    {
        var where = uri == null ? "a malformed address" : uri.GetLeftPart(UriPartial.Path);
        Log.Warning($"Web request {method} {where} failed: {error}");
        return new WebResponse(0, string.Empty, error);
    }
}
