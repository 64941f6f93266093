using Tapzolo.Server.Hosting;

namespace Tapzolo.Server.Endpoints;

/// <summary>
/// Two checks: <c>/health</c> answers as soon as the process listens (a game request then waits for the store),
/// <c>/health/ready</c> only once the store is prepared, so a balancer sends no traffic to an instance that is
/// still migrating or waiting for another instance to finish doing so.
/// </summary>
public static class HealthEndpoints
{
    public const string ReadyPath = "/health/ready";

    private static readonly byte[] Ok = """{"status":"ok"}"""u8.ToArray();
    private static readonly byte[] Ready = """{"status":"ready"}"""u8.ToArray();

    public static void MapHealthEndpoints(this IEndpointRouteBuilder app)
    {
        app.MapGet("/health", Health);
        app.MapGet(ReadyPath, IsReady);
    }

    private static IResult Health() => Results.Bytes(Ok, "application/json");

    private static IResult IsReady(StoreReadiness readiness) => readiness.Ready.IsCompletedSuccessfully
        ? Results.Bytes(Ready, "application/json")
        : Results.Text("""{"status":"preparing"}""", "application/json", statusCode: StatusCodes.Status503ServiceUnavailable);
}
