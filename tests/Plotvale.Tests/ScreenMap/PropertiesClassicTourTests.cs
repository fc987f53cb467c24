using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Bought.Older;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.Sell;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

namespace Plotvale.Tests.ScreenMap;

/// <summary>The older property window and the windows it leads to, reached from a business window's Classic button.</summary>
public sealed class PropertiesClassicTourTests
{
    private static List<Property> FreeWithinReach(ScreenTour tour) =>
        tour.Factory().propertiesOnMap.Where(p => p.RenterId is null && p.Value <= tour.Data.SoftCurrency && tour.CanTapMarker("Property_" + p.Id))
            .OrderBy(p => p.Value).ToList();

    private static Plotvale.Scripts.UI.Windows.WindowBase OpenClassic(ScreenTour tour, Property property)
    {
        tour.TapMarker("Property_" + property.Id);
        var business = tour.Opened<BusinessWindow>();
        tour.Tap("ClassicViewButton", business);
        return tour.Opened(OlderPropertyPopupTemplates.Window.Name);
    }

    [Fact]
    public async Task A_free_place_is_bought_in_the_older_window_and_then_sold_from_it()
    {
        await using var tour = await ScreenTour.StartAsync();
        var free = FreeWithinReach(tour);
        var place = free[0];

        var older = OpenClassic(tour, place);
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == place.Name);
        tour.Shot("property-popup-older-free");

        // Rent on credit leads to the credit request over the same place.
        tour.Tap("CreditButton", older);
        var credit = tour.Opened<RequestCreditWindow>();
        tour.Tap("CloseButton", credit);
        tour.Settle();

        tour.Tap("BuyButton", older);
        var bought = tour.Opened<PropertyBoughtPriorityController>();
        Assert.Equal(place.Id, bought.property!.Id);
        tour.Shot("property-bought-older");
        tour.Tap("DoneButton", bought);
        tour.Settle();
        tour.CloseAll();

        // The place is the player's now: the older window offers its sale.
        older = OpenClassic(tour, place);
        tour.Tap("SellButton", older);
        tour.Opened<SellPropertyPopupController>();
        tour.Shot("property-sell-older");
        tour.CloseAll();

        // Money short for the next place: the older window points to the shop.
        var next = FreeWithinReach(tour).First(p => p.Id != place.Id);
        await tour.GiveMoneyAsync(next.Value - 1);
        older = OpenClassic(tour, next);
        tour.Tap("ShopButton", older);
        tour.Opened("ShopPanel");
        tour.AssertShotsAreMapped();
    }
}
