/*
 * Computes truck income on demand from the time since the last claim; nothing accrues in the
 * background. GetClaimAsync shows the pending amount, ClaimAsync pays it and restarts the period,
 * and RaiseVaultAsync sells trucks that enlarge the vault. Settle must run before Pending, since
 * upgrades that fell due can change the income. Each handler works on the caller's record inside
 * one write transaction and stores it explicitly.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Dto;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Economy;
using Plotvale.LocalBackend.Storage.Players;
using Plotvale.LocalBackend.Upgrades;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>
/// Truck income and the vault: income accrues from the player's hourly income since the last claim, a
/// claim credits at most the vault's capacity and the rest is lost; trucks bought at their price raise the vault.
/// </summary>
internal sealed class EconomyEndpoints(Database database, GameRules rules, TimeProvider clock)
{
    /// <summary>
    /// Bounds both counts of a single request, which also keeps TryCount's cast to int in range.
    /// </summary>
    private const int MaxTrucksPerRaise = 1000;

    public void Map(IEndpointRouteBuilder game)
    {
        game.MapGet("/rentals", (Delegate)GetClaimAsync);
        game.MapPost("/users/claim", (Delegate)ClaimAsync);
        game.MapPost("/users/vault/raise", (Delegate)RaiseVaultAsync);
    }

    // A write: due upgrades are settled first, so the income counted is the current one.
    private Task<IResult> GetClaimAsync(HttpContext context) =>
        OwnPlayer.WriteAsync(database, context, (connection, transaction, player) =>
        {
            Settle(connection, transaction, player);
            var (amount, capacity) = Pending(connection, transaction, player);
            return Results.Json(new ClaimDto(player.Id, capacity, amount), JsonDefaults.Options);
        });

    private Task<IResult> ClaimAsync(HttpContext context) =>
        OwnPlayer.WriteAsync(database, context, (connection, transaction, player) =>
        {
            Settle(connection, transaction, player);
            var (amount, capacity) = Pending(connection, transaction, player);
            // The cap applies at payment only: with 1200 pending and a capacity of 1000, the
            // player gets 1000. Moving the last claim to now then drops the other 200.
            player.SoftCurrency += Math.Min(amount, capacity);
            PlayerRepository.Update(connection, transaction, player);
            EconomyStore.SetLastClaim(connection, transaction, player.Id, clock.GetUtcNow());
            return Results.Json(PlayerViews.Full(connection, transaction, player, forOwner: true, rules), JsonDefaults.Options);
        });

    private async Task<IResult> RaiseVaultAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        if (!TryCount(body, "levels", out var levels) || !TryCount(body, "percentage", out var vipTrucks))
            return JsonBody.Fail(StatusCodes.Status400BadRequest, $"levels and percentage must be whole numbers from 0 to {MaxTrucksPerRaise}");

        var vault = rules.Vault;
        return await OwnPlayer.WriteAsync(database, context, (connection, transaction, player) =>
        {
            // Priced from the level before the raise, so this must come before VaultLevel changes.
            var softCost = vault.TrucksCost(player.VaultLevel, levels);
            // Widened to double before multiplying, so the product is not held to the range of an
            // int.
            var hardCost = (double)vipTrucks * vault.VipTruckCost;
            // Both balances are tested before either is reduced, so a player short of one currency
            // loses none of the other.
            if (player.SoftCurrency < softCost)
                return OwnPlayer.CannotPay("soft currency");
            if (player.HardCurrency < hardCost)
                return OwnPlayer.CannotPay("hard currency");
            player.SoftCurrency -= softCost;
            player.HardCurrency -= hardCost;
            player.VaultLevel += levels;
            // The client sends the number of VIP trucks; the boost they give is the server's to decide.
            player.VaultPercentage += vipTrucks * vault.VipTruckPercentage;
            PlayerRepository.Update(connection, transaction, player);
            return Results.Json(PlayerViews.Full(connection, transaction, player, forOwner: true, rules), JsonDefaults.Options);
        });
    }

    private void Settle(SqliteConnection connection, SqliteTransaction transaction, PlayerRecord player)
    {
        // Settling may alter the player record, so it is saved at once; GetClaimAsync makes no
        // later update of its own.
        UpgradeSettlement.SettleDue(connection, transaction, player, clock.GetUtcNow());
        PlayerRepository.Update(connection, transaction, player);
    }

    /// <summary>Income since the last claim (or since the player began) and the vault's capacity.</summary>
    private (double Amount, double Capacity) Pending(SqliteConnection connection, SqliteTransaction transaction, PlayerRecord player)
    {
        var since = EconomyStore.LastClaim(connection, transaction, player.Id) ?? player.CreatedAt;
        // A last claim later than the present clock counts as zero hours, so the income cannot
        // turn negative.
        var hours = Math.Max(0, (clock.GetUtcNow() - since).TotalHours);
        // The whole period is paid at the current hourly rate: 100 an hour over 1.5 hours gives
        // 150. The amount is not yet capped; callers compare it with the capacity.
        var amount = Math.Round(PlayerViews.TruckIncome(connection, transaction, player.Id) * hours, 2);
        return (amount, rules.Vault.Capacity(player.VaultLevel, player.VaultPercentage));
    }

    /// <summary>
    /// Returns false only for a member that is present but unusable. A missing member is valid and
    /// counts as 0, so a request may raise just one of the two; 3.0 passes, while 2.5 and -1 do
    /// not.
    /// </summary>
    private static bool TryCount(JsonBody body, string key, out int count)
    {
        count = 0;
        if (body.Member(key) is null)
            return true;
        if (body.Number(key) is not { } value || value < 0 || value > MaxTrucksPerRaise || value != Math.Floor(value))
            return false;
        count = (int)value;
        return true;
    }
}
