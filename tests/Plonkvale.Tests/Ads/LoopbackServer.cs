using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Plonkvale.Tests.Ads;

/// <summary>
/// A small HTTP server on 127.0.0.1 (a free port) for the configuration download: each request
/// is answered by the handler with a status and a body, after an optional delay that ends early
/// when the server is disposed. It counts the requests it has seen and the paths asked for.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<int, Answer> _answer;
    private readonly List<string> _paths = new();

    public sealed record Answer(int Status, string Body, TimeSpan Delay = default);

    public LoopbackServer(Func<int, Answer> answer)
    {
        _answer = answer;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public LoopbackServer(string body) : this(_ => new Answer(200, body)) { }

    /// <summary>The host to hand the game, ending in a slash.</summary>
    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    public IReadOnlyList<string> Paths { get { lock (_paths) { return _paths.ToList(); } } }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var reader = new StreamReader(stream, Encoding.ASCII, false, 1024, leaveOpen: true);
                var requestLine = await reader.ReadLineAsync(_stop.Token) ?? "";
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(_stop.Token))) { }
                int index;
                lock (_paths)
                {
                    index = _paths.Count;
                    _paths.Add(requestLine.Split(' ').ElementAtOrDefault(1) ?? "");
                }
                var answer = _answer(index);
                if (answer.Delay > TimeSpan.Zero) { await Task.Delay(answer.Delay, _stop.Token); }
                var body = Encoding.UTF8.GetBytes(answer.Body);
                var head = $"HTTP/1.1 {answer.Status} {(answer.Status == 200 ? "OK" : "Not Found")}\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                await stream.WriteAsync(body, _stop.Token);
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
