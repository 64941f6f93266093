/*
 * Serves the operator's reads and writes of the economy as JSON under /admin, with AdminAuthFilter
 * attached to the whole group. Both writes pass through EconomyJson.Parse and then
 * EconomyStore.ReplaceAsync, which validates, saves and switches to the new document. A section
 * write is first merged into the whole document, so rules that span sections are checked too.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tapzolo.Server.Api;
using Tapzolo.Server.Data;
using Tapzolo.Server.Economy;

namespace Tapzolo.Server.Endpoints;

/// <summary>
/// The operator's view of the economy: read or replace the whole document or one of its sections. A
/// change is validated, saved as a new revision and in force at once, without a restart.
/// </summary>
public static class AdminEndpoints
{
    public const int DocumentLimit = 512 * 1024;

    public static void MapAdminEndpoints(this IEndpointRouteBuilder app)
    {
        var group = app.MapGroup("/admin").AddEndpointFilter<AdminAuthFilter>();
        group.MapGet("/economy", ReadDocument);
        group.MapPut("/economy", ReplaceDocument);
        group.MapGet("/economy/{section}", ReadSection);
        group.MapPut("/economy/{section}", ReplaceSection);
    }

    private static IResult ReadDocument(EconomyStore economy) => Json(EconomyJson.Write(economy.Current));

    private static async Task<IResult> ReplaceDocument(HttpContext http, EconomyStore economy, TapzoloDb db, TimeProvider time)
    {
        var document = EconomyJson.Parse(await ReadTextAsync(http));
        return Json(EconomyJson.Write(await economy.ReplaceAsync(db, document, time)));
    }

    /// <summary>
    /// Picks the section from the written JSON, so names are the snake_case keys of the document.
    /// </summary>
    private static IResult ReadSection(string section, EconomyStore economy) =>
        Json(SectionOf(JsonNode.Parse(EconomyJson.Write(economy.Current))!.AsObject(), section).ToJsonString());

    private static async Task<IResult> ReplaceSection(string section, HttpContext http, EconomyStore economy, TapzoloDb db, TimeProvider time)
    {
        var whole = JsonNode.Parse(EconomyJson.Write(economy.Current))!.AsObject();
        // Called only for its exception: an unknown name ends as not found before the body is
        // read.
        SectionOf(whole, section);
        JsonNode? replacement;
        try
        {
            replacement = JsonNode.Parse(await ReadTextAsync(http));
        }
        catch (JsonException error)
        {
            throw ApiException.BadRequest("malformed section: " + error.Message);
        }
        // A body of JSON null arrives here as a null node; the Parse below finds it and refuses
        // the document.
        whole[section] = replacement;
        var document = EconomyJson.Parse(whole.ToJsonString());
        var saved = JsonNode.Parse(EconomyJson.Write(await economy.ReplaceAsync(db, document, time)))!.AsObject();
        return Json(saved[section]!.ToJsonString());
    }

    private static JsonNode SectionOf(JsonObject whole, string section) =>
        whole[section] ?? throw ApiException.NotFound($"no economy section '{section}'; sections: {string.Join(", ", whole.Select(p => p.Key))}");

    private static async Task<string> ReadTextAsync(HttpContext http)
    {
        // A request without Content-Length compares as false here and is caught by the count after
        // reading.
        if (http.Request.ContentLength > DocumentLimit)
            throw ApiException.TooLarge($"document larger than {DocumentLimit} bytes");
        using var reader = new StreamReader(http.Request.Body);
        // The one extra character tells a text of exactly the limit from a longer one without
        // reading the rest.
        var buffer = new char[DocumentLimit + 1];
        var read = await reader.ReadBlockAsync(buffer, 0, buffer.Length);
        if (read > DocumentLimit)
            throw ApiException.TooLarge($"document larger than {DocumentLimit} bytes");
        return new string(buffer, 0, read);
    }

    private static IResult Json(string json) => Results.Content(json, "application/json; charset=utf-8");
}
