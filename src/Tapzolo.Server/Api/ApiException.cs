namespace Tapzolo.Server.Api;

/// <summary>A refused request: the HTTP status, the envelope code and a message the caller can read.</summary>
public sealed class ApiException(int httpStatus, string message, int? code = null) : Exception(message)
{
    public int HttpStatus { get; } = httpStatus;
    public int Code { get; } = code ?? httpStatus;

    public static ApiException BadRequest(string message) => new(StatusCodes.Status400BadRequest, message);
    public static ApiException Unauthorized(string message) => new(StatusCodes.Status401Unauthorized, message);
    public static ApiException Forbidden(string message) => new(StatusCodes.Status403Forbidden, message);
    public static ApiException NotFound(string message) => new(StatusCodes.Status404NotFound, message);
    public static ApiException Conflict(string message) => new(StatusCodes.Status409Conflict, message);
    public static ApiException TooLarge(string message) => new(StatusCodes.Status413PayloadTooLarge, message);
    public static ApiException Rule(string message) => new(StatusCodes.Status422UnprocessableEntity, message);
}
