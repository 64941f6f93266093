namespace Tapzolo.Server.Hosting;

/// <summary>Holds every request but the health check until the store is ready.</summary>
public sealed class WaitForStore(RequestDelegate next, StoreReadiness readiness)
{
    public async Task InvokeAsync(HttpContext context)
    {
        if (!context.Request.Path.StartsWithSegments("/health"))
            await readiness.Ready.WaitAsync(context.RequestAborted);
        await next(context);
    }
}
