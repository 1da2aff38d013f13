/*
 * Starts a download in Get and hands back a WebRequest that the caller watches for completion. Get
 * checks the address first, then Fetch runs unawaited, reads the body through ReadCapped and posts
 * the outcome to the main-thread queue. The HTTP handler calls ConnectChecked for each new
 * connection, which applies the policy a second time to the resolved addresses. Failures of the
 * expected kinds become an error text on the request instead of an exception for the caller.
 */
using System.Net;
using System.Net.Sockets;

namespace Plumvale.Engine;

/// <summary>
/// Downloads with one shared HttpClient. Addresses go through <see cref="WebAddressPolicy"/>, also
/// after name resolution, so a public name that points at a local address is refused too. Bodies are
/// capped while they are read; every request has a time-out. Completions are posted to the main thread.
/// Log lines name the address and the length, never the body.
/// </summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    public static readonly TimeSpan DefaultTimeOut = TimeSpan.FromSeconds(15);

    private readonly HttpClient _client;
    private readonly MainThreadQueue _mainThread;
    private readonly Log _log;

    public HttpWebRequests(MainThreadQueue mainThread, Log log, WebAddressPolicy? policy = null, TimeSpan? timeOut = null)
    {
        _mainThread = mainThread;
        _log = log;
        Policy = policy ?? new WebAddressPolicy();
        // With redirects off, a 3xx answer is not a success status and ends as an error such as
        // "HTTP 302", so its target is not contacted unchecked.
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            ConnectTimeout = timeOut ?? DefaultTimeOut,
            ConnectCallback = ConnectChecked,
        };
        _client = new HttpClient(handler) { Timeout = timeOut ?? DefaultTimeOut };
    }

    public WebAddressPolicy Policy { get; }

    public WebRequest Get(string url, int maxBytes)
    {
        var uri = Policy.Check(url, out var reason);
        // A refused request is already done when Get returns; the others finish through the queue.
        if (uri == null)
        {
            _log.Warn($"web: refused \"{Shorten(url)}\": {reason}");
            return WebRequest.Failed(url, reason);
        }
        var request = new WebRequest(url);
        _ = Fetch(uri, maxBytes, request);
        return request;
    }

    private async Task Fetch(Uri uri, int maxBytes, WebRequest request)
    {
        byte[]? body = null;
        string? error = null;
        try
        {
            // Returning after the headers lets the status and the declared length be judged before
            // the body is read.
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) error = $"HTTP {(int)response.StatusCode}";
            else if (response.Content.Headers.ContentLength > maxBytes) error = $"{response.Content.Headers.ContentLength} bytes is over the cap of {maxBytes}";
            else
            {
                await using var stream = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
                // Needed even after the length check: a missing Content-Length compares as false
                // there, so only this count enforces the cap.
                body = await ReadCapped(stream, maxBytes).ConfigureAwait(false);
                if (body == null) error = $"more than the cap of {maxBytes} bytes";
            }
        }
        catch (TaskCanceledException) { error = "timed out"; }
        catch (Exception e) when (e is HttpRequestException or IOException or SocketException) { error = e.Message; }

        if (error != null) _log.Warn($"web: {uri.GetLeftPart(UriPartial.Path)} failed: {error}");
        else _log.Info($"web: {uri.GetLeftPart(UriPartial.Path)}: {body!.Length} bytes");
        // The request is changed only inside the posted action, so its state does not change while
        // main-thread code is reading it.
        _mainThread.Post(() =>
        {
            if (error != null) request.Fail(error);
            else request.Succeed(body!);
        });
    }

    private static async Task<byte[]?> ReadCapped(Stream stream, int maxBytes)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the buffer never exceeds the cap. With a cap of 10,
            // chunks of 6 and 4 pass, while 6 and 5 give null.
            if (buffer.Length + read > maxBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private async ValueTask<Stream> ConnectChecked(SocketsHttpConnectionContext context, CancellationToken token)
    {
        var endPoint = context.DnsEndPoint;
        var allowedLocal = Policy.IsAllowedOrigin(context.InitialRequestMessage.RequestUri!);
        var addresses = await Dns.GetHostAddressesAsync(endPoint.Host, token).ConfigureAwait(false);
        // For a host with both public and local addresses, only the public ones remain unless the
        // request's origin was allowed.
        var usable = addresses.Where(a => allowedLocal || WebAddressPolicy.IsPublic(a)).ToArray();
        if (usable.Length == 0) throw new HttpRequestException($"{endPoint.Host} resolves to no public address");
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            // Connects to the addresses just checked, not to the host name, because another lookup
            // could give a different answer.
            await socket.ConnectAsync(usable, endPoint.Port, token).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            // Until the stream is returned nothing else owns the socket, so a failed connect must
            // release it here.
            socket.Dispose();
            throw;
        }
    }

    private static string Shorten(string? url) => url == null ? "" : url.Length <= 120 ? url : url[..120] + "…";

    public void Dispose() => _client.Dispose();
}
