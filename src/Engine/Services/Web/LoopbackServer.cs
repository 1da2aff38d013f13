/*
 * Accepts connections in a background loop started by the constructor and answers each in its own
 * task, one request per connection. Answer reads the request line, skips the headers, records the
 * path and looks it up in the routes. Serve and Remove may be called while it runs, because routes
 * and recorded paths are in concurrent collections. One cancellation source links the tasks, and
 * Dispose cancels it to end the loop and release waiting answers.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Plumvale.Engine;

/// <summary>
/// A small HTTP server on 127.0.0.1 for the simulated catalogue and for tests: GET of a path answers
/// with its route's bytes, a 404 when there is none. A route can answer late, never, or with an error.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Hang takes precedence over Delay: a hanging route sends nothing, whatever its other values.
    /// </summary>
    public sealed record Route(byte[] Body, int Status = 200, TimeSpan Delay = default, bool Hang = false);

    private readonly TcpListener _listener;
    private readonly ConcurrentDictionary<string, Route> _routes = new();
    private readonly CancellationTokenSource _stop = new();

    /// <summary>Listens on <paramref name="preferredPort"/> when it is free, else on any free port.</summary>
    public LoopbackServer(int preferredPort = 0)
    {
        _listener = new TcpListener(IPAddress.Loopback, preferredPort);
        try { _listener.Start(); }
        catch (SocketException) when (preferredPort != 0)
        {
            _listener = new TcpListener(IPAddress.Loopback, 0);
            _listener.Start();
        }
        // Read after Start, since with port 0 the system picks the number only then.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Accept();
    }

    public int Port { get; }
    public Uri Origin => new($"http://127.0.0.1:{Port}/");
    public ConcurrentQueue<string> Requested { get; } = new();

    public string Url(string path) => $"http://127.0.0.1:{Port}/{path.TrimStart('/')}";

    /// <summary>
    /// Paths are stored with exactly one leading slash, as they arrive in a request line, so
    /// "a.json" and "/a.json" name the same route.
    /// </summary>
    public void Serve(string path, byte[] body, int status = 200, TimeSpan delay = default, bool hang = false) =>
        _routes["/" + path.TrimStart('/')] = new Route(body, status, delay, hang);

    public void Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    public void Remove(string path) => _routes.TryRemove("/" + path.TrimStart('/'), out _);

    private async Task Accept()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false); }
            catch (Exception) { return; }
            // Not awaited, so a slow or hanging route does not hold up other connections.
            _ = Answer(client);
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                using var reader = new StreamReader(stream, Encoding.ASCII, false, 1024, leaveOpen: true);
                var requestLine = await reader.ReadLineAsync(_stop.Token).ConfigureAwait(false) ?? "";
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(_stop.Token).ConfigureAwait(false))) { }
                var parts = requestLine.Split(' ');
                // "GET /a.json?v=2 HTTP/1.1" gives "/a.json"; a line without a second part counts
                // as "/".
                var path = parts.Length > 1 ? parts[1].Split('?')[0] : "/";
                // Recorded before the lookup, so paths answered with 404 appear too.
                Requested.Enqueue(path);
                var route = _routes.TryGetValue(path, out var r) ? r : new Route(Encoding.UTF8.GetBytes("not found"), 404);
                if (route.Hang) { await Task.Delay(Timeout.Infinite, _stop.Token).ConfigureAwait(false); return; }
                if (route.Delay > TimeSpan.Zero) await Task.Delay(route.Delay, _stop.Token).ConfigureAwait(false);
                var head = $"HTTP/1.1 {route.Status} X\r\nContent-Length: {route.Body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token).ConfigureAwait(false);
                await stream.WriteAsync(route.Body, _stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException) { }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
