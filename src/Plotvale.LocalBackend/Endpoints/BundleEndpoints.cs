/*
 * Turns a store receipt into a one-time grant of currency, vault levels and profile pictures.
 * PurchaseAsync first matches the receipt and bundle name to an offer, outside any transaction,
 * then does the rest in one write: ownership check, receipt record, bundle record, player update.
 * That order must hold, because a refusal inside the write does not undo what was stored before
 * it.
 */
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Plotvale.LocalBackend.Economy;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Bundles;
using Plotvale.LocalBackend.Storage.Economy;
using Plotvale.LocalBackend.Storage.Players;
using Plotvale.LocalBackend.World;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>Bundle purchases: the receipt pays once, a bundle is owned once, and the grant is the server's own.</summary>
internal sealed class BundleEndpoints(Database database, TimeProvider clock)
{
    /// <summary>
    /// Carries the amounts this bundle granted, not the player's new balances.
    /// </summary>
    internal sealed record BundlePurchaseAnswer(
        [property: JsonPropertyName("softCurrency")] double SoftCurrency,
        [property: JsonPropertyName("hardCurrency")] double HardCurrency,
        [property: JsonPropertyName("vaultLevel")] int VaultLevel,
        [property: JsonPropertyName("vaultPercentage")] int VaultPercentage,
        [property: JsonPropertyName("profilePhotoIndex")] int ProfilePhotoIndex,
        [property: JsonPropertyName("backgroundPhotoIndex")] int BackgroundPhotoIndex);

    /// <summary>
    /// Without the cast this handler would bind as a RequestDelegate and its IResult would not be
    /// written out.
    /// </summary>
    public void Map(IEndpointRouteBuilder game) => game.MapPost("/bundles/purchase", (Delegate)PurchaseAsync);

    private async Task<IResult> PurchaseAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        if (StoreReceipt.Read(body.String("receipt")) is not { } receipt)
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "The receipt is not one of this store");
        // The offer is looked up by name and by the product on the receipt together, so a receipt
        // for one product cannot claim a bundle sold by another.
        if (BundleOffers.Find(body.String("bundleName"), receipt.ProductId) is not { } offer)
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "No such bundle is sold by this product");

        return await OwnPlayer.WriteAsync(database, context, (connection, transaction, player) =>
        {
            var now = clock.GetUtcNow();
            // Checked before the receipt is spent: the write commits whatever it answers.
            if (OwnedBundles.Read(connection, transaction, player.Id).Names.Contains(offer.BundleName))
                return JsonBody.Fail(StatusCodes.Status409Conflict, "This bundle is owned already");
            // False means the transaction id was recorded before; returning here leaves the player
            // without a second grant.
            if (!EconomyStore.TryRecordReceipt(connection, transaction, receipt.TransactionId, player.Id, offer.HardCurrency, now))
                return JsonBody.Fail(StatusCodes.Status409Conflict, "This receipt was already credited");
            OwnedBundles.TryAdd(connection, transaction, player.Id, offer.BundleName, offer.ProfilePhotoIndex, offer.BackgroundPhotoIndex, now);
            // The offer's values are added to what the player has, vault figures included. They
            // exist only on the record in memory until the Update below.
            player.SoftCurrency += offer.SoftCurrency;
            player.HardCurrency += offer.HardCurrency;
            player.VaultLevel += offer.VaultLevel;
            player.VaultPercentage += offer.VaultPercentage;
            PlayerRepository.Update(connection, transaction, player);
            return Results.Json(new BundlePurchaseAnswer(offer.SoftCurrency, offer.HardCurrency, offer.VaultLevel, offer.VaultPercentage,
                offer.ProfilePhotoIndex, offer.BackgroundPhotoIndex), JsonDefaults.Options);
        });
    }
}
