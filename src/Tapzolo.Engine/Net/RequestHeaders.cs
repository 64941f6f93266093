namespace Tapzolo.Engine.Net;

/// <summary>
/// Puts the caller's headers on a request with exactly the given names and values, in the given order.
/// Headers that describe the body (Content-Type and the like) belong to the body, so HTTP writes them after
/// the others; the order among each group is kept.
/// </summary>
internal static class RequestHeaders
{
    // The transport writes these from the body itself; a second, different value would corrupt the message.
    private static readonly string[] TransportOwned = ["Content-Length", "Transfer-Encoding", "Host"];

    public static (string Name, string Value)[] Checked(IEnumerable<(string Name, string Value)>? headers, bool hasBody)
    {
        var list = headers?.ToArray() ?? [];
        foreach (var (name, value) in list)
        {
            if (string.IsNullOrEmpty(name) || !name.All(IsTokenChar))
                throw new ArgumentException($"invalid header name '{name}'", nameof(headers));
            if (value is null || value.Any(c => c is '\r' or '\n' or '\0'))
                throw new ArgumentException($"header '{name}' has no value or a value with a line break", nameof(headers));
            if (TransportOwned.Contains(name, StringComparer.OrdinalIgnoreCase))
                throw new ArgumentException($"header '{name}' is set by the transport", nameof(headers));
            if (!hasBody && IsBodyHeader(name))
                throw new ArgumentException($"header '{name}' describes a body, and this request has none", nameof(headers));
        }
        return list;
    }

    public static void Apply((string Name, string Value)[] headers, HttpRequestMessage message)
    {
        foreach (var (name, value) in headers)
        {
            var added = IsBodyHeader(name)
                ? message.Content!.Headers.TryAddWithoutValidation(name, value)
                : message.Headers.TryAddWithoutValidation(name, value);
            if (!added) throw new ArgumentException($"header '{name}' cannot be sent", nameof(headers));
        }
    }

    private static bool IsBodyHeader(string name)
        => name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase) || name.Equals("Expires", StringComparison.OrdinalIgnoreCase)
           || name.Equals("Last-Modified", StringComparison.OrdinalIgnoreCase) || name.Equals("Allow", StringComparison.OrdinalIgnoreCase);

    private static bool IsTokenChar(char c)
        => c is > ' ' and < (char)127 && !"()<>@,;:\\\"/[]?={}".Contains(c);
}
