/*
 * Listens on a free loopback port and serves requests from a background loop started by the
 * constructor. Serve takes one request at a time, records it, then sends the fixed answer or
 * leaves the request open. Dispose closes the listener, which makes the pending wait throw and so
 * ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Mossgrove.Game.Tests.Analytics;

/// <summary>A configuration service on 127.0.0.1 at a free port, answering every request with one status and body, or never.</summary>
public sealed class LoopbackConfigServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly int _status;
    private readonly string _body;
    private readonly bool _answers;
    /// <summary>
    /// Keeps unanswered requests referenced, so they stay open instead of being collected.
    /// </summary>
    private readonly List<HttpListenerContext> _held = new();

    public LoopbackConfigServer(int status, string body, bool answers = true)
    {
        _status = status;
        _body = body;
        _answers = answers;
        var port = FreePort();
        BaseAddress = $"http://127.0.0.1:{port}/base/";
        _listener.Prefixes.Add(BaseAddress);
        // Must precede Serve, which returns at once if the listener is not listening.
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string BaseAddress { get; }

    /// <summary>The path with query and the Authorization header of each request, in arrival order.</summary>
    public List<(string PathAndQuery, string? Authorization)> Requests { get; } = new();

    public void Dispose()
    {
        _listener.Close();
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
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

            // Recorded before the answer goes out, so a client that has its answer finds its
            // request listed.
            lock (Requests)
            {
                Requests.Add((context.Request.Url!.PathAndQuery, context.Request.Headers["Authorization"]));
            }

            if (!_answers)
            {
                _held.Add(context);
                continue;
            }

            context.Response.StatusCode = _status;
            var bytes = Encoding.UTF8.GetBytes(_body);
            await context.Response.OutputStream.WriteAsync(bytes);
            // Ends the response; without it the client would wait for more of the body.
            context.Response.Close();
        }
    }

    private static int FreePort()
    {
        // Port 0 makes the system pick a free port, which is released again for the listener to
        // bind.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
