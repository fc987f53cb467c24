using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Plotvale.LocalBackend.Hosting;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>The storage server of the sponsor's two short videos, made from the game's own icons (tools/sponsor-videos).</summary>
internal static class MediaEndpoints
{
    public static readonly string[] SponsorVideos = ["video0.mp4", "video1.mp4"];

    private static readonly Dictionary<string, byte[]> Contents = SponsorVideos.ToDictionary(f => f, Load, StringComparer.Ordinal);

    /// <summary>Where video <paramref name="index"/> is served, below the media prefix.</summary>
    public static string SponsorVideoPath(int index) => "/sponsor/" + SponsorVideos[index];

    public static void Map(IEndpointRouteBuilder app)
    {
        // Anyone may download them, as from the storage server the real game uses; only these two names answer.
        app.MapGet(RolePaths.Media + "/sponsor/{file}", (string file) =>
            Contents.TryGetValue(file, out var bytes)
                ? Results.Bytes(bytes, "video/mp4")
                : JsonBody.Fail(StatusCodes.Status404NotFound, "No such video"));
    }

    private static byte[] Load(string file) => EmbeddedFiles.Read("Plotvale.LocalBackend.Media.sponsor-" + file, $"The video {file}");
}
