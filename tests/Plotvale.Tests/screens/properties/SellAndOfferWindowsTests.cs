/*
 * Drives the sell and offer windows as a player would, by button clicks and sliders, and checks
 * the result in three places: the windows on screen, the requests the local backend received and
 * the entities in memory. Most tests open the business window on a property, press the button of
 * its sell or offer block and follow the windows that come up. Single waits for a window to
 * appear, and Posts counts what was sent since the request log was last cleared. The property
 * object is shared between the windows, so a sale made in one is seen in another.
 */
using System.Globalization;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Acceleration;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.Business.Blocks;
using Plotvale.Scripts.Properties.MakeOffer;
using Plotvale.Scripts.Properties.Sell;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.Shops.SoftCurrency;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>Selling at auction and making offers from the business window, against the local backend, drawn off screen.</summary>
public sealed class SellAndOfferWindowsTests : HoldingsFixture
{
    private ServiceLocator _services = null!;
    private UiRoot _ui = null!;

    protected override bool Render => true;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        // Static state from an earlier test is dropped first, and the texts are loaded before the
        // windows that use them are built.
        LocalizationManager.Reset();
        Plotvale.Engine.UI.Text.DefaultLanguage = null;
        FontsLoader.MarkAvailable();
        LocalizationManager.Instance.LoadLocalization();
        Data.categoryAssetsProvider = CategoryArt.CreateProvider();
        _services = InstallServices();
        _ui = UiRoot.Create(UiRoot.DefaultWindows().Concat(PropertyWindowTemplates.All())
            .Concat(SellWindowTemplates.All()).Concat(OfferWindowTemplates.All()));
        _ui.UIManager.Services = _services;
        Host.Step();
    }

    public override async Task DisposeAsync()
    {
        // A refresh of the player may still be running after a sale or an offer; it is awaited
        // before the state and the backend it works with are taken down.
        StepUntil(() => LocalPlayerRefresh.Pending.IsCompleted);
        LocalizationManager.Reset();
        FontsLoader.Reset();
        Plotvale.Engine.UI.Text.DefaultLanguage = null;
        await base.DisposeAsync();
    }

    private List<WindowBase> Live() =>
        _ui.WindowManager.managers!.SelectMany(m => m.WindowObjects).Select(go => go.GetComponentInChildren<WindowBase>(true)!).ToList();

    /// <summary>
    /// Waits until a window of this type exists, gives it a second to settle, then insists on
    /// exactly one. A second copy opened by mistake therefore fails here.
    /// </summary>
    private T Single<T>() where T : WindowBase
    {
        StepUntil(() => Live().OfType<T>().Any());
        Host.StepSeconds(1.0);
        return Assert.Single(Live().OfType<T>());
    }

    /// <summary>
    /// Picks the POST requests whose path ends as given, ignoring the query: "POST /x/auctions?y=1"
    /// splits into the path "/x/auctions", which ends with "/auctions".
    /// </summary>
    private List<string> Posts(string path) =>
        Backend.Server.Requests.Snapshot()
            .Where(r => r.StartsWith("POST ", StringComparison.Ordinal) && r.Split(' ')[1].Split('?')[0].EndsWith(path, StringComparison.Ordinal)).ToList();

    private (BusinessWindowPresenter Presenter, BusinessWindow Window) OpenBusiness(Property property)
    {
        var presenter = new BusinessWindowPresenter.Builder(property).WithServices(_services).BuildSync();
        _ui.UIManager.OpenWindow<IBusinessWindowPresenter>(presenter);
        return (presenter, Single<BusinessWindow>());
    }

    /// <summary>The cheapest free place nearby, rented, in its business window with the sell block.</summary>
    private async Task<(Property Place, Property Populated, SellContractConditionalBusinessBlock SellBlock)> RentedInBusinessAsync()
    {
        var properties = _services.GetService<IPropertyService>()!;
        var found = await Run(() => properties.FindPropertiesAsync(Longitude, Latitude));
        // Free means neither rented nor owned. The price is held against the balance because the
        // rent that follows must succeed.
        var place = found.Data!.Where(p => p.RenterId is null && p.OwnerId is null && p.Value <= Data.SoftCurrency).MinBy(p => p.Value)!;
        Assert.True((await Run(() => properties.RentPropertyAsync(place.Id!))).IsOK);
        // Fetched after renting, so that the business window sees the player as renter and shows
        // the sell block.
        var populated = (await Run(() => properties.GetPopulatedPropertyByIDAsync(place.Id!))).Data!;
        var (_, business) = OpenBusiness(populated);
        return (place, populated, Block<SellContractConditionalBusinessBlock>(business));
    }

    /// <summary>
    /// Fails unless the window has exactly one block of this type. A hidden block is found too, so
    /// callers check its container for visibility.
    /// </summary>
    private static T Block<T>(BusinessWindow window) where T : BaseConditionalBusinessBlock =>
        window.view!.businessBlocks!.OfType<T>().Single();

    /// <summary>
    /// No decimals, in the current culture, to match the price texts of the windows.
    /// </summary>
    private static string Money(double amount) => amount.ToString("C0", CultureInfo.CurrentCulture);

    [Theory]
    // value, percentage -> asked
    [InlineData(1000, 50f, 500f)]
    [InlineData(1000, 0f, 1000f)]
    [InlineData(1000, -5f, 1000f)]
    [InlineData(2000, 75f, 1500f)]
    [InlineData(2000, 100f, 2000f)]
    public void Sale_and_offer_prices_are_the_share_of_the_value_and_nothing_chosen_means_the_full_value(int value, float percentage, float asked)
    {
        // The price is value times percentage over 100, so 2000 at 75 gives 1500. Zero or less
        // counts as nothing chosen and gives the full value, the same as 100.
        Assert.Equal(asked, SellPresenter.SellingPrice(value, percentage));
        Assert.Equal(asked, OfferPresenter.OfferPrice(value, percentage));
    }

    [Fact]
    public async Task Selling_from_the_business_window_creates_the_auction_at_the_chosen_share_and_the_window_then_shows_it_on_auction()
    {
        var properties = _services.GetService<IPropertyService>()!;
        var (place, populated, sellBlock) = await RentedInBusinessAsync();
        Assert.True(sellBlock.blockContainer!.ActiveInHierarchy);

        sellBlock.sellContractButton!.OnClick.Invoke();
        var sell = Single<SellWindow>().view!;
        Assert.Equal(place.Name, sell.nameText!.Value);
        Assert.Equal(Money(place.Value), sell.originalPriceText!.Value);
        Assert.Equal((Money(place.Value), "100%"), (sell.sellingPriceText!.Value, sell.percentageSliderText!.Value));
        // At zero the label reads 0% while the price stays at the full value, as the price rule
        // has it.
        sell.slider!.Value = 0f;
        Assert.Equal((Money(place.Value), "0%"), (sell.sellingPriceText.Value, sell.percentageSliderText.Value));
        sell.slider.Value = 50f;
        Assert.Equal((Money(place.Value * 0.5f), "50%"), (sell.sellingPriceText.Value, sell.percentageSliderText.Value));
        Host.StepFrames(5);
        ScreenShots.Save(Host, "sell-window.png");

        // No upgrade runs on it, so the confirmation comes straight away.
        Backend.Server.Requests.Clear();
        // The log was cleared just before, so the count of auction requests below covers this sale
        // alone.
        sell.sellButton!.OnClick.Invoke();
        var confirmation = Single<SellConfirmationWindow>();
        Assert.Empty(Live().OfType<SellWarningWindow>());
        ScreenShots.Save(Host, "sell-confirmation.png");
        confirmation.view!.confirmButton!.OnClick.Invoke();
        // Confirming closes the sell window only after the backend has answered, so the checks on
        // the auction wait for it.
        StepUntil(() => !Live().OfType<SellWindow>().Any());

        Assert.Single(Posts("/auctions"));
        // The id is written to the very object the business window holds, which is how its sell
        // block comes to be hidden further down.
        Assert.False(string.IsNullOrEmpty(populated.AuctionId));
        var auction = await Run(() => _services.GetService<IAuctionService>()!.GetAuctionAsync(populated.AuctionId!));
        Assert.True(auction.IsOK);
        // Half the value was chosen on the slider; the comparison is to two decimals.
        Assert.Equal(place.Value * 0.5f, auction.Data!.initialValue, 2);
        Assert.False(sellBlock.blockContainer.ActiveInHierarchy);
        // Fetched anew, the property still says it is on auction.
        var again = await Run(() => properties.GetPopulatedPropertyByIDAsync(place.Id!));
        Assert.Equal(populated.AuctionId, again.Data!.AuctionId);
    }

    [Fact]
    public void With_upgrades_running_the_warning_comes_first_and_closing_it_or_cancelling_the_confirmation_sends_nothing()
    {
        // Made in the test and unknown to the backend. One upgrade in progress is what brings up
        // the warning, and nothing here gets as far as a request.
        var property = new Property(new PropertyDto { Id = "p-upgrading", Name = "Corner bakery", Value = 1000, RenterId = PlayerId, UpgradesInProgress = 1 });
        var presenter = new SellPresenter(property, _services.GetService<IAuctionService>()!);
        var fired = 0;
        // Counts the event that announces a sale; it must still be zero at the end.
        presenter.PropertyPutOnAuction += (_, _) => fired++;
        _ui.UIManager.OpenWindow<ISellPresenter>(presenter);
        var sell = Single<SellWindow>().view!;
        Backend.Server.Requests.Clear();

        sell.sellButton!.OnClick.Invoke();
        var warning = Single<SellWarningWindow>();
        Assert.Equal(EnglishTexts.Text(SellPresenter.WarningKey), warning.view!.warningMessageText!.Value);
        Assert.Empty(Live().OfType<SellConfirmationWindow>());
        ScreenShots.Save(Host, "sell-warning.png");
        warning.GetComponentInChildren<CloseWindowButton>()!.OnClick();
        StepUntil(() => !Live().OfType<SellWarningWindow>().Any());
        // The extra second gives a confirmation opened late the chance to show up, so that the
        // check for none means something.
        Host.StepSeconds(1.0);
        Assert.Empty(Live().OfType<SellConfirmationWindow>());

        // The second round goes past the warning with its continue button and stops at the
        // confirmation instead.
        sell.sellButton.OnClick.Invoke();
        Single<SellWarningWindow>().view!.continueButton!.OnClick.Invoke();
        var confirmation = Single<SellConfirmationWindow>();
        confirmation.view!.cancelButton!.OnClick.Invoke();
        StepUntil(() => !Live().OfType<SellConfirmationWindow>().Any());
        Host.StepSeconds(1.0);

        // Cancelling leaves the sell window open, and neither the log, the event nor the property
        // shows a sale.
        Assert.Single(Live().OfType<SellWindow>());
        Assert.Empty(Posts("/auctions"));
        Assert.Equal(0, fired);
        Assert.Null(property.AuctionId);
    }

    [Fact]
    public async Task An_offer_on_a_neighbours_property_warns_and_opens_the_exchange_when_short_then_sends_what_the_player_can_pay()
    {
        var properties = _services.GetService<IPropertyService>()!;
        var found = await Run(() => properties.FindPropertiesAsync(Longitude, Latitude));
        // Needs exactly one property nearby that someone else rents and that is not on auction;
        // none or two would fail here.
        var held = found.Data!.Single(p => p.RenterId is { } renter && renter != PlayerId && string.IsNullOrEmpty(p.AuctionId));
        var populated = (await Run(() => properties.GetPopulatedPropertyByIDAsync(held.Id!))).Data!;
        var (_, business) = OpenBusiness(populated);
        var offerBlock = Block<MakeOfferConditionalBusinessBlock>(business);
        Assert.True(offerBlock.blockContainer!.ActiveInHierarchy);

        offerBlock.makeOfferButton!.OnClick.Invoke();
        var window = Single<OfferWindow>();
        var view = window.view!;
        Assert.Equal(Money(held.Value), view.originalPriceText!.Value);
        view.offerSlider!.Value = 75f;
        var amount = held.Value * 0.75f;
        Assert.Equal((Money(amount), "75%"), (view.offerText!.Value, view.percentageText!.Value));

        // One short of the amount: the warning shows and sending opens the exchange instead.
        var full = Data.SoftCurrency;
        // Takes away all but one less than the amount: with a balance of 1000 and an amount of
        // 750, 251 go and 749 stay. The warning must appear while the window is open, without
        // moving the slider.
        Data.ExtractSoftCurrency(full - (amount - 1));
        Assert.True(view.notEnoughFoundsText!.GameObject.ActiveSelf);
        Host.StepFrames(5);
        ScreenShots.Save(Host, "offer-window-short.png");
        Backend.Server.Requests.Clear();
        view.sendButton!.OnClick.Invoke();
        // Closing the exchange without buying leaves the offer window open and nothing sent.
        Single<SoftCurrencyMiniShopWindow>().Close();
        StepUntil(() => !Live().OfType<SoftCurrencyMiniShopWindow>().Any());
        Assert.Empty(Posts("/offers"));
        Assert.Single(Live().OfType<OfferWindow>());

        // With the real balance back, the most the player can pay goes out once.
        await RefreshLocalUserAsync();
        // The largest whole percentage the balance covers, at most 75: a balance of 600 against a
        // value of 1000 gives 60. The lower bound is 1 because 0 would mean the full value.
        var share = Math.Clamp(MathF.Floor((float)(Data.SoftCurrency / held.Value * 100)), 1f, 75f);
        view.offerSlider.Value = share;
        Assert.False(view.notEnoughFoundsText.GameObject.ActiveSelf);
        var offered = OfferPresenter.OfferPrice(held.Value, share);
        // Taken before sending, as the last check compares the balance after the offer with it.
        var before = Data.SoftCurrency;
        var made = new List<Offer>();
        ((OfferPresenter)window.Presenter!).OfferMade += (_, o) => made.Add(o);
        view.sendButton.OnClick.Invoke();
        Single<OfferSentWindow>();
        StepUntil(() => !Live().OfType<OfferWindow>().Any());
        ScreenShots.Save(Host, "offer-sent.png");
        // The balance is read again after the offer, so the refresh has to finish before the
        // checks.
        StepUntil(() => LocalPlayerRefresh.Pending.IsCompleted);

        // The log still reaches back to the first attempt, so a single request also shows that the
        // attempt without money sent nothing.
        Assert.Single(Posts("/offers"));
        var offer = Assert.Single(made);
        Assert.Equal(offered, offer.Amount, 2);
        Assert.Equal(held.RenterId, offer.Offered?.UserId);
        // The offered amount leaves the player's balance when the offer is sent; the small
        // tolerance absorbs rounding.
        StepUntil(() => Math.Abs(Data.SoftCurrency - (before - offered)) < 0.01);
    }

    [Fact]
    public async Task Classic_opens_the_older_sell_popup_over_the_sell_window_and_its_sale_shows_in_the_business_window()
    {
        // Both tests that run the older popup create this component before opening any window.
        new Plotvale.Engine.GameObject("API").AddComponent<Scripts.Backend.API>();
        var (_, populated, sellBlock) = await RentedInBusinessAsync();
        sellBlock.sellContractButton!.OnClick.Invoke();
        var sell = Single<SellWindow>();

        // Found by the name of its object, so renaming that object in the template breaks this
        // test.
        sell.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "ClassicViewButton").OnClick.Invoke();
        var popup = Single<SellPropertyPopupController>();
        Assert.Single(Live().OfType<SellWindow>());
        // The older popup must get the same instance and not a copy, or its sale would not reach
        // the business window behind it.
        Assert.Same(populated, popup.property);
        popup.sellButton!.OnClick.Invoke();
        Single<SellPropertyInformationEmergentController>().confirmButton!.OnClick.Invoke();
        // One sale has to close both the older popup and the sell window it was opened from.
        StepUntil(() => !Live().OfType<SellWindow>().Any() && !Live().OfType<SellPropertyPopupController>().Any());

        Assert.False(string.IsNullOrEmpty(populated.AuctionId));
        Assert.False(sellBlock.blockContainer!.ActiveInHierarchy);
    }

    [Fact]
    public async Task The_older_sell_popup_hides_its_spinner_whether_the_auction_is_refused_or_created_and_closes_either_way()
    {
        new Plotvale.Engine.GameObject("API").AddComponent<Scripts.Backend.API>();
        var properties = _services.GetService<IPropertyService>()!;
        var found = (await Run(() => properties.FindPropertiesAsync(Longitude, Latitude))).Data!.ToList();
        // Rented by someone else, so the backend refuses to let the player auction it; this is the
        // failing half of the loop.
        var theirs = found.First(p => p.RenterId is { } renter && renter != PlayerId && string.IsNullOrEmpty(p.AuctionId));
        var place = found.Where(p => p.RenterId is null && p.OwnerId is null && p.Value <= Data.SoftCurrency).MinBy(p => p.Value)!;
        Assert.True((await Run(() => properties.RentPropertyAsync(place.Id!))).IsOK);
        var spinner = _ui.UIManager.spinner!;

        // The refused sale runs first and the accepted one second, through the same steps; the
        // flag says whether an auction id is expected.
        foreach (var (property, created) in new[] { (theirs, false), (place, true) })
        {
            _ui.UIManager.OpenWindowAsset(new WindowAsset(WindowType.POPUP, SellWindowTemplates.SellPropertyPopup), property);
            var popup = Single<SellPropertyPopupController>();
            Assert.Equal(("$" + property.Value.ToString("n0", CultureInfo.CurrentCulture), "100%"), (popup.propertySellingPriceText!.Value, popup.percentageSlider!.Value));
            popup.slider!.Value = 40f;
            // 40 percent of the value: 1000 gives 400. Read from the popup's own field, not from
            // its text.
            Assert.Equal(property.Value * 0.4, popup.sellValue, 6);
            if (created)
                ScreenShots.Save(Host, "sell-popup-older.png");
            Backend.Server.Requests.Clear();
            popup.sellButton!.OnClick.Invoke();
            Single<SellPropertyInformationEmergentController>().confirmButton!.OnClick.Invoke();
            // No frame is stepped between the click and this check, so the spinner must come on
            // within the click itself.
            Assert.True(spinner.ActiveSelf);
            StepUntil(() => !Live().OfType<SellPropertyPopupController>().Any());

            Assert.False(spinner.ActiveSelf);
            // The refused sale counts as well, since the log holds the request whatever the
            // answer; it is cleared in each round, so one is right both times.
            Assert.Single(Posts("/auctions"));
            // A refusal must leave the property without an auction id, and a created auction must
            // set it.
            Assert.Equal(created, !string.IsNullOrEmpty(property.AuctionId));
        }
    }
}
