using Tapzolo.Server.Api;

namespace Tapzolo.Server.Hosting;

/// <summary>
/// A request that no endpoint takes (an unknown path, a method the path does not answer) still gets the
/// envelope with a readable message, as every other refusal does, instead of an empty body.
/// </summary>
public static class StatusEnvelope
{
    public static IApplicationBuilder UseStatusEnvelope(this IApplicationBuilder app) => app.UseStatusCodePages(async context =>
    {
        var http = context.HttpContext;
        var message = http.Response.StatusCode switch
        {
            StatusCodes.Status404NotFound => $"no such endpoint: {http.Request.Path.Value}",
            StatusCodes.Status405MethodNotAllowed => $"{http.Request.Method} is not answered at {http.Request.Path.Value}",
            var other => $"request refused ({other})",
        };
        await ApiResults.Error(new ApiException(http.Response.StatusCode, message)).ExecuteAsync(http);
    });
}
