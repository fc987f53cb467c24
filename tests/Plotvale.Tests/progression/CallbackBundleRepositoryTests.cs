/*
 * Buys bundles through the callback client and compares the local player's data before and after.
 * Each test gets a freshly started HoldingsClient, and Buy turns the two callback arguments into
 * one awaitable tuple. Balances are read before the purchase, so the asserts check differences and
 * not fixed amounts. The last test goes round the repository and checks only the server's answer.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Bundles;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Purchasing;
using Plotvale.Tests.Holdings;

namespace Plotvale.Tests.Progression;

/// <summary>The older bundle client against the local backend: what it credits locally and when.</summary>
public sealed class CallbackBundleRepositoryTests : IAsyncLifetime
{
    private HoldingsClient _client = null!;

    public async Task InitializeAsync() => _client = await HoldingsClient.StartAsync();

    public async Task DisposeAsync() => await _client.DisposeAsync();

    /// <summary>
    /// The price sent is 9.99 EUR whatever the bundle, so a receipt meant to succeed here is bought
    /// at that price.
    /// </summary>
    private Task<(bool, BundlePurchase)> Buy(string bundleName, string receipt) =>
        _client.CallAsync<(bool, BundlePurchase)>(done => _client.Api.Bundle.PurchaseBundle(bundleName, receipt, 9.99m, "EUR", (ok, p) => done((ok, p))));

    [Fact]
    public async Task A_valid_receipt_credits_the_game_data_once_and_marks_the_bundle_owned()
    {
        var receipt = new DesktopStore().Purchase(Purchaser.GetProductId(10), "EUR", 9.99m).Receipt;
        var hardBefore = _client.Data.HardCurrency;
        var softBefore = _client.Data.SoftCurrency;

        var (ok, purchase) = await Buy("bundle_founders", receipt);

        Assert.True(ok);
        Assert.True(purchase.HardCurrency > 0);
        Assert.Equal(hardBefore + purchase.HardCurrency, _client.Data.HardCurrency);
        Assert.Equal(softBefore + purchase.SoftCurrency, _client.Data.SoftCurrency);
        Assert.Contains("bundle_founders", GameData.LocalUser!.purchasedBundles!);

        // The same receipt again: the server refuses, nothing more is added.
        var (again, nothing) = await Buy("bundle_founders", receipt);
        Assert.False(again);
        // A refusal still hands the callback a purchase object: zero currency, and -1 for both ids
        // to mean none.
        Assert.Equal((0d, 0d, -1, -1), (nothing.HardCurrency, nothing.SoftCurrency, nothing.CoinbertId, nothing.BackgroundId));
        Assert.Equal(hardBefore + purchase.HardCurrency, _client.Data.HardCurrency);
        // Counts entries by name, so a second entry added by the refused attempt would fail here.
        Assert.Single(GameData.LocalUser!.purchasedBundles!, n => n == "bundle_founders");
    }

    [Fact]
    public async Task A_refused_receipt_leaves_the_bundle_on_offer()
    {
        var hardBefore = _client.Data.HardCurrency;

        var (ok, _) = await Buy("bundle_skyline", "forged");

        Assert.False(ok);
        // The list may be null when nothing has been bought, and null counts as no bundles.
        Assert.DoesNotContain("bundle_skyline", GameData.LocalUser!.purchasedBundles ?? []);
        Assert.Equal(hardBefore, _client.Data.HardCurrency);
    }

    [Fact]
    public async Task The_bare_task_client_posts_the_same_receipt_body()
    {
        var receipt = new DesktopStore().Purchase(Purchaser.GetProductId(9), "EUR", 4.99m).Receipt;
        var body = new BundleDataDto { BundleName = "bundle_skyline", Receipt = receipt, LocalizedPrice = 4.99m, IsoCurrencyCode = "EUR" };

        // RunAsync drives the task-based call to its end; local balances are not checked on this
        // path.
        var answer = await _client.RunAsync(() => new BundleApiAsync(new HttpClientAsync()).PurchaseAsync(body));

        Assert.True(answer.IsOK);
        Assert.True(answer.Data!.HardCurrency > 0);
    }
}
