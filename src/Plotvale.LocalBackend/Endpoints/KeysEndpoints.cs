using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Plotvale.LocalBackend.Hosting;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>Keys server: "{stamp}/{file}.json" for the eight languages, plain GET with no headers.</summary>
internal static class KeysEndpoints
{
    public static readonly string[] Files = ["en-US", "es-ES", "pt-BR", "it", "fr", "de", "ja", "ko"];

    private static readonly Dictionary<string, byte[]> Contents = Files.ToDictionary(f => f + ".json", Load, StringComparer.Ordinal);

    public static void Map(IEndpointRouteBuilder app)
    {
        // The stamp is whatever the initial configuration handed out; any stamp gets the current files.
        app.MapGet(RolePaths.Keys + "/{stamp}/{file}", (string stamp, string file) =>
            Contents.TryGetValue(file, out var bytes)
                ? Results.Bytes(bytes, "application/json; charset=utf-8")
                : JsonBody.Fail(StatusCodes.Status404NotFound, "No such key file"));
    }

    private static byte[] Load(string file) =>
        EmbeddedFiles.Read($"Plotvale.LocalBackend.Localization.{file}.json", $"The key file {file}");
}
