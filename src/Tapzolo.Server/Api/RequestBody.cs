using System.Text.Json;

namespace Tapzolo.Server.Api;

/// <summary>
/// Reads a JSON body with a size cap and strict typing; anything malformed becomes a 4xx with a
/// message before any handler touches state.
/// </summary>
public static class RequestBody
{
    public const int DefaultLimit = 16 * 1024;

    public static async Task<T> ReadAsync<T>(HttpContext context, int limit = DefaultLimit, bool allowEmpty = false) where T : class, new()
    {
        var bytes = await ReadBytesAsync(context.Request, limit, context.RequestAborted);
        if (bytes.Length == 0)
            return allowEmpty ? new T() : throw ApiException.BadRequest("request body is empty; a JSON object is expected");
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw ApiException.BadRequest("request body must be a JSON object");
            return document.RootElement.Deserialize<T>(ApiJson.Options)
                   ?? throw ApiException.BadRequest("request body must be a JSON object");
        }
        catch (JsonException error)
        {
            throw ApiException.BadRequest("malformed request body: " + Describe(error));
        }
    }

    private static string Describe(JsonException error) =>
        error.Path is { Length: > 0 } path ? $"{path}: {FirstLine(error.Message)}" : FirstLine(error.Message);

    private static string FirstLine(string text)
    {
        var cut = text.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? text[..cut] : text;
    }

    private static async Task<byte[]> ReadBytesAsync(HttpRequest request, int limit, CancellationToken cancel)
    {
        if (request.ContentLength > limit)
            throw ApiException.TooLarge($"request body larger than {limit} bytes");
        using var buffer = new MemoryStream();
        var chunk = new byte[4096];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, cancel)) > 0)
        {
            if (buffer.Length + read > limit)
                throw ApiException.TooLarge($"request body larger than {limit} bytes");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}
