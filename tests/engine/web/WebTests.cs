/*
 * Sends requests from a headless host to a real loopback server and steps frames until each is
 * done, so that answers and failures are seen as a game would see them.
 */
namespace Ondrel.Engine.Tests;

public sealed class WebTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LoopbackServer _server = new();

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void An_answer_arrives_inside_a_later_frame()
    {
        // The body starts with a byte order mark, which must not reach `Text`, and the agent has
        // an unclosed bracket, which must still be sent unchanged.
        var request = _host.App.Web.Get(_server.Serve("/page", "\uFEFFВена"), ("User-Agent", "Old; rv1 (browser"));
        var completions = new List<bool>();
        request.Completed += _ => completions.Add(_host.App.MainThread.IsCurrent);

        _host.RunUntil(() => request.IsDone);

        Assert.Equal((null, "Вена"), (request.Error, request.Text));
        Assert.Equal([true], completions);
        Assert.Contains("User-Agent: Old; rv1 (browser", Assert.Single(_server.Requests));
    }

    [Fact]
    public void Every_failure_ends_the_request_with_an_error_and_no_body()
    {
        _host.App.Web.SizeLimit = 100;
        // Loopback pages still answer without a network; only the outside address is refused for
        // it.
        _host.Device.Network = Reachability.None;

        Assert.Contains("500", ErrorOf(_server.Serve("/broken", "sorry", status: 500)));
        Assert.Contains("100", ErrorOf(_server.Serve("/endless", new byte[101])));
        Assert.Contains("not a web address", ErrorOf("file:///etc/passwd"));
        Assert.Contains("not a web address", ErrorOf(""));
        Assert.Contains("no network", ErrorOf("https://example.invalid/"));

        // Shortened last, so that the requests above keep the longer limit.
        _host.App.Web.Timeout = TimeSpan.FromMilliseconds(50);
        Assert.Contains("timed out", ErrorOf(_server.Hang("/slow")));
    }

    private string? ErrorOf(string url)
    {
        var request = _host.App.Web.Get(url);
        // Even an address refused outright is not done at once, which leaves the caller time to
        // subscribe to `Completed`.
        Assert.False(request.IsDone);
        _host.RunUntil(() => request.IsDone);
        Assert.Empty(request.Bytes);
        return request.Error;
    }
}
