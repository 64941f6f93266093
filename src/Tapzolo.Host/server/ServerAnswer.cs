using System.Text.Json;

namespace Tapzolo.Host;

/// <summary>
/// What one call to the server's host endpoints came back with: the HTTP status (0 when no answer arrived),
/// the envelope's message and its payload.
/// </summary>
public sealed record ServerAnswer(int HttpStatus, string Message, JsonElement Data)
{
    public bool Ok => HttpStatus is >= 200 and < 300;

    /// <summary>No answer at all: the server could not be reached or did not answer in time.</summary>
    public bool Unreachable => HttpStatus == 0;

    public string DataText => Data.ValueKind == JsonValueKind.Undefined ? "" : Data.GetRawText();

    public static ServerAnswer NoAnswer(string why) => new(0, why, default);
}
