/*
 * Runs the HTTP client against a loopback server and checks how requests succeed, fail and
 * complete. A request that goes out becomes done only while the world is stepped, which Finish
 * does in a loop. The constructor has to allow the server's origin first, because the policy
 * otherwise refuses loopback addresses.
 */
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Services;

public sealed class WebRequestTests : IDisposable
{
    private readonly World _world = new() { };
    private readonly LoopbackServer _server = new();
    private readonly WebAddressPolicy _policy = new();
    private readonly HttpWebRequests _web;

    public WebRequestTests()
    {
        _world.Log.ToStderr = false;
        _policy.AllowOrigin(_server.Origin);
        // Generous: a loaded machine can take a second over its first loopback request.
        _web = Requests(TimeSpan.FromSeconds(10));
    }

    public void Dispose()
    {
        _web.Dispose();
        _server.Dispose();
    }

    private HttpWebRequests Requests(TimeSpan timeout) => new(_world.MainThread, _world.Log, _policy, timeout);

    /// <summary>Frames until the request is done; the completion arrives only inside a frame.</summary>
    private WebRequest Finish(WebRequest request)
    {
        // Longer than the 10 second client timeout, so a stuck request ends with its own error
        // before this loop gives up.
        var until = DateTime.UtcNow.AddSeconds(15);
        while (!request.IsDone && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
            _world.Step(1f / 60f);
        }
        Assert.True(request.IsDone);
        return request;
    }

    [Fact]
    public void A_body_arrives_on_a_frame_and_an_error_status_fails()
    {
        _server.Serve("a.json", "{\"Version\":1}");
        var ok = _web.Get(_server.Url("a.json"), 1000);
        // Gives the response time to arrive while no frame runs, so the next check shows that
        // arrival alone does not complete the request.
        Thread.Sleep(200);
        Assert.False(ok.IsDone); // nothing lands between frames
        Assert.Equal("{\"Version\":1}", Finish(ok).Text);

        var missing = Finish(_web.Get(_server.Url("none"), 1000));
        Assert.Equal("HTTP 404", missing.Error);
    }

    [Fact]
    public void A_body_over_the_cap_and_a_server_that_never_answers_fail()
    {
        _server.Serve("big", new byte[5000]);
        _server.Serve("hang", Array.Empty<byte>(), hang: true);
        Assert.Contains("cap", Finish(_web.Get(_server.Url("big"), 4096)).Error);
        // A short timeout of its own makes the hanging request end well within Finish's limit.
        using var impatient = Requests(TimeSpan.FromSeconds(1));
        Assert.Equal("timed out", Finish(impatient.Get(_server.Url("hang"), 4096)).Error);
        // The big body is 5000 zero bytes, so a NUL character in the log would mean that body
        // content was written there.
        Assert.DoesNotContain(_world.Log.Recent, l => l.Contains("\0"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.org/x")]
    [InlineData("http://127.0.0.1:1/x")]
    [InlineData("http://localhost/x")]
    [InlineData("http://192.168.1.10/x")]
    [InlineData("http://10.0.0.1/x")]
    [InlineData("http://[::1]/x")]
    [InlineData("http://169.254.169.254/latest")]
    public void Addresses_that_are_not_public_http_fail_at_once(string url)
    {
        var request = _web.Get(url, 1000);
        // No frame has run, so the refusal must be set before Get returns.
        Assert.True(request.IsDone);
        Assert.NotNull(request.Error);
        Assert.Empty(_server.Requested);
    }
}
