/*
 * Drives the gem shop, the gem-to-cash exchange and the full shop through real windows, with a
 * scripted desktop store in place of a payment dialog. A test opens a window through UIManager,
 * presses its buttons and steps the host, then checks the open windows, the POST requests logged
 * by the backend and the balance the server holds. InitializeAsync must finish first: the player's
 * services feed the presenters, and the Purchaser has to exist before a shop asks it for prices.
 * xUnit creates a new instance per test, so the host, player, window root and store are not
 * carried over from one test to the next.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Purchasing;
using Plotvale.Scripts.Shops;
using Plotvale.Scripts.Shops.HardCurrency;
using Plotvale.Scripts.Shops.SoftCurrency;
using Plotvale.Scripts.Shops.SoftCurrency.ExchangeConfirmation;
using Plotvale.Scripts.Shops.SoftCurrency.InsufficientFounds;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Economy;

/// <summary>The gem shop, the exchange and the full shop against the desktop store and the local backend.</summary>
public sealed class ShopTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = true });
    private EnglishTexts _texts = null!;
    private SignedInPlayer _player = null!;
    private UiRoot _root = null!;
    private DesktopStore _store = null!;

    public async Task InitializeAsync()
    {
        _texts = new EnglishTexts();
        _player = await SignedInPlayer.StartAsync(_host);
        var managers = new GameObject("Managers");
        // The object stays inactive until storeSdk is assigned, so a start-up that runs on
        // activation already finds the desktop store. Activating it earlier would start the
        // Purchaser without one.
        managers.SetActive(false);
        _store = new DesktopStore();
        managers.AddComponent<Purchaser>().storeSdk = _store;
        managers.SetActive(true);
        _root = UiRoot.Create(UiRoot.DefaultWindows().Concat(EconomyWindowTemplates.All()));
        // Windows opened later get their services from the UIManager, so this has to precede the
        // first OpenWindow.
        _root.UIManager.Services = _player.Services;
        _host.StepSeconds(0.5);
    }

    public async Task DisposeAsync()
    {
        // The player is torn down while the host it was started on still exists; the host goes
        // last.
        await _player.DisposeAsync();
        _texts.Dispose();
        _host.Dispose();
    }

    private ICurrencyService Currency => _player.Services.GetService<ICurrencyService>()!;

    private IEnumerable<WindowBase> Open => _root.WindowManager.OpenedWindows;

    /// <summary>
    /// Counts logged POSTs by prefix, so path begins with a slash and longer paths under it count
    /// too: "/purchases" matches anything starting with "POST /game/purchases".
    /// </summary>
    private int Requests(string path) => _player.Backend.Server.Requests.Snapshot().Count(r => r.StartsWith("POST /game" + path, StringComparison.Ordinal));

    /// <summary>
    /// Asks the backend for the user again instead of reading the local copy, so a balance changed
    /// just on the client would not satisfy a test.
    /// </summary>
    private async Task<double> ServerHardCurrency() => (await FrameTasks.RunAsync(_host, () => _player.UserService.GetUserByIDAsync(_player.User._id))).Data!.hardCurrency;

    [Fact]
    public async Task A_pack_is_bought_one_at_a_time_and_credited_once_by_the_backend()
    {
        var presenter = new HardCurrencyBuyerPresenter(Currency);
        _root.UIManager.OpenWindow<IHardCurrencyBuyerPresenter>(EconomyWindowTemplates.HardCurrencyMiniShop, presenter);
        _host.StepSeconds(1);
        var window = Assert.Single(Open.OfType<HardCurrencyMiniShopWindow>());
        var rows = window.view!.Slots;
        // Checks the order of the packs as well as their amounts; the tests rely on rows[1] being
        // the 900-gem pack at USD 4.99.
        Assert.Equal(["150", "900", "2,100", "5,000", "15,000", "35,000"], rows.Select(r => r.amountText!.Value));
        Assert.Equal("USD 4.99", rows[1].priceText!.Value);
        ScreenShots.Save(_host, "gem-shop.png");

        rows[1].buyButton!.OnClick.Invoke();
        // Buying leaves the store's card open until Answer is called, which gives the test a
        // moment to look at the purchase in progress: the presenter is busy and the spinner is up.
        var card = _store.OpenCard!;
        Assert.True(presenter.Purchasing);
        Assert.True(_root.UIManager.spinner!.ActiveSelf);
        // A second pack while the first runs: refused before the store is asked again.
        rows[0].Buy();
        Assert.Same(card, _store.OpenCard);
        Assert.Equal("900 gems", card.productText!.Value);

        card.Answer(true);
        // The success window comes after the backend's answer, so the test steps frames until it
        // appears instead of counting on a fixed delay.
        Assert.True(await _host.StepUntilAsync(() => Open.OfType<SuccessPriorityWindow>().Any(), FrameTasks.Timeout));
        _host.StepSeconds(1);

        Assert.Equal("+900", Open.OfType<SuccessPriorityWindow>().Single().view!.amountText!.Value);
        // One request and one credit belong together: 100 gems at the start plus 900 bought makes
        // 1000 on the server. An empty PendingPurchases shows the store no longer holds the
        // purchase as unfinished.
        Assert.Equal(1, Requests("/purchases"));
        Assert.Equal(NewPlayerHard + 900, await ServerHardCurrency());
        Assert.Empty(_store.PendingPurchases);
        Assert.False(presenter.Purchasing);
        Assert.False(_root.UIManager.spinner!.ActiveSelf);
        ScreenShots.Save(_host, "gem-shop-success.png");
    }

    /// <summary>
    /// The gems a newly signed-in player holds on the server. If the backend's starting balance
    /// changes, this has to change with it.
    /// </summary>
    private const double NewPlayerHard = 100;

    [Fact]
    public async Task A_cancelled_store_step_credits_nothing_and_lets_the_player_buy_again()
    {
        var presenter = new HardCurrencyBuyerPresenter(Currency);
        _root.UIManager.OpenWindow<IHardCurrencyBuyerPresenter>(EconomyWindowTemplates.HardCurrencyMiniShop, presenter);
        _host.StepSeconds(1);
        var rows = Open.OfType<HardCurrencyMiniShopWindow>().Single().view!.Slots;

        rows[0].Buy();
        // Answering false stands for the player backing out in the store, before the backend has
        // been told of a purchase.
        _store.OpenCard!.Answer(false);
        _host.StepSeconds(1);

        Assert.False(presenter.Purchasing);
        Assert.False(_root.UIManager.spinner!.ActiveSelf);
        Assert.Equal(0, Requests("/purchases"));
        // A second purchase opens a card again, which it could not do if the cancelled one had
        // left the presenter busy.
        rows[0].Buy();
        Assert.NotNull(_store.OpenCard);
    }

    [Fact]
    public void Without_the_store_the_packs_show_no_price_and_cannot_be_bought()
    {
        // Deactivated, destroyed and then given a frame, so the Purchaser is gone before the
        // presenter and its rows look for it.
        Purchaser.Instance!.GameObject.SetActive(false);
        EngineObject.Destroy(Purchaser.Instance!.GameObject);
        _host.Step();

        var presenter = new HardCurrencyBuyerPresenter(Currency);
        _root.UIManager.OpenWindow<IHardCurrencyBuyerPresenter>(EconomyWindowTemplates.HardCurrencyMiniShop, presenter);
        _host.StepSeconds(1);
        var row = Open.OfType<HardCurrencyMiniShopWindow>().Single().view!.Slots[0];

        Assert.Equal("", row.priceText!.Value);
        Assert.False(row.buyButton!.Interactable);
        // Calls Buy directly, past the disabled button, to show that the purchase itself is
        // refused and not merely hidden behind the button.
        row.Buy();
        Assert.False(presenter.Purchasing);
    }

    // The small package costs 50 gems for $25,000.
    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public async Task The_exchange_asks_to_confirm_when_the_gems_suffice_and_sends_the_package_price(double hard, bool enough)
    {
        // The server's balance is set first and then read into the local user, so client and
        // server agree on whether 49 or 50 gems cover the price of 50.
        await _player.Backend.Server.SetHardCurrencyAsync(_player.User._id, hard);
        await FrameTasks.RunAsync(_host, () => _player.UserService.UpdateLocalUser());
        // With a balance of 0, a check for 1 unit of soft currency fails, and that failure is what
        // opens the exchange shop.
        _root.UIManager.Balances = new Balances(0, 0);
        Assert.False(_root.UIManager.CheckSoftCurrency(1));
        Assert.True(await _host.StepUntilAsync(() => Open.OfType<SoftCurrencyMiniShopWindow>().Any(), FrameTasks.Timeout));
        _host.StepSeconds(1);
        // The package is found by its price text, so exactly one row may cost 50 gems; Single
        // throws otherwise.
        var row = Open.OfType<SoftCurrencyMiniShopWindow>().Single().view!.Slots.Single(s => s.textPrice!.Value == "50");
        Assert.Equal("$25,000", row.textAmount!.Value);

        row.purchaseButton!.OnClick.Invoke();
        _host.StepSeconds(1);
        // The two outcomes exclude each other. With 49 gems the insufficient-funds window opens
        // and there is no confirmation; with 50, exactly the price, the confirmation opens
        // instead.
        Assert.Equal(!enough, Open.OfType<InsufficientFoundsWindow>().Any());
        var confirmation = Open.OfType<ExchangeConfirmationWindow>().SingleOrDefault();
        Assert.Equal(enough, confirmation is not null);
        if (confirmation is null)
        {
            ScreenShots.Save(_host, "exchange-insufficient.png");
            return;
        }
        Assert.Equal(("50", "$25,000"), (confirmation.view!.hardCurrencyText!.Value, confirmation.view.softCurrencyText!.Value));
        ScreenShots.Save(_host, "exchange-confirm.png");

        confirmation.view.Confirm();
        // Waits for the spinner to go as well as for the request, since a logged request does not
        // yet mean that the client has handled the answer.
        Assert.True(await _host.StepUntilAsync(() => Requests("/exchanges") == 1 && !_root.UIManager.spinner!.ActiveSelf, FrameTasks.Timeout));
        _host.StepSeconds(1);
        // The 50 gems held less the package price of 50 leaves 0 on the server, so the price was
        // charged once and in full.
        Assert.Equal(0, await ServerHardCurrency());
        Assert.DoesNotContain(Open, w => w is ExchangeConfirmationWindow);
    }

    [Fact]
    public async Task Closing_the_confirmation_exchanges_nothing()
    {
        var packages = (await FrameTasks.RunAsync(_host, () => Currency.GetExchangesAsync())).ToList();
        var presenter = new ExchangePresenter(packages, Currency, _player.UserService);
        _root.UIManager.OpenWindow<IExchangePresenter>(EconomyWindowTemplates.SoftCurrencyMiniShop, presenter);
        _host.StepSeconds(1);
        // ExchangeAsync finishes while the confirmation is still open: it puts the question and
        // does not wait for the answer, so the window can be closed afterwards.
        await FrameTasks.RunAsync(_host, async () => { await presenter.ExchangeAsync(packages.First(p => p.HardCurrency == 50).Id); return true; });
        _host.StepSeconds(1);

        Open.OfType<ExchangeConfirmationWindow>().Single().Close();
        _host.StepSeconds(1);

        Assert.Empty(Open.OfType<ExchangeConfirmationWindow>());
        Assert.Equal(0, Requests("/exchanges"));
    }

    [Fact]
    public async Task The_insufficient_funds_window_leads_on_to_the_gem_shop()
    {
        var presenter = new InsufficientFoundsPresenter();
        _root.UIManager.OpenWindow<IInsufficientFoundsPresenter>(EconomyWindowTemplates.InsufficientFunds, presenter);
        _host.StepSeconds(1);

        var window = Open.OfType<InsufficientFoundsWindow>().Single();
        // The window hands its view to the presenter on opening, and the presenter keeps that same
        // instance.
        Assert.Same(window.view, presenter.View);
        window.shopButton!.OnClick.Invoke();
        _host.StepSeconds(1);

        Assert.Single(Open.OfType<HardCurrencyMiniShopWindow>());
        await Task.CompletedTask;
    }

    [Fact]
    public async Task The_shop_panel_shows_packs_exchange_and_the_bundles_on_offer()
    {
        // The banner's end date is put three days ahead in round-trip format before the presenter
        // is built, so the limited offer has not run out when the bundles are gathered.
        GameData.Instance!.LIMITED_BANNER_END_DATE = Clock.UtcNow.AddDays(3).ToString("O");
        var presenter = await FrameTasks.RunAsync(_host, () => ShopPresenter.BuildAsync(_player.Services, _root.UIManager.ShowSpinner, _root.UIManager.HideSpinner));
        _root.UIManager.OpenWindow<IShopPresenter>(EconomyWindowTemplates.Shop, presenter!);
        _host.StepSeconds(1);

        var shop = Open.OfType<ShopWindow>().Single();
        // Six packs match the row list of the gem shop test. The three exchange rows and two
        // bundles depend on the backend's data, so a change there shows up here.
        Assert.Equal(6, shop.view!.hardBuyerView!.Slots.Count);
        Assert.Equal(3, shop.view.exchangeView!.Slots.Count);
        var carousel = shop.GetComponentInChildren<Plotvale.Scripts.UI.Carousel.CarouselBundleView>()!;
        Assert.Equal(2, carousel.GetBundlesAmount());
        // Single also requires that exactly one of the slot's bundle layouts is active; two
        // layouts at once would fail before the price is compared.
        Assert.Equal("USD 4.99", carousel.centerBundleSlot!.bundlesUI.Single(b => b.GameObject.ActiveSelf).priceText!.Value);
        Assert.False(_root.UIManager.spinner!.ActiveSelf);
        ScreenShots.Save(_host, "shop-panel.png");

        // The exchange rows lie below the packs: a drag brings them into view.
        var exchangeRow = shop.view.exchangeView.Slots[0].Transform;
        var before = exchangeRow.Position.Y;
        // The drag runs 800 units along Y at a constant X. The check below asks just that the row
        // moved, not how far or in which direction.
        _host.Drag(new System.Numerics.Vector2(300f, 500f), new System.Numerics.Vector2(300f, 1300f));
        _host.StepSeconds(1);
        Assert.True(exchangeRow.Position.Y != before, "the sections did not scroll");
        ScreenShots.Save(_host, "shop-panel-exchange.png");
    }

    /// <summary>
    /// Fixed balances for the UIManager, independent of the signed-in player's own, so a shortage
    /// can be forced without touching the server.
    /// </summary>
    private sealed class Balances(double soft, double hard) : Plotvale.Scripts.UI.Seams.IPlayerBalances
    {
        public double SoftCurrency => soft;

        public double HardCurrency => hard;
    }
}
