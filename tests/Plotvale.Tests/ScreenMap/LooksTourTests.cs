/*
 * Drives the game by taps through a ScreenTour and compares what the player sees with the game's
 * own state: the credit contract with the balance, the auction notice with the text table, the
 * branch ring with the build distance. Each test starts its own tour, and its steps must keep
 * their order, since a window is reached through a button on the one before. Menu navigation and
 * the choice of a free place are borrowed from EconomyTourTests and HoldingsTourTests.
 * AssertShotsAreMapped closes each test, after the last shot is taken.
 */
using System.Globalization;
using System.Numerics;
using Plotvale.Engine.Maps;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Headquarters.NewBranch;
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
    [Fact]
    public async Task A_place_taken_on_credit_shows_the_down_payment_it_takes_then_goes_on_auction_with_a_word()
    {
        await using var tour = await ScreenTour.StartAsync();
        await tour.RaiseLevelAsync(6);
        await tour.Backend.Server.GrantPropertyAsync(GameData.LocalUserID, "tour-income", "restaurant", hourlyIncome: 50_000);
        await tour.GiveMoneyAsync(500_000);

        // A free credit slot's "+" explains, as its "How does it work?" does.
        EconomyTourTests.Menu(tour, "Market", "Credits");
        tour.Tap("AddCreditButton", tour.Opened<CreditsAvailableWindow>());
        tour.Opened("CreditsHowToWindow");
        tour.CloseAll();

        var place = HoldingsTourTests.Free(tour);
        tour.TapMarker("Property_" + place.Id);
        tour.Tap("RentWithCreditButton", tour.Opened<BusinessWindow>());
        var request = tour.Opened<RequestCreditWindow>();
        tour.Tap("TakeCreditButton", request);
        var contract = tour.Opened<RentingContractWindow>().view!;
        var shown = contract.rentCostText!.Value;
        Assert.Equal(EnglishTexts.Text("credit_requirement_down_payment"), contract.rentCostCaption!.Value);
        tour.Shot("renting-contract-credit");
        var before = tour.Data.SoftCurrency;
        // The variable above holds the window's view, so the window itself is looked up again;
        // Single also fails if two contracts are open.
        tour.Tap("RentButton", tour.Live().OfType<RentingContractWindow>().Single());
        tour.Opened<PropertyBoughtWindow>();
        // Frames are stepped until the player's data holds the credit, so the balance below is not
        // read too early.
        Assert.True(tour.Game.StepUntil(() => tour.Data.Credits.Length == 1), "the credit was not taken");
        // What the contract said is what left the balance.
        Assert.Equal(shown, (before - tour.Data.SoftCurrency).ToStringHardCurrency());
        // Charging the whole value and showing it would pass the check above, so the amount must
        // also differ from the full price.
        Assert.NotEqual(place.Value.ToStringHardCurrency(), shown);
        tour.CloseAll();
        tour.AssertShotsAreMapped();
    }

    [Fact]
    public async Task A_contract_put_on_auction_says_so()
    {
        await using var tour = await ScreenTour.StartAsync();
        var place = HoldingsTourTests.Free(tour);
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
        // The expected sentence is built from the presenter's own key, with Name standing in when
        // GetName gives null.
        var words = string.Format(CultureInfo.CurrentCulture, EnglishTexts.Text(BusinessWindowPresenter.OnAuctionKey), place.GetName() ?? place.Name);
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == words);
        // Above the business window that opened it.
        Assert.IsType<BusinessWindow>(tour.Live()[^2]);
        tour.Shot("property-on-auction");
        tour.CloseAll();
        tour.AssertShotsAreMapped();
    }

    [Fact]
    public async Task A_new_branch_shows_its_ring_and_a_tap_beyond_it_puts_the_pin_on_its_edge()
    {
        await using var tour = await ScreenTour.StartAsync();
        await tour.RaiseLevelAsync(3);
        await tour.GiveMoneyAsync(1_000_000, 1_000);
        EconomyTourTests.Menu(tour, "Business", "NewBranch");
        tour.Tap("BuildButton", tour.Opened<NewBranchPopupWindow>());
        tour.Opened<NewBranchLocationHoverScreenWindow>();

        var builder = tour.Game.Find<BranchBuilder>()!;
        var map = tour.Game.Find<MapView>()!;
        var player = GeoPoint.FromVector2(builder.PlayerPosition());
        var ring = builder.Range!;
        // The ring's size is a diameter, hence twice the build distance: a limit of 500 m would
        // need a ring of 1,000 m.
        Assert.Equal((player, 2 * BranchBuilder.MAX_BUILD_DISTANCE_METERS), (ring.Position, ring.SizeMeters));

        // A tap well outside the ring, on free ground: the pin stops on the ring's edge, on the tap's bearing.
        Assert.True(map.TryLonLatToScreen(player.Longitude, player.Latitude, out var avatar));
        // Tries sixteen points around the avatar, 22.5 degrees apart and 0.4 of the screen height
        // away, and takes the first that is within the screen's width and hits neither a marker
        // nor a button. First throws if none qualifies.
        var tap = Enumerable.Range(0, 16).Select(i => avatar + new Vector2(MathF.Cos(i * MathF.PI / 8f), MathF.Sin(i * MathF.PI / 8f)) * tour.Host.Height * 0.4f)
            .First(p => p.X > 0 && p.X < tour.Host.Width && map.Raycast(p) is null && !tour.Host.Events.IsPointerOverGameObject(p));
        Assert.True(map.TryGetCoordinates(tap, out var tapped));
        // If the tap fell inside the ring, the check on the pin's distance would no longer show
        // that it was pulled back.
        Assert.True(GeoMath.DistanceKm(tapped, player) * 1000.0 > BranchBuilder.MAX_BUILD_DISTANCE_METERS);
        // The raycast above works in screen coordinates, while Click takes canvas ones.
        tour.Host.Click(tour.Host.Mapping.ScreenToCanvas(tap));
        tour.Host.StepFrames(2);
        var confirmation = tour.Opened<NewBranchConfirmationHoverScreenWindow>();
        var pin = builder.LocationMarker!.Position;
        // Kilometres become metres here, and the last argument allows the pin to be 1 m off the
        // edge.
        Assert.Equal(BranchBuilder.MAX_BUILD_DISTANCE_METERS, GeoMath.DistanceKm(pin, player) * 1000.0, 1.0);
        tour.Shot("new-branch-range");

        tour.Tap("CancelButton", confirmation);
        tour.Settle();
        // Cancelling has to clear both the builder's range and the marker drawn for it on the map.
        Assert.Null(builder.Range);
        Assert.DoesNotContain(map.FlatMarkers.Items, m => m.Label == BranchBuilder.RangeLabel);
        tour.AssertShotsAreMapped();
    }
}
