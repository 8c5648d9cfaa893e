namespace Mossgrove.Platform.Services;

/// <summary>
/// What a web request came back with. <see cref="StatusCode"/> is 0 when no answer arrived
/// (time-out, refused connection, bad address); <see cref="Error"/> is null only for a 2xx answer.
/// </summary>
public sealed record WebResponse(int StatusCode, string Body, string? Error)
{
    public bool IsSuccess => Error == null;
}
