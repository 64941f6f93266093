namespace Tapzolo.Server.Api;

/// <summary>Writes answers in the envelope with the wire's JSON rules.</summary>
public static class ApiResults
{
    public const string SuccessMessage = "success";

    public static IResult Ok<T>(T data) =>
        Results.Json(new Envelope<T>(0, SuccessMessage, data), ApiJson.Options);

    public static IResult Error(ApiException error) =>
        Results.Json(new Envelope<object?>(error.Code, error.Message, null), ApiJson.Options, statusCode: error.HttpStatus);
}
