/*
 * Walks a guest through buying, renting, transferring and selling property, crossing from each
 * newer window to its older counterpart by ClassicViewButton. Both tests start at a map marker and
 * follow one property through its states, so their steps depend on the earlier ones: a place must
 * be owned before it can be sold. Windows are closed between legs because a marker can be tapped
 * only where no UI covers it. Shot saves the pictures, and each test ends by checking that their
 * ids are listed in the screen map.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Bought.Older;
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.PropertiesList;
using Plotvale.Scripts.Properties.Renting;
using Plotvale.Scripts.Properties.Sell;
using Plotvale.Scripts.Properties.Transfer;
using Plotvale.Scripts.Properties.Upgrades;
using Plotvale.Scripts.UI.Panels;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Scripts.Windows.Cluster;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

namespace Plotvale.Tests.ScreenMap;

/// <summary>The older property windows, reached as a player reaches them: Classic beside the newer window.</summary>
public sealed class PropertiesClassicTourTests
{
    /// <summary>
    /// Unrented places the player can pay for now, cheapest first: with 500 in hand, values 700,
    /// 450 and 300 give 300, 450. The balance is read at the call, so the list changes after a
    /// purchase. The marker check comes last because it may probe many points on the screen.
    /// </summary>
    private static List<Property> FreeWithinReach(ScreenTour tour) =>
        tour.Factory().propertiesOnMap.Where(p => p.RenterId is null && p.Value <= tour.Data.SoftCurrency && tour.CanTapMarker("Property_" + p.Id))
            .OrderBy(p => p.Value).ToList();

    /// <summary>
    /// Expects no window over the marker. The older window is found by its template's name and
    /// returned as the base type, which is enough for tapping within it.
    /// </summary>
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
        // The cheapest place leaves the most money, and the last leg needs a second one that is
        // still affordable.
        var place = free[0];

        var older = OpenClassic(tour, place);
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == place.Name);
        tour.Shot("property-popup-older-free");

        // Rent on credit leads to the older credit popup over the same place.
        tour.Tap("CreditButton", older);
        var credit = tour.Opened<CreditPopupController>();
        tour.Tap("CloseButton", credit);
        tour.Settle();

        // The credit popup had opened over this window, so the same instance is used again once
        // that popup is gone.
        tour.Tap("BuyButton", older);
        var bought = tour.Opened<PropertyBoughtPriorityController>();
        Assert.Equal(place.Id, bought.property!.Id);
        tour.Shot("property-bought-older");
        tour.Tap("DoneButton", bought);
        tour.Settle();
        tour.CloseAll();

        // The place is the player's now: the older window offers its sale.
        older = OpenClassic(tour, place);
        // Tap fails when no such button is active, so this also proves that the window now treats
        // the player as the owner.
        tour.Tap("SellButton", older);
        tour.Opened<SellPropertyPopupController>();
        tour.CloseAll();

        // Money short for the next place: the older window points to the shop.
        var next = FreeWithinReach(tour).First(p => p.Id != place.Id);
        // The call sets the balance rather than adding to it: a place worth 1000 leaves the player
        // with 999, one short.
        await tour.GiveMoneyAsync(next.Value - 1);
        older = OpenClassic(tour, next);
        tour.Tap("ShopButton", older);
        tour.Opened("ShopPanel");
        tour.AssertShotsAreMapped();
    }

    /// <summary>
    /// Cheapest affordable place, without asking whether a tap reaches its marker; TapMarker fails
    /// if none does.
    /// </summary>
    private static Property Free(ScreenTour tour) =>
        tour.Factory().propertiesOnMap.Where(p => p.RenterId is null && p.Value <= tour.Data.SoftCurrency).OrderBy(p => p.Value).First();

    [Fact]
    public async Task The_older_list_transfer_cluster_and_sell_windows_open_by_Classic()
    {
        await using var tour = await ScreenTour.StartAsync();

        // A second purchase made through the older windows: the bought window points at the upgrades.
        var property = Free(tour);
        tour.TapMarker("Property_" + property.Id);
        // The argument is evaluated first, so the window is waited for before its button is
        // sought.
        tour.Tap("RentButton", tour.Opened<BusinessWindow>());
        tour.Tap("RentButton", tour.Opened<RentingContractWindow>());
        var bought = tour.Opened<PropertyBoughtWindow>();
        // Written while the bought window is still open, so that DoneButton finds a count of 2 and
        // the highlight follows.
        Preferences.SetInt(BoughtPresenter.PropertiesBoughtCounterKey, 2);
        tour.Tap("DoneButton", bought);
        var highlight = tour.Opened<UpgradeHighlightWindow>();
        tour.Shot("upgrade-highlight");
        tour.Tap("GotItButton", highlight);
        Assert.True(tour.Game.StepUntil(() => tour.Live().Count == 0), "the highlight stayed open");
        tour.Settle();

        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Business");
        tour.Settle();
        tour.Tap("Properties");
        tour.Tap("ClassicViewButton", tour.Opened<PropertiesWindow>());
        var panel = tour.Opened<PropertiesPanelController>();
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == property.Name);
        tour.Shot("properties-panel-older");
        // The card turns; its back holds the transfer, whose Classic is the older transfer window.
        tour.Tap("FlipButton", panel);
        // Lets the turn finish, so that the button on the back is active when it is tapped.
        tour.Settle();
        tour.Tap("ASSIGNORTRANSFER", panel);
        tour.Tap("ClassicViewButton", tour.Opened<TransferWindow>());
        tour.Opened<PropertyTransferEmergentController>();
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Key == "transfer_title");
        tour.Shot("property-transfer-older");
        tour.CloseAll();

        // Cluster numbers are not known beforehand, so any cluster marker that a tap reaches will
        // do.
        tour.TapMarker(tour.ReachableMarker("Cluster_"));
        tour.Tap("ClassicViewButton", tour.Opened<PropertiesClusterWindow>());
        var cluster = tour.Opened<PropertiesClusterPopupController>();
        // Checked first because the next line reads element 0.
        Assert.NotEmpty(cluster.clusterProperties);
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == cluster.clusterProperties[0].Name);
        tour.Shot("map-cluster-older");
        tour.CloseAll();

        // Last, as it puts the place up for auction.
        tour.TapMarker("Property_" + property.Id);
        tour.Tap("SellButton", tour.Opened<BusinessWindow>());
        tour.Tap("ClassicViewButton", tour.Opened<SellWindow>());
        var sell = tour.Opened<SellPropertyPopupController>();
        Assert.Equal(property.Id, sell.property!.Id);
        tour.Shot("property-sell-older");
        // This tap only brings up the confirmation; the sale goes ahead from ConfirmButton there.
        tour.Tap("SellButton", sell);
        var notice = tour.Opened<SellPropertyInformationEmergentController>();
        tour.Shot("property-sell-older-confirm");
        tour.Tap("ConfirmButton", notice);
        // The older popup opened over the sell window: both close, and the business window below says the place is on auction.
        Assert.True(tour.Game.StepUntil(() => tour.Live().Select(w => w.GetType()).SequenceEqual([typeof(BusinessWindow), typeof(Plotvale.Scripts.UI.GenericWindows.MessageWindow)])),
            "after the sale: " + string.Join(", ", tour.Live().Select(w => w.GameObject.Name)));
        tour.Tap("CloseButton", tour.Opened<Plotvale.Scripts.UI.GenericWindows.MessageWindow>());
        Assert.True(tour.Game.StepUntil(() => tour.Live().Select(w => w.GetType()).SequenceEqual([typeof(BusinessWindow)])),
            "after the notice: " + string.Join(", ", tour.Live().Select(w => w.GameObject.Name)));
        tour.Settle();
        // Read from the closed popup's property after settling, when the backend's answer has
        // landed.
        Assert.False(string.IsNullOrEmpty(sell.property.AuctionId));
        // A place on auction cannot be offered again, so the business window must have dropped its
        // sale button.
        Assert.DoesNotContain(tour.Buttons(tour.Opened<BusinessWindow>()), b => b.GameObject.Name == "SellButton");
        tour.AssertShotsAreMapped();
    }
}
