using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Pictures;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>Picture URLs: any path below the prefix answers a generated PNG whose colour follows from the path. No file is read.</summary>
internal static partial class PictureEndpoints
{
    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet(RolePaths.Pictures + "/{**path}", (string? path) =>
        {
            if (string.IsNullOrEmpty(path) || path.Length > 200 || !SafePath().IsMatch(path))
                return JsonBody.Fail(StatusCodes.Status404NotFound, "No such picture");
            var hash = SHA256.HashData(Encoding.UTF8.GetBytes(path));
            return Results.Bytes(PngWriter.Solid(64, 64, hash[0], hash[1], hash[2]), "image/png");
        });
    }

    [GeneratedRegex("^[A-Za-z0-9_./-]+$")]
    private static partial Regex SafePath();
}
