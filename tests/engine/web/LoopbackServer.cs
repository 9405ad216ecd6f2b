using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ondrel.Engine.Tests;

/// <summary>A real HTTP server on the loopback address. A page that it was not given is a 404.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _closed = new();
    private readonly ConcurrentDictionary<string, (byte[] Answer, bool Hangs)> _pages = new();
    private readonly ConcurrentQueue<string> _requests = new();

    public LoopbackServer()
    {
        _listener.Start();
        var closed = _closed.Token;
        Task.Run(async () =>
        {
            while (!closed.IsCancellationRequested)
                _ = Answer(await _listener.AcceptTcpClientAsync(closed), closed);
        });
    }

    /// <summary>The address, without a final slash.</summary>
    public string Url => $"http://{_listener.LocalEndpoint}";

    /// <summary>The head of each request so far: its first line and its headers.</summary>
    public IReadOnlyList<string> Requests => [.. _requests];

    /// <summary>Serves a page under a path, with or without its query, and returns its address.</summary>
    public string Serve(string path, string body, int status = 200) => Serve(path, Encoding.UTF8.GetBytes(body), status);

    public string Serve(string path, byte[] body, int status = 200) => Add(path, [.. Head(status, ""), .. body], hangs: false);

    /// <summary>Begins an answer and never ends it.</summary>
    public string Hang(string path) => Add(path, Head(200, "Content-Length: 10\r\n"), hangs: true);

    public void Dispose()
    {
        _closed.Cancel();
        _listener.Dispose();
    }

    private static byte[] Head(int status, string headers) => Encoding.ASCII.GetBytes($"HTTP/1.0 {status} -\r\n{headers}\r\n");

    private string Add(string path, byte[] answer, bool hangs)
    {
        _pages[path] = (answer, hangs);
        return Url + path;
    }

    private async Task Answer(TcpClient client, CancellationToken closed)
    {
        using var connection = client;
        var reader = new StreamReader(client.GetStream());
        var head = "";
        while (await reader.ReadLineAsync(closed) is { Length: > 0 } line)
            head += line + "\n";
        _requests.Enqueue(head);

        var path = head.Split(' ')[1];
        if (!_pages.TryGetValue(path, out var page) && !_pages.TryGetValue(path.Split('?')[0], out page))
            page = (Head(404, ""), false);
        await client.GetStream().WriteAsync(page.Answer, closed);
        if (page.Hangs)
            await Task.Delay(Timeout.Infinite, closed);
    }
}
