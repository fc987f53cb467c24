using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Plotvale.LocalBackend.Dto;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>The balancer's initial configuration: where the other roles live and whether the client may play.</summary>
internal static class BalancerEndpoints
{
    public static void Map(IEndpointRouteBuilder app, LocalBackendOptions options, Addresses addresses)
    {
        // Public, like the real balancer: it is asked before sign-in and with whatever token the device holds.
        app.MapGet(RolePaths.Balancer + "/config/initial", (HttpContext context) =>
        {
            var version = context.Request.Query["version"].ToString();
            var tooOld = options.MinimumClientVersion > 0
                && (!int.TryParse(version, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) || number < options.MinimumClientVersion);
            var answer = new InitialConfigInfoDto(
                new MaintenanceInfoDto(options.Maintenance, options.Maintenance ? options.MaintenanceTitle : "", options.Maintenance ? options.MaintenanceText : ""),
                addresses.Game,
                addresses.Accounts,
                options.ForceUpdate || tooOld,
                addresses.Keys,
                options.KeysVersionDate,
                options.LimitedBannerEndDate);
            return Results.Json(answer, JsonDefaults.Options);
        });
    }
}
