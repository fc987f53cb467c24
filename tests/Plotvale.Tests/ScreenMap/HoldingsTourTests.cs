/*
 * Walks a guest's properties and headquarters screen by screen, taking a picture of each with Shot
 * and checking at the end that the pictures are mapped. A step usually opens a window, looks at it
 * and calls CloseAll, so the next one starts again from the map, the menu or the top bar. Order
 * matters within a test: later steps rely on the place rented or the branch begun earlier, and
 * find it by the id or name kept in a local variable. Free, TapFreeGroundNearThePlayer and
 * HeldByANeighbourAsync choose targets from the map as it stands, so no test names a fixed place.
 */
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Windows.Cluster;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Tests.Support;
using Plotvale.Scripts.Headquarters.Older;
using Plotvale.Scripts.Headquarters.NewBranch;
using Plotvale.Scripts.Workers;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Properties.Upgrades.Older;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Windows.BonusChain;
using Plotvale.Scripts.Windows.ChainPopup;
using Plotvale.Scripts.BonusChainCards;
using Plotvale.Scripts.ChainPopupCards;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Scripts.Properties.Popup;
using Plotvale.Scripts.Auctions;
using Plotvale.Scripts.Properties.Acceleration;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.PropertiesList;
using Plotvale.Scripts.Properties.Renting;
using Plotvale.Scripts.Properties.Sell;
using Plotvale.Scripts.Properties.Transfer;
using Plotvale.Scripts.Properties.Upgrades;
using Plotvale.Scripts.Properties.MakeOffer;
using Plotvale.Scripts.Headquarters.Panel;
using Plotvale.Scripts.Headquarters.Branches;
using Plotvale.Scripts.Headquarters.Selector;

namespace Plotvale.Tests.ScreenMap;

/// <summary>The properties and the headquarters, reached as a new guest reaches them: marker taps, the menu, the top bar.</summary>
public sealed class HoldingsTourTests
{
    /// <summary>
    /// The cheapest unrented place the player can pay for: with 500 in hand and places at 120, 300
    /// and 900, it is the one at 120. First throws when none is affordable. The answer changes once
    /// that place is rented, so callers keep the result.
    /// </summary>
    internal static Property Free(ScreenTour tour) =>
        tour.Factory().propertiesOnMap.Where(p => p.RenterId is null && p.Value <= tour.Data.SoftCurrency).OrderBy(p => p.Value).First();

    /// <summary>
    /// One place is followed from free to rented, then through its upgrade, sale and transfer
    /// windows. The second half visits a neighbour's place, where the offer and the way to the
    /// renter's headquarters are found.
    /// </summary>
    [Fact]
    public async Task A_free_property_is_rented_from_its_marker_and_then_upgraded_sold_and_listed()
    {
        await using var tour = await ScreenTour.StartAsync();
        var property = Free(tour);

        tour.TapMarker("Property_" + property.Id);
        var business = tour.Opened<BusinessWindow>();
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == property.Name);
        tour.Shot("business-free");

        tour.Tap("RentButton", business);
        var contract = tour.Opened<RentingContractWindow>();
        tour.Shot("renting-contract");
        tour.Tap("RentButton", contract);
        tour.Opened<PropertyBoughtWindow>();
        tour.Shot("property-bought");
        tour.CloseAll();

        // The window is opened anew from the marker, so it is built from the place as it stands
        // after the rental; the rent button must then be gone.
        tour.TapMarker("Property_" + property.Id);
        business = tour.Opened<BusinessWindow>();
        Assert.DoesNotContain(tour.Buttons(business), b => b.GameObject.Name == "RentButton");
        tour.Shot("business-rented");

        tour.Tap("UpgradeButton", business);
        var upgrades = tour.Opened<UpgradesWindow>();
        tour.Shot("property-upgrades");
        tour.CloseAll();

        tour.TapMarker("Property_" + property.Id);
        business = tour.Opened<BusinessWindow>();
        // From here the sale is only looked at and closed, so the place is still held for the list
        // and the transfer that follow.
        tour.Tap("SellButton", business);
        tour.Opened<SellWindow>();
        tour.Shot("property-sell");
        tour.CloseAll();

        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Business");
        tour.Settle();
        tour.Tap("Properties");
        var list = tour.Opened<PropertiesWindow>();
        tour.Shot("properties-list-rented");
        // A card turns on a tap; its back holds the transfer.
        tour.Tap("Fill", list);
        // The card has to finish turning before the button on its back can be tapped.
        tour.Settle();
        tour.Tap("TransferButton", list);
        tour.Opened<TransferWindow>();
        tour.Shot("property-transfer");
        tour.CloseAll();

        // Another player's place: the second neighbour holds one off the market, gathered in a cluster of the map.
        var (held, cluster) = await HeldByANeighbourAsync(tour);
        // The place is reached through the marker of its cluster, whose number came back together
        // with it.
        tour.TapMarker("Cluster_" + cluster);
        var clustered = tour.Opened<PropertiesClusterWindow>();
        // The card is found from its text: the active label showing the place's name, then up to
        // the card that contains it. Inactive labels are skipped, since a tap could not reach
        // their card.
        var card = clustered.GameObject.GetComponentsInChildren<Text>().First(t => t.GameObject.ActiveInHierarchy && t.Value == held.Name)
            .GetComponentInParent<ClusterBusinessCard>()!;
        tour.Tap("Fill", card);
        tour.Settle();
        tour.Tap("InfoButton", card);
        business = tour.Opened<BusinessWindow>();
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == held.Name);
        tour.Shot("business-other");
        tour.Tap("OfferButton", business);
        tour.Opened<OfferWindow>();
        tour.Shot("property-offer");
        tour.CloseAll();

        // CloseAll has ended the earlier windows, so the cluster is opened again and the card
        // searched for in the new window; the old card belongs to the closed one.
        tour.TapMarker("Cluster_" + cluster);
        clustered = tour.Opened<PropertiesClusterWindow>();
        card = clustered.GameObject.GetComponentsInChildren<Text>().First(t => t.GameObject.ActiveInHierarchy && t.Value == held.Name)
            .GetComponentInParent<ClusterBusinessCard>()!;
        tour.Tap("Fill", card);
        tour.Settle();
        tour.Tap("InfoButton", card);
        business = tour.Opened<BusinessWindow>();
        // The renter's panel leads to that player's headquarters.
        tour.Tap("RenterStatus", business);
        var headquarters = tour.Opened<HeadquarterPanelWindow>();
        // Seeing a headquarters is not enough, as the player has one too; the name on it must
        // differ from the player's own.
        Assert.NotEqual(GameData.LocalUser!.nickName, headquarters.viewer!._textUser!.Value);
        tour.Shot("hq-other");
        tour.AssertShotsAreMapped();
    }

    /// <summary>
    /// The empty property list has to be looked at first, before anything is rented. The one rental
    /// then feeds the headquarters counts and the branch popup, and the branch begun near the end
    /// supplies the building whose marker is tapped.
    /// </summary>
    [Fact]
    public async Task The_headquarters_branches_and_workers_open_from_the_top_bar_and_the_menu()
    {
        // The backend's clock stands where the game's manual clock starts, so countdowns read as a player sees them.
        await using var tour = await ScreenTour.StartAsync();
        await tour.RaiseLevelAsync(3);
        // A new player holds nothing yet: the empty list says so rather than blaming a filter.
        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Business");
        tour.Settle();
        tour.Tap("Properties");
        tour.Opened<PropertiesWindow>();
        // Two different texts can explain an empty list, so the test wants the one for holding
        // nothing and rules out the one for a filter without matches.
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Key == PropertiesView.NothingHeldKey);
        Assert.DoesNotContain(tour.Game.VisibleTexts(), t => t.Key == PropertiesView.NothingMatchesKey);
        tour.CloseAll();

        // A rented place, so the branch shows a property.
        var property = Free(tour);
        // Rented only after the empty list has been seen. The name is kept and must show up later
        // in the branch popup.
        tour.TapMarker("Property_" + property.Id);
        tour.Tap("RentButton", tour.Opened<BusinessWindow>());
        tour.Tap("RentButton", tour.Opened<RentingContractWindow>());
        tour.Opened<PropertyBoughtWindow>();
        tour.CloseAll();

        tour.Tap("Experience");
        var headquarters = tour.Opened<HeadquarterPanelWindow>();
        // Renting a free place makes the player its owner too: both counts show it.
        Assert.Equal(("1", "1"), (headquarters.viewer!._textRentedProperties!.Value, headquarters.viewer._textOwnedProperties!.Value));
        Assert.True(headquarters.viewer.ownedPropertiesButton!.GameObject.ActiveInHierarchy);
        tour.Shot("hq-panel");
        tour.Tap("AvatarButton", headquarters);
        tour.Opened<HeadquarterSelectorWindow>();
        tour.Shot("hq-avatar-selector");
        tour.CloseAll();

        // Chains: the older summary of the same player, with the older branches panel and its popup.
        tour.Tap("Experience");
        headquarters = tour.Opened<HeadquarterPanelWindow>();
        tour.Tap("ChainsButton", headquarters);
        // The button opens the older controller rather than another HeadquarterPanelWindow, so the
        // type asked for tells the two summaries apart.
        var summary = tour.Opened<HeadquarterPanelController>();
        tour.Shot("hq-older-summary");
        tour.Tap("BranchesButton", summary);
        var olderBranches = tour.Opened<BranchesPanelController>();
        tour.Shot("branches-older");
        tour.Tap("FlipButton", olderBranches);
        tour.Settle();
        // This button's object is named in capitals, unlike the ManageButton of the newer panel,
        // and is tapped only once the flip has settled.
        tour.Tap("MANAGE", olderBranches);
        tour.Opened<BranchPopupController>();
        tour.Shot("branch-popup-older");
        tour.CloseAll();

        tour.Tap("ManagementCapacity");
        var branches = tour.Opened<BranchesPanelWindow>();
        tour.Shot("branches-list");
        tour.Tap("ManageButton", branches);
        var popup = tour.Opened<BranchPopUpWindow>();
        // Ties the rental to the branch: the popup must name the very place rented above.
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == property.Name);
        tour.Shot("branch-popup");
        // The tab is a Toggle, so it is picked from the popup's children by type and object name
        // and tapped as a component.
        tour.Tap(popup.GameObject.GetComponentsInChildren<Toggle>().First(t => t.GameObject.Name == "UpgradesTab"));
        tour.Settle();
        tour.Shot("branch-upgrades-tab");
        tour.Tap("ChangeNameButton", popup);
        tour.Opened<ChangeBranchNameEmergentWindow>();
        tour.Shot("branch-rename");
        tour.CloseAll();

        tour.Tap("ManagementCapacity");
        branches = tour.Opened<BranchesPanelWindow>();
        tour.Tap("QuickUpgradeButton", branches);
        tour.Opened<QuickUpgradeWindow>();
        tour.Shot("branch-quick-upgrade");
        tour.CloseAll();

        // The top bar's field; the menu's Workers button opens at level 8.
        tour.Tap("Workers", tour.Game.Find<Plotvale.Scripts.UI.TopBar.TopBarController>());
        // The tap above is limited to the top bar because other controls may share the name
        // Workers.
        tour.Opened<WorkersWindow>();
        tour.Shot("workers");
        tour.CloseAll();

        // A new branch: the menu, the placement on the map, the confirmation, the countdown.
        await tour.GiveMoneyAsync(1_000_000, 1_000);
        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Business");
        tour.Settle();
        tour.Tap("NewBranch");
        var newBranch = tour.Opened<NewBranchPopupWindow>();
        tour.Shot("new-branch");
        tour.Tap("BuildButton", newBranch);
        tour.Opened<NewBranchLocationHoverScreenWindow>();
        tour.Shot("new-branch-placement");
        // The placement window waits for a click on the map itself, so a bare spot is needed; a
        // click on a marker or a window would not place the branch.
        TapFreeGroundNearThePlayer(tour);
        var confirmation = tour.Opened<NewBranchConfirmationHoverScreenWindow>();
        tour.Shot("new-branch-confirm");
        tour.Tap("ConfirmButton", confirmation);
        tour.Opened<NewBranchInProgressEmergentWindow>();
        tour.Shot("new-branch-in-progress");
        tour.CloseAll();

        // The building under construction on the map offers the speed-up.
        var held = await FrameTasks.RunAsync(tour.Host, () => ServiceLocator.Instance.GetService<IBranchService>()!.GetBranchesAsync(GameData.LocalUserID));
        // Exactly one branch may be under construction, or Single throws. The list it comes from
        // was read after the build, so it also holds this new branch, and the search for a rival
        // further down can leave it out.
        var building = held.Data!.Single(b => b.UnderConstruction);
        tour.TapMarker("Branch_" + building.Id);
        tour.Opened<AccelerationWindow>();
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == building.Name);
        tour.Shot("new-branch-speed-up");
        tour.CloseAll();

        // A rival's branch on the map leads to that player's headquarters.
        var mine = held.Data!.Select(b => "Branch_" + b.Id).ToHashSet();
        var map = tour.Game.Find<Plotvale.Engine.Maps.MapView>()!;
        // Sorts rival markers into two groups: 0 for those inside the screen and above the lowest
        // fifth, 1 for the others, including those that cannot be projected. On a screen 1000
        // high, y 790 gives 0 and y 850 gives 1. OrderBy is stable, so the first marker of group 0
        // wins, and one from group 1 is taken only when group 0 is empty.
        var rival = map.Markers3D.Items.Select(m => m.Label)
            .Where(l => l.StartsWith("Branch_", StringComparison.Ordinal) && !mine.Contains(l))
            .OrderBy(l => map.TryLonLatToScreen(map.Markers3D.FindByLabel(l)!.Position.Longitude, map.Markers3D.FindByLabel(l)!.Position.Latitude, out var at)
                && at.X > 0 && at.Y > 0 && at.X < tour.Host.Width && at.Y < tour.Host.Height * 0.8f ? 0 : 1)
            .First();
        tour.TapMarker(rival);
        var rivalHeadquarters = tour.Opened<HeadquarterPanelWindow>();
        Assert.NotEqual(GameData.LocalUser!.nickName, rivalHeadquarters.viewer!._textUser!.Value);
        tour.Shot("hq-rival");
        tour.CloseAll();
        tour.AssertShotsAreMapped();
    }

    /// <summary>
    /// The place is first asked for on credit and left, then rented outright, so both roads can
    /// start from the same free place. The upgrade started on it is then used three times: in the
    /// compact popup, for the busy worker and for the speed-up.
    /// </summary>
    [Fact]
    public async Task A_held_property_is_upgraded_sped_up_put_on_sale_and_a_free_one_asked_on_credit()
    {
        await using var tour = await ScreenTour.StartAsync();
        await tour.RaiseLevelAsync(6);
        await tour.GiveMoneyAsync(1_000_000, 1_000);
        var property = Free(tour);
        tour.TapMarker("Property_" + property.Id);
        var business = tour.Opened<BusinessWindow>();
        tour.Tap("RentWithCreditButton", business);
        tour.Opened<RequestCreditWindow>();
        tour.Shot("property-credit-request");
        // The credit request is closed without being sent, which leaves the place free to be
        // rented normally below.
        tour.CloseAll();

        tour.TapMarker("Property_" + property.Id);
        tour.Tap("RentButton", tour.Opened<BusinessWindow>());
        tour.Tap("RentButton", tour.Opened<RentingContractWindow>());
        tour.Opened<PropertyBoughtWindow>();
        tour.CloseAll();

        tour.TapMarker("Property_" + property.Id);
        business = tour.Opened<BusinessWindow>();
        tour.Tap("ManageButton", business);
        tour.Opened<RoyaltyManagerWindow>();
        tour.Shot("property-royalty-manager");
        tour.CloseAll();

        tour.TapMarker("Property_" + property.Id);
        business = tour.Opened<BusinessWindow>();
        tour.Tap("UpgradeButton", business);
        var upgrades = tour.Opened<UpgradesWindow>();
        // Found by the word shown rather than by object name, so this step depends on the language
        // of the texts.
        tour.TapText("Start", upgrades);
        // The confirmation names the upgrade about to start. The name is kept to find the same
        // upgrade's slot in the compact popup.
        var started = tour.Opened<ConfirmUpgradeWindow>().GameObject.GetComponentInChildren<ConfirmUpgradeView>()!.upgradeNameText!.Value;
        tour.Shot("property-upgrade-confirm");
        // The business window has an UpgradeButton of its own, so the tap is limited to the latest
        // live confirmation.
        tour.Tap("UpgradeButton", tour.Live().OfType<ConfirmUpgradeWindow>().Last());
        tour.Settle();
        tour.Shot("property-upgrades-running");
        // The list button at the top left: the same upgrades in the older compact popup.
        tour.Tap("CompactListButton", upgrades);
        var compact = tour.Opened<PropertyUpgradesPopupController>();
        tour.Shot("property-upgrades-compact");
        // Slots are told apart by the name they show, and the one with the running upgrade is
        // chosen because its button leads to the speed-up.
        tour.Tap(compact.GameObject.GetComponentsInChildren<PropertyUpgradeSlot>()
            .First(slot => slot.GameObject.GetComponentsInChildren<Text>().Any(t => t.Value == started)).button!);
        tour.Opened<AccelerationPopupController>();
        tour.Shot("property-acceleration-older");
        tour.CloseAll();

        tour.TapMarker("Property_" + property.Id);
        business = tour.Opened<BusinessWindow>();
        tour.Tap("SellButton", business);
        var sell = tour.Opened<SellWindow>();
        // Opener and opened window both have a SellButton. The first tap went to the business
        // window and this one goes to the sale form.
        tour.Tap("SellButton", sell);
        tour.Opened<SellWarningWindow>();
        tour.Shot("property-sell-warning");
        tour.Tap("ContinueButton", tour.Live().OfType<SellWarningWindow>().Last());
        tour.Opened<SellConfirmationWindow>();
        tour.Shot("property-sell-confirm");
        tour.CloseAll();

        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Business");
        tour.Settle();
        tour.Tap("Properties");
        var list = tour.Opened<PropertiesWindow>();
        tour.Tap("FilterButton", list);
        tour.Settle();
        tour.Shot("properties-filter");
        tour.CloseAll();

        // Chains: the category's card lists the place, which opens the compact property window.
        var chainName = ServiceLocator.Instance.GetService<ICategoryService>()!.GetCategory(property.CategoryId!)!.NameOffChain;
        // The chain's name was taken from the place's own category, so the card tapped below is
        // the one that lists this place.
        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Business");
        tour.Settle();
        tour.Tap("BonusChain");
        var chains = tour.Opened<BonusChainWindow>();
        // Cards are matched by the category name they show, and a card without a label is passed
        // over. Here the button sits on the card's own object, whereas a property card in the next
        // window keeps it in a field.
        tour.Tap(chains.GameObject.GetComponentsInChildren<BonusChainCard>().First(c => c.categoryName?.Value == chainName).GetComponent<Button>()!);
        var chain = tour.Opened<ChainPopupWindow>();
        tour.Tap(chain.GameObject.GetComponentsInChildren<ChainPropertyCard>().First(c => c.propertyName?.Value == property.Name).button!);
        tour.Opened<PropertyPopupWindow>();
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == property.Name);
        tour.Shot("property-popup-compact");
        tour.CloseAll();

        // An auction's Info: the older property window.
        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Market");
        tour.Settle();
        tour.Tap("Auctions");
        var auctions = tour.Opened<AuctionsWindow>();
        // Any auction will do, so the first visible card is taken.
        var auctionCard = auctions.GameObject.GetComponentsInChildren<AuctionBusinessCard>().First(c => c.GameObject.ActiveInHierarchy);
        tour.Tap("Fill", auctionCard);
        tour.Settle();
        tour.Tap("InfoButton", auctionCard);
        tour.Opened<PropertyPopupController>();
        tour.Shot("property-popup-older");
        tour.CloseAll();

        tour.Tap("Workers", tour.Game.Find<Plotvale.Scripts.UI.TopBar.TopBarController>());
        var workers = tour.Opened<WorkersWindow>();
        tour.Shot("workers-busy");
        // The busy worker's slot speeds its job up; the last slot hires one more.
        var slots = tour.Buttons(workers).Where(b => b.GameObject.Name == "WorkerSlot").ToList();
        // The slots were listed once, while an upgrade was running, so the first belongs to the
        // busy worker and opens the speed-up instead of a purchase.
        tour.Tap(slots[0]);
        tour.Opened<AccelerationWindow>();
        tour.Shot("property-upgrade-speed-up");
        // Only the speed-up is closed, not everything: the workers window must stay open because
        // the next tap uses a slot from the list already taken.
        tour.Tap("CloseButton", tour.Live().OfType<AccelerationWindow>().Last());
        tour.Settle();
        tour.Tap(slots[^1]);
        tour.Opened<BuyWorkerWindow>();
        tour.Shot("workers-buy");
        tour.AssertShotsAreMapped();
    }

    /// <summary>Clicks the map a little way from the avatar where no marker and no window is.</summary>
    internal static void TapFreeGroundNearThePlayer(ScreenTour tour)
    {
        var map = tour.Game.Find<Plotvale.Engine.Maps.MapView>()!;
        // The avatar's longitude and latitude, in that order, are turned into a screen point. If
        // the map cannot show that point there is nothing to search around, and the test fails
        // here.
        Assert.True(map.TryLonLatToScreen(-3.7038, 40.4168, out var avatar));
        // Tries rings 60, 80 and so on up to 200 from the avatar, nearest first, with six
        // directions in each, so 48 points at most. The first is (0, -60) from the avatar; a
        // diagonal in the same ring is (60, -60), which lies about 85 away.
        for (var r = 60; r <= 200; r += 20)
        {
            foreach (var (dx, dy) in new[] { (0, -1), (1, 0), (-1, 0), (0, 1), (1, -1), (-1, -1) })
            {
                var screen = avatar + new System.Numerics.Vector2(dx * r, dy * r);
                // Both checks are needed: the raycast finds markers on the map, the event system
                // finds interface elements over it. Either one would take the click instead of the
                // ground.
                if (map.Raycast(screen) is null && !tour.Host.Events.IsPointerOverGameObject(screen))
                {
                    // The search works in screen coordinates while Click expects canvas ones,
                    // hence the conversion.
                    tour.Host.Click(tour.Host.Mapping.ScreenToCanvas(screen));
                    // Gives the game two frames to handle the click before the caller looks for
                    // the confirmation.
                    tour.Host.StepFrames(2);
                    return;
                }
            }
        }
        // Throws, so a caller never goes on as if the ground had been clicked.
        Assert.Fail("no free ground near the player");
    }
    /// <summary>The neighbour's place that is not on auction, and the cluster of the map that holds it.</summary>
    internal static async Task<(Property Property, int Cluster)> HeldByANeighbourAsync(ScreenTour tour)
    {
        var service = ServiceLocator.Instance.GetService<IPropertyService>()!;
        // Goes through the map's clusters point by point and stops at the first place that fits,
        // so no more requests are made than needed.
        foreach (var points in tour.Factory().Clusters)
        {
            foreach (var point in points)
            {
                // A cluster's point is used only for its property id; who rents the place and
                // whether it is on auction must be asked of the service, one request per point.
                var found = await FrameTasks.RunAsync(tour.Host, () => service.GetPropertyByIDAsync(point.PropertyID));
                // The pattern demands an answer with a renter and no auction, and the renter must
                // be someone else. A free place, one being auctioned, the player's own or a
                // request without data all let the search go on. The cluster's number is read from
                // its first point, which exists because the loop is already inside that cluster.
                if (found.Data is { RenterId: { } renter, AuctionId: null } property && renter != GameData.LocalUserID)
                    return (property, points[0].ClusterId);
            }
        }
        Assert.Fail("no neighbour's place off the market");
        // Assert.Fail has already thrown by now; the line is there because the language requires
        // the method to return a value on this path.
        return default;
    }
}
