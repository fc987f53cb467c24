/*
 * Runs purchases against a DesktopStore whose purchase card is answered by code, and checks what
 * the caller hears, what stays pending and what is sent for crediting. Start builds a purchaser
 * with its store and validator; BuyConsumable then opens a card, and Answer ends in the success or
 * failure callback. A paid purchase stays in PendingPurchases until the validator accepts it or
 * ConfirmPendingPurchase consumes it. The hosts of one test share a temporary data folder, which
 * is how a pending purchase outlives Restart.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Purchasing;
using Plotvale.Testing;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.core.Purchasing;

public sealed class PurchaserTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the fresh Guid keeps the pending purchases of
    /// one test out of the next.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "purchaser-" + Guid.NewGuid().ToString("N"));
    private readonly EnglishTexts _texts;
    /// <summary>
    /// Not readonly, because Restart swaps the host in the middle of a test.
    /// </summary>
    private HeadlessHost _host;

    public PurchaserTests()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { DataPath = _data });
        _texts = new EnglishTexts();
    }

    public void Dispose()
    {
        _host.Dispose();
        _texts.Dispose();
        // Deleted last, once the host using the folder is gone. Directory.Delete throws if the
        // folder does not exist.
        Directory.Delete(_data, recursive: true);
    }

    private (Purchaser Purchaser, DesktopStore Store) Start(Func<PendingPurchase, Task<bool>>? validator = null, bool withStore = true)
    {
        var go = new GameObject("Managers");
        // The object stays inactive while its parts are set, so the purchaser comes to life with
        // store and validator in place. Activating it earlier would let it start without them.
        go.SetActive(false);
        var purchaser = go.AddComponent<Purchaser>();
        var store = new DesktopStore();
        // Without a store the purchaser stays uninitialized, a state that one test needs.
        if (withStore)
            purchaser.storeSdk = store;
        purchaser.ReceiptValidator = validator;
        go.SetActive(true);
        _host.Step();
        return (purchaser, store);
    }

    [Fact]
    public void The_eleven_products_are_named_by_index()
    {
        Assert.Equal(11, Purchaser.ProductIds.Count);
        Assert.Equal("com.tarnwickgames.zqv.hc150", Purchaser.GetProductId(0));
        Assert.Equal("com.tarnwickgames.plotvale.bundle_xmas2022", Purchaser.GetProductId(10));
        // Valid indexes run from 0 to 10, so 11 and -1 are the nearest misses on either side.
        // ArgumentException itself appends the parameter name to the message.
        foreach (var index in new[] { 11, -1 })
            Assert.Equal("Invalid product index " + index + " (Parameter 'index')",
                Assert.Throws<ArgumentException>(() => Purchaser.GetProductId(index)).Message);
    }

    [Fact]
    public void Buying_before_the_store_answers_fails_at_once()
    {
        var (purchaser, _) = Start(withStore: false);
        var answers = new List<string>();
        purchaser.BuyConsumable(0, r => answers.Add("ok " + r), f => answers.Add(f));
        // No frame is stepped between the call and this check, so the failure has to arrive inside
        // BuyConsumable.
        Assert.Equal(["Purchase Failed. Reason: Purchaser is not initialized."], answers);
        // An unknown product gives the same reason, which shows that the readiness check comes
        // before the product lookup.
        purchaser.BuyConsumable("no.such.product", _ => { }, f => answers.Add(f));
        Assert.Equal(["Purchase Failed. Reason: Purchaser is not initialized."], answers.Distinct());
    }

    [Fact]
    public void A_purchase_stays_pending_until_the_backend_credits_it_and_is_sent_again_after_a_restart()
    {
        using var logs = new LogCapture(LogLevel.Info);
        var accepted = false;
        var sent = new List<string>();
        // Reads accepted at the time of the call, so changing the variable later changes the
        // answer given at the next start.
        Task<bool> Validator(PendingPurchase p)
        {
            sent.Add(p.ProductId);
            return Task.FromResult(accepted);
        }

        var (purchaser, store) = Start(Validator);
        string? receipt = null;
        purchaser.BuyConsumable(1, r => receipt = r, f => Assert.Fail(f));
        var card = store.OpenCard!;
        Assert.Equal("900 gems", card.productText!.Value);
        Assert.Equal("USD 4.99", card.priceText!.Value);
        card.Answer(true);

        Assert.NotNull(receipt);
        // The caller has its receipt, but nothing has confirmed the purchase, so the store keeps
        // it.
        Assert.Single(store.PendingPurchases);
        // Neither the receipt nor the transaction id may reach the log, even at Info level.
        Assert.DoesNotContain(logs.Messages, m => m.Contains(receipt!, StringComparison.Ordinal));
        Assert.DoesNotContain(logs.Messages, m => m.Contains(store.PendingPurchases[0].TransactionId, StringComparison.Ordinal));

        // The game closes before the backend answered; at the next start the backend refuses, at the one after it credits.
        Restart();
        (_, store) = Start(Validator);
        // One entry after the first restart means that the start sent the purchase and the buying
        // itself did not. The refusal then leaves it pending.
        Assert.Equal([Purchaser.GetProductId(1)], sent);
        Assert.Single(store.PendingPurchases);

        // Set before the next start, which sends the kept purchase a second time and now gets
        // true.
        accepted = true;
        Restart();
        (_, store) = Start(Validator);
        Assert.Equal(2, sent.Count);
        Assert.Empty(store.PendingPurchases);
        // The saved file must lose the purchase too, or a later start would load it and send it
        // again.
        Assert.DoesNotContain("hc900", File.ReadAllText(Path.Combine(_data, "Store", "pending.json")), StringComparison.Ordinal);
    }

    /// <summary>
    /// The old host is disposed before a new one opens the same data folder. Objects made by Start
    /// belong to the old host, so callers must run Start again to get a new purchaser and store.
    /// </summary>
    private void Restart()
    {
        _host.Dispose();
        _host = new HeadlessHost(new HeadlessHostOptions { DataPath = _data });
    }

    [Fact]
    public void A_cancelled_purchase_fails_and_leaves_nothing_pending()
    {
        var (purchaser, store) = Start();
        var failures = new List<string>();
        purchaser.BuyConsumable(Purchaser.kProduct7Consumable, _ => Assert.Fail("no receipt"), failures.Add);
        Assert.Equal("Seed Round Pack", store.OpenCard!.productText!.Value);
        // Answering false is the player's refusal, reported with the product id and the reason
        // UserCancelled.
        store.OpenCard.Answer(false);
        Assert.Equal(["Purchase Failed. Product: 'com.tarnwickgames.zqv.seed_round_pack', Reason: UserCancelled"], failures);
        Assert.Empty(store.PendingPurchases);
    }

    [Fact]
    public void A_purchase_confirmed_by_the_screen_is_consumed()
    {
        var (purchaser, store) = Start();
        string? receipt = null;
        purchaser.BuyConsumable(0, r => receipt = r, _ => { });
        store.OpenCard!.Answer(true);
        // No validator is set here; the receipt text alone is enough for the purchaser to find the
        // purchase and consume it.
        purchaser.ConfirmPendingPurchase(receipt!);
        Assert.Empty(store.PendingPurchases);
    }

    [Fact]
    public void Restoring_is_not_offered_on_this_platform()
    {
        using var logs = new LogCapture(LogLevel.Info);
        var (purchaser, _) = Start();
        var button = new GameObject("Restore").AddComponent<RestorePurchases>();
        // The button hides itself once it has had a frame to run.
        _host.Step();
        Assert.False(button.GameObject.ActiveSelf);
        purchaser.RestorePurchases();
        Assert.Contains("$$ RestorePurchases FAIL. Not supported on this platform. Current = LinuxPlayer", logs.Messages);
    }

    [Fact]
    public void One_purchase_runs_at_a_time_and_only_its_own_product_answers_it()
    {
        var (purchaser, store) = Start();
        var answers = new List<string>();
        // The card of this purchase is left open, so the purchaser is still busy during the next
        // two calls.
        purchaser.BuyConsumable(1, r => answers.Add("first " + StoreReceipt.GetReceiptJson(r, false)!.ProductId), f => answers.Add("first " + f));

        purchaser.BuyConsumable(0, r => answers.Add("second ok"), f => answers.Add("second " + f));
        // Completes a product nobody asked for in this session. It becomes pending, but the
        // running purchase must not take it as its own answer, so the list still holds just the
        // refusal of the second call.
        store.Complete(store.WithId(Purchaser.GetProductId(3))!);
        Assert.Equal(["second Purchase Failed. Reason: Another purchase is running."], answers);
        Assert.Single(store.PendingPurchases);

        store.OpenCard!.Answer(true);
        Assert.Equal("first " + Purchaser.GetProductId(1), answers[^1]);
        Assert.False(purchaser.IsPurchasing);
        // Two remain: the unasked product 3 and the product 1 just paid for. Neither was
        // confirmed.
        Assert.Equal(2, store.PendingPurchases.Count);
    }

    [Fact]
    public void A_receipt_carries_the_store_purchase_data_read_once()
    {
        var (purchaser, store) = Start();
        string? text = null;
        purchaser.BuyConsumable(2, r => text = r, f => Assert.Fail(f));
        store.OpenCard!.Answer(true);

        var receipt = StoreReceipt.GetReceiptJson(text!, false)!;
        var payload = receipt.ParsedPayload!;
        // The same object comes back on a second read, so the payload is parsed once and kept.
        Assert.Same(payload, receipt.ParsedPayload);
        Assert.Equal((receipt.TransactionID, Purchaser.GetProductId(2), 0), (payload.orderId, payload.productId, payload.purchaseState));
        // The purchase time is in Unix seconds and follows the host clock, not the clock of the
        // machine.
        Assert.Equal(new DateTimeOffset(_host.Clock.UtcNow).ToUnixTimeSeconds(), payload.purchaseTime);

        // The completed-transaction event dates the purchase by it.
        var logged = new Dictionary<string, object>();
        void Keep(string name, IReadOnlyDictionary<string, object> values)
        {
            foreach (var (key, value) in values)
                logged[key] = value;
        }
        // The event is static, so the handler is removed right after the call; left in place, it
        // would go on collecting events from later tests.
        Scripts.Analytics.AnalyticsManager.EventLogged += Keep;
        Scripts.Shops.TransactionAnalytics.Record(Scripts.Shops.TransactionAnalytics.Completed, store.WithId(Purchaser.GetProductId(2)), text);
        Scripts.Analytics.AnalyticsManager.EventLogged -= Keep;
        Assert.Equal(payload.purchaseTime, logged["receipt_date"]);

        // A receipt from another store, with an empty JSON object as payload, parses, but yields
        // no purchase data.
        var other = StoreReceipt.GetReceiptJson("""{"Store":"GooglePlay","TransactionID":"t","Payload":"{}"}""", false)!;
        Assert.Null(other.ParsedPayload);
    }

    [Fact]
    public void Where_restoring_is_offered_the_store_hands_back_what_it_kept_and_it_is_credited()
    {
        using var logs = new LogCapture(LogLevel.Info);
        var sent = new List<string>();
        // The validator refuses, so a restored purchase stays pending and is there to be confirmed
        // by hand further down.
        var (purchaser, store) = Start(p =>
        {
            sent.Add(p.ProductId);
            return Task.FromResult(false);
        });
        Assert.True(purchaser.IsInitialized());
        purchaser.BuyConsumable(0, _ => { }, f => Assert.Fail(f));
        store.OpenCard!.Answer(true);

        // The platform is passed in, because the one the tests run on does not offer restoring.
        purchaser.RestorePurchases(RuntimePlatform.OSXPlayer);
        Assert.Contains("$$ RestorePurchases continuing: True. If no further messages, no purchases available to restore.", logs.Messages);
        // Buying sent nothing to the validator; this single entry comes from the restore.
        Assert.Equal([Purchaser.GetProductId(0)], sent);

        // Consuming the purchase empties the store, so the second restore reports False and sends
        // nothing more.
        purchaser.ConfirmPendingPurchase(store.PendingPurchases[0].Receipt);
        purchaser.RestorePurchases(RuntimePlatform.IPhonePlayer);
        Assert.Contains("$$ RestorePurchases continuing: False. If no further messages, no purchases available to restore.", logs.Messages);
        Assert.Single(sent);
    }
}
