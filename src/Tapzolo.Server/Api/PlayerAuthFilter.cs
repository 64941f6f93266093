namespace Tapzolo.Server.Api;

/// <summary>Puts a group of endpoints behind player authentication.</summary>
public sealed class PlayerAuthFilter : IEndpointFilter
{
    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        await PlayerAuthentication.AuthenticateAsync(context.HttpContext);
        return await next(context);
    }
}
