using Microsoft.AspNetCore.Http;

namespace Plotvale.LocalBackend.Security;

/// <summary>Endpoint filters for the three kinds of access the roles need.</summary>
internal static class AuthFilters
{
    /// <summary>Backend resources: a known, unrevoked token. The client has no refresh road there, so lifetime is not enforced here.</summary>
    public static EndpointFilterDelegate RequireToken(Authenticator authenticator, EndpointFilterDelegate next) => async context =>
    {
        var caller = authenticator.Authenticate(context.HttpContext);
        if (caller is null || caller.IsFallback)
            return Unauthorized();
        context.HttpContext.Items[Authenticator.CallerItem] = caller;
        return await next(context);
    };

    /// <summary>Requests made before sign-in: a token, or the Basic fallback credential.</summary>
    public static EndpointFilterDelegate RequireTokenOrFallback(Authenticator authenticator, EndpointFilterDelegate next) => async context =>
    {
        var caller = authenticator.Authenticate(context.HttpContext);
        if (caller is null)
            return Unauthorized();
        context.HttpContext.Items[Authenticator.CallerItem] = caller;
        return await next(context);
    };

    public static IResult Unauthorized() => Results.Json(new { message = "Unauthorized" }, JsonDefaults.Options, statusCode: StatusCodes.Status401Unauthorized);
}
