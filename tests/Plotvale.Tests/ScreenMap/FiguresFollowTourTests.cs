using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Shops.Credits;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.ScreenMap;

/// <summary>Figures that follow the server's answer after a player's change, and windows that open above their openers.</summary>
public sealed class FiguresFollowTourTests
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
    public async Task A_place_paid_off_early_shows_as_the_players_own()
    {
        await using var tour = await ScreenTour.StartAsync();
        await tour.RaiseLevelAsync(6);
        await tour.Backend.Server.GrantPropertyAsync(GameData.LocalUserID, "tour-income", "restaurant", hourlyIncome: 50_000);
        await tour.GiveMoneyAsync(500_000);
        var place = tour.Factory().propertiesOnMap.Where(p => p.RenterId is null && p.Value <= tour.Data.SoftCurrency).OrderBy(p => p.Value).First();
        tour.TapMarker("Property_" + place.Id);
        tour.Tap("RentWithCreditButton", tour.Opened<BusinessWindow>());
        var request = tour.Opened<RequestCreditWindow>();
        tour.Host.SavePng(Path.Combine(ScreenShots.Folder, "w34-request.png"));
        tour.Tap("TakeCreditButton", request);
        tour.Tap("RentButton", tour.Opened<Plotvale.Scripts.Properties.Renting.RentingContractWindow>());
        tour.Settle();
        tour.Host.SavePng(Path.Combine(ScreenShots.Folder, "w34-after-take.png"));
        Assert.True(tour.Game.StepUntil(() => tour.Data.Credits.Length == 1), "the credit was not taken");
        tour.CloseAll();

        Menu(tour, "Market", "Credits");
        var credits = tour.Opened<CreditsAvailableWindow>();
        tour.Tap("CancelCreditButton", credits);
        tour.Tap("CancelCreditButton", tour.Opened("CreditCancelWindow"));
        var paid = tour.Opened("PaidCreditWindow");
        tour.Tap("ViewPropertyButton", paid);
        var business = tour.Opened<BusinessWindow>();
        tour.Host.SavePng(Path.Combine(ScreenShots.Folder, "w34-view-property.png"));
        var texts = tour.Game.VisibleTexts().Select(t => t.Value).ToList();
        Assert.DoesNotContain("Available to rent", texts);
        Assert.DoesNotContain(tour.Buttons(business), b => b.GameObject.Name == "RentButton");
    }

    [Fact]
    public async Task After_level_ups_the_drone_flies_on_its_battery_and_the_next_launch_waits_for_its_cooldown()
    {
        await using var tour = await ScreenTour.StartAsync();
        // Each level-up pushes the player's record; the drone must still be in it.
        await tour.RaiseLevelAsync(5);
        var drone = tour.Game.Find<Plotvale.Scripts.Geolocalization.VehicleController>()!;
        tour.Tap("TravelButton");
        tour.Tap("CellSucursal", tour.Opened("TeleportWindow"));
        Assert.True(tour.Game.StepUntil(() => tour.Live().Count == 0), "the flight never ended");
        tour.Settle();
        tour.Host.SavePng(Path.Combine(ScreenShots.Folder, "w34-drone-travelled.png"));

        tour.Tap("VehicleButton");
        tour.Tap("DroneButton", tour.Opened("ExplorationPopUpWindow"));
        Assert.True(tour.Game.StepUntil(() => drone.riding), "the drone never took off");
        tour.Settle();
        tour.Host.SavePng(Path.Combine(ScreenShots.Folder, "w34-drone-after-level-ups.png"));
        Assert.True(drone.batteryParentObjectDisplay!.ActiveInHierarchy, "no battery");
        Assert.Contains(tour.Buttons(), b => b.GameObject.Name == "LandButton");

        tour.Tap("LandButton");
        Assert.True(tour.Game.StepUntil(() => tour.Buttons().Any(b => b.GameObject.Name == "ReturnToLaunchButton")), "the drone never landed");
        tour.Settle();
        tour.Tap("ReturnToLaunchButton");
        // The flight back plays over the map, then closes.
        Assert.True(tour.Game.StepUntil(() => tour.Live().Count > 0), "no flight back");
        Assert.True(tour.Game.StepUntil(() => tour.Live().Count == 0), "the flight back never ended");
        tour.Settle();
        tour.Tap("VehicleButton");
        var explore = tour.Opened("ExplorationPopUpWindow");
        Assert.Contains(tour.Buttons(explore), b => b.GameObject.Name == "PaidDroneButton");
        Assert.DoesNotContain(tour.Live(), w => w.GameObject.Name.StartsWith("GenericMessageWindow", StringComparison.Ordinal));
    }
}
