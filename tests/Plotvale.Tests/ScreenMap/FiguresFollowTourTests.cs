/*
 * Plays the game through a ScreenTour by tapping buttons and map markers, then reads the screen
 * and the client's data to see what each change left behind. Every test starts a tour of its own
 * and disposes it at the end, so they can run in whatever order. Where an outcome takes frames to
 * arrive, StepUntil waits for a visible sign of it and fails with its own message, and Settle
 * follows before the next look or tap. OnTop and OpenedOnTop settle by raycast which window is in
 * front, and AsksToQuit shows whether a back key press went through to the exit question.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Branches;
using Plotvale.Scripts.Headquarters.Older;
using Plotvale.Scripts.Headquarters.Panel;
using Plotvale.Scripts.Headquarters.Selector;
using Plotvale.Scripts.Login;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.Renting;
using Plotvale.Scripts.Shops.Credits;
using Plotvale.Scripts.Shops.SoftCurrency;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.ScreenMap;

/// <summary>Figures that follow the server's answer after a player's change, and windows that open above their openers.</summary>
public sealed class FiguresFollowTourTests
{
    /// <summary>
    /// The credit is both taken and cancelled through the game's windows, with nothing reloaded in
    /// between, so the business window at the end shows the place from what the client holds by
    /// then.
    /// </summary>
    [Fact]
    public async Task A_place_paid_off_early_shows_as_the_players_own()
    {
        await using var tour = await ScreenTour.StartAsync();
        await CreditsClassicTourTests.RentOnCreditAsync(tour);
        var request = tour.Opened<RequestCreditWindow>();
        tour.Tap("TakeCreditButton", request);
        tour.Tap("RentButton", tour.Opened<RentingContractWindow>());
        tour.Settle();
        // Waits for the credit to be in the client's own data, because the Credits window opened
        // next needs it there to offer a cancel button.
        Assert.True(tour.Game.StepUntil(() => tour.Data.Credits.Length == 1), "the credit was not taken");
        tour.CloseAll();

        EconomyTourTests.Menu(tour, "Market", "Credits");
        var credits = tour.Opened<CreditsAvailableWindow>();
        tour.Tap("CancelCreditButton", credits);
        // Both windows name their button CancelCreditButton: the first tap asks and this one
        // confirms. The window passed as second argument keeps the two apart.
        tour.Tap("CancelCreditButton", tour.Opened("CreditCancelWindow"));
        var paid = tour.Opened("PaidCreditWindow");
        tour.Tap("ViewPropertyButton", paid);
        var business = tour.Opened<BusinessWindow>();
        tour.Host.SavePng(Path.Combine(ScreenShots.Folder, "w34-view-property.png"));
        // The player holds it: no "Available to rent" and no Rent buttons.
        Assert.DoesNotContain(tour.Game.VisibleTexts(), t => t.Key == "cluster_card_status_available");
        // The status text above is matched by localization key over the whole screen, while these
        // buttons are matched by object name inside the business window alone.
        Assert.DoesNotContain(tour.Buttons(business), b => b.GameObject.Name is "RentButton" or "RentWithCreditButton");
    }

    [Fact]
    public async Task After_level_ups_the_drone_flies_on_its_battery_and_the_next_launch_waits_for_its_cooldown()
    {
        await using var tour = await ScreenTour.StartAsync();
        // Each level-up pushes the player's record; the drone must still be in it.
        await tour.RaiseLevelAsync(5);
        // Kept for the whole test, so the riding flag and the battery display are read from the
        // same controller.
        var drone = tour.Game.Find<Plotvale.Scripts.Geolocalization.VehicleController>()!;
        tour.Tap("TravelButton");
        tour.Tap("CellSucursal", tour.Opened("TeleportWindow"));
        // The flight itself counts as a live window, so an empty list means it has ended and the
        // vehicle button is free to tap.
        Assert.True(tour.Game.StepUntil(() => tour.Live().Count == 0), "the flight never ended");
        tour.Settle();

        tour.Tap("VehicleButton");
        tour.Tap("DroneButton", tour.Opened("ExplorationPopUpWindow"));
        Assert.True(tour.Game.StepUntil(() => drone.riding), "the drone never took off");
        tour.Settle();
        tour.Host.SavePng(Path.Combine(ScreenShots.Folder, "w34-drone-after-level-ups.png"));
        Assert.True(drone.batteryParentObjectDisplay!.ActiveInHierarchy, "no battery");
        Assert.Contains(tour.Buttons(), b => b.GameObject.Name == "LandButton");

        tour.Tap("LandButton");
        // The button for the way back serves as the sign of landing: it is awaited over the whole
        // screen, with no window given.
        Assert.True(tour.Game.StepUntil(() => tour.Buttons().Any(b => b.GameObject.Name == "ReturnToLaunchButton")), "the drone never landed");
        tour.Settle();
        tour.Tap("ReturnToLaunchButton");
        // The flight back plays over the map, then closes.
        Assert.True(tour.Game.StepUntil(() => tour.Live().Count > 0), "no flight back");
        // Needs the wait above to come first. Just after the tap nothing may be live yet, and this
        // condition alone would then hold at once, before the flight back had begun.
        Assert.True(tour.Game.StepUntil(() => tour.Live().Count == 0), "the flight back never ended");
        tour.Settle();
        tour.Tap("VehicleButton");
        var explore = tour.Opened("ExplorationPopUpWindow");
        // The cooldown is read from the button on offer: after one flight the popup must show
        // PaidDroneButton.
        Assert.Contains(tour.Buttons(explore), b => b.GameObject.Name == "PaidDroneButton");
        Assert.DoesNotContain(tour.Live(), w => w.GameObject.Name.StartsWith("GenericMessageWindow", StringComparison.Ordinal));
    }

    /// <summary>Whether a tap on <paramref name="target"/> reaches it, or something drawn over it takes it.</summary>
    private static bool OnTop(ScreenTour tour, Component target)
    {
        // Corners 0 and 2 are opposite each other, so their average is the centre: (100, 40) and
        // (300, 100) give (200, 70). The point is then turned from canvas into window coordinates
        // for the raycast.
        var c = target.Transform.GetWorldCorners();
        var hits = tour.Host.Events.RaycastAll(tour.Host.CanvasToWindow(new System.Numerics.Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2)));
        // Only the first hit counts, as the one that would take the tap. Owning windows are
        // compared rather than objects, so a label or icon lying on the button still counts as
        // reaching it. No hit at all gives false.
        return hits.Count > 0 && hits[0].GameObject.GetComponentInParent<WindowBase>() == target.GetComponentInParent<WindowBase>();
    }

    /// <summary>
    /// Waits for the window through Opened, then probes its first button as a sample of the whole
    /// window. A window without buttons fails too, since First throws on an empty list.
    /// </summary>
    private static T OpenedOnTop<T>(ScreenTour tour) where T : WindowBase
    {
        var window = tour.Opened<T>();
        var button = tour.Buttons(window).First();
        Assert.True(OnTop(tour, button), typeof(T).Name + " opened beneath another window");
        return window;
    }

    [Fact]
    public async Task Repair_all_and_upgrade_now_without_the_money_open_their_windows_above_the_branch_windows()
    {
        await using var tour = await ScreenTour.StartAsync();
        await tour.RaiseLevelAsync(3);

        // A new player's branch has nothing to repair: the notice says so over the popup.
        tour.Tap("ManagementCapacity");
        tour.Tap("ManageButton", tour.Opened<BranchesPanelWindow>());
        tour.Tap("RepairAllButton", tour.Opened<BranchPopUpWindow>());
        var notice = OpenedOnTop<GenericMessageWindow>(tour);
        tour.Host.SavePng(Path.Combine(ScreenShots.Folder, "w34-repair-all.png"));
        tour.Tap("OkButton", notice);
        // Comes before CloseAll so that the OK button is shown to close the notice by itself.
        Assert.True(tour.Game.StepUntil(() => !tour.Live().OfType<GenericMessageWindow>().Any()), "the notice stayed");
        tour.CloseAll();

        // Without the money the quick upgrade leads to the exchange, over it.
        await tour.GiveMoneyAsync(0);
        tour.Tap("ManagementCapacity");
        tour.Tap("QuickUpgradeButton", tour.Opened<BranchesPanelWindow>());
        tour.Tap("BuyButton", tour.Opened<QuickUpgradeWindow>());
        // The returned window is not needed here; the call is made for its wait and its check of
        // which window is in front.
        OpenedOnTop<SoftCurrencyMiniShopWindow>(tour);
        tour.Host.SavePng(Path.Combine(ScreenShots.Folder, "w34-quick-upgrade-exchange.png"));
    }

    [Fact]
    public async Task Chains_on_a_rivals_headquarters_open_the_rivals_older_summary_above_it()
    {
        await using var tour = await ScreenTour.StartAsync();
        // The player's own branches are turned into marker labels, so id 12 becomes "Branch_12"
        // and can be compared directly with the labels on the map.
        var mine = (await FrameTasks.RunAsync(tour.Host, () => ServiceLocator.Instance.GetService<IBranchService>()!.GetBranchesAsync(GameData.LocalUserID)))
            .Data!.Select(b => "Branch_" + b.Id).ToHashSet();
        var map = tour.Game.Find<Plotvale.Engine.Maps.MapView>()!;
        // Takes the first branch marker that is not the player's and that a tap can reach. The
        // prefix is tested first because the map also carries other markers, such as those of
        // properties. With no such rival First throws and the test ends there.
        var rival = map.Markers3D.Items.Select(m => m.Label)
            .First(l => l.StartsWith("Branch_", StringComparison.Ordinal) && !mine.Contains(l) && tour.CanTapMarker(l));
        tour.TapMarker(rival);
        var headquarters = tour.Opened<HeadquarterPanelWindow>();
        // Read before the older summary opens, as the name that must then be among the visible
        // texts.
        var name = headquarters.viewer!._textUser!.Value;

        tour.Tap("ChainsButton", headquarters);
        var summary = OpenedOnTop<HeadquarterPanelController>(tour);
        tour.Host.SavePng(Path.Combine(ScreenShots.Folder, "w34-rival-chains.png"));
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == name);
        Assert.DoesNotContain(tour.Live(), w => w is GenericMessageWindow);
        Assert.Contains(summary, tour.Live());
    }

    /// <summary>
    /// Looks for the localization key instead of the words, so the answer does not depend on the
    /// language shown.
    /// </summary>
    private static bool AsksToQuit(ScreenTour tour) => tour.Game.VisibleTexts().Any(t => t.Key == "exit_title");

    [Fact]
    public async Task Escape_on_a_random_events_reward_collects_it_instead_of_asking_to_quit()
    {
        await using var tour = await ScreenTour.StartAsync();
        var reward = ProgressionTourTests.CatchFlyingObject(tour);

        tour.Host.PressKey(Plotvale.Scripts.UI.Back.BackManager.BackKey);
        Assert.True(tour.Game.StepUntil(() => !tour.Live().Contains(reward)), "the reward window stayed");
        tour.Settle();
        // Asked only after the reward has gone and the screen has settled, so an exit question
        // raised by the same key press has had time to appear.
        Assert.False(AsksToQuit(tour));
        // Collected: the top bar holds what the server paid.
        var profile = System.Text.Json.JsonDocument.Parse(await tour.SendAsync(HttpMethod.Get, "/users/profile")).RootElement;
        // The profile is read afresh from the server and compared with the client's figure without
        // any tolerance.
        Assert.Equal(profile.GetProperty("softCurrency").GetDouble(), tour.Data.SoftCurrency);
    }

    [Fact]
    public async Task Escape_on_the_sign_up_and_recovery_forms_goes_back_to_the_login_form()
    {
        await using var tour = await ScreenTour.StartAsync();
        tour.OpenSettings();
        tour.Tap("LogoutButton", tour.Live().Last());
        tour.Tap("LogOutButton", tour.Opened("ConnectLogOutWindow"));
        // Steps frames until the login panel exists and satisfies the given state, then returns
        // it. The panel is looked up anew on each try, so one that does not exist yet just means
        // waiting longer. Some callers ignore the result and use the call as an assertion.
        PanelLogin At(Func<PanelLogin, bool> state)
        {
            Assert.True(tour.Game.StepUntil(() => tour.Game.Find<PanelLogin>() is { } p && state(p)), "the login panel never got there");
            tour.Settle();
            return tour.Game.Find<PanelLogin>()!;
        }
        // The permissions come before the login form, so they are confirmed first. A missing
        // permissions panel counts as not ready.
        var panel = At(p => p.permissionsPanel?.ActiveSelf == true);
        tour.Tap("ConfirmButton", panel.permissionsPanel!.GetComponent<Transform>());
        panel = At(p => p.Step == "login form");

        // Each pair holds a button of the login form, panels[0], and the index of the form it
        // opens. For RegisterButton, panels[1] must turn on, and after the back key panels[0] must
        // be on and panels[1] off. That leaves the login form showing, which the second round
        // needs.
        foreach (var (button, form) in new[] { ("RegisterButton", 1), ("ForgotButton", 2) })
        {
            tour.Tap(button, panel.panels[0].GetComponent<Transform>());
            At(p => p.panels[form].ActiveSelf);
            tour.Host.PressKey(Plotvale.Scripts.UI.Back.BackManager.BackKey);
            At(p => p.panels[0].ActiveSelf && !p.panels[form].ActiveSelf);
            Assert.False(AsksToQuit(tour), "the back key on form " + form + " asked to quit");
        }
    }

    [Fact]
    public async Task The_avatar_choosers_close_button_stands_clear_of_the_headquarters_one()
    {
        await using var tour = await ScreenTour.StartAsync();
        await tour.RaiseLevelAsync(2);
        tour.Tap("Experience");
        var headquarters = tour.Opened<HeadquarterPanelWindow>();
        tour.Tap("AvatarButton", headquarters);
        var chooser = OpenedOnTop<HeadquarterSelectorWindow>(tour);
        tour.Host.SavePng(Path.Combine(ScreenShots.Folder, "w34-avatar-chooser.png"));

        // FromLTRB wants the smaller y as top, and Min and Max give it whichever way the axis
        // runs: y values 120 and 80 become top 80 and bottom 120. Unordered, the height would be
        // negative and the overlap test would mislead.
        static System.Drawing.RectangleF Box(Component c)
        {
            var corners = c.Transform.GetWorldCorners();
            return System.Drawing.RectangleF.FromLTRB(corners[0].X, Math.Min(corners[0].Y, corners[2].Y), corners[2].X, Math.Max(corners[0].Y, corners[2].Y));
        }
        // Single also demands that the window has exactly one close button, and throws otherwise.
        Button Close(WindowBase w) => tour.Buttons(w).Single(b => b.GameObject.Name == "CloseButton");
        Assert.False(Box(Close(chooser)).IntersectsWith(Box(Close(headquarters))), "the two close buttons overlap");

        tour.Tap(Close(chooser));
        Assert.True(tour.Game.StepUntil(() => !tour.Live().Contains(chooser)), "the chooser stayed");
        tour.Settle();
        // Closing the chooser must leave its opener in place, so the headquarters window is looked
        // for among the live ones.
        Assert.Contains(headquarters, tour.Live());
    }
}
