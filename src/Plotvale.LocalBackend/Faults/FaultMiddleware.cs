/*
 * Asks FaultControl for a matching rule on each request and passes the request on untouched when
 * there is none. Delay and Hold wait and then call the next step; the other kinds end the request
 * here.
 */
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Plotvale.LocalBackend.Faults;

/// <summary>Applies HTTP faults before anything else sees the request.</summary>
internal sealed class FaultMiddleware(RequestDelegate next, FaultControl faults)
{
    /// <summary>
    /// Breaks off after a key, so parsing fails although the status is 200.
    /// </summary>
    private const string MalformedBody = "{\"_id\": \"5bd277f4\", \"softCurrency\": ";

    public async Task InvokeAsync(HttpContext context)
    {
        // Taking a rule uses up one of its counts; socket: false leaves CloseSocket rules in
        // place.
        var rule = faults.Take(context.Request.Path.Value ?? "/", context.Request.Method, socket: false);
        if (rule is null)
        {
            await next(context);
            return;
        }

        switch (rule.Kind)
        {
            case FaultKind.Delay:
                await Task.Delay(rule.Delay, context.RequestAborted);
                await next(context);
                break;
            case FaultKind.Hold:
                // Hold is set, since FaultControl.Add rejects a Hold rule without one.
                await rule.Hold!.WaitAsync(context.RequestAborted);
                await next(context);
                break;
            case FaultKind.Abort:
                context.Abort();
                break;
            case FaultKind.MalformedJson:
                await Write(context, StatusCodes.Status200OK, MalformedBody);
                break;
            // Reached by Status rules.
            default:
                await Write(context, rule.Status, rule.Body);
                break;
        }
    }

    private static async Task Write(HttpContext context, int status, string body)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.Body.WriteAsync(Encoding.UTF8.GetBytes(body), context.RequestAborted);
    }
}
