/*
 * Tests UIManager where failed requests, currency checks, the spinner and windows meet.
 * FailedRequest sends a real request to a local peer that answers with a queued status, so the
 * error reaches the manager through the client and not by a direct call. Balances, Currency and
 * Menu replace the player's balances, the currency service and a bubble menu with ones a test
 * controls. Windows open and close over frames, so the tests settle the host before they count the
 * live ones.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using System.Reflection;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Api.SerializationOptions;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Support;
using static Plotvale.Tests.ui.TestWindows;
using Plotvale.Scripts.Shops.HardCurrency;
using Plotvale.Scripts.Shops.SoftCurrency;

namespace Plotvale.Tests.ui;

public sealed class UIManagerTests : IAsyncLifetime
{
    private readonly UiFixture _ui = new([Template<ProbePopup>()]);
    private readonly RawHttpPeer _peer = new();
    private readonly CapturingLogger _logger = new();

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        await _peer.DisposeAsync();
        _ui.Dispose();
    }

    private sealed class Balances(double soft, double hard) : IPlayerBalances
    {
        public double SoftCurrency => soft;

        public double HardCurrency => hard;
    }

    /// <summary>
    /// The fetch is a delegate, so a test picks the packages or a failure. The two calls that spend
    /// money throw, as a currency check only has to fetch.
    /// </summary>
    private sealed class Currency(Func<Task<IEnumerable<ExchangePackage>>> exchanges) : ICurrencyService
    {
        public Task<IEnumerable<ExchangePackage>> GetExchangesAsync(CancellationTokenSource? token = null) => exchanges();

        public Task<Plotvale.Scripts.Models.Exchange?> ExchangeAsync(double amountToExchange, CancellationTokenSource? token = null) => throw new NotSupportedException();

        public Task<Plotvale.Scripts.Models.Purchase?> PurchaseAsync(double hardCurrency, string receipt, string isoCurrencyCode, decimal localizedPrice, CancellationTokenSource? token = null) => throw new NotSupportedException();
    }

    private static ServiceLocator Locator(ICurrencyService currency)
    {
        var locator = new ServiceLocator();
        locator.RegisterService(currency);
        return locator;
    }

    private sealed class Menu : SpecializedUIController, IBubbleMenu
    {
        public int Closed { get; private set; }

        public void CloseMenu() => Closed++;
    }

    /// <summary>
    /// The reply is queued before the request is sent, so the peer has an answer ready. RunAsync
    /// steps frames until the request is done, and Settle lets the windows it caused finish opening
    /// or closing. The result is dropped: the tests look at the windows.
    /// </summary>
    private async Task FailedRequest(int status, string reason)
    {
        _peer.Enqueue(new RawHttpPeer.Reply(status, reason, "{}"u8.ToArray()));
        var client = new HttpClientAsync(new JsonSerializationOption(_logger), null, _logger, new Uri(_peer.BaseAddress + "/game"));
        await FrameTasks.RunAsync(_ui.Host, () => client.GetAsync<GameUserDto>("/users/profile", default));
        _ui.Settle();
    }

    /// <summary>
    /// One window is opened by its asset and one by its presenter, so both ways are covered. The
    /// count makes sure that later checks really start from two.
    /// </summary>
    private void OpenTwoWindows()
    {
        _ui.Windows.OpenWindow(Asset<Answering>(), true);
        _ui.UI.OpenWindow<IProbePresenter>(new ProbePresenter());
        _ui.Settle();
        Assert.Equal(2, _ui.Live().Count);
    }

    [Fact]
    public async Task A_gateway_timeout_closes_every_window_and_opens_the_no_connection_window()
    {
        OpenTwoWindows();
        // Shown first, so that the check at the end proves the failure hides it.
        _ui.UI.ShowSpinner();

        await FailedRequest(504, "Gateway Timeout");

        Assert.IsType<NoConnectionWindow>(Assert.Single(_ui.Live()));
        Assert.False(_ui.UI.spinner!.ActiveSelf);
    }

    [Theory]
    [InlineData(404, "Not Found", "Something went wrong. Please try again.")]
    [InlineData(409, "Conflict", "That can't be done right now: it may be done already, or not be ready yet.")]
    public async Task Any_other_failure_adds_a_message_in_words_not_the_status_line(int status, string reason, string words)
    {
        // The expected words are English, so the language has to be in place before the message is
        // made.
        using var texts = new EnglishTexts();
        OpenTwoWindows();

        await FailedRequest(status, reason);

        // Two from before and the message: other failures leave the open windows alone, unlike the
        // 504.
        Assert.Equal(3, _ui.Live().Count);
        var message = _ui.Single<GenericMessageWindow>();
        Assert.Equal(words, message.view!.messageText!.Value);
    }

    [Fact]
    public void A_destroyed_manager_leaves_no_handler_on_either_client()
    {
        // Reads the private field behind the static OnError event and counts the handlers that
        // belong to a UIManager. An event without subscribers holds null, which counts as 0. The
        // field is found by name, so renaming the event breaks this lookup.
        static int Handlers(Type client) =>
            (client.GetField("OnError", BindingFlags.Static | BindingFlags.NonPublic)!.GetValue(null) as Delegate)?
                .GetInvocationList().Count(d => d.Target is UIManager) ?? 0;
        Assert.Equal((1, 1), (Handlers(typeof(HttpClientAsync)), Handlers(typeof(HttpClientCoroutine))));

        // OnError is static and outlives the manager, so a handler left on it would still be
        // called for a destroyed object. The step gives the destruction a frame to be carried out.
        EngineObject.Destroy(_ui.UI);
        _ui.Host.Step();

        Assert.Equal((0, 0), (Handlers(typeof(HttpClientAsync)), Handlers(typeof(HttpClientCoroutine))));
    }

    /// <summary>
    /// Holding exactly the amount is enough: 100 of 100 passes and opens nothing, 100.5 falls short
    /// and opens the shop.
    /// </summary>
    [Theory]
    [InlineData(100d, true)]
    [InlineData(100.5d, false)]
    public void The_hard_currency_check_opens_the_hard_currency_shop_when_short(double amount, bool enough)
    {
        _ui.UI.Balances = new Balances(soft: 0, hard: 100);

        // The answer comes back at once, while the shop window needs the frames that follow.
        var answer = _ui.UI.CheckHardCurrency(amount);
        _ui.Settle();

        Assert.Equal(enough, answer);
        Assert.Equal(enough ? 0 : 1, _ui.Live().OfType<HardCurrencyMiniShopWindow>().Count());
    }

    [Fact]
    public void The_soft_currency_check_opens_the_exchange_with_the_fetched_packages()
    {
        var packages = new[] { new ExchangePackage("p1", "Pile", 10, 5000) };
        var currency = new Currency(() => Task.FromResult<IEnumerable<ExchangePackage>>(packages));
        _ui.UI.Balances = new Balances(soft: 500, hard: 0);
        _ui.UI.Services = Locator(currency);

        // 500 of 500 passes without a fetch showing; 501 is one short, answers false and brings up
        // the exchange filled with the packages.
        Assert.True(_ui.UI.CheckSoftCurrency(500));
        Assert.False(_ui.UI.CheckSoftCurrency(501));
        _ui.Settle();

        var window = _ui.Single<SoftCurrencyMiniShopWindow>();
        Assert.Equal(["p1"], window.view!.Slots.Select(s => s.Id));
        Assert.False(_ui.UI.spinner!.ActiveSelf);
    }

    [Fact]
    public void A_failing_exchange_fetch_opens_nothing_and_hides_the_spinner()
    {
        using var errors = new LogCapture(LogLevel.Error);
        // The failure lies in the returned task, not in the call, so it surfaces only when the
        // task is awaited. The check must still answer false, log the reason and leave no spinner
        // turning.
        _ui.UI.Services = Locator(new Currency(() => Task.FromException<IEnumerable<ExchangePackage>>(new HttpRequestException("refused"))));

        Assert.False(_ui.UI.CheckSoftCurrency(1));
        _ui.Settle();

        Assert.Empty(_ui.Live());
        Assert.False(_ui.UI.spinner!.ActiveSelf);
        Assert.Contains(errors.Messages, m => m.Contains("refused"));
    }

    [Fact]
    public void Opening_by_presenter_closes_the_bubble_menu_and_the_retired_asset_entry_opens_nothing()
    {
        var menu = new GameObject("Menu").AddComponent<Menu>();
        // The list is replaced whole, so the window manager has to be named beside the menu.
        _ui.UI.specializedUIControllers = [menu, _ui.Windows];
        _ui.UI.OpenWindow<IProbePresenter>(new ProbePresenter());
        _ui.Settle();
        Assert.Equal(1, menu.Closed);
        Assert.Single(_ui.Live());

        using var errors = new LogCapture(LogLevel.Error);
        // The spinner is put on so that the old entry can be seen to take it off. The one live
        // window is still the popup from before, and the error text is the only other trace.
        _ui.UI.ShowSpinner();
        _ui.UI.OpenWindow(Asset<OtherPopup>(), null);
        _ui.Settle();

        Assert.Single(_ui.Live());
        Assert.False(_ui.UI.spinner!.ActiveSelf);
        Assert.Equal(["OLD window called .Window OtherPopup .REPORT This."], errors.Messages);
    }

    [Fact]
    public void The_spinner_turns_while_shown()
    {
        var wheel = _ui.UI.spinner!.GetComponent<Spinner>()!.wheel!;
        var before = wheel.LocalRotation;

        _ui.UI.ShowSpinner();
        // The angle itself is not checked, only that a few frames have changed it.
        _ui.Host.StepFrames(5);

        Assert.NotEqual(before, wheel.LocalRotation);
    }
}
