/*
 * Serves buying, finishing and speeding up upgrades for two kinds of target, properties and
 * branches. The build handlers check ownership and whether the item fits, then share Start, which
 * charges the player and stores the upgrade. Apply and accelerate hand a callback to ChangeAsync,
 * which runs it only on an unfinished upgrade; the callback moves AppliedDate, and ChangeAsync
 * saves it and finishes the upgrade once that date is reached. Database work runs inside
 * OwnPlayer.WriteAsync on one connection and transaction. In Start and in the callbacks, a
 * returned IResult is a refusal and null means go on.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Plotvale.LocalBackend.Dto;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Players;
using Plotvale.LocalBackend.Storage.Upgrades;
using Plotvale.LocalBackend.Upgrades;
using Plotvale.LocalBackend.World;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>
/// Upgrades of properties and branches: bought for the item's soft-currency price, they end at the
/// item's time; "accelerate" spends a watched rewarded video to move the end three hours earlier, "apply" ends them at once for hard
/// currency (one per started <c>UPGRADE_APPLY_SECONDS_BY_HARD_CURRENCY</c> seconds left).
/// </summary>
internal sealed class UpgradeEndpoints(Database database, GameRules rules, TimeProvider clock)
{
    /// <summary>The shift of a rewarded acceleration; the client moves its own countdown by the same.</summary>
    public static readonly TimeSpan Acceleration = TimeSpan.FromHours(3);

    public void Map(IEndpointRouteBuilder game)
    {
        // The cast picks the Delegate overload. A method taking only HttpContext and returning a
        // Task also fits RequestDelegate, and then the returned IResult would be dropped instead
        // of written. The handlers below take route values too, so they need no cast.
        game.MapPost("/upgrades", (Delegate)BuildPropertyUpgradeAsync);
        // The null branchId tells ChangeAsync to skip its check of the target, since this route
        // names only the upgrade.
        game.MapPost("/upgrades/{id}/apply", (HttpContext context, string id) => ApplyAsync(context, UpgradeTarget.Property, null, id));
        game.MapPost("/upgrades/{id}/accelerate", (HttpContext context, string id) => AccelerateAsync(context, UpgradeTarget.Property, null, id));
        game.MapPost("/branches/{branchId}/upgrades", (HttpContext context, string branchId) => BuildBranchUpgradeAsync(context, branchId));
        game.MapPost("/branches/{branchId}/upgrades/{id}/apply", (HttpContext context, string branchId, string id) => ApplyAsync(context, UpgradeTarget.Branch, branchId, id));
        game.MapPost("/branches/{branchId}/upgrades/{id}/accelerate", (HttpContext context, string branchId, string id) => AccelerateAsync(context, UpgradeTarget.Branch, branchId, id));
    }

    private async Task<IResult> BuildPropertyUpgradeAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        // JsonBody.String gives null for a missing key or a value that is not a string, so those
        // cases and the empty string all end in the same 400.
        if (body.String("property") is not { Length: > 0 } propertyId || body.String("propertyItem") is not { Length: > 0 } itemId)
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "property and propertyItem are required");

        return await OwnPlayer.WriteAsync(database, context, (connection, transaction, player) =>
        {
            var property = UpgradeStore.FindTarget(connection, transaction, UpgradeTarget.Property, propertyId);
            // A property of another player gets the same answer as one that does not exist.
            if (property is null || property.PlayerId != player.Id)
                return JsonBody.Fail(StatusCodes.Status404NotFound, "The player rents no such property");
            var item = UpgradeItems.FindPropertyItem(itemId);
            if (item is null || item.CategoryId != property.CategoryId)
                return JsonBody.Fail(StatusCodes.Status400BadRequest, "The item is not one of the property's category");
            // The level must match exactly: a property of level 2 takes items of level 2, not of
            // level 1. Branches are looser and also take items below their level.
            if (item.Level != property.Level)
                return JsonBody.Fail(StatusCodes.Status400BadRequest, "The item is not of the property's level");
            var refusal = Start(connection, transaction, player, UpgradeTarget.Property, propertyId, item, out var upgrade);
            // Start returns null only after it has set upgrade, which is what the null-forgiving
            // operator relies on.
            return refusal ?? Results.Json(new PropertyUpgradeDto(upgrade!.State, upgrade.Id, upgrade.ItemId, upgrade.UserId, PlayerViews.Format(upgrade.AppliedDate)), JsonDefaults.Options);
        });
    }

    private async Task<IResult> BuildBranchUpgradeAsync(HttpContext context, string branchId)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        if (body.String("branchItem") is not { Length: > 0 } itemId)
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "branchItem is required");

        return await OwnPlayer.WriteAsync(database, context, (connection, transaction, player) =>
        {
            var branch = UpgradeStore.FindTarget(connection, transaction, UpgradeTarget.Branch, branchId);
            if (branch is null || branch.PlayerId != player.Id)
                return JsonBody.Fail(StatusCodes.Status404NotFound, "The player owns no such branch");
            if (UpgradeItems.FindBranchItem(itemId) is not { } item)
                return JsonBody.Fail(StatusCodes.Status400BadRequest, "No such branch item");
            // Two separate locks: the item's Level is held against the branch and its UnlockLevel
            // against the player. A branch of level 3 takes items of levels 1 to 3, provided the
            // player has reached each item's UnlockLevel.
            if (item.Level > branch.Level || item.UnlockLevel > player.Level)
                return JsonBody.Fail(StatusCodes.Status400BadRequest, "The item is still locked");
            var refusal = Start(connection, transaction, player, UpgradeTarget.Branch, branchId, item, out var upgrade);
            return refusal ?? Results.Json(new BranchUpgradeDto(upgrade!.State, upgrade.Id, upgrade.ItemId, upgrade.UserId, PlayerViews.Format(upgrade.AppliedDate)), JsonDefaults.Options);
        });
    }

    /// <summary>
    /// Shared by both build handlers, which must have checked ownership and the item's fit before.
    /// The refusals come before the first change, so a refused purchase has neither charged the
    /// player nor inserted a row here.
    /// </summary>
    private IResult? Start(Microsoft.Data.Sqlite.SqliteConnection connection, Microsoft.Data.Sqlite.SqliteTransaction transaction,
        PlayerRecord player, string kind, string targetId, UpgradeItem item, out UpgradeRecord? upgrade)
    {
        upgrade = null;
        // One item can be bought once per target: a stored upgrade with the same item blocks it,
        // and its state is not looked at here.
        if (UpgradeStore.ForTarget(connection, transaction, kind, targetId).Any(u => u.ItemId == item.Id))
            return JsonBody.Fail(StatusCodes.Status409Conflict, "The item was already bought here");
        if (player.SoftCurrency < item.Cost)
            return OwnPlayer.CannotPay("soft currency");

        // One reading of the clock serves the worker check, the end date, the creation date and
        // the settlement, so they cannot disagree.
        var now = clock.GetUtcNow();
        if (!Workers.OneFree(connection, transaction, player, rules, now))
            return JsonBody.Fail(StatusCodes.Status409Conflict, Workers.AllBusy);
        player.SoftCurrency -= item.Cost;
        upgrade = new UpgradeRecord
        {
            Id = Ids.NewId(),
            Kind = kind,
            TargetId = targetId,
            ItemId = item.Id,
            UserId = player.Id,
            AppliedDate = now + TimeSpan.FromSeconds(item.TimeSeconds),
            CreatedAt = now,
        };
        UpgradeStore.Insert(connection, transaction, upgrade);
        // An item with TimeSeconds 0 gets an AppliedDate equal to now and is due at once, so
        // settlement has to run after the insert to see it.
        UpgradeSettlement.SettleDue(connection, transaction, player, now);
        // Read again because settlement works on the stored rows; the record built above would
        // still show the state from before it.
        upgrade = UpgradeStore.Find(connection, transaction, kind, upgrade.Id);
        // Saved last, so that the charge and what settlement may have changed on this player are
        // written together.
        PlayerRepository.Update(connection, transaction, player);
        return null;
    }

    private Task<IResult> ApplyAsync(HttpContext context, string kind, string? branchId, string id)
    {
        // Only "true", in any letter case, asks for the free finish; a missing or different value
        // means paying.
        var free = string.Equals(context.Request.Query["hasAd"], "true", StringComparison.OrdinalIgnoreCase);
        var perHardCurrency = rules.UpgradeSecondsByHardCurrency;
        return ChangeAsync(context, kind, branchId, id, (_, _, player, upgrade, now) =>
        {
            var remaining = (upgrade.AppliedDate - now).TotalSeconds;
            if (free)
            {
                // Only the tutorial finishes an upgrade without paying.
                if (!player.ShowTutorial)
                    return JsonBody.Fail(StatusCodes.Status403Forbidden, "A free finish is only given in the tutorial");
            }
            else
            {
                // Rounds up to whole units: at 600 seconds per unit, 1500 seconds left give 2.5
                // and cost 3. The lower bound of 0 keeps a passed end date from giving a negative
                // price, which would add currency.
                var price = Math.Max(0, Math.Ceiling(remaining / perHardCurrency));
                if (player.HardCurrency < price)
                    return OwnPlayer.CannotPay("hard currency");
                player.HardCurrency -= price;
            }
            // Setting the end to now is enough to finish the upgrade, because ChangeAsync finishes
            // those with AppliedDate at or before now.
            upgrade.AppliedDate = now;
            return null;
        });
    }

    private Task<IResult> AccelerateAsync(HttpContext context, string kind, string? branchId, string id) =>
        ChangeAsync(context, kind, branchId, id, (connection, transaction, player, upgrade, now) =>
        {
            // The reward is spent before the date moves, so a refusal leaves the upgrade as it
            // was.
            if (RewardedVideos.SpendOnReward(connection, transaction, player, now, rules) is { } refused)
                return refused;
            upgrade.AppliedDate -= Acceleration;
            // With 5 hours left the upgrade keeps running for 2 more. With 2 hours left the new
            // end would lie an hour in the past, so it is raised to now and ChangeAsync finishes
            // the upgrade in this request.
            if (upgrade.AppliedDate < now)
                upgrade.AppliedDate = now;
            return null;
        });

    /// <summary>Loads the caller's running upgrade, applies the change, and finishes it when its time has come.</summary>
    private Task<IResult> ChangeAsync(HttpContext context, string kind, string? branchId, string id,
        Func<Microsoft.Data.Sqlite.SqliteConnection, Microsoft.Data.Sqlite.SqliteTransaction, PlayerRecord, UpgradeRecord, DateTimeOffset, IResult?> change) =>
        OwnPlayer.WriteAsync(database, context, (connection, transaction, player) =>
        {
            var upgrade = UpgradeStore.Find(connection, transaction, kind, id);
            // An upgrade that is missing, belongs to another player or sits on a different branch
            // than the route names gets the same 404.
            if (upgrade is null || upgrade.UserId != player.Id || (branchId is not null && upgrade.TargetId != branchId))
                return JsonBody.Fail(StatusCodes.Status404NotFound, "No such upgrade of this player");

            var now = clock.GetUtcNow();
            UpgradeSettlement.SettleDue(connection, transaction, player, now);
            // Settlement may have just finished this very upgrade, so the row is read again before
            // its state is tested.
            upgrade = UpgradeStore.Find(connection, transaction, kind, id)!;
            // An upgrade that is already finished skips the callback, so repeating an apply or
            // accelerate costs nothing and answers with the current state.
            if (!upgrade.IsFinished)
            {
                if (change(connection, transaction, player, upgrade, now) is { } refusal)
                    return refusal;
                UpgradeStore.Update(connection, transaction, upgrade);
                if (upgrade.AppliedDate <= now)
                    UpgradeSettlement.Finish(connection, transaction, player, upgrade);
            }
            PlayerRepository.Update(connection, transaction, player);
            return Results.Json(new UpgradeDto(upgrade.Id, upgrade.UserId, PlayerViews.Format(upgrade.AppliedDate), upgrade.State), JsonDefaults.Options);
        });
}
