/*
 * Runs ahead of an endpoint and calls it only when the request's bearer token equals the
 * configured one, otherwise throwing an ApiException.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Options;
using Tapzolo.Server.Settings;

namespace Tapzolo.Server.Api;

/// <summary>The admin endpoints answer only to the operator's token, and not at all while none is configured.</summary>
public sealed class AdminAuthFilter(IOptions<ServerSettings> settings) : IEndpointFilter
{
    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var expected = settings.Value.AdminToken;
        // Tested before the header is read, so without a configured token the answer is 404
        // whatever the request carries.
        if (string.IsNullOrEmpty(expected))
            throw ApiException.NotFound("admin endpoints are switched off");
        var given = AccessTokens.FromHeader(context.HttpContext.Request);
        // FixedTimeEquals does not reveal through timing where equally long tokens first differ.
        if (given is null || !CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected)))
            throw ApiException.Unauthorized("admin token required");
        return await next(context);
    }
}
