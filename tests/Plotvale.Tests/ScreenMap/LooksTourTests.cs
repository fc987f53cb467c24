using System.Globalization;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.Renting;
using Plotvale.Scripts.Properties.Sell;
using Plotvale.Scripts.Shops;
using Plotvale.Scripts.Shops.Credits;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.ScreenMap;

/// <summary>What a player reads on the way: a credit's terms as charged, a sale's outcome, a free credit slot's "+", the classic shop.</summary>
public sealed class LooksTourTests
{
    private static void Menu(ScreenTour tour, string group, string button)
    {
        tour.Tap("Home");
        tour.Settle();
        tour.Tap(group);
        tour.Settle();
        tour.Tap(button);
    }

    [Fact]
    public async Task A_place_taken_on_credit_shows_the_down_payment_it_takes_then_goes_on_auction_with_a_word()
    {
        await using var tour = await ScreenTour.StartAsync();
        await tour.RaiseLevelAsync(6);
        await tour.Backend.Server.GrantPropertyAsync(GameData.LocalUserID, "tour-income", "restaurant", hourlyIncome: 50_000);
        await tour.GiveMoneyAsync(500_000);

        // A free credit slot's "+" explains, as its "How does it work?" does.
        Menu(tour, "Market", "Credits");
        tour.Tap("AddCreditButton", tour.Opened<CreditsAvailableWindow>());
        tour.Opened("CreditsHowToWindow");
        tour.CloseAll();

        var place = tour.Factory().propertiesOnMap.Where(p => p.RenterId is null && p.Value <= tour.Data.SoftCurrency).OrderBy(p => p.Value).First();
        tour.TapMarker("Property_" + place.Id);
        tour.Tap("RentWithCreditButton", tour.Opened<BusinessWindow>());
        var request = tour.Opened<RequestCreditWindow>();
        tour.Tap("TakeCreditButton", request);
        var contract = tour.Opened<RentingContractWindow>().view!;
        var shown = contract.rentCostText!.Value;
        Assert.Equal(EnglishTexts.Text("credit_requirement_down_payment"), contract.rentCostCaption!.Value);
        tour.Shot("renting-contract-credit");
        var before = tour.Data.SoftCurrency;
        tour.Tap("RentButton", tour.Live().OfType<RentingContractWindow>().Single());
        tour.Opened<PropertyBoughtWindow>();
        Assert.True(tour.Game.StepUntil(() => tour.Data.Credits.Length == 1), "the credit was not taken");
        // What the contract said is what left the balance.
        Assert.Equal(shown, (before - tour.Data.SoftCurrency).ToStringHardCurrency());
        Assert.NotEqual(place.Value.ToStringHardCurrency(), shown);
        tour.CloseAll();
        tour.AssertShotsAreMapped();
    }

    [Fact]
    public async Task A_contract_put_on_auction_says_so()
    {
        await using var tour = await ScreenTour.StartAsync();
        var place = tour.Factory().propertiesOnMap.Where(p => p.RenterId is null && p.Value <= tour.Data.SoftCurrency).OrderBy(p => p.Value).First();
        tour.TapMarker("Property_" + place.Id);
        tour.Tap("RentButton", tour.Opened<BusinessWindow>());
        tour.Tap("RentButton", tour.Opened<RentingContractWindow>());
        tour.Opened<PropertyBoughtWindow>();
        tour.CloseAll();

        tour.TapMarker("Property_" + place.Id);
        tour.Tap("SellButton", tour.Opened<BusinessWindow>());
        tour.Tap("SellButton", tour.Opened<SellWindow>());
        tour.Tap("ConfirmButton", tour.Opened<SellConfirmationWindow>());
        var notice = tour.Opened<MessageWindow>();
        var words = string.Format(CultureInfo.CurrentCulture, EnglishTexts.Text(BusinessWindowPresenter.OnAuctionKey), place.GetName() ?? place.Name);
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == words);
        // Above the business window that opened it.
        Assert.IsType<BusinessWindow>(tour.Live()[^2]);
        tour.Shot("property-on-auction");
        tour.CloseAll();
        tour.AssertShotsAreMapped();
    }
}
