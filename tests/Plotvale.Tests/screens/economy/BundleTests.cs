/*
 * Follows a bundle from its price text to the granted rewards, with the test playing the customer.
 * InitializeAsync signs a player in, fills GameData, puts the DesktopStore behind a Purchaser and
 * then creates the UI root. A purchase started from the window's presenter or from the carousel
 * opens a checkout card in _store; answering it with true leads on to validation by the backend,
 * and answering with false ends the purchase. Carousel() and Layout() serve the carousel tests,
 * which compare the three visible slots as one short text.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Avatars;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Purchasing;
using Plotvale.Scripts.Shops;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.Windows.BundlePurchases;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Economy;

/// <summary>The bundle catalogue, the carousel and the purchase window against the desktop store and the local backend.</summary>
public sealed class BundleTests : IAsyncLifetime
{
    /// <summary>
    /// Rendering is on here because the purchase test saves screenshots.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = true });
    private EnglishTexts _texts = null!;
    private SignedInPlayer _player = null!;
    private UiRoot _root = null!;
    private DesktopStore _store = null!;

    public async Task InitializeAsync()
    {
        _texts = new EnglishTexts();
        _player = await SignedInPlayer.StartAsync(_host);
        GameData.Instance!.avatars = AvatarArt.CreateCatalogue();
        // The end date decides whether limited bundles are on sale, so it lies two days ahead and
        // one test empties it.
        GameData.Instance.LIMITED_BANNER_END_DATE = Clock.UtcNow.AddDays(2).ToString("O");
        var managers = new GameObject("Managers");
        // The object sleeps until Purchaser has its store, so the component does not wake up
        // without one.
        managers.SetActive(false);
        _store = new DesktopStore();
        managers.AddComponent<Purchaser>().storeSdk = _store;
        managers.SetActive(true);
        // The economy windows are added to the default ones so that the purchase and success
        // templates can be opened through this root.
        _root = UiRoot.Create(UiRoot.DefaultWindows().Concat(EconomyWindowTemplates.All()));
        _host.StepSeconds(0.5);
    }

    public async Task DisposeAsync()
    {
        await _player.DisposeAsync();
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Asked anew at each use, so it reflects the windows open at that moment and not those at the
    /// start of a test.
    /// </summary>
    private IEnumerable<Scripts.UI.Windows.WindowBase> Open => _root.WindowManager.OpenedWindows;

    /// <summary>
    /// Product 10 is one the store can price, at USD 4.99; a test passes another number to get a
    /// product the store does not know.
    /// </summary>
    private static PermanentBundle Permanent(string name, int product = 10) => new() { bundleName = name, productIndex = product };

    /// <summary>
    /// Rounds to two decimals and drops trailing zeros: 4.999 becomes 5, and 4.5 does not become
    /// 4.50.
    /// </summary>
    [Theory]
    [InlineData(5.0, "USD 5")]
    [InlineData(4.5, "USD 4.5")]
    [InlineData(4.999, "USD 5")]
    [InlineData(1.99, "USD 1.99")]
    public void The_price_shows_the_code_and_at_most_two_decimals(double price, string text) =>
        Assert.Equal(text, Bundle.FormatPrice("USD", (decimal)price));

    [Fact]
    public void Ownership_and_availability_follow_the_player_the_offer_end_and_the_store()
    {
        var founders = Permanent("bundle_founders");
        var skyline = new TemporaryBundleWithAvatars { bundleName = "bundle_skyline", productIndex = 9 };
        var retired = new TemporaryBundleWithAvatars { bundleName = "old", productIndex = 9, isLegacy = true };
        var manager = new GameObject("Bundles").AddComponent<BundleManager>();
        // The null entry stands for an empty place in the list, which the manager has to skip.
        manager.bundles = [founders, null, skyline, retired];
        // The store price asserted next is read after this call.
        manager.Refresh();

        Assert.Equal("USD 4.99", founders.LocalPrice);
        Assert.True(skyline.IsAvailable);
        // The founders bundle has no avatars and the old one is a legacy bundle, so just the
        // skyline bundle remains.
        Assert.Equal([skyline], manager.GetAvailableBundlesWithAvatars());

        // Changes the local user directly. The asserts that follow need no new Refresh, because
        // ownership is looked up when asked.
        GameData.LocalUser!.purchasedBundles = ["bundle_skyline", "old"];
        Assert.True(skyline.AlreadyBought);
        Assert.Empty(manager.GetAvailableBundlesWithAvatars());
        // A legacy bundle is no longer offered but still counts as owned, so its avatars are not
        // lost to a player who bought it.
        Assert.Equal([skyline, retired], manager.GetPurchasedBundlesWithAvatars());
        Assert.Equal([skyline, retired], manager.GetPurchasedBundles().Cast<Bundle>());

        // A null list means that nothing was bought. With ownership out of the way, the empty end
        // date is the reason the skyline bundle is unavailable.
        GameData.LocalUser.purchasedBundles = null;
        GameData.Instance!.LIMITED_BANNER_END_DATE = "";
        Assert.False(skyline.IsAvailable);
        Assert.False(founders.AlreadyBought);

        // A product the store does not know: no price, not for sale.
        var unknown = Permanent("x", product: 42);
        Assert.Equal(("", "", false), (unknown.LocalPrice, unknown.LocalPriceCurrency, unknown.CanBePurchased));
    }

    [Fact]
    public async Task The_purchase_window_sells_once_validates_with_the_backend_and_shows_the_grant()
    {
        var catalogue = new BundleCatalogue();
        catalogue.TakeAvatars((ScriptableAvatar)GameData.Instance!.Avatars!);
        var closed = 0;
        var presenter = new BundlePurchaseWindowPresenter.Builder(catalogue.Skyline, () => closed++).BuildSync();
        // Set before buying, because the flow validates the purchase with these services.
        presenter.Flow.Services = _player.Services;
        _root.UIManager.OpenWindow<IBundlePurchaseWindowPresenter>(EconomyWindowTemplates.BundlePurchase, presenter);
        _host.StepSeconds(1);
        var view = Open.OfType<BundlePurchaseWindow>().Single().view!;
        // The struck price is two and a half times the store price: 4.99 gives 12.475, shown as
        // 12.5.
        Assert.Equal("<s>USD 12.5</s>", view.bundleOldPrice!.Value);
        Assert.Equal("<color=#FFF000FF>USD 4.99</color>", view.bundleNewPrice!.Value);
        // Setup and stepping have used up a little of the two days, so one whole day and some
        // hours are left.
        Assert.StartsWith("01d", view.timeLeft!.Value, StringComparison.Ordinal);
        // The offer lists all the pack grants, the money and the VIP share too.
        Assert.Equal(("$500,000", "800", "+1", "+10%"),
            (view.softCurrencyAmount!.Value, view.hardCurrencyAmount!.Value, view.trucksAmount!.Value, view.vipTrucksAmount!.Value));
        Assert.True(view.softCurrencyAmount.GameObject.ActiveInHierarchy && view.vipTrucksAmount.GameObject.ActiveInHierarchy);
        ScreenShots.Save(_host, "bundle-purchase.png");

        view.buyBundleButton!.OnClick.Invoke();
        var card = _store.OpenCard!;
        // The checkout names the pack the shop showed, not the store's product id.
        Assert.Equal("Skyline pack", card.productText!.Value);
        // A second purchase while the checkout is open must neither replace the card nor start
        // another operation.
        presenter.BuyBundle(null, EventArgs.Empty);
        Assert.True(presenter.ExecutingBuyOperation);
        Assert.Same(card, _store.OpenCard);
        // From here the work goes on over several frames: the backend validates, then the success
        // window opens. That is why the test steps until the window appears.
        card.Answer(true);
        Assert.True(await _host.StepUntilAsync(() => Open.OfType<SuccessfulPurchaseWindow>().Any(), FrameTasks.Timeout));
        _host.StepSeconds(1);

        var success = Open.OfType<SuccessfulPurchaseWindow>().Single().view!;
        // The same grant as in the offer but written differently: no dollar sign, and no plus
        // before the number of trucks.
        Assert.Equal(("500,000", "800", "1", "+10%"), (success.softCurrencyText!.Value, success.hardCurrencyText!.Value, success.trucksText!.Value, success.trucksVipText!.Value));
        Assert.True(success.imagesContainer!.ActiveSelf);
        Assert.Empty(Open.OfType<BundlePurchaseWindow>());
        Assert.Equal(1, closed);
        // One request in spite of the second call to BuyBundle above, so the player is not charged
        // or credited twice.
        Assert.Equal(1, _player.Backend.Server.Requests.Snapshot().Count(r => r.StartsWith("POST /game/bundles/purchase", StringComparison.Ordinal)));
        Assert.Contains("bundle_skyline", GameData.LocalUser!.purchasedBundles!);
        Assert.True(catalogue.Skyline.AlreadyBought);
        // The store lets go of a purchase once it has been credited. The refusal test below shows
        // the other case.
        Assert.Empty(_store.PendingPurchases);
        Assert.False(_root.UIManager.spinner!.ActiveSelf);
        ScreenShots.Save(_host, "bundle-success.png");

        // Owned now: a tap does nothing.
        presenter.BuyBundle(null, EventArgs.Empty);
        Assert.Null(_store.OpenCard);
    }

    [Fact]
    public async Task A_refused_validation_keeps_the_window_open_and_the_bundle_for_sale()
    {
        var catalogue = new BundleCatalogue();
        var presenter = new BundlePurchaseWindowPresenter.Builder(catalogue.Skyline, null).BuildSync();
        presenter.Flow.Services = _player.Services;
        _root.UIManager.OpenWindow<IBundlePurchaseWindowPresenter>(EconomyWindowTemplates.BundlePurchase, presenter);
        _host.StepSeconds(1);
        // Makes the next validation request fail with status 500. The checkout itself still
        // succeeds, so the player has paid but nothing has been granted.
        _player.Backend.Server.Faults.FailNext("/game/bundles/purchase", 1, 500, "down");
        var logged = new List<string>();
        // A named local function, so that the same handler can be removed again from the static
        // event. It joins the values into the text so that a receipt among them would be found.
        void Keep(string name, IReadOnlyDictionary<string, object> values) => logged.Add(name + " " + string.Join(",", values.Values));
        Scripts.Analytics.AnalyticsManager.EventLogged += Keep;

        presenter.BuyBundle(null, EventArgs.Empty);
        _store.OpenCard!.Answer(true);
        // Read straight after the answer, while the purchase is still pending and before the
        // validation has run.
        var receipt = _store.PendingPurchases.Single().Receipt;
        // Waits for both the operation and the spinner to end, since the asserts describe the
        // state after the failure has been handled.
        Assert.True(await _host.StepUntilAsync(() => !presenter.ExecutingBuyOperation && !_root.UIManager.spinner!.ActiveSelf, FrameTasks.Timeout));
        _host.StepSeconds(1);
        Scripts.Analytics.AnalyticsManager.EventLogged -= Keep;

        Assert.Single(Open.OfType<BundlePurchaseWindow>());
        Assert.Empty(Open.OfType<SuccessfulPurchaseWindow>());
        Assert.False(catalogue.Skyline.AlreadyBought);
        // Not credited: the purchase stays in the store to be sent again.
        Assert.Single(_store.PendingPurchases);
        // The store transaction is logged even though the validation failed, but the receipt must
        // not appear in any logged event.
        Assert.Contains(logged, l => l.StartsWith("transactionCompleted", StringComparison.Ordinal));
        Assert.DoesNotContain(logged, l => l.Contains(receipt, StringComparison.Ordinal));
    }

    [Fact]
    public void The_success_view_hides_what_was_not_granted()
    {
        // Opened directly with a made-up grant, so the view can be checked without a purchase.
        _root.UIManager.OpenWindow<ISuccessfulPurchasePresenter>(EconomyWindowTemplates.SuccessfulPurchase,
            new SuccessfulPurchasePresenter(new Scripts.Backend.Repositories.Implementations.BundlePurchase(
                new Scripts.Backend.Dto.Bundles.BundlePurchaseDto { SoftCurrency = 1500, HardCurrency = 0, VaultLevel = 0, TruckUpgrade = 0 })));
        _host.StepSeconds(1);
        var view = Open.OfType<SuccessfulPurchaseWindow>().Single().view!;

        Assert.Equal((true, "1,500"), (view.softCurrencyContainer!.ActiveSelf, view.softCurrencyText!.Value));
        // An amount of zero hides the whole container instead of showing a 0.
        Assert.False(view.hardCurrencyContainer!.ActiveSelf || view.trucksContainer!.ActiveSelf || view.trucksVipContainer!.ActiveSelf);
        Assert.False(view.imagesContainer!.ActiveSelf);
    }

    /// <summary>
    /// Builds the carousel while its object is inactive, so that it wakes with its bundles and
    /// slots set. The carousel object is its own container, so hiding the container shows in
    /// GameObject.ActiveSelf. The slots get no container here, and a move then takes effect at
    /// once, without frames to step.
    /// </summary>
    private CarouselBundleView Carousel(params Bundle[] bundles)
    {
        var go = new GameObject("Carousel");
        go.SetActive(false);
        var view = go.AddComponent<CarouselBundleView>();
        view.bundleViewContainer = go;
        view.bundles = bundles;
        view.centerBundleSlot = new GameObject("Center", go.Transform).AddComponent<BundleSlotUI>();
        view.nextBundleSlot = new GameObject("Next", go.Transform).AddComponent<BundleSlotUI>();
        view.previousBundleSlot = new GameObject("Previous", go.Transform).AddComponent<BundleSlotUI>();
        go.SetActive(true);
        return view;
    }

    /// <summary>
    /// Names the slots from left to right, previous, centre, next: "D A B" means that A is in the
    /// middle. An empty slot leaves its place blank.
    /// </summary>
    private static string Layout(CarouselBundleView view) =>
        string.Join(" ", new[] { view.previousBundleSlot, view.centerBundleSlot, view.nextBundleSlot }.Select(s => s!.Shown?.BundleName));

    [Fact]
    public void The_carousel_wraps_around_both_ends()
    {
        var (a, b, c, d) = (Permanent("A"), Permanent("B"), Permanent("C"), Permanent("D"));
        var four = Carousel(a, b, c, d);
        // With A in the centre the previous slot wraps to the last bundle. One step back puts D in
        // the centre, and two steps forward pass A and reach B.
        Assert.Equal("D A B", Layout(four));
        four.MoveToPrevious();
        Assert.Equal("C D A", Layout(four));
        four.MoveToNext();
        four.MoveToNext();
        Assert.Equal("A B C", Layout(four));

        var two = Carousel(Permanent("A"), Permanent("B"));
        // With two bundles the other one stands on both sides; with a single bundle it fills all
        // three slots, and moving changes nothing.
        Assert.Equal("B A B", Layout(two));
        two.MoveToNext();
        Assert.Equal("A B A", Layout(two));

        var one = Carousel(Permanent("A"));
        one.MoveToNext();
        Assert.Equal("A A A", Layout(one));

        // Once the sole bundle is owned nothing is left to sell, and the carousel hides itself.
        GameData.LocalUser!.purchasedBundles = ["A"];
        var none = Carousel(Permanent("A"));
        Assert.False(none.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_slide_lands_on_its_bundle_with_the_slots_back_in_place()
    {
        var view = Carousel(Permanent("A"), Permanent("B"), Permanent("C"));
        var slots = new[] { view.previousBundleSlot!, view.centerBundleSlot!, view.nextBundleSlot! };
        for (var i = 0; i < 3; i++)
        {
            // Giving the slots containers makes a move a real slide over several frames. They
            // start at -2400, 0 and 2400.
            slots[i].container = slots[i].Transform;
            slots[i].container!.AnchoredPosition = new Vector2((i - 1) * 2400f, 0f);
        }

        view.MoveToNext();
        // Ignored, because the first slide is still running: the carousel lands on B and not on C.
        view.MoveToNext();
        Assert.True(view.InTransition);
        _host.StepSeconds(1);

        Assert.Equal("A B C", Layout(view));
        Assert.False(view.InTransition);
        // The slots return to where they began and only their bundles change, so the next slide
        // starts from the same positions.
        Assert.Equal([-2400f, 0f, 2400f], slots.Select(s => s.container!.AnchoredPosition.X));
    }

    [Fact]
    public void A_swipe_needs_25_units_and_slides_once_per_gesture()
    {
        var view = Carousel(Permanent("A"), Permanent("B"), Permanent("C"));

        view.ProcessSwipeEvent(new Vector2(24f, 0f));
        Assert.Equal("C A B", Layout(view));
        // Exactly 25 is enough, and a swipe to the left goes to the next bundle. The small
        // vertical part has no effect.
        view.ProcessSwipeEvent(new Vector2(-25f, 3f));
        Assert.Equal("A B C", Layout(view));
        // Still the same gesture, so even a long swipe does nothing until ClearOldInput ends it.
        // After that, 30 to the right goes back to A.
        view.ProcessSwipeEvent(new Vector2(-80f, 0f));
        Assert.Equal("A B C", Layout(view));
        view.ClearOldInput();
        view.ProcessSwipeEvent(new Vector2(30f, 0f));
        Assert.Equal("C A B", Layout(view));
    }

    [Fact]
    public void A_slide_that_lands_during_a_purchase_is_laid_out_when_the_purchase_ends()
    {
        var view = Carousel(Permanent("A"), Permanent("B"), Permanent("C"));
        // Leaves the checkout card unanswered, so the purchase is still running while the carousel
        // is moved.
        view.BuyBundle();
        Assert.True(view.Presenter!.ExecutingBuyOperation);

        view.MoveToNext();
        // The move is accepted but the slots keep their bundles, so the one being bought does not
        // change under the open checkout.
        Assert.Equal("C A B", Layout(view));
        Assert.True(view.InTransition);

        // A refused checkout ends the purchase as well, and with it the waiting layout is carried
        // out within the same call.
        _store.OpenCard!.Answer(false);
        Assert.Equal("A B C", Layout(view));
        Assert.False(view.InTransition);
        Assert.False(view.Presenter.ExecutingBuyOperation);
    }

    [Fact]
    public void The_idle_timer_turns_every_five_seconds_only_while_enabled()
    {
        var timer = new GameObject("Timer").AddComponent<TimerWithoutInteractions>();
        var fired = 0;
        timer.maxTimeReached.AddListener(() => fired++);

        _host.StepSeconds(4.9);
        Assert.Equal(0, fired);
        // That makes 10.1 seconds in total, past the marks at 5 and 10, so the timer starts again
        // by itself after it fires.
        _host.StepSeconds(5.2);
        Assert.Equal(2, fired);
        timer.Enabled = false;
        // Long enough for two more turns if the timer were still counting.
        _host.StepSeconds(10);
        Assert.Equal(2, fired);
    }
}
