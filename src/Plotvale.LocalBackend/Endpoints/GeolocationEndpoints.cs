/*
 * Answers the geolocation route with a fixed record whose only variable part is the position taken
 * from the options.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;
using Microsoft.AspNetCore.Http;
using Plotvale.LocalBackend.Dto;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>IP-geolocation stand-in: the endpoint itself answers, with the configured position for every caller.</summary>
internal static class GeolocationEndpoints
{
    public static void Map(IEndpointRouteBuilder app, LocalBackendOptions options)
    {
        // The invariant culture keeps the decimal point, as the comma separates the two values:
        // 40.5 and -3.25 give "40.5000,-3.2500", where a Spanish culture would write decimal
        // commas too.
        IResult Answer() => Results.Json(new PlayerLocationDto(
            "127.0.0.1", "localhost", "Local", "Local", "ES",
            string.Create(CultureInfo.InvariantCulture, $"{options.GeoLatitude:0.0000},{options.GeoLongitude:0.0000}"),
            "Plotvale local backend", "", "Europe/Madrid", "Local stand-in for an IP-geolocation service"), JsonDefaults.Options);

        // Routing matches "/geo/" too.
        app.MapGet(RolePaths.Geolocation, Answer);
    }
}
