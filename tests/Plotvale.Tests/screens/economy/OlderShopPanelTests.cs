/*
 * Tests the older shop panel's pack rows, exchange rows and credit section with a rendering
 * client, a DesktopStore and the local server. InitializeAsync hands the store to a Purchaser and
 * builds the UI root; OpenPanel then loads the exchanges and opens the shop. A pack purchase runs
 * from the row to the store's card, and after its answer to the backend, while an exchange goes
 * through a question window first. The tests compare balances and count POST requests to see what
 * was really sent.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Purchasing;
using Plotvale.Scripts.Shops;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Panels;
using Plotvale.Scripts.UI.Priority;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Economy;

/// <summary>The older shop panel over the callback clients, the desktop store and the local backend.</summary>
public sealed class OlderShopPanelTests : IAsyncLifetime
{
    private HoldingsClient _client = null!;
    private EnglishTexts _texts = null!;
    private DesktopStore _store = null!;
    private UiRoot _root = null!;

    public async Task InitializeAsync()
    {
        _client = await HoldingsClient.StartAsync(render: true);
        _texts = new EnglishTexts();
        var managers = new GameObject("Managers");
        // Kept inactive while Purchaser is added and given its store, so that storeSdk is already
        // set when the object becomes active.
        managers.SetActive(false);
        _store = new DesktopStore();
        managers.AddComponent<Purchaser>().storeSdk = _store;
        managers.SetActive(true);
        _root = UiRoot.Create(UiRoot.DefaultWindows().Concat(EconomyWindowTemplates.All()));
        _client.Host.StepSeconds(0.5);
    }

    public async Task DisposeAsync()
    {
        await _client.DisposeAsync();
        _texts.Dispose();
    }

    private IEnumerable<WindowBase> Open => _root.WindowManager.OpenedWindows;

    /// <summary>
    /// Counts POST requests whose path begins with this text, so reads of the same path are left
    /// out.
    /// </summary>
    private int Requests(string path) => _client.Server.Requests.Snapshot().Count(r => r.StartsWith("POST /game" + path, StringComparison.Ordinal));

    private async Task<ShopPanelController> OpenPanel()
    {
        // The exchange rows are built from these packages, so they are fetched before the panel
        // opens.
        await _client.CallAsync<bool>(done => _client.Api.Currency.GetExchanges((ok, _) => done(ok)));
        _root.WindowManager.OpenWindow(EconomyWindowTemplates.OlderShopAsset, null);
        _client.Host.StepSeconds(1);
        return Assert.Single(Open.OfType<ShopPanelController>());
    }

    [Fact]
    public async Task A_pack_row_sells_through_the_store_and_the_backend_credits_it()
    {
        var panel = await OpenPanel();
        var rows = panel.hardCurrencyShop.Rows;
        Assert.Equal(["150", "900", "2,100", "5,000", "15,000", "35,000"], rows.Select(r => r.textAmount!.Value));
        Assert.NotEmpty(panel.softCurrencyShop.Rows);
        ScreenShots.Save(_client.Host, "older-shop-panel.png");
        var hardBefore = _client.Data.HardCurrency;

        // The row locks itself until the store answers. The second Buy below has to be ignored,
        // which the single purchase request and the single credit of 900 confirm.
        rows[1].Buy();
        Assert.False(rows[1].CanInteract);
        rows[1].Buy();
        // Approves the payment on the store's open card. The wait then covers the backend's part,
        // which ends with the success window.
        _store.OpenCard!.Answer(true);
        Assert.True(await _client.Host.StepUntilAsync(() => Open.OfType<SuccessPriorityController>().Any(), FrameTasks.Timeout));
        _client.Host.StepSeconds(1);

        Assert.Equal("+900", Open.OfType<SuccessPriorityController>().Single().hardCurrencyText!.Value);
        Assert.Equal(1, Requests("/purchases"));
        Assert.Equal(hardBefore + 900, _client.Data.HardCurrency);
        Assert.True(rows[1].CanInteract);
        // A purchase stays pending until it is settled, so an empty list shows that this one was
        // completed.
        Assert.Empty(_store.PendingPurchases);
        ScreenShots.Save(_client.Host, "older-shop-success.png");
    }

    [Fact]
    public async Task An_exchange_row_asks_first_and_sends_only_a_confirmed_exchange()
    {
        var panel = await OpenPanel();
        var row = panel.softCurrencyShop.Rows[0];
        var price = row.exchangePackage!.HardCurrency;

        // Leaves one less than the price: with 50 held and a price of 10, 41 is taken and 9 stays.
        // The row then opens the no-funds window and no question.
        _client.Data.ExtractHardCurrency(_client.Data.HardCurrency - price + 1);
        row.Buy();
        _client.Host.StepSeconds(1);
        Assert.Single(Open.OfType<NoFundsPriorityController>()).Close();
        _client.Host.StepSeconds(1);

        // Exactly the price is enough; closing the question sends nothing.
        _client.Data.AddHardCurrency(1);
        row.Buy();
        _client.Host.StepSeconds(1);
        var ask = Assert.Single(Open.OfType<AskPriorityController>());
        ScreenShots.Save(_client.Host, "older-shop-ask.png");
        ask.Close();
        _client.Host.StepSeconds(1);
        Assert.Equal(0, Requests("/exchanges"));

        // Read after the closed question, so the rise can only come from the exchange confirmed
        // next.
        var softBefore = _client.Data.SoftCurrency;
        row.Buy();
        _client.Host.StepSeconds(1);
        Open.OfType<AskPriorityController>().Single().Confirm();
        Assert.True(await _client.Host.StepUntilAsync(() => _client.Data.SoftCurrency > softBefore, FrameTasks.Timeout));
        // The exact sum shows that the package was credited once.
        Assert.Equal(softBefore + row.exchangePackage.SoftCurrency, _client.Data.SoftCurrency);
    }

    [Fact]
    public void Pack_rows_that_fail_leave_the_exchange_unbuilt_and_the_panel_unshown_though_the_credits_are_filled()
    {
        var panel = EconomyWindowTemplates.OlderShop.Instantiate(null).GetComponent<ShopPanelController>()!;
        // Without a prefab the pack rows cannot be built, which makes Setup fail. The panel is
        // instantiated directly so that Setup can be called by hand and its result read.
        panel.hardCurrencyShop.hardCurrencyBuyerPrefab = null;
        _client.Host.Step();

        Assert.False(panel.Setup());
        Assert.Empty(panel.softCurrencyShop.Rows);
        // The credit section is filled even though Setup returns false, here with no credits and
        // its slots empty.
        Assert.Equal("0/3", panel.credits!.creditCountLabel!.Value);
        Assert.All(panel.credits.creditCells, c => Assert.True(c.slotEmptyContainer!.ActiveSelf));
    }
}
