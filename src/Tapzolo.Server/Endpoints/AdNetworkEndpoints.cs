using System.Text.Json;
using Tapzolo.Server.Api;
using Tapzolo.Server.Rules.Ads;

namespace Tapzolo.Server.Endpoints;

/// <summary>
/// Server to server: the ad network reports each rewarded view watched to its end. The body is signed with
/// the shared key (header <see cref="SignatureHeader"/>, hex HMAC-SHA256 of the exact body), so nobody
/// without the key, the game client included, can report a view.
/// </summary>
public static class AdNetworkEndpoints
{
    public const string ReportPath = "/ad_network/views";
    public const string SignatureHeader = "X-Ad-Signature";
    private const int BodyLimit = 4 * 1024;

    public static void MapAdNetworkEndpoints(this IEndpointRouteBuilder app) => app.MapPost(ReportPath, Report);

    private static async Task<IResult> Report(HttpContext http, AdReportKey key, AdViews views)
    {
        if (!key.Configured)
            throw ApiException.NotFound("ad reports are switched off: no report key is set");
        var body = await ReadBodyAsync(http);
        if (!key.Signed(body, http.Request.Headers[SignatureHeader].ToString()))
            throw ApiException.Unauthorized("the report's signature is wrong");
        AdViewReport report;
        try
        {
            report = JsonSerializer.Deserialize<AdViewReport>(body, ApiJson.Options) ?? throw ApiException.BadRequest("a JSON object is expected");
        }
        catch (JsonException)
        {
            throw ApiException.BadRequest("the report is not valid JSON");
        }
        return ApiResults.Ok(await views.StoreAsync(report));
    }

    /// <summary>The exact bytes, as signed: parsing first and signing what was parsed would accept a changed body.</summary>
    private static async Task<byte[]> ReadBodyAsync(HttpContext http)
    {
        if (http.Request.ContentLength > BodyLimit)
            throw ApiException.TooLarge($"request body larger than {BodyLimit} bytes");
        using var copy = new MemoryStream();
        var buffer = new byte[1024];
        int read;
        while ((read = await http.Request.Body.ReadAsync(buffer, http.RequestAborted)) > 0)
        {
            copy.Write(buffer, 0, read);
            if (copy.Length > BodyLimit)
                throw ApiException.TooLarge($"request body larger than {BodyLimit} bytes");
        }
        return copy.ToArray();
    }
}
