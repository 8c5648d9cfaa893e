/*
 * Runs a small HTTP server for tests of web requests. The constructor picks a port, starts
 * listening and launches ServeAsync, which accepts requests until the listener closes and hands
 * each to its own AnswerAsync task. That task records the request, asks the test's handler for
 * status, body and delay, and sends the reply. Dispose cancels pending delays and stops the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Mossgrove.Platform.Tests.Services;

/// <summary>
/// An HTTP server on 127.0.0.1 and a free port that answers each request with the test's handler
/// and remembers what it was sent. It lives only as long as the test that made it.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<HttpListenerRequest, string, (int Status, string Body, TimeSpan Delay)> _answer;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public LoopbackServer(Func<HttpListenerRequest, string, (int Status, string Body, TimeSpan Delay)> answer)
    {
        _answer = answer;
        BaseAddress = $"http://127.0.0.1:{FreePort()}/";
        _listener.Prefixes.Add(BaseAddress);
        _listener.Start();
        _loop = Task.Run(ServeAsync);
    }

    public string BaseAddress { get; }

    public List<RecordedRequest> Requests { get; } = new();

    public void Dispose()
    {
        // Cancelling comes first so that an answer still waiting out a long delay ends now.
        _stop.Cancel();
        _listener.Close();
        try
        {
            // Closing the listener makes the pending accept fail, which ends the loop; the wait is
            // limited so that a stuck loop cannot hang the test run.
            _loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // The listener was closed under a pending accept; nothing is left to serve.
        }

        _stop.Dispose();
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. HttpListener needs a definite number in its
        // prefix, so the probe reads the port and releases it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            // Not awaited, so a slow answer does not hold up the next request.
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        try
        {
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync();
            // Answers run in parallel and List is not thread-safe. Recording happens before the
            // reply, so a client that has its response finds its request here.
            lock (Requests)
            {
                Requests.Add(new RecordedRequest(context.Request.HttpMethod, context.Request.Url!.PathAndQuery, context.Request.Headers, body));
            }

            var (status, answer, delay) = _answer(context.Request, body);
            await Task.Delay(delay, _stop.Token);
            var bytes = Encoding.UTF8.GetBytes(answer);
            context.Response.StatusCode = status;
            await context.Response.OutputStream.WriteAsync(bytes, _stop.Token);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or OperationCanceledException or IOException)
        {
            // Drops the connection when the server is stopping or the client has gone.
            context.Response.Abort();
        }
    }
}
