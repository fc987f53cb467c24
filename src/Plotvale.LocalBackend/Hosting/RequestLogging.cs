/*
 * Wraps the rest of the pipeline: each request is put in the journal before it is handled and
 * logged with status and duration afterwards.
 */
using System.Diagnostics;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Plotvale.LocalBackend.Hosting;

/// <summary>One line per request: method, path, redacted query, status. Headers and bodies are never logged.</summary>
internal sealed class RequestLogging(RequestDelegate next, ILogger<RequestLogging> logger, RequestJournal journal)
{
    public async Task InvokeAsync(HttpContext context)
    {
        var started = Stopwatch.GetTimestamp();
        // Recorded before the call, so the journal keeps arrival order and includes requests that
        // fail later.
        journal.Record(context.Request.Method, context.Request.Path.Value, context.Request.QueryString.Value);
        try
        {
            await next(context);
        }
        finally
        {
            // Being in the finally block, the line is also written when a later step throws.
            if (logger.IsEnabled(LogLevel.Information))
            {
                logger.LogInformation("{Method} {Path}{Query} -> {Status} in {Elapsed:0.0} ms",
                    context.Request.Method, context.Request.Path.Value, QueryRedactor.Redact(context.Request.QueryString.Value),
                    context.Response.StatusCode, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
        }
    }
}
