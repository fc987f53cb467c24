/*
 * Lets another process set up faults by HTTP, translating each request into a call on the shared
 * FaultControl. Rules added here wait there until matching requests use them up, while the socket
 * routes act at once on the connections open now.
 */
using System.Net.WebSockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Plotvale.LocalBackend.Hosting;

namespace Plotvale.LocalBackend.Faults;

/// <summary>
/// The fault control over HTTP, for a client under test in another process. Mapped only when enabled.
/// POST /_faults {"path","kind","count","method","status","body","delayMs","closeCode"}; DELETE /_faults;
/// POST /_faults/sockets/drop {"closeCode"}; POST /_faults/sockets/abort.
/// </summary>
internal static class FaultEndpoints
{
    public static void Map(IEndpointRouteBuilder app, FaultControl faults)
    {
        app.MapPost(RolePaths.Faults, async (HttpContext context) =>
        {
            var body = await JsonBody.ReadAsync(context);
            if (body.Error is not null)
                return body.Error;
            if (!Enum.TryParse<FaultKind>(body.String("kind"), ignoreCase: true, out var kind) || body.String("path") is not { } path)
                return JsonBody.Fail(StatusCodes.Status400BadRequest, "path and kind (Status, Delay, Abort, MalformedJson, CloseSocket) are required");
            // FaultControl.Add does the checking and throws ArgumentException or a subclass, which
            // becomes a 400. A count of 0 ends there, and so does the kind Hold, because no hold
            // object can be given over HTTP.
            try
            {
                // Numbers arrive as doubles and the casts cut off fractions, so a count of 2.9
                // becomes 2. A missing count means one request.
                faults.Add(new FaultRule(path, kind, (int)(body.Number("count") ?? 1))
                {
                    // The fallbacks 500, empty body and 1011 equal FaultRule's own defaults. The
                    // delay is kept between 0 and 600,000 ms, which is ten minutes.
                    Method = body.String("method"),
                    Status = (int)(body.Number("status") ?? 500),
                    Body = body.String("body") ?? "",
                    Delay = TimeSpan.FromMilliseconds(Math.Clamp(body.Number("delayMs") ?? 0, 0, 600_000)),
                    CloseCode = (int)(body.Number("closeCode") ?? 1011),
                });
            }
            catch (ArgumentException exception)
            {
                return JsonBody.Fail(StatusCodes.Status400BadRequest, exception.Message);
            }
            return Results.Json(new { }, JsonDefaults.Options);
        });

        app.MapDelete(RolePaths.Faults, () =>
        {
            faults.Clear();
            return Results.Json(new { }, JsonDefaults.Options);
        });

        app.MapPost(RolePaths.Faults + "/sockets/drop", async (HttpContext context) =>
        {
            // The body is optional here: an empty one yields no Root, so Number returns null and
            // the close code falls back to 1011.
            var body = await JsonBody.ReadAsync(context, required: false);
            if (body.Error is not null)
                return body.Error;
            var closed = await faults.DropSocketsAsync((WebSocketCloseStatus)(int)(body.Number("closeCode") ?? 1011));
            return Results.Json(new { closed }, JsonDefaults.Options);
        });

        app.MapPost(RolePaths.Faults + "/sockets/abort", () => Results.Json(new { aborted = faults.AbortSockets() }, JsonDefaults.Options));
    }
}
