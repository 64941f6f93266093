using System.Text;
using Tapzolo.Tests.Shared.Http;

namespace Tapzolo.Game.Tests.Backend;

/// <summary>
/// A small HTTP server on loopback that records every request as it arrived (request line and header lines
/// in wire order, body) and answers each with whatever the test scripts: a reply, a reply held back until the
/// test releases it, or no reply at all.
/// </summary>
internal sealed class ScriptedServer : IDisposable
{
    private readonly RecordingHttpServer _server;
    private Func<RecordedRequest, ScriptedReply?> _answer;

    public ScriptedServer(Func<RecordedRequest, ScriptedReply?>? answer = null)
    {
        _answer = answer ?? (_ => ScriptedReply.Json("{}"));
        _server = new RecordingHttpServer(Respond);
    }

    /// <summary>The base address, without a trailing slash.</summary>
    public string Url => _server.Url;

    public Func<RecordedRequest, ScriptedReply?> Answer
    {
        set => _answer = value;
    }

    public IReadOnlyList<RecordedRequest> Requests => _server.Requests;

    public IReadOnlyList<string> Paths => Requests.Select(r => r.Path).ToArray();

    private async Task<byte[]?> Respond(RecordedRequest request, CancellationToken stop)
    {
        var reply = _answer(request);
        if (reply is null) return null;
        if (reply.Gate is { } gate) await gate.WaitAsync(stop);
        return reply.Bytes();
    }

    public void Dispose() => _server.Dispose();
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
