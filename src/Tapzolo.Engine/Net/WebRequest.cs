using System.Text;
using Tapzolo.Engine.Application;
using Tapzolo.Engine.Logging;

namespace Tapzolo.Engine.Net;

/// <summary>
/// One HTTP request. <see cref="Send"/> runs it on the thread pool; the main thread polls <see cref="IsDone"/>
/// (a routine waits on it) and then reads the outcome, so the caller's callbacks run on the main thread.
/// A status of 400 or above is a <see cref="WebRequestResult.ProtocolError"/> whose body is still readable.
/// "file://" addresses read a local file inside the app's data folder (the image cache).
/// </summary>
public sealed class WebRequest : IDisposable
{
    public const int DefaultMaxResponseBytes = 8 * 1024 * 1024;

    private readonly object _gate = new();
    private readonly HttpMethod _method;
    private readonly byte[]? _body;
    private readonly (string Name, string Value)[] _headers;
    private CancellationTokenSource? _cancel;
    private Task? _run;
    private bool _done;
    private bool _disposed;
    private bool _aborted;
    private WebRequestResult _result = WebRequestResult.InProgress;
    private int _responseCode;
    private byte[] _bytes = [];
    private string? _text;
    private string _error = "";

    private WebRequest(HttpMethod method, string url, byte[]? body, IEnumerable<(string Name, string Value)>? headers)
    {
        ArgumentNullException.ThrowIfNull(url);
        _method = method;
        Url = url;
        _body = body;
        _headers = RequestHeaders.Checked(headers, hasBody: body is not null);
    }

    /// <summary>A POST of <paramref name="bodyText"/> as UTF-8 (no byte-order mark) with the headers in the given order.</summary>
    public static WebRequest Post(string url, string bodyText, IEnumerable<(string Name, string Value)>? headers = null)
    {
        ArgumentNullException.ThrowIfNull(bodyText);
        return new WebRequest(HttpMethod.Post, url, Encoding.UTF8.GetBytes(bodyText), headers);
    }

    /// <summary>A GET that ends as a connection error ("Request timeout") when the whole exchange takes longer than <paramref name="timeout"/>.</summary>
    public static WebRequest Get(string url, IEnumerable<(string Name, string Value)>? headers = null, TimeSpan? timeout = null)
        => new(HttpMethod.Get, url, null, headers) { Timeout = timeout };

    public string Url { get; }

    /// <summary>Limit for the whole exchange; null waits as long as the connection stays open. Set before <see cref="Send"/>.</summary>
    public TimeSpan? Timeout { get; set; }

    /// <summary>Answers larger than this end as a data processing error. Set before <see cref="Send"/>.</summary>
    public int MaxResponseBytes { get; set; } = DefaultMaxResponseBytes;

    public bool IsDone
    {
        get { lock (_gate) return _done; }
    }

    public WebRequestResult Result
    {
        get { lock (_gate) return _result; }
    }

    /// <summary>The HTTP status of the answer; 0 while waiting, when no answer came, and for local files.</summary>
    public int ResponseCode
    {
        get { lock (_gate) return _responseCode; }
    }

    /// <summary>A short description of the failure ("Request timeout", "HTTP/1.1 500 Internal Server Error"); empty on success.</summary>
    public string Error
    {
        get { lock (_gate) return _error; }
    }

    /// <summary>The answer's body; empty until done and after <see cref="Dispose"/>.</summary>
    public byte[] Bytes
    {
        get { lock (_gate) return _bytes; }
    }

    /// <summary>The answer's body decoded as UTF-8 (a leading byte-order mark dropped).</summary>
    public string Text
    {
        get
        {
            lock (_gate) return _text ??= Encoding.UTF8.GetString(WithoutByteOrderMark(_bytes));
        }
    }

    /// <summary>Completes when the request is done; for tests and tools that may block, never for the frame loop.</summary>
    internal Task Completion => _run ?? throw new InvalidOperationException("the request has not been sent");

    public void Send()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_run is not null) throw new InvalidOperationException("a request is sent only once");
            _cancel = new CancellationTokenSource();
            if (Timeout is { } limit) _cancel.CancelAfter(limit);
            var token = _cancel.Token;
            _run = Task.Run(() => RunAsync(token));
        }
    }

    /// <summary>Abandons a request still in flight ("Request aborted") and lets go of the answer.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            _bytes = [];
            _text = null;
            if (!_done && _cancel is not null)
            {
                _aborted = true;
                _cancel.Cancel();
            }
        }
    }

    private async Task RunAsync(CancellationToken token)
    {
        try
        {
            if (FileUrl.IsFileUrl(Url))
                await ReadLocalFileAsync(token).ConfigureAwait(false);
            else if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri))
                Complete(WebRequestResult.ConnectionError, 0, [], "Invalid URL");
            else if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
                await ExchangeAsync(uri, token).ConfigureAwait(false);
            else
                Complete(WebRequestResult.ConnectionError, 0, [], "Unsupported URL scheme: " + uri.Scheme);
        }
        catch (OperationCanceledException)
        {
            bool aborted;
            lock (_gate) aborted = _aborted;
            Complete(WebRequestResult.ConnectionError, 0, [], aborted ? WebErrorText.Aborted : WebErrorText.Timeout);
        }
        catch (ResponseTooLargeException e)
        {
            Complete(WebRequestResult.DataProcessingError, ResponseCodeSoFar(), [], e.Message);
        }
        catch (HttpRequestException e)
        {
            Complete(WebRequestResult.ConnectionError, 0, [], WebErrorText.For(e));
        }
        catch (IOException)
        {
            Complete(WebRequestResult.ConnectionError, 0, [], WebErrorText.ReceiveFailed);
        }
        catch (Exception e)
        {
            // Whatever else goes wrong must still finish the request, or the routine waiting on it never ends.
            Log.Error($"request to {Url} failed unexpectedly:", e);
            Complete(WebRequestResult.ConnectionError, 0, [], WebErrorText.Unknown);
        }
        finally
        {
            lock (_gate)
            {
                _cancel?.Dispose();
                _cancel = null;
            }
        }
    }

    private async Task ExchangeAsync(Uri uri, CancellationToken token)
    {
        using var message = new HttpRequestMessage(_method, uri);
        if (_body is not null) message.Content = new ByteArrayContent(_body);
        RequestHeaders.Apply(_headers, message);
        using var response = await SharedHttpClient.Instance
            .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        var code = (int)response.StatusCode;
        lock (_gate) _responseCode = code;
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var bytes = await BoundedRead.ReadAllAsync(stream, response.Content.Headers.ContentLength, MaxResponseBytes, token).ConfigureAwait(false);
        if (code >= 400) Complete(WebRequestResult.ProtocolError, code, bytes, WebErrorText.StatusLine(response));
        else Complete(WebRequestResult.Success, code, bytes, "");
    }

    private async Task ReadLocalFileAsync(CancellationToken token)
    {
        var path = FileUrl.LocalPath(Url);
        if (path is null)
        {
            Complete(WebRequestResult.ConnectionError, 0, [], "Invalid URL");
            return;
        }
        // Only the app's own files: an address handed over by a server must not read the rest of the disk.
        var dataFolder = Path.GetFullPath(AppInfo.PersistentDataPath);
        if (!path.StartsWith(dataFolder.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Complete(WebRequestResult.ConnectionError, 0, [], "Refused to read a file outside the app's data folder");
            return;
        }
        if (!File.Exists(path))
        {
            Complete(WebRequestResult.ConnectionError, 0, [], "Cannot open file");
            return;
        }
        await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, useAsync: true);
        var bytes = await BoundedRead.ReadAllAsync(stream, stream.Length, MaxResponseBytes, token).ConfigureAwait(false);
        Complete(WebRequestResult.Success, 0, bytes, "");
    }

    private int ResponseCodeSoFar()
    {
        lock (_gate) return _responseCode;
    }

    private void Complete(WebRequestResult result, int code, byte[] bytes, string error)
    {
        lock (_gate) Finish(result, code, bytes, error);
    }

    private void Finish(WebRequestResult result, int code, byte[] bytes, string error)
    {
        _result = result;
        _responseCode = code;
        _bytes = _disposed ? [] : bytes;
        _error = error;
        _done = true;
    }

    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] bytes)
        => bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes.AsSpan(Encoding.UTF8.Preamble.Length) : bytes;
}
