/*
 * Lists exchange packages, swaps hard for soft currency and credits bought hard currency. Both
 * POST handlers follow one path: parse and check the body, settle the amount from a server-side
 * table, then change the player inside a single OwnPlayer.WriteAsync transaction. The client's
 * figure only selects or confirms an amount.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Plotvale.LocalBackend.Dto;
using Plotvale.LocalBackend.Economy;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Economy;
using Plotvale.LocalBackend.Storage.Players;
using Plotvale.LocalBackend.World;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>Exchange packages, exchanges of hard into soft currency, and store purchases of hard currency.</summary>
internal sealed class CurrencyEndpoints(Database database, TimeProvider clock)
{
    public void Map(IEndpointRouteBuilder game)
    {
        game.MapGet("/exchangepackages", () => Results.Json(
            ExchangeOffers.Packages.Select(p => new ExchangePackageDto(p.Id, p.Name, p.HardCurrency, p.SoftCurrency)), JsonDefaults.Options));
        // The casts keep these handlers from binding as RequestDelegate, which would discard the
        // IResult they return.
        game.MapPost("/exchanges", (Delegate)ExchangeAsync);
        game.MapPost("/purchases", (Delegate)PurchaseAsync);
    }

    /// <summary>The amount must be that of a package: the package, not the client, sets what it is worth.</summary>
    private async Task<IResult> ExchangeAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        // Finds the package by its hard-currency price; an amount matching none is refused before
        // a transaction opens.
        if (body.Number("hardCurrency") is not { } hard || ExchangeOffers.ForHardCurrency(hard) is not { } package)
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "hardCurrency must be the amount of an exchange package");

        return await OwnPlayer.WriteAsync(database, context, (connection, transaction, player) =>
        {
            // The balance is tested on the record read in this transaction, so the deduction
            // cannot take it below zero.
            if (player.HardCurrency < package.HardCurrency)
                return OwnPlayer.CannotPay("hard currency");
            player.HardCurrency -= package.HardCurrency;
            player.SoftCurrency += package.SoftCurrency;
            PlayerRepository.Update(connection, transaction, player);
            return Results.Json(new ExchangeDto(package.HardCurrency, package.SoftCurrency), JsonDefaults.Options);
        });
    }

    private async Task<IResult> PurchaseAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        // Comparing with the floor rejects fractions: 2.5 floors to 2 and fails, 500 stays 500 and
        // passes.
        if (body.Number("hardCurrency") is not { } hard || hard <= 0 || hard > ExchangeOffers.MaxPurchaseHardCurrency || hard != Math.Floor(hard))
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "hardCurrency must be a whole positive amount");
        if (StoreReceipt.Read(body.String("receipt")) is not { } receipt)
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "The receipt is not one of this store");
        // The product sets the amount; a client asking for another one is refused rather than trusted.
        if (StoreProducts.HardCurrencyOf(receipt.ProductId) is not { } packAmount)
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "The receipt sells no hard-currency pack");
        // An exact comparison of doubles works here because hard is already known to be a whole
        // number within the limit.
        if (hard != packAmount)
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "hardCurrency must be the amount of the pack the receipt sells");

        return await OwnPlayer.WriteAsync(database, context, (connection, transaction, player) =>
        {
            // The receipt is recorded before the credit and in the same transaction. A receipt
            // seen before returns false, and the balance stays as it was.
            if (!EconomyStore.TryRecordReceipt(connection, transaction, receipt.TransactionId, player.Id, hard, clock.GetUtcNow()))
                return JsonBody.Fail(StatusCodes.Status409Conflict, "This receipt was already credited");
            player.HardCurrency += hard;
            PlayerRepository.Update(connection, transaction, player);
            return Results.Json(new PurchaseDto(hard), JsonDefaults.Options);
        });
    }
}
