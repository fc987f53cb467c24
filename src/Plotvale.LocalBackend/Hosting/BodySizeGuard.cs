using Microsoft.AspNetCore.Http;
using Plotvale.LocalBackend.Dto;

namespace Plotvale.LocalBackend.Hosting;

/// <summary>Refuses a declared oversized body before any role reads it, and hands the limit to the JSON reader for bodies of unknown length.</summary>
internal sealed class BodySizeGuard(RequestDelegate next, long maxBytes)
{
    public async Task InvokeAsync(HttpContext context)
    {
        if (context.Request.ContentLength > maxBytes)
        {
            await Results.Json(new ErrorDto("Body too large"), JsonDefaults.Options, statusCode: StatusCodes.Status413PayloadTooLarge)
                .ExecuteAsync(context);
            return;
        }
        context.Items[JsonBody.LimitItem] = maxBytes;
        await next(context);
    }
}
