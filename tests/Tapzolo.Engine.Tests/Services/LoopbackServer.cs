/*
 * Plays the server side of HTTP for tests, with full control over the raw bytes. The constructor
 * starts listening and launches AcceptLoop, which hands each connection to its own Serve task.
 * Serve reads one request, records it, asks the test's callback for an answer and closes the
 * connection after writing it. The request list is shared between those tasks and the test thread,
 * so it is read and written under a lock, and _stop ends all waiting on disposal.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tapzolo.Engine.Tests.Services;

/// <summary>
/// A one-connection-per-request HTTP server on loopback that records each request's raw bytes and answers
/// with whatever raw response the test scripts, or never answers at all.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, which Url reads back once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<RecordedRequest, byte[]?> _respond;
    private readonly CancellationTokenSource _stop = new();
    private readonly List<RecordedRequest> _requests = [];

    /// <param name="respond">The raw response bytes for a request, or null to hold the connection open unanswered.</param>
    public LoopbackServer(Func<RecordedRequest, byte[]?> respond)
    {
        _respond = respond;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    public IReadOnlyList<RecordedRequest> Requests
    {
        // A copy is returned, so a test can enumerate it while further requests arrive.
        get { lock (_requests) return _requests.ToArray(); }
    }

    public static byte[] Response(string statusLine, string body, string extraHeaders = "")
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        // The length counts UTF-8 bytes, not characters: "é" is one character but two bytes. Each
        // extra header must end with its own \r\n, since the final \r\n here closes the head.
        var head = $"HTTP/1.1 {statusLine}\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n{extraHeaders}\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. bytes];
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Disposal surfaces here as an exception, which ends the loop.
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
                var request = await ReadRequest(stream);
                // Recorded before the callback runs, so a test can see a request that is never
                // answered.
                lock (_requests) _requests.Add(request);
                var response = _respond(request);
                if (response is null)
                {
                    // Holds the connection open until Dispose cancels the token.
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                await stream.WriteAsync(response, _stop.Token);
            }
            catch (Exception) { }
        }
    }

    private async Task<RecordedRequest> ReadRequest(NetworkStream stream)
    {
        var received = new List<byte>();
        var chunk = new byte[4096];
        int headEnd;
        // The head may arrive in several pieces, so the search is repeated over all bytes received
        // so far.
        while ((headEnd = IndexOfHeadEnd(received)) < 0)
        {
            var n = await stream.ReadAsync(chunk, _stop.Token);
            if (n == 0) throw new IOException("closed before the request head ended");
            received.AddRange(chunk.AsSpan(0, n).ToArray());
        }
        var head = Encoding.ASCII.GetString(received.GetRange(0, headEnd).ToArray());
        // Without a Content-Length header the result is 0, and no body is waited for.
        var length = head.Split("\r\n")
            .Where(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
            .Select(l => int.Parse(l["Content-Length:".Length..].Trim()))
            .FirstOrDefault();
        // Skips the four bytes of the blank-line marker \r\n\r\n.
        var bodyStart = headEnd + 4;
        while (received.Count < bodyStart + length)
        {
            var n = await stream.ReadAsync(chunk, _stop.Token);
            // If the client closes early, the partial body is still recorded.
            if (n == 0) break;
            received.AddRange(chunk.AsSpan(0, n).ToArray());
        }
        return new RecordedRequest(head, received.Skip(bodyStart).ToArray());
    }

    private static int IndexOfHeadEnd(List<byte> bytes)
    {
        // For the bytes of "GET\r\n\r\n" this returns 3, the index just after the last head byte.
        // The i + 3 bound keeps the look-ahead inside the list.
        for (var i = 0; i + 3 < bytes.Count; i++)
        {
            if (bytes[i] == '\r' && bytes[i + 1] == '\n' && bytes[i + 2] == '\r' && bytes[i + 3] == '\n') return i;
        }
        return -1;
    }

    public void Dispose()
    {
        // Cancelling releases held connections and pending reads as well as the accept.
        _stop.Cancel();
        _listener.Stop();
    }
}

/// <summary>A request as it arrived: the head (request line and header lines, in wire order) and the body bytes.</summary>
internal sealed record RecordedRequest(string Head, byte[] Body)
{
    /// <summary>
    /// The first line is the request line, so it is skipped.
    /// </summary>
    public string[] HeaderLines => Head.Split("\r\n").Skip(1).ToArray();
}
