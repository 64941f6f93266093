/*
 * Wraps the middleware and endpoints registered after it, so they can refuse a request simply by
 * throwing.
 */
using Tapzolo.Server.Api;
using Tapzolo.Server.Economy;

namespace Tapzolo.Server.Hosting;

/// <summary>Turns a refused request into the envelope with a readable message; nothing else leaks to the caller.</summary>
public sealed class ApiErrorHandling(RequestDelegate next, ILogger<ApiErrorHandling> logger)
{
    public async Task InvokeAsync(HttpContext context)
    {
        try
        {
            await next(context);
        }
        catch (Exception error) when (!context.Response.HasStarted && Translate(error) is { } refusal)
        {
            // Refusals below 500 are the caller's doing and are not logged here; the full
            // exception goes only to the log.
            if (refusal.HttpStatus >= 500)
                logger.LogError(error, "request {Method} {Path} failed", context.Request.Method, context.Request.Path.Value);
            // Drops any status and headers set before the failure, which would otherwise mix with
            // the envelope.
            context.Response.Clear();
            await ApiResults.Error(refusal).ExecuteAsync(context);
        }
    }

    /// <summary>
    /// Null makes the catch filter fail, so a cancellation travels on up the pipeline.
    /// </summary>
    private static ApiException? Translate(Exception error) => error switch
    {
        ApiException api => api,
        EconomyInvalidException invalid => ApiException.BadRequest(invalid.Message),
        BadHttpRequestException bad => new ApiException(bad.StatusCode, bad.Message),
        OperationCanceledException => null,
        _ => new ApiException(StatusCodes.Status500InternalServerError, "internal server error"),
    };
}
