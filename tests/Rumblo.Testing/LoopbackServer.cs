using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Rumblo.Testing;

/// <summary>An HTTP server on a loopback port that answers, hangs or fails, path by path. Other paths get 404.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stopping = new();
    private readonly ConcurrentDictionary<string, Func<Stream, bool, Task>> _routes = [];
    private readonly ConcurrentQueue<string> _requests = [];

    /// <param name="port">0 takes a free one.</param>
    public LoopbackServer(int port = 0)
    {
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        _ = Task.Run(Accept);
    }

    /// <summary>Method and path of each request so far, such as "HEAD /probe".</summary>
    public IReadOnlyCollection<string> Requests => _requests;

    /// <param name="path">Without a leading "/", here and everywhere.</param>
    public string UrlOf(string path = "") => $"http://{_listener.LocalEndpoint}/{path}";

    public LoopbackServer Answer(string path, string body = "", int status = 200) =>
        Answer(path, Encoding.UTF8.GetBytes(body), status);

    public LoopbackServer Answer(string path, byte[] body, int status = 200) =>
        Route(
            path,
            async (stream, wantsBody) =>
            {
                var head = $"HTTP/1.1 {status} Answer\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                await stream.WriteAsync(wantsBody ? body : []);
            }
        );

    /// <summary>Takes the request and never answers.</summary>
    public LoopbackServer Hang(string path) => Route(path, (_, _) => Task.Delay(Timeout.Infinite, _stopping.Token));

    /// <summary>Breaks the connection in the middle of its answer.</summary>
    public LoopbackServer Fail(string path) =>
        Route(path, (stream, _) => stream.WriteAsync("HTT"u8.ToArray()).AsTask());

    public void Dispose()
    {
        _stopping.Cancel();
        _listener.Dispose();
    }

    private LoopbackServer Route(string path, Func<Stream, bool, Task> respond)
    {
        _routes["/" + path] = respond;
        return this;
    }

    private async Task Accept()
    {
        while (!_stopping.IsCancellationRequested)
            _ = Serve(await _listener.AcceptTcpClientAsync(_stopping.Token));
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        using var reader = new StreamReader(client.GetStream());
        if ((await reader.ReadLineAsync())?.Split(' ') is not [var method, var path, ..])
            return;
        while (await reader.ReadLineAsync() is { Length: > 0 }) { }

        _requests.Enqueue($"{method} {path}");
        if (_routes.TryGetValue(path, out var respond))
            await respond(reader.BaseStream, method != "HEAD");
        else
            await reader.BaseStream.WriteAsync("HTTP/1.1 404 Not Found\r\nConnection: close\r\n\r\n"u8.ToArray());
    }
}
