/*
 * Drives the game through a ScreenTour: a test taps objects by name, steps the host's clock, waits
 * for the expected window or text and takes a named shot of it. Each test starts its own tour,
 * disposes it when it ends, and calls AssertShotsAreMapped after its last shot. Inside a test the
 * steps depend on one another, since a tap works on whatever the previous steps left open; that is
 * why windows are closed, and the game settled, between visits. Helpers such as AtLogin,
 * NextStartWindow and Slide wait for a state before they check it, so a failure reports where the
 * game stood instead.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Login;
using Plotvale.Scripts.Settings;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Tests.ScreenMap;

/// <summary>Start-up, accounts, the map and the HUD, reached as a new guest reaches them.</summary>
public sealed class StartTourTests
{
    private static void OpenSettings(ScreenTour tour) => tour.OpenSettings();

    /// <summary>
    /// Matches the localization key, not the words on screen, so the check does not depend on the
    /// language or on the wording of a translation.
    /// </summary>
    private static void AssertShows(ScreenTour tour, string key) =>
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Key == key);

    /// <summary>
    /// Runs as one guest session: the windows behind the settings first, then the sponsored video,
    /// and logging out last, because that ends the session the earlier steps need. Signing in as a
    /// guest again at the end shows that the login forms lead back into the game.
    /// </summary>
    [Fact]
    public async Task Every_entry_of_the_settings_opens_its_window_and_log_out_leads_to_the_login_forms()
    {
        await using var tour = await ScreenTour.StartAsync();
        // An empty key means that only the window's name is checked. For example, "RateButton"
        // must open RateWindow and show rate_us_title, while "ConnectButton" only has to open
        // SocialLoginWindow.
        foreach (var (button, window, key, id) in new[]
        {
            ("LanguageButton", "LanguagesWindow", "languages_title", "settings-languages"),
            ("RateButton", "RateWindow", "rate_us_title", "settings-rate"),
            ("FreeGoldButton", "FreeGoldWindow", "", "settings-free-gold"),
            ("CreditsButton", "TeamCreditsWindow", "credits_title", "settings-team-credits"),
            ("ConnectButton", "SocialLoginWindow", "", "settings-connect"),
            ("DeleteAccountButton", "DeleteAccountWindow", "delete_account_title", "settings-delete-account"),
        })
        {
            OpenSettings(tour);
            // The last live window is read after the settings have opened, which limits the search
            // for the button to that window rather than the whole screen.
            tour.Tap(button, tour.Live().Last());
            tour.Opened(window);
            if (key.Length > 0)
                AssertShows(tour, key);
            tour.Shot(id);
            tour.CloseAll();
        }

        // The sponsored video is the desktop's own card over everything; watched to the end it says so.
        OpenSettings(tour);
        tour.Tap("VideoButton", tour.Live().Last());
        // One second in, the card must still show its title; six more, seven in all, must bring it
        // to its closing text. Only then is SkipButton tapped.
        tour.Host.StepSeconds(1);
        AssertShows(tour, "ad_video_title");
        tour.Host.StepSeconds(6);
        AssertShows(tour, "ad_video_done");
        tour.Shot("settings-video");
        tour.Tap("SkipButton");
        tour.Settle();
        tour.CloseAll();

        // A guest is asked to connect before logging out.
        OpenSettings(tour);
        tour.Tap("LogoutButton", tour.Live().Last());
        var ask = tour.Opened("ConnectLogOutWindow");
        AssertShows(tour, "logout_connect_txt");
        tour.Shot("settings-logout");
        tour.Tap("ConnectButton", ask);
        tour.Opened("ConnectBenefitsWindow");
        tour.Shot("settings-connect-benefits");
        // ConnectButton is a name used in both windows of this path, so each tap names the window
        // it means: first the log-out question, now the benefits window on top of it.
        tour.Tap("ConnectButton", tour.Live().Last());
        tour.Opened("ConnectWindow");
        tour.Shot("settings-connect-login");
        tour.CloseAll();

        OpenSettings(tour);
        tour.Tap("LogoutButton", tour.Live().Last());
        tour.Tap("LogOutButton", tour.Opened("ConnectLogOutWindow"));
        // Logging out forgets the device's answers, so the location explanation comes first again.
        var panel = AtLogin(tour, p => p.permissionsPanel?.ActiveSelf == true);
        tour.Shot("start-location");
        tour.Tap("ConfirmButton", panel.permissionsPanel!.GetComponent<Transform>());
        panel = AtLogin(tour, p => p.Step == "login form");
        tour.Shot("login-form");
        // The indexes into panels, as used from here on: 0 is the login form, 1 registration, 2
        // the forgotten password and 3 the error. Reordering that array would break these steps.
        tour.Tap("RegisterButton", panel.panels[0].GetComponent<Transform>());
        AtLogin(tour, p => p.panels[1].ActiveSelf);
        tour.Shot("login-register");
        tour.Tap("BackButton", panel.panels[1].GetComponent<Transform>());
        AtLogin(tour, p => p.panels[0].ActiveSelf);
        tour.Tap("ForgotButton", panel.panels[0].GetComponent<Transform>());
        AtLogin(tour, p => p.panels[2].ActiveSelf);
        tour.Shot("login-forgot");
        tour.Tap("BackButton", panel.panels[2].GetComponent<Transform>());
        AtLogin(tour, p => p.panels[0].ActiveSelf);

        // A wrong password gets the error panel, whose button leads back to the form.
        tour.Tap(panel.login_EmailInputField!);
        tour.Host.Type("nobody@example.com");
        tour.Tap(panel.login_PasswordInputField!);
        tour.Host.Type("wrong-password");
        tour.Tap("SignInButton", panel.panels[0].GetComponent<Transform>());
        AtLogin(tour, p => p.panels[3].ActiveSelf);
        tour.Shot("login-error");
        tour.Tap("OkButton", panel.panels[3].GetComponent<Transform>());
        AtLogin(tour, p => p.panels[0].ActiveSelf);

        // A new guest plays again.
        tour.Tap("GuestButton", panel.panels[0].GetComponent<Transform>());
        tour.ReachGame();
        tour.AssertShotsAreMapped();
    }

    /// <summary>
    /// Waits until a login panel exists and satisfies the given state; while there is none, the
    /// pattern fails and the wait goes on. The failure message is built after the wait has ended,
    /// so it names the step where the panel got stuck. The panel is looked up again after settling,
    /// and that one is returned.
    /// </summary>
    private static PanelLogin AtLogin(ScreenTour tour, Func<PanelLogin, bool> state)
    {
        Assert.True(tour.Game.StepUntil(() => tour.Game.Find<PanelLogin>() is { } p && state(p)),
            "the login panel never reached its state; at " + tour.Game.Find<PanelLogin>()?.Step);
        tour.Settle();
        return tour.Game.Find<PanelLogin>()!;
    }
}

/// <summary>
/// Covers what a player reaches from the map itself: markers, travel, the drone and the satellite
/// in one test, the top bar, the bubble menu and the failure messages in the other.
/// </summary>
public sealed class StartMapTourTests
{
    /// <summary>
    /// The order matters: each trip away from the player's position is undone with its return
    /// button before the next one starts, so that the following taps find the map as they expect
    /// it.
    /// </summary>
    [Fact]
    public async Task The_map_opens_its_markers_travel_and_both_vehicles()
    {
        await using var tour = await ScreenTour.StartAsync();

        // Markers: a cluster lists its places; a place opens its business window, the player's branch its popup.
        tour.TapMarker(tour.ReachableMarker("Cluster_"));
        var cluster = tour.Opened("PropertiesClusterWindow");
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Key == "cluster_title");
        // Two buttons or fewer count as a window without places, so at least three are required.
        Assert.True(tour.Buttons(cluster).Count > 2, "the cluster window lists no place");
        tour.Shot("map-cluster");
        tour.CloseAll();
        tour.TapMarker(tour.ReachableMarker("Property_"));
        tour.Opened<Plotvale.Scripts.Properties.Business.BusinessWindow>();
        tour.CloseAll();
        tour.TapMarker(tour.ReachableMarker("Branch_"));
        tour.Opened("BranchPopUpWindow");
        tour.CloseAll();

        // The plane lists the player's branches; one is a flight away.
        tour.Tap("TravelButton");
        var travel = tour.Opened("TeleportWindow");
        // Single fails on two rows as well as on none, so the tap on "CellSucursal" below can mean
        // only one branch.
        Assert.Single(tour.Buttons(travel), b => b.GameObject.Name == "CellSucursal");
        tour.Shot("map-travel");
        tour.Tap("CellSucursal", travel);
        tour.Host.StepSeconds(1);
        // Taken one second into the flight, while its title is still up. The comparison uses the
        // displayed value, looked up through the game's own localization, rather than the key.
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == Plotvale.Scripts.Tarnwick.DynamicLocalization.LocalizationManager.Instance.GetLocalizedValue("teleport_window_to_branch_title"));
        tour.Shot("map-travel-flight");
        tour.Host.StepSeconds(3);
        tour.Settle();
        tour.Tap("BackToMyPositionButton");
        tour.Host.StepSeconds(4);
        tour.Settle();

        // The drone: Explore, the flight with its battery, the landing, and the cooldown after it.
        tour.Tap("VehicleButton");
        var explore = tour.Opened("ExplorationPopUpWindow");
        tour.Shot("map-explore");
        tour.Tap("DroneButton", explore);
        tour.Host.StepSeconds(3);
        tour.Settle();
        Assert.Contains(tour.Buttons(), b => b.GameObject.Name == "LandButton");
        tour.Shot("map-drone");
        tour.Tap("LandButton");
        tour.Host.StepSeconds(3);
        tour.Settle();
        Assert.Contains(tour.Buttons(), b => b.GameObject.Name == "RedeployButton");
        tour.Shot("map-drone-landed");
        tour.Tap("ReturnToLaunchButton");
        tour.Host.StepSeconds(4);
        tour.Settle();
        tour.Tap("VehicleButton");
        // The window opened earlier is gone by now, so the variable is replaced with the new one;
        // the satellite tap below searches inside it.
        explore = tour.Opened("ExplorationPopUpWindow");
        Assert.Contains(tour.Buttons(explore), b => b.GameObject.Name == "PaidDroneButton");
        // An hour's cooldown, counted on the same clock as the backend's.
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value.Contains("59m", StringComparison.Ordinal));
        tour.Shot("map-explore-cooldown");

        // The satellite: the landmarks, the question, and the map over the chosen city.
        tour.Tap("SatelliteButton", explore);
        var list = tour.Opened("GlobalExplorationPopupWindow");
        Assert.True(tour.Buttons(list).Count(b => b.GameObject.Name == "GlobalDestinationCell") >= 5);
        tour.Shot("map-satellite-list");
        tour.Tap("GlobalDestinationCell", list);
        var send = tour.Opened("SatelliteDeployPopupWindow");
        tour.Shot("map-satellite-send");
        tour.Tap("DeployButton", send);
        tour.Host.StepSeconds(4);
        tour.Settle();
        // No window may be left over the map. The return button serves as the sign of being away:
        // it must be present here and gone after the flight back.
        Assert.Empty(tour.Live());
        Assert.Contains(tour.Buttons(), b => b.GameObject.Name == "BackToMyPositionButton");
        tour.Shot("map-satellite-view");
        tour.Tap("BackToMyPositionButton");
        tour.Host.StepSeconds(4);
        tour.Settle();
        Assert.DoesNotContain(tour.Buttons(), b => b.GameObject.Name == "BackToMyPositionButton");
        tour.AssertShotsAreMapped();
    }

    /// <summary>
    /// Uses one session for the bar, the menu, the failing requests and the quit question; CloseAll
    /// after each window brings the test back to the bare map.
    /// </summary>
    [Fact]
    public async Task Every_field_of_the_top_bar_and_every_button_of_the_bubble_menu_leads_somewhere_and_failures_show_their_messages()
    {
        await using var tour = await ScreenTour.StartAsync();
        // Passed to Tap to limit the search to the bar. "Workers" and "Trucks" are names in the
        // bubble menu too, so a tap without this scope could be ambiguous.
        var bar = tour.Game.Find<Plotvale.Scripts.UI.TopBar.TopBarController>()!;
        // A new player: trucks and the management capacity are still locked and say from which level.
        foreach (var (field, window) in new[]
        {
            ("Experience", "HeadquarterPanelWindow"), ("SoftCurrency", "SoftCurrencyMiniShopWindow"), ("HardCurrency", "HardCurrencyMiniShopWindow"),
            ("Trucks", "MessageWindow"), ("Workers", "WorkersWindow"), ("ManagementCapacity", "MessageWindow"),
        })
        {
            tour.Tap(field, bar);
            tour.Opened(window);
            if (field == "ManagementCapacity")
                tour.Shot("hud-locked");
            tour.CloseAll();
        }

        // Every button of the menu opens a window (or the lock message of a feature still locked) and folds the menu.
        var menu = tour.Game.Find<Plotvale.Scripts.UI.BubbleMenu.UIBubbleMenuManager>()!;
        // An empty group marks a button on the menu's first level. ("Business", "Workers") is
        // reached by tapping Home, Business, Workers; ("", "Shop") by tapping Home, Shop.
        foreach (var (group, button) in new[]
        {
            ("Business", "Properties"), ("Business", "Branches"), ("Business", "NewBranch"), ("Business", "Workers"), ("Business", "Trucks"),
            ("Business", "BonusChain"), ("Market", "Auctions"), ("Market", "Offers"), ("Market", "Credits"), ("", "Shop"), ("", "Travel"),
        })
        {
            // Each round starts from Home again, because choosing a button folds the menu.
            tour.Tap("Home", menu);
            tour.Settle();
            if (group.Length > 0)
            {
                tour.Tap(group, menu);
                tour.Settle();
            }
            tour.Tap(button, menu);
            // Any window will do here, so the check means something only because CloseAll emptied
            // the list in the round before; a leftover window would satisfy it at once.
            Assert.True(tour.Game.StepUntil(() => tour.Live().Count > 0), button + " opened nothing");
            tour.Settle();
            tour.CloseAll();
        }

        // A request that times out at the gateway shows the no-connection window; any other failure a message.
        const string profile = "/game/users/me";
        // The fault is set just before the tap that should meet it. The Experience field opened
        // HeadquarterPanelWindow in the loop above; with its request failing, the same tap must
        // lead to the error window instead. The second fault is set only after the first has been
        // shown and closed.
        tour.Backend.Server.Faults.FailNext(profile, 1, 504);
        tour.Tap("Experience", bar);
        tour.Opened("NoConnectionWindow");
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Key == "noConnection_title");
        tour.Shot("hud-no-connection");
        tour.CloseAll();
        tour.Backend.Server.Faults.FailNext(profile, 1, 500, "down");
        tour.Tap("Experience", bar);
        tour.Opened("GenericMessageWindow");
        // The expected words come from the game's own mapping for status 500, so the text "down"
        // sent by the server is not what the player is required to see.
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == Plotvale.Scripts.UI.UIManager.ErrorWords(500));
        tour.Shot("hud-error");
        tour.CloseAll();

        // Escape on the map asks whether to quit; Stay keeps the game.
        tour.Host.PressKey(Plotvale.Scripts.UI.Back.BackManager.BackKey);
        tour.Opened("CloseAppWindow");
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Key == "exit_title");
        tour.Shot("hud-close-app");
        tour.Tap("StayButton");
        tour.Settle();
        // Two separate checks: the question has closed, and closing it did not ask the platform to
        // quit.
        Assert.Empty(tour.Live());
        Assert.False(tour.Host.Platform.QuitRequested);
        tour.AssertShotsAreMapped();
    }
}

/// <summary>
/// Follows the windows that appear by themselves when the game starts, for a newly invited player
/// and again for one who returns after some hours.
/// </summary>
public sealed class StartFlowTourTests
{
    /// <summary>Another guest of the same backend, invited by <paramref name="referralOf"/> when given.</summary>
    private static Task<string> OtherGuestAsync(ScreenTour tour, string? referralOf) => tour.Backend.OtherGuestAsync(referralOf);

    private static WindowBase Next(ScreenTour tour, IReadOnlyCollection<WindowBase> seen)
    {
        Assert.True(tour.Game.StepUntil(() => tour.Live().Any(w => !seen.Contains(w))), "no further start window; open: " + string.Join(", ", tour.Live().Select(w => w.GameObject.Name)));
        tour.Settle();
        return tour.Live().Last(w => !seen.Contains(w));
    }

    /// <summary>
    /// Checks both the window's name and a text key on screen. The name is needed because
    /// ReferredPriorityWindow and ReferralWindow share the key startflow_referral_title. On failure
    /// the message lists the visible keys, or the plain value of a text that has no key.
    /// </summary>
    private static WindowBase NextStartWindow(ScreenTour tour, string name, string key)
    {
        var window = tour.Opened(name);
        Assert.True(tour.Game.VisibleTexts().Any(t => t.Key == key), name + " shows no " + key + ": " + string.Join(", ", tour.Game.VisibleTexts().Select(t => t.Key ?? t.Value)));
        return window;
    }

    /// <summary>
    /// Has two starts on one backend. The first welcomes an invited player; then events are granted
    /// on the server, and the restart must present them in the order of the steps below, each
    /// window dismissed before the next is awaited.
    /// </summary>
    [Fact]
    public async Task The_start_flow_shows_what_happened_while_the_player_was_away_one_window_after_another()
    {
        // A new player who came through an invitation is welcomed with the inviter's name.
        await using var tour = await ScreenTour.StartAtFirstSceneAsync(permissionExplained: true);
        var inviter = await OtherGuestAsync(tour, null);
        Preferences.SetString(Plotvale.Scripts.UI.FreeGold.Referred.ReferralManager.PrefsKey, inviter);
        // The loading screen stands while the asset packs load and the player signs in.
        Assert.True(tour.Game.StepUntil(() => tour.Game.Find<Plotvale.Scripts.Managers.LoadingManager>() is { currentPercentage: > 0.3f, panel.ActiveSelf: true }));
        tour.Shot("start-loading");
        Assert.True(tour.Game.StepUntilGameReady());
        var welcome = NextStartWindow(tour, "ReferredPriorityWindow", "startflow_referral_title");
        tour.Shot("start-referred");
        tour.Tap("CloseButton", welcome);
        tour.ReachGame();

        // Away for five hours: truck income waited, a friend joined, an auction was won and a property sold.
        var me = Plotvale.Scripts.Game.GameData.LocalUserID;
        // Picks two different places without a renter: the first becomes the auction won, the
        // second the property sold, so the names checked later tell the two windows apart. ToList
        // fixes the choice now, before the grants and the restart change the map. With fewer than
        // two free places the indexing below throws.
        var places = tour.Game.Find<Plotvale.Scripts.Geolocalization.MapEntitiesFactory>()!.propertiesOnMap.Where(p => p.RenterId is null).Take(2).ToList();
        await OtherGuestAsync(tour, referralOf: me);
        await tour.Backend.Server.GrantPropertyAsync(me, "p1", "restaurant", hourlyIncome: 10_000);
        // The bid lies ten percent above the place's value: a place worth 1,000 is won for 1,100.
        await tour.Backend.Server.GrantAuctionWonAsync(me, bid: places[0].Value * 1.1, propertyId: places[0].Id);
        await tour.Backend.Server.GrantPropertySoldAsync(me, bid: places[1].Value * 1.1, propertyId: places[1].Id);
        await tour.RaiseLevelAsync(2);
        // The same preference as before the first start, yet this time ReferralWindow must come
        // first, not ReferredPriorityWindow.
        Preferences.SetString(Plotvale.Scripts.UI.FreeGold.Referred.ReferralManager.PrefsKey, inviter);
        // The grants above have to be on the server before this restart, since the start flow
        // reports them. With reachGame false the windows are left for the test to walk through
        // itself.
        tour.Restart(TimeSpan.FromHours(5), reachGame: false);
        Assert.True(tour.Game.StepUntilGameReady());

        var referral = NextStartWindow(tour, "ReferralWindow", "startflow_referral_title");
        tour.Shot("start-referral");
        tour.Tap("CloseButton", referral);
        var claim = NextStartWindow(tour, "ClaimWindow", "startflow_claim_title");
        // Only a non-zero figure is required; the exact income is left open.
        Assert.NotEqual("$0", ((Plotvale.Scripts.Trucks.Claim.ClaimWindow)claim).view!.figures!.revenueGeneratedContainer!.textValue!.Value);
        tour.Shot("start-claim");
        tour.Tap("ClaimButton", claim);
        var won = NextStartWindow(tour, "AuctionWonWindow", "startflow_auction_won_title");
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == places[0].Name);
        tour.Shot("start-auction-won");
        tour.Tap("OkButton", won);
        var sold = NextStartWindow(tour, "PropertySoldWindow", "startflow_property_sold_title");
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == places[1].Name);
        tour.Shot("start-property-sold");
        tour.Tap("OkButton", sold);
        var friends = NextStartWindow(tour, "InviteFriendRewardWindow", "startflow_invitations_title");
        tour.Shot("start-invite-reward");
        tour.Tap("ContinueButton", friends);
        tour.ReachGame();
        // Proves that the flow ended with the invitation reward and queued nothing after it.
        Assert.Empty(tour.Live());
        tour.AssertShotsAreMapped();
    }
}

/// <summary>
/// Plays the tutorial as a new guest would, doing in the game what each slide asks for so that the
/// next one appears.
/// </summary>
public sealed class TutorialTourTests
{
    /// <summary>
    /// Waits for the slide with the given number, then requires its text: step 3 needs a view whose
    /// Step is 3 and the key tutorial_step3_txt. Windows without a tutorial view are passed over,
    /// so a slide is found even when other windows are open with it. While no slide is open, the
    /// comparison with null is false and the wait continues.
    /// </summary>
    private static Plotvale.Scripts.Windows.Tutorial.Shared.Views.TutorialHelperWindowView Slide(ScreenTour tour, int step)
    {
        Plotvale.Scripts.Windows.Tutorial.Shared.Views.TutorialHelperWindowView? Current() =>
            tour.Live().Select(w => w.GameObject.GetComponent<Plotvale.Scripts.Windows.Tutorial.Shared.Views.TutorialHelperWindowView>()).LastOrDefault(v => v is not null);
        Assert.True(tour.Game.StepUntil(() => Current()?.Step == step), "no slide " + step + "; open: " + string.Join(", ", tour.Live().Select(w => w.GameObject.Name)));
        tour.Settle();
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Key == "tutorial_step" + step + "_txt");
        return Current()!;
    }

    /// <summary>
    /// Slides 0 to 5 must come in this order, and some of them wait for an action: slide 2 for the
    /// missions window, slide 4 for a property's business window and slide 5 for the signed
    /// contract.
    /// </summary>
    [Fact]
    public async Task The_tutorial_slides_follow_a_new_guest_through_the_missions_and_the_first_rental()
    {
        await using var tour = await ScreenTour.StartAsync(tutorial: true);
        Assert.True(tour.Game.StepUntilGameReady());

        var welcome = Slide(tour, 0);
        tour.Shot("tutorial-welcome");
        tour.Tap("OkButton", welcome);
        var missions = Slide(tour, 1);
        tour.Shot("tutorial-missions");
        tour.Tap("OkButton", missions);
        tour.Settle();
        tour.Tap("MissionsButton");
        // Kept because slide 2 appears while this window is open; once the slide is dismissed,
        // CloseButton has to be tapped in this window to reach slide 3.
        var missionsWindow = tour.Opened<Plotvale.Scripts.Missions.ViewPresenters.MissionsWindow>();
        var sections = Slide(tour, 2);
        tour.Shot("tutorial-sections");
        tour.Tap("OkButton", sections);
        tour.Settle();
        tour.Tap("CloseButton", missionsWindow);

        var find = Slide(tour, 3);
        tour.Shot("tutorial-find-property");
        tour.Tap("OkButton", find);
        tour.Settle();
        var data = tour.Data;
        var factory = tour.Game.Find<Plotvale.Scripts.Geolocalization.MapEntitiesFactory>()!;
        // Chooses the cheapest free place that the player can pay for and whose marker can be
        // tapped. With a balance of 5,000 and places at 3,000, 4,000 and 9,000, the last is
        // dropped and 4,000 is tried only if the marker at 3,000 is out of reach. A price equal to
        // the balance still counts. If nothing qualifies, First throws and the test ends here.
        var free = factory.propertiesOnMap.Where(p => p.RenterId is null && p.Value <= data.SoftCurrency).OrderBy(p => p.Value)
            .Select(p => "Property_" + p.Id).First(tour.CanTapMarker);
        tour.TapMarker(free);
        var business = tour.Opened<Plotvale.Scripts.Properties.Business.BusinessWindow>();
        var rent = Slide(tour, 4);
        tour.Shot("tutorial-rent");
        tour.Tap("OkButton", rent);
        tour.Settle();
        tour.Tap("RentButton", business);
        var contract = tour.Opened<Plotvale.Scripts.Properties.Renting.RentingContractWindow>();
        // Taps the object held by the contract's view rather than searching for a button by name.
        tour.Tap(contract.view!.rentProperty!);
        var done = Slide(tour, 5);
        tour.Shot("tutorial-rented");
        tour.Tap("OkButton", done);
        tour.AssertShotsAreMapped();
    }
}
