/*
 * Reaches the older windows through the ClassicViewButton of the newer ones, and the two limits by
 * really using them up: capacity by renting places, the branch limit by building. Each test first
 * raises the level and gives money, so that neither stands in the way. The service is used for
 * reading the player's branches, while rentals that only prepare the scene are posted straight to
 * the server. AssertShotsAreMapped closes each test, after its last picture.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.NewBranch;
using Plotvale.Scripts.Headquarters.NewBranch.Older;
using Plotvale.Scripts.Properties.Acceleration;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Workers;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.ScreenMap;

/// <summary>The older workers and new-branch windows and the branch-limit and capacity notices, reached as a player reaches them.</summary>
public sealed class HeadquartersClassicTourTests
{
    /// <summary>
    /// Looked up at each use, so a call gets whichever service the locator holds at that moment.
    /// </summary>
    private static IBranchService Branches => ServiceLocator.Instance.GetService<IBranchService>()!;

    /// <summary>
    /// Asks the service each time and keeps nothing, so callers see the count, capacity and
    /// construction state as they are now. Branches still under construction are included.
    /// </summary>
    private static async Task<List<Branch>> OwnBranchesAsync(ScreenTour tour) =>
        [.. (await FrameTasks.RunAsync(tour.Host, () => Branches.GetBranchesAsync(GameData.LocalUserID))).Data!];

    /// <summary>
    /// Each menu level settles before the next tap, since the next button belongs to the level just
    /// opened.
    /// </summary>
    private static void OpenNewBranchFromTheMenu(ScreenTour tour)
    {
        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Business");
        tour.Settle();
        tour.Tap("NewBranch");
    }

    [Fact]
    public async Task The_older_workers_popup_sells_the_paid_worker_and_a_full_branch_explains_capacity()
    {
        await using var tour = await ScreenTour.StartAsync();
        await tour.RaiseLevelAsync(3);
        await tour.GiveMoneyAsync(1_000_000, 100);

        tour.Tap("Workers", tour.Game.Find<Plotvale.Scripts.UI.TopBar.TopBarController>());
        var workers = tour.Opened<WorkersWindow>();
        tour.Tap("ClassicViewButton", workers);
        var older = tour.Opened<WorkersPopupController>();
        tour.Shot("workers-older");
        // Slots count from 0, so this is the third one, and tapping it must lead to the purchase
        // confirmation.
        tour.Tap(older.Slots[2]);
        tour.Opened<WorkerPurchaseConfirmationPopupController>();
        tour.Shot("workers-older-buy");
        tour.CloseAll();

        // Places rented until the first branch has no capacity left, as a player filling it would.
        var categories = ServiceLocator.Instance.GetService<ICategoryService>()!;
        // A place qualifies when nobody rents it and its category's level is within the player's.
        // An unknown category counts as level 99, which rules the place out for a level 3 player.
        bool Rentable(Property p) => p.RenterId is null && (categories.GetCategory(p.CategoryId!)?.RequiredLevel ?? 99) <= tour.Data.Level;
        // Remembers what the loop has rented, because those requests bypass the game's windows and
        // the map's copy of a place may still show no renter.
        var rented = new HashSet<string>();
        // The capacity left is read again after each rental instead of being worked out here.
        // Single relies on the player having just the one branch.
        for (var left = (await OwnBranchesAsync(tour)).Single().AdminCapLeft; left > 0; left = (await OwnBranchesAsync(tour)).Single().AdminCapLeft)
        {
            // Picks the cheapest place that still fits. A place is counted at half its requested
            // capacity but at least 1, so a request of 6 counts as 3 and a request of 0 as 1. If
            // nothing fits, First throws and the loop cannot spin forever.
            var next = tour.Factory().propertiesOnMap.Where(p => Rentable(p) && !rented.Contains(p.Id!) && Math.Max(1, p.RequestedAdminCap / 2) <= left)
                .OrderBy(p => p.Value).First();
            await tour.SendAsync(HttpMethod.Post, "/properties/" + next.Id + "/rent");
            rented.Add(next.Id!);
        }
        tour.Settle();
        // A place that needs some capacity, whose marker a tap reaches.
        var wanted = tour.Factory().propertiesOnMap.First(p => Rentable(p) && !rented.Contains(p.Id!) && p.RequestedAdminCap >= 2 && tour.CanTapMarker("Property_" + p.Id));
        tour.TapMarker("Property_" + wanted.Id);
        var business = tour.Opened<BusinessWindow>();
        tour.Tap("CapacityInfoButton", business);
        var notice = tour.Opened<NotEnoughManagementCapWindow>();
        tour.Shot("capacity-notice");
        tour.Tap("NewBranchButton", notice);
        tour.Opened<NewBranchPopupWindow>();
        // The notice must give way to the popup it opens, not stay live behind it.
        Assert.DoesNotContain(tour.Live(), w => w is NotEnoughManagementCapWindow);
        tour.AssertShotsAreMapped();
    }

    [Fact]
    public async Task The_older_new_branch_popup_builds_a_branch_and_at_the_limit_both_popups_explain_it()
    {
        await using var tour = await ScreenTour.StartAsync();
        await tour.RaiseLevelAsync(3);
        await tour.GiveMoneyAsync(1_000_000, 1_000);

        OpenNewBranchFromTheMenu(tour);
        tour.Tap("ClassicViewButton", tour.Opened<NewBranchPopupWindow>());
        var older = tour.Opened<NewBranchPopupController>();
        tour.Shot("new-branch-older");
        tour.Tap("BuildButton", older);
        tour.Opened<NewBranchLocationHoverScreenWindow>();
        HoldingsTourTests.TapFreeGroundNearThePlayer(tour);
        tour.Tap("ConfirmButton", tour.Opened<NewBranchConfirmationHoverScreenWindow>());
        tour.Opened<NewBranchInProgressEmergentController>();
        tour.Shot("new-branch-older-in-progress");
        tour.CloseAll();

        // The construction is finished from its marker, so the worker is free for the third branch.
        var building = (await OwnBranchesAsync(tour)).Single(b => b.UnderConstruction);
        tour.TapMarker("Branch_" + building.Id);
        tour.Tap("FinishButton", tour.Opened<AccelerationWindow>());
        Assert.True(tour.Game.StepUntil(() => !tour.Live().OfType<AccelerationWindow>().Any()), "the speed-up stayed open");
        tour.Settle();
        tour.CloseAll();

        OpenNewBranchFromTheMenu(tour);
        tour.Tap("BuildButton", tour.Opened<NewBranchPopupWindow>());
        tour.Opened<NewBranchLocationHoverScreenWindow>();
        HoldingsTourTests.TapFreeGroundNearThePlayer(tour);
        tour.Tap("ConfirmButton", tour.Opened<NewBranchConfirmationHoverScreenWindow>());
        tour.Opened<NewBranchInProgressEmergentWindow>();
        tour.CloseAll();
        // One branch at the start, one built and finished, and one just begun make three; a branch
        // under construction already counts.
        Assert.Equal(3, (await OwnBranchesAsync(tour)).Count);

        // Three branches at level 3: the build button is off and its tip explains why.
        OpenNewBranchFromTheMenu(tour);
        var popup = tour.Opened<NewBranchPopupWindow>();
        Assert.False(popup._view!.button!.Interactable);
        tour.Tap("LimitInfoButton", popup);
        tour.Opened<MaxBuildBranchLimitReachedWindow>();
        tour.Shot("new-branch-limit");
        // Taps the button in the latest live notice of this type, so an OK button elsewhere cannot
        // be hit.
        tour.Tap("OkButton", tour.Live().OfType<MaxBuildBranchLimitReachedWindow>().Last());
        tour.Settle();
        // The popup from before the notice is used again, so it has to have stayed open
        // underneath.
        tour.Tap("ClassicViewButton", popup);
        older = tour.Opened<NewBranchPopupController>();
        Assert.False(older.viewer!.button!.Interactable);
        tour.Tap("LimitInfoButton", older);
        tour.Opened<MaxBuildBranchLimitReachedEmergentController>();
        tour.Shot("new-branch-older-limit");
        tour.AssertShotsAreMapped();
    }
}
