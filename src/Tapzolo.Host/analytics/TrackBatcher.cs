using System.Text.Json;
using System.Text.Json.Nodes;
using Tapzolo.Engine.Logging;

namespace Tapzolo.Host;

/// <summary>
/// Collects analytics reports and sends them off the main thread: every report is appended to a JSON-lines
/// file under the data folder, and sent to the server in batches once the player is logged in. A batch the
/// server could not take for want of a connection waits for the next flush; one it refused is dropped.
/// </summary>
public sealed class TrackBatcher : IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const int ServerBatchLimit = 200;
    public const int PropertiesLimit = 4096;

    private readonly HostSettings _settings;
    private readonly HostServerClient _server;
    private readonly object _gate = new();
    private readonly List<TrackedEvent> _unwritten = new();
    private readonly List<TrackedEvent> _unsent = new();
    private readonly SemaphoreSlim _flushing = new(1, 1);
    private readonly Timer _timer;
    private int _accepted;

    public TrackBatcher(HostSettings settings, HostServerClient server)
    {
        _settings = settings;
        _server = server;
        FilePath = Path.Combine(settings.DataFolder, FileName);
        _timer = new Timer(_ => _ = FlushAsync(), null, settings.TrackFlushInterval, settings.TrackFlushInterval);
    }

    public string FilePath { get; }

    /// <summary>Reports the server has stored so far.</summary>
    public int Accepted => Volatile.Read(ref _accepted);

    public int Waiting
    {
        get { lock (_gate) return _unsent.Count; }
    }

    /// <param name="properties">A JSON object's text; anything else is kept under "text".</param>
    public void Add(string name, string? properties)
    {
        var report = new TrackedEvent(name, AsObject(properties), DateTimeOffset.Now);
        bool full;
        lock (_gate)
        {
            _unwritten.Add(report);
            if (Sendable(report)) _unsent.Add(report);
            if (_unsent.Count > _settings.TrackBacklogLimit)
            {
                _unsent.RemoveRange(0, _unsent.Count - _settings.TrackBacklogLimit);
                Log.Warning("analytics backlog full; the oldest reports were dropped for the server (the file keeps them)");
            }
            full = _unsent.Count >= _settings.TrackBatchSize;
        }
        if (full) _ = Task.Run(FlushAsync);
    }

    /// <summary>Writes what is waiting to the file and sends what the server can take now.</summary>
    public async Task FlushAsync()
    {
        await _flushing.WaitAsync().ConfigureAwait(false);
        try
        {
            WriteFile();
            while (_server.HasCredentials)
            {
                TrackedEvent[] batch;
                lock (_gate) batch = _unsent.Take(ServerBatchLimit).ToArray();
                if (batch.Length == 0) return;
                var answer = await _server.PostAsync("/host/track", BatchBody(batch)).ConfigureAwait(false);
                if (answer.Unreachable || answer.HttpStatus is >= 500 or 401) return;
                lock (_gate) _unsent.RemoveRange(0, batch.Length);
                if (answer.Ok) Interlocked.Add(ref _accepted, batch.Length);
                else Log.Error($"analytics batch of {batch.Length} refused by the server ({answer.HttpStatus} {answer.Message}); dropped");
            }
        }
        finally
        {
            _flushing.Release();
        }
    }

    private void WriteFile()
    {
        TrackedEvent[] lines;
        lock (_gate)
        {
            lines = _unwritten.ToArray();
            _unwritten.Clear();
        }
        if (lines.Length == 0) return;
        try
        {
            Directory.CreateDirectory(_settings.DataFolder);
            var fresh = !File.Exists(FilePath);
            File.AppendAllLines(FilePath, lines.Select(e => new JsonObject
            {
                ["at"] = e.At.ToString("O"),
                ["user"] = _server.UserId,
                ["event"] = e.Event,
                ["properties"] = JsonNode.Parse(e.Properties),
            }.ToJsonString()));
            if (fresh && !OperatingSystem.IsWindows()) File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("analytics file not written: " + FilePath, e);
        }
    }

    private static JsonObject BatchBody(TrackedEvent[] batch) => new()
    {
        ["events"] = new JsonArray(batch.Select(e => (JsonNode)new JsonObject { ["event"] = e.Event, ["properties"] = JsonNode.Parse(e.Properties) }).ToArray()),
    };

    /// <summary>What the server's intake takes: a name of 1 to 64 characters and properties of at most 4096.</summary>
    private static bool Sendable(TrackedEvent report) =>
        report.Event.Length is > 0 and <= 64 && report.Properties.Length <= PropertiesLimit;

    private static string AsObject(string? properties)
    {
        if (string.IsNullOrEmpty(properties)) return "{}";
        try
        {
            using var document = JsonDocument.Parse(properties);
            if (document.RootElement.ValueKind == JsonValueKind.Object) return properties;
        }
        catch (JsonException) { }
        return new JsonObject { ["text"] = properties }.ToJsonString();
    }

    public void Dispose()
    {
        _timer.Dispose();
        try { FlushAsync().Wait(TimeSpan.FromSeconds(5)); }
        catch (AggregateException e) { Log.Error("analytics not flushed at exit", e); }
    }
}
