namespace Tapzolo.Server.Endpoints;

public static class HealthEndpoints
{
    private static readonly byte[] Ok = """{"status":"ok"}"""u8.ToArray();

    public static void MapHealthEndpoints(this IEndpointRouteBuilder app) =>
        app.MapGet("/health", Health);

    private static IResult Health() => Results.Bytes(Ok, "application/json");
}
