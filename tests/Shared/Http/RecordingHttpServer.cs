using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tapzolo.Tests.Shared.Http;

/// <summary>
/// A one-connection-per-request HTTP server on loopback that records every request as it arrived (request line
/// and header lines in wire order, body) and sends back whatever raw bytes the test decides — or holds the
/// connection open unanswered when it decides on none. Raw bytes let a test answer what no real server would.
/// </summary>
internal sealed class RecordingHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<RecordedRequest> _requests = [];
    private readonly Func<RecordedRequest, CancellationToken, Task<byte[]?>> _respond;

    public RecordingHttpServer(Func<RecordedRequest, CancellationToken, Task<byte[]?>> respond)
    {
        _respond = respond;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>The base address, without a trailing slash.</summary>
    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public IReadOnlyList<RecordedRequest> Requests
    {
        get { lock (_requests) return _requests.ToArray(); }
    }

    public static byte[] Response(string statusLine, string body, string extraHeaders = "") =>
        Response(statusLine, Encoding.UTF8.GetBytes(body), extraHeaders);

    /// <summary>A whole response: status line, length, the extra header lines given (each ending in CRLF), body.</summary>
    public static byte[] Response(string statusLine, byte[] body, string extraHeaders = "")
    {
        var head = $"HTTP/1.1 {statusLine}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n{extraHeaders}\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. body];
    }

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
                var response = await _respond(request, _stop.Token);
                if (response is null)
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                await stream.WriteAsync(response, _stop.Token);
            }
            catch (Exception) { }
        }
    }

    private async Task<RecordedRequest> Read(NetworkStream stream)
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
        return new RecordedRequest(lines[0], lines.Skip(1).ToArray(), received.Skip(bodyStart).ToArray());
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

/// <summary>A request as it arrived: the request line, the header lines in wire order, and the body bytes.</summary>
internal sealed record RecordedRequest(string RequestLine, string[] HeaderLines, byte[] Body)
{
    public string Method => RequestLine.Split(' ')[0];

    public string Path => RequestLine.Split(' ')[1];

    public string BodyText => Encoding.UTF8.GetString(Body);

    /// <summary>The header names in the order they came over the wire.</summary>
    public string[] HeaderNames => HeaderLines.Select(l => l[..l.IndexOf(':')]).ToArray();

    public string? Header(string name) => HeaderLines
        .Where(l => l.StartsWith(name + ":", StringComparison.OrdinalIgnoreCase))
        .Select(l => l[(name.Length + 1)..].Trim())
        .FirstOrDefault();
}
