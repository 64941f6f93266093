/*
 * Turns a request body into a typed object: ReadAsync collects the bytes in a rented buffer while
 * counting them against the limit, Grow swaps that buffer for a larger one when it fills, and
 * Parse checks that the bytes start a JSON object and deserializes them. JSON errors become bad
 * requests whose text Describe and FirstLine shorten.
 */
using System.Buffers;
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
        // A body sent without a Content-Length passes the check below, because null > limit is
        // false; the count in the loop then enforces the limit alone.
        var request = context.Request;
        if (request.ContentLength > limit)
            throw ApiException.TooLarge($"request body larger than {limit} bytes");
        // A pooled buffer: the body is read, parsed and let go within the request.
        var buffer = ArrayPool<byte>.Shared.Rent((int)Math.Min(limit + 1L, request.ContentLength ?? 1024) + 1);
        try
        {
            var length = 0;
            int read;
            while ((read = await request.Body.ReadAsync(buffer.AsMemory(length), context.RequestAborted)) > 0)
            {
                length += read;
                if (length > limit)
                    throw ApiException.TooLarge($"request body larger than {limit} bytes");
                // A read into an empty slice returns 0 and would pass for the end of the body, so
                // a full buffer must grow before the next read.
                if (length == buffer.Length)
                    buffer = Grow(buffer, limit + 1);
            }
            if (length == 0)
                return allowEmpty ? new T() : throw ApiException.BadRequest("request body is empty; a JSON object is expected");
            return Parse<T>(buffer.AsSpan(0, length));
        }
        finally
        {
            // Grow has already returned the buffers it replaced, so only the last one is given
            // back here.
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static T Parse<T>(ReadOnlySpan<byte> json) where T : class
    {
        try
        {
            var first = new Utf8JsonReader(json);
            if (!first.Read() || first.TokenType != JsonTokenType.StartObject)
                throw ApiException.BadRequest("request body must be a JSON object");
            return JsonSerializer.Deserialize<T>(json, ApiJson.Options)
                   ?? throw ApiException.BadRequest("request body must be a JSON object");
        }
        catch (JsonException error)
        {
            throw ApiException.BadRequest("malformed request body: " + Describe(error));
        }
    }

    private static byte[] Grow(byte[] buffer, int cap)
    {
        var larger = ArrayPool<byte>.Shared.Rent(Math.Min(cap, buffer.Length * 2) + 1);
        buffer.CopyTo(larger, 0);
        ArrayPool<byte>.Shared.Return(buffer);
        return larger;
    }

    private static string Describe(JsonException error) =>
        error.Path is { Length: > 0 } path ? $"{path}: {FirstLine(error.Message)}" : FirstLine(error.Message);

    private static string FirstLine(string text)
    {
        // The serializer's message ends with the path and position; Describe puts the path in
        // front, so that tail is cut off.
        var cut = text.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? text[..cut] : text;
    }
}
