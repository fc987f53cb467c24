/*
 * StartAsync builds the web app, routes every request to one handler and learns the real address
 * once the server is listening. Tests then fill the tables, which are consulted per request, so
 * entries may be added after the start.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Plotvale.Tests.Support;

/// <summary>A Kestrel server on 127.0.0.1 that answers GETs from a path-to-bytes table and records the paths asked.</summary>
public sealed class LoopbackFileServer : IAsyncDisposable
{
    private readonly WebApplication _app;

    private LoopbackFileServer(WebApplication app) => _app = app;

    public Dictionary<string, byte[]> Files { get; } = [];

    public List<string> Requested { get; } = [];

    /// <summary>The headers of every request, in order.</summary>
    public List<Dictionary<string, string>> RequestHeaders { get; } = [];

    /// <summary>A status to answer a path with instead of 200, the body still sent.</summary>
    public Dictionary<string, int> Statuses { get; } = [];

    public string BaseUrl { get; private set; } = "";

    public static async Task<LoopbackFileServer> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system pick a free port, so the address can be read only after
        // StartAsync has completed.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var app = builder.Build();
        var server = new LoopbackFileServer(app);
        app.Run(server.Serve);
        await app.StartAsync();
        server.BaseUrl = app.Urls.First().TrimEnd('/');
        return server;
    }

    private async Task Serve(HttpContext context)
    {
        // Keys need the leading slash and no query: "/a.png?v=2" looks up "/a.png".
        var path = context.Request.Path.Value ?? "";
        // Requests can run at the same time; one lock over both lists keeps them intact and their
        // indexes matching.
        lock (Requested)
        {
            Requested.Add(path);
            RequestHeaders.Add(context.Request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase));
        }
        // Without a file the answer is 404, even if Statuses names that path.
        if (!Files.TryGetValue(path, out var body))
        {
            context.Response.StatusCode = 404;
            return;
        }
        context.Response.StatusCode = Statuses.GetValueOrDefault(path, 200);
        await context.Response.Body.WriteAsync(body);
    }

    public async ValueTask DisposeAsync() => await _app.DisposeAsync();
}
