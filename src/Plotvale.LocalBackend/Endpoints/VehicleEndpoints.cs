/*
 * Deploys a player's vehicles and lists the landmarks they can be sent to. Both PUT routes share
 * DeployAsync and differ only in the force flag: the body is checked first, then one write either
 * charges the player or tests the cooldown, and stores the new deployment time. That stored time
 * per player and vehicle type is what the next free deployment is measured against.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Plotvale.LocalBackend.Dto;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Economy;
using Plotvale.LocalBackend.Storage.Players;
using Plotvale.LocalBackend.World;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>
/// Drone and satellite: a deployment is free once the cooldown since the last one has run out; a force
/// deployment goes at any time for the vehicle's redeploy cost in hard currency.
/// </summary>
internal sealed class VehicleEndpoints(Database database, TimeProvider clock)
{
    public void Map(IEndpointRouteBuilder game)
    {
        // Without the cast the lambda would also fit RequestDelegate, and its IResult would be
        // dropped.
        game.MapPut("/users/vehicles/deploy", (Delegate)((HttpContext context) => DeployAsync(context, force: false)));
        game.MapPut("/users/vehicles/forceDeploy", (Delegate)((HttpContext context) => DeployAsync(context, force: true)));
        // Coordinates go out as longitude first, then latitude.
        game.MapGet("/globalLandmarks", () => Results.Json(
            GlobalLandmarks.All.Select(l => new GlobalLandmarkDto(l.Id, l.Name, [l.Longitude, l.Latitude], l.CountryCode)), JsonDefaults.Options));
    }

    private async Task<IResult> DeployAsync(HttpContext context, bool force)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        if (VehicleKind.Find(body.String("type")) is not { } kind)
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "type must be Drone or Satellite");
        // The older clients send no destination; one that is sent must be a landmark.
        var toCity = body.String("toCity");
        // The destination is only validated; the deployment is stored without it.
        if (toCity is not null && GlobalLandmarks.Find(toCity) is null)
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "toCity must be a landmark id");

        var now = clock.GetUtcNow();
        return await OwnPlayer.WriteAsync(database, context, (connection, transaction, player) =>
        {
            // A vehicle never deployed counts as last sent in 1970, so its cooldown has long run
            // out.
            var last = EconomyStore.LastDeployed(connection, transaction, player.Id, kind.Type) ?? DateTimeOffset.UnixEpoch;
            if (force)
            {
                if (player.HardCurrency < kind.RedeployCost)
                    return OwnPlayer.CannotPay("hard currency");
                player.HardCurrency -= kind.RedeployCost;
                // Only the forced path changes the player, so only it saves the record.
                PlayerRepository.Update(connection, transaction, player);
            }
            else if ((now - last).TotalSeconds < kind.Cooldown)
            {
                return JsonBody.Fail(StatusCodes.Status409Conflict, "The vehicle is cooling down");
            }
            // Both paths store the time, so a paid deployment restarts the cooldown too.
            EconomyStore.SetDeployed(connection, transaction, player.Id, kind.Type, now);
            return Results.Json(PlayerViews.Vehicle(connection, transaction, player.Id, kind), JsonDefaults.Options);
        });
    }
}
