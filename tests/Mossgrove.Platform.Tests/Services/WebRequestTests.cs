/*
 * Runs WebRequest against a LoopbackServer on this machine and checks that failures come back as a
 * WebResponse instead of an exception. The path of each request selects the server's answer: late,
 * missing, an echo of the request, or a default text. Every test gets its own server, so the
 * recorded requests are its own.
 */
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Tests.Services;

public sealed class WebRequestTests : IDisposable
{
    private static readonly TimeSpan _noDelay = TimeSpan.Zero;

    /// <summary>
    /// The 30 seconds of "/slow" are not waited out: the client gives up sooner, and disposing the
    /// server cancels the delay.
    /// </summary>
    private readonly LoopbackServer _server = new((request, body) => request.Url!.AbsolutePath switch
    {
        "/slow" => (200, "late", TimeSpan.FromSeconds(30)),
        "/missing" => (404, "no such thing", _noDelay),
        "/echo" => (200, $"{request.HttpMethod} {request.ContentType} {body}", _noDelay),
        _ => (200, "Привет", _noDelay),
    });

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task Get_ReturnsStatusAndBody_AndSendsHeaders()
    {
        var headers = new Dictionary<string, string> { ["X-Game-Id"] = "mossgrove", ["Authorization"] = "Bearer abc" };

        var response = await WebRequest.GetAsync(_server.BaseAddress + "config?v=1", headers);

        // The default body is not ASCII and the server names no charset, so it survives only if
        // the client decodes it as UTF-8.
        Assert.Equal(new WebResponse(200, "Привет", null), response);
        var request = Assert.Single(_server.Requests);
        Assert.Equal(("GET", "/config?v=1", "mossgrove", "Bearer abc"), (request.Method, request.PathAndQuery, request.Headers["X-Game-Id"], request.Headers["Authorization"]));
    }

    [Fact]
    public async Task Post_SendsBodyWithItsContentType()
    {
        // .NET treats Content-Language as a header of the content and rejects it among the request
        // headers, so it has to be put on the body.
        var response = await WebRequest.PostAsync(_server.BaseAddress + "echo", "{\"a\":1}", "application/json", new Dictionary<string, string> { ["Content-Language"] = "en" });

        Assert.True(response.IsSuccess, response.Error);
        Assert.Equal("POST application/json {\"a\":1}", response.Body);
        Assert.Equal("en", Assert.Single(_server.Requests).Headers["Content-Language"]);
    }

    [Fact]
    public async Task ErrorStatus_KeepsTheBodyAndNamesTheStatus()
    {
        var response = await WebRequest.GetAsync(_server.BaseAddress + "missing");

        // An error status is still an answer: code and body are kept, while IsSuccess is false and
        // Error names the code.
        Assert.Equal(404, response.StatusCode);
        Assert.Equal("no such thing", response.Body);
        Assert.False(response.IsSuccess);
        Assert.Contains("404", response.Error);
    }

    [Fact]
    public async Task SlowServer_TimesOutWithAnError()
    {
        using var log = new LogCapture();

        var response = await WebRequest.GetAsync(_server.BaseAddress + "slow?token=secret", timeout: TimeSpan.FromMilliseconds(200));

        // Status 0 means that no answer arrived.
        Assert.Equal(0, response.StatusCode);
        Assert.Contains("timed out", response.Error);
        var line = Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(_server.BaseAddress + "slow", StringComparison.Ordinal));
        // The logged address must stop before the query, which may carry a token.
        Assert.DoesNotContain("secret", line);
    }

    /// <summary>
    /// In order: a scheme that is not HTTP, text that is no address, an address without a host, and
    /// a port where no server is expected.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("not a url")]
    [InlineData("/relative/path")]
    [InlineData("http://127.0.0.1:1/refused")]
    public async Task BadAddressOrNoServer_ReturnsAnErrorInsteadOfThrowing(string url)
    {
        var response = await WebRequest.GetAsync(url, timeout: TimeSpan.FromSeconds(5));

        Assert.Equal(0, response.StatusCode);
        Assert.False(string.IsNullOrEmpty(response.Error));
    }

    /// <summary>
    /// A line break in a value would start a second header, and a header name may not contain a
    /// space.
    /// </summary>
    [Theory]
    [InlineData("X-Bad", "a\r\nInjected: yes")]
    [InlineData("Bad Name", "value")]
    public async Task MalformedHeader_ReturnsAnErrorAndSendsNothing(string name, string value)
    {
        var response = await WebRequest.GetAsync(_server.BaseAddress, new Dictionary<string, string> { [name] = value });

        Assert.False(response.IsSuccess);
        // An empty list shows that the request was stopped before it was sent.
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public async Task BadContentType_ReturnsAnError()
    {
        // "not a type" is no valid media type, so parsing it fails, and that must end in an
        // unsuccessful response too.
        var response = await WebRequest.PostAsync(_server.BaseAddress + "echo", "x", "not a type");

        Assert.False(response.IsSuccess);
    }
}
