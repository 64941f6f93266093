using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tapzolo.Game.Tests.Backend;

/// <summary>
/// A small HTTP server on loopback that records every request as it arrived (request line and header lines
/// in wire order, body) and answers each with whatever the test scripts: a reply, a reply held back until the
/// test releases it, or no reply at all.
/// </summary>
internal sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<ScriptedRequest> _requests = [];
    private Func<ScriptedRequest, ScriptedReply?> _answer;

    public ScriptedServer(Func<ScriptedRequest, ScriptedReply?>? answer = null)
    {
        _answer = answer ?? (_ => ScriptedReply.Json("{}"));
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>The base address, without a trailing slash.</summary>
    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public Func<ScriptedRequest, ScriptedReply?> Answer
    {
        set => _answer = value;
    }

    public IReadOnlyList<ScriptedRequest> Requests
    {
        get { lock (_requests) return _requests.ToArray(); }
    }

    public IReadOnlyList<string> Paths => Requests.Select(r => r.Path).ToArray();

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
                var request = await Read(stream);
                lock (_requests) _requests.Add(request);
                var reply = _answer(request);
                if (reply is null)
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                if (reply.Gate is { } gate) await gate.WaitAsync(_stop.Token);
                await stream.WriteAsync(reply.Bytes(), _stop.Token);
            }
            catch (Exception) { }
        }
    }

    private async Task<ScriptedRequest> Read(NetworkStream stream)
    {
        var received = new List<byte>();
        var chunk = new byte[4096];
        int headEnd;
        while ((headEnd = HeadEnd(received)) < 0)
        {
            var n = await stream.ReadAsync(chunk, _stop.Token);
            if (n == 0) throw new IOException("closed before the request head ended");
            received.AddRange(chunk.AsSpan(0, n).ToArray());
        }
        var lines = Encoding.ASCII.GetString(received.GetRange(0, headEnd).ToArray()).Split("\r\n");
        var length = lines.Skip(1)
            .Where(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
            .Select(l => int.Parse(l["Content-Length:".Length..].Trim()))
            .FirstOrDefault();
        var bodyStart = headEnd + 4;
        while (received.Count < bodyStart + length)
        {
            var n = await stream.ReadAsync(chunk, _stop.Token);
            if (n == 0) break;
            received.AddRange(chunk.AsSpan(0, n).ToArray());
        }
        var parts = lines[0].Split(' ');
        return new ScriptedRequest(parts[0], parts[1], lines.Skip(1).ToArray(), received.Skip(bodyStart).ToArray());
    }

    private static int HeadEnd(List<byte> bytes)
    {
        for (var i = 0; i + 3 < bytes.Count; i++)
            if (bytes[i] == '\r' && bytes[i + 1] == '\n' && bytes[i + 2] == '\r' && bytes[i + 3] == '\n') return i;
        return -1;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}

internal sealed record ScriptedRequest(string Method, string Path, string[] HeaderLines, byte[] Body)
{
    public string BodyText => Encoding.UTF8.GetString(Body);

    /// <summary>The header names in the order they came over the wire.</summary>
    public string[] HeaderNames => HeaderLines.Select(l => l[..l.IndexOf(':')]).ToArray();

    public string? Header(string name) => HeaderLines
        .Where(l => l.StartsWith(name + ":", StringComparison.OrdinalIgnoreCase))
        .Select(l => l[(name.Length + 1)..].Trim())
        .FirstOrDefault();
}

internal sealed record ScriptedReply(int Status, string Body, SemaphoreSlim? Gate = null)
{
    /// <summary>A body of raw bytes (a picture), sent instead of <see cref="Body"/>.</summary>
    public byte[]? Raw { get; init; }

    public static ScriptedReply Json(string body, int status = 200) => new(status, body);

    /// <summary>A reply sent only once <paramref name="gate"/> is released.</summary>
    public static ScriptedReply HeldBy(SemaphoreSlim gate, string body) => new(200, body, gate);

    public byte[] Bytes()
    {
        var body = Raw ?? Encoding.UTF8.GetBytes(Body);
        var reason = Status switch { 200 => "OK", 500 => "Internal Server Error", 404 => "Not Found", _ => "Status" };
        var head = $"HTTP/1.1 {Status} {reason}\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. body];
    }
}
