namespace Ondrel.Engine;

/// <summary>Downloads in the background. Nothing is thrown: whatever goes wrong ends the request with an error.</summary>
public sealed class Web(Application app) : IDisposable
{
    private HttpClient? _client;

    /// <summary>Raised for each request that is really sent.</summary>
    public event Action<WebRequest>? Sent;

    /// <summary>For the whole of a request, in real time: a server does not follow the engine's clock.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(15);

    /// <summary>The most bytes that an answer may have.</summary>
    public int SizeLimit { get; set; } = 8 * 1024 * 1024;

    /// <summary>Carries the requests in place of the system's own transport, if it is set before the first of them.</summary>
    public HttpMessageHandler? Transport { get; set; }

    public WebRequest Get(string url, params (string Name, string Value)[] headers)
    {
        var request = new WebRequest(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return Finish(request, [], $"\"{url}\" is not a web address.");
        if (app.Device.Reachability == Reachability.None && !uri.IsLoopback)
            return Finish(request, [], "There is no network.");

        var client = _client ??= new HttpClient(Transport ?? new HttpClientHandler())
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
        var (timeout, sizeLimit) = (Timeout, SizeLimit);
        Log.GuardEach(Sent, request);
        app.Workers.Start(async () =>
        {
            using var deadline = new CancellationTokenSource(timeout);
            try
            {
                Finish(request, await Download(client, uri, headers, sizeLimit, deadline.Token), null);
            }
            catch (Exception error)
            {
                Finish(request, [], deadline.IsCancellationRequested ? "The request timed out." : error.Message);
            }
        });
        return request;
    }

    public void Dispose() => _client?.Dispose();

    private static async Task<byte[]> Download(
        HttpClient client, Uri uri, (string Name, string Value)[] headers, int sizeLimit, CancellationToken deadline)
    {
        using var message = new HttpRequestMessage(HttpMethod.Get, uri);
        foreach (var (name, value) in headers)
            message.Headers.TryAddWithoutValidation(name, value);

        using var answer = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline);
        answer.EnsureSuccessStatusCode();
        await answer.Content.LoadIntoBufferAsync(sizeLimit, deadline);
        return await answer.Content.ReadAsByteArrayAsync(deadline);
    }

    private WebRequest Finish(WebRequest request, byte[] bytes, string? error)
    {
        app.MainThread.Post(() => request.Complete(bytes, error));
        return request;
    }
}
