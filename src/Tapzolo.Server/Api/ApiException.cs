namespace Tapzolo.Server.Api;

/// <summary>
/// A refused request: the HTTP status, the envelope code and a message the caller can read. A refusal a
/// player meets by playing (a limit reached, not enough of something, already taken, a stage another tap
/// moved on) is an answer like any other: HTTP 200 with the envelope's status not 0 and the message, which
/// the game shows. HTTP errors are kept for what no honest client sends and for faults.
/// </summary>
public sealed class ApiException(int httpStatus, string message, int? code = null) : Exception(message)
{
    /// <summary>The envelope status of a refusal the rules make: the wanted thing exists but is not to be had now.</summary>
    public const int RuleCode = 422;

    /// <summary>The envelope status of a refusal because the state moved on (taken already, another stage).</summary>
    public const int ConflictCode = 409;

    public int HttpStatus { get; } = httpStatus;
    public int Code { get; } = code ?? httpStatus;

    /// <summary>A refusal the player can reach by playing, answered inside a 2xx.</summary>
    public bool IsPlayerRefusal => HttpStatus is >= 200 and < 300;

    public static ApiException BadRequest(string message) => new(StatusCodes.Status400BadRequest, message);
    public static ApiException Unauthorized(string message) => new(StatusCodes.Status401Unauthorized, message);
    public static ApiException Forbidden(string message) => new(StatusCodes.Status403Forbidden, message);
    public static ApiException NotFound(string message) => new(StatusCodes.Status404NotFound, message);
    public static ApiException Conflict(string message) => new(StatusCodes.Status200OK, message, ConflictCode);
    public static ApiException TooLarge(string message) => new(StatusCodes.Status413PayloadTooLarge, message);
    public static ApiException Rule(string message) => new(StatusCodes.Status200OK, message, RuleCode);
}
