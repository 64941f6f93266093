/*
 * Drives WebRequest through real connections to a loopback server and through file addresses. Most
 * tests build a request, pass it to Finished, which sends it and waits for Completion, and then
 * check Result, Error, ResponseCode and the body. Failures of transport, status or size are
 * reported through those properties, while bad headers throw as soon as the request is created.
 * File addresses depend on the static AppInfo.PersistentDataPath, so Dispose resets AppInfo after
 * each test.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tapzolo.Engine.Application;
using Tapzolo.Engine.Net;
using Tapzolo.Tests.Shared.Http;
using WebRequest = Tapzolo.Engine.Net.WebRequest;

namespace Tapzolo.Engine.Tests.Services;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// An upper bound for waiting: a request that never completes fails its test instead of hanging
    /// the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public void Dispose() => AppInfo.Reset();

    /// <summary>A server answering every request with the bytes <paramref name="respond"/> gives, or never when it gives none.</summary>
    private static RecordingHttpServer Serve(Func<RecordedRequest, byte[]?> respond) =>
        new((request, _) => Task.FromResult(respond(request)));

    /// <summary>
    /// Returns the instance it was given, so the caller can send, wait and take ownership for
    /// disposal in a single expression.
    /// </summary>
    private static async Task<WebRequest> Finished(WebRequest request)
    {
        request.Send();
        await request.Completion.WaitAsync(Patience);
        Assert.True(request.IsDone);
        return request;
    }

    [Fact]
    public async Task Post_sends_the_headers_with_their_exact_names_in_order_and_the_body_as_utf8_without_bom()
    {
        using var server = Serve(_ => RecordingHttpServer.Response("200 OK", "{\"status\":0}"));
        const string body = "{\"nickname\":\"\\u6635\",\"raw\":\"昵称\"}";
        using var request = WebRequest.Post(server.Url + "/elimination/stages", body,
        [
            ("Content-Type", "application/json"),
            ("productId", "p-1"),
            ("userId", "u-42"),
            ("channel", "desktop"),
            ("versions", "1.2.3"),
        ]);

        await Finished(request);

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(200, request.ResponseCode);
        Assert.Equal("{\"status\":0}", request.Text);
        var sent = Assert.Single(server.Requests);
        Assert.StartsWith("POST /elimination/stages HTTP/1.1", sent.RequestLine);
        // Comparing bytes also rules out a byte order mark in front of the body.
        Assert.Equal(Encoding.UTF8.GetBytes(body), sent.Body);
        // The transport adds headers of its own, so the custom ones are picked out by exact name.
        // The comparison that follows checks their letter case, values and order.
        var custom = sent.HeaderLines.Where(l => l.Split(':')[0] is "productId" or "userId" or "channel" or "versions").ToArray();
        Assert.Equal(["productId: p-1", "userId: u-42", "channel: desktop", "versions: 1.2.3"], custom);
        // Exactly the caller's value: no charset or other decoration added by the transport.
        Assert.Single(sent.HeaderLines, "Content-Type: application/json");
        Assert.DoesNotContain(sent.HeaderLines, l => l.StartsWith("Cookie", StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData("200 OK", WebRequestResult.Success, "")]
    [InlineData("204 No Content", WebRequestResult.Success, "")]
    [InlineData("404 Not Found", WebRequestResult.ProtocolError, "HTTP/1.1 404 Not Found")]
    [InlineData("500 Internal Server Error", WebRequestResult.ProtocolError, "HTTP/1.1 500 Internal Server Error")]
    public async Task Status_of_400_or_more_is_a_protocol_error_whose_body_stays_readable(string status, WebRequestResult expected, string error)
    {
        // A 204 answer has no body in HTTP, so none is scripted for that row.
        var body = status.StartsWith("204") ? "" : "{\"status\":1,\"message\":\"boom\"}";
        using var server = Serve(_ => RecordingHttpServer.Response(status, body));
        using var request = await Finished(WebRequest.Get(server.Url));

        Assert.Equal(expected, request.Result);
        // The first three characters of the status are its code: "404 Not Found" gives 404.
        Assert.Equal(int.Parse(status[..3]), request.ResponseCode);
        Assert.Equal(body, request.Text);
        // On success the error is empty; for a protocol error it repeats the status line.
        Assert.Equal(error, request.Error);
    }

    [Fact]
    public async Task Refused_connection_is_a_connection_error()
    {
        // Listening briefly on port 0 yields a port number that was free a moment ago. Once the
        // listener stops, connecting to it should be refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();

        using var request = await Finished(WebRequest.Post($"http://127.0.0.1:{port}/x", "{}"));

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal("Cannot connect to destination host", request.Error);
        // No status line ever arrived, so the code stays 0.
        Assert.Equal(0, request.ResponseCode);
    }

    [Fact]
    public async Task Get_without_answer_times_out_while_a_post_without_limit_keeps_waiting()
    {
        // A null answer makes the server hold the connection open.
        using var server = Serve(_ => null);
        using var post = WebRequest.Post(server.Url + "/post", "{}");
        post.Send();

        // The post was sent first, so by the time the get gives up after 200 ms the post has been
        // waiting too. It must still be in progress, as it was given no limit.
        using var get = await Finished(WebRequest.Get(server.Url + "/get", timeout: TimeSpan.FromMilliseconds(200)));

        Assert.Equal(WebRequestResult.ConnectionError, get.Result);
        Assert.Equal("Request timeout", get.Error);
        Assert.False(post.IsDone);
        Assert.Equal(WebRequestResult.InProgress, post.Result);
    }

    [Fact]
    public async Task Disposing_a_request_in_flight_aborts_it_and_drops_the_answer()
    {
        using var server = Serve(_ => null);
        var request = WebRequest.Get(server.Url);
        // The loop below waits until the server has recorded the request, so that the disposal
        // really interrupts one in flight and not one still connecting.
        request.Send();
        while (server.Requests.Count == 0) await Task.Delay(5);

        request.Dispose();
        // Completion must finish even after disposal, or code awaiting it would hang.
        await request.Completion.WaitAsync(Patience);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal("Request aborted", request.Error);
        Assert.Empty(request.Bytes);
        // A disposed request cannot be sent again.
        Assert.Throws<ObjectDisposedException>(request.Send);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task An_answer_over_the_size_limit_is_a_data_processing_error(bool declaresLength)
    {
        var big = new string('x', 5000);
        // With a declared length of 5000 the excess over 1000 can be known from the header.
        // Without one the body simply ends when the connection closes, so the limit has to be
        // applied while reading.
        var response = declaresLength
            ? RecordingHttpServer.Response("200 OK", big)
            : Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n" + big);
        using var server = Serve(_ => response);
        var request = WebRequest.Get(server.Url);
        // Set before sending, as Finished starts the transfer.
        request.MaxResponseBytes = 1000;

        // This is the same object as request, so disposing it here covers both names.
        using var done = await Finished(request);

        Assert.Equal(WebRequestResult.DataProcessingError, done.Result);
        // The part read before the limit was hit must not be handed out.
        Assert.Empty(done.Bytes);
    }

    [Fact]
    public async Task File_url_reads_a_file_of_the_data_folder_and_nothing_outside_it()
    {
        using var data = new TempFolder();
        using var outside = new TempFolder();
        // This setting decides which folder file addresses may read from.
        AppInfo.PersistentDataPath = data.Path;
        Directory.CreateDirectory(data.File("ImageCache"));
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 1, 2, 3];
        File.WriteAllBytes(data.File("ImageCache/12345"), png);
        File.WriteAllText(outside.File("secret"), "no");

        // The cache builds its addresses as "file:///" + an absolute path, so four slashes.
        using var cached = await Finished(WebRequest.Get("file:///" + data.File("ImageCache/12345")));
        using var threeSlashes = await Finished(WebRequest.Get("file://" + data.File("ImageCache/12345")));
        using var missing = await Finished(WebRequest.Get("file:///" + data.File("ImageCache/none")));
        using var escaped = await Finished(WebRequest.Get("file:///" + outside.File("secret")));
        // The text begins with the data folder's own path and leaves it through "..", so comparing
        // the start of the raw address would not be enough. The path has to be resolved first.
        using var dotted = await Finished(WebRequest.Get("file:///" + data.Path + "/../" + Path.GetFileName(outside.Path) + "/secret"));

        Assert.All([cached, threeSlashes], r =>
        {
            Assert.Equal(WebRequestResult.Success, r.Result);
            Assert.Equal(png, r.Bytes);
        });
        Assert.Equal(WebRequestResult.ConnectionError, missing.Result);
        Assert.All([escaped, dotted], r =>
        {
            Assert.Equal(WebRequestResult.ConnectionError, r.Result);
            Assert.Empty(r.Bytes);
        });
    }

    /// <summary>
    /// The rows are text without a scheme, an unsupported scheme, and a file address naming another
    /// host. Each must complete with an error instead of throwing, so callers need just one way of
    /// handling failure.
    /// </summary>
    [Theory]
    [InlineData("not a url")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("file://otherhost/tmp/x")]
    public async Task Unusable_addresses_finish_as_connection_errors(string url)
    {
        using var request = await Finished(WebRequest.Get(url));
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.NotEmpty(request.Error);
    }

    /// <summary>
    /// In turn: a line break that would start a second header line, a space inside a name, an empty
    /// name, and a length that the transport has to work out itself from the body.
    /// </summary>
    public static TheoryData<string, string> BadHeaders => new()
    {
        { "userId", "u1\r\nX-Injected: yes" },
        { "user Id", "u1" },
        { "", "u1" },
        { "Content-Length", "3" },
    };

    [Theory]
    [MemberData(nameof(BadHeaders))]
    public void Headers_that_would_change_the_message_are_refused(string name, string value)
    {
        // The exception comes from creating the request, not from sending it, so no server is
        // needed.
        Assert.Throws<ArgumentException>(() => WebRequest.Post("http://127.0.0.1/", "{}", [(name, value)]));
    }

    [Fact]
    public void A_body_header_on_a_get_is_refused()
    {
        // Content-Type describes a body, and a GET here carries none.
        Assert.Throws<ArgumentException>(() => WebRequest.Get("http://127.0.0.1/", [("Content-Type", "application/json")]));
    }
}
