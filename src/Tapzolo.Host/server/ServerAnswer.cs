using System.Text.Json;

namespace Tapzolo.Host;

/// <summary>
/// What one call to the server's host endpoints came back with: the HTTP status (0 when no answer arrived),
/// the envelope's message, its payload and its status (0 for success; a refusal the player met by playing
/// comes inside a 2xx with another status).
/// </summary>
public sealed record ServerAnswer(int HttpStatus, string Message, JsonElement Data, int Status = 0)
{
    public bool Ok => HttpStatus is >= 200 and < 300 && Status == 0;

    /// <summary>The server answered and said no, for a reason the message gives the player.</summary>
    public bool Refused => HttpStatus is >= 200 and < 300 && Status != 0;

    /// <summary>What went wrong, as one number for logs and failure codes: the refusal's status, else the HTTP status.</summary>
    public int Code => Refused ? Status : HttpStatus;

    /// <summary>No answer at all: the server could not be reached or did not answer in time.</summary>
    public bool Unreachable => HttpStatus == 0;

    public string DataText => Data.ValueKind == JsonValueKind.Undefined ? "" : Data.GetRawText();

    public static ServerAnswer NoAnswer(string why) => new(0, why, default);
}
