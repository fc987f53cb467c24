/*
 * Guides a guest through the classic settings and the map's location notices by tapping buttons by
 * name, waiting for the window each tap should open and taking a shot under a fixed id. Each test
 * starts its own ScreenTour and ends by checking that its shots are mapped. Both replace a static
 * service, SocialSdk.Current or LocationPermission.Current, which outlives the tour, so the former
 * value goes back in a finally block. The private helpers hold the taps that are repeated and
 * leave the tour on a known screen.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Settings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.ScreenMap;

/// <summary>The older settings road with its Facebook link, and the map's location notices and plain recharge popup.</summary>
public sealed class AccountsMapTourTests
{
    /// <summary>
    /// Starts from the Home button, so callers close their windows first. The last Opened call
    /// waits for SettingsPopup, which is then the last live window for the taps that follow.
    /// </summary>
    private static void OpenClassicSettings(ScreenTour tour)
    {
        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Settings");
        tour.Tap("ClassicViewButton", tour.Opened<SettingsWindow>());
        tour.Opened("SettingsPopup");
    }

    [Fact]
    public async Task The_classic_settings_open_their_windows_and_link_facebook_through_the_sign_in_page()
    {
        var sdk = SocialSdk.Current;
        SocialSdk.Current = new DesktopSocialSdk();
        using var browser = new SignInBrowser { Email = "tour@example.com" };
        try
        {
            await using var tour = await ScreenTour.StartAsync();
            OpenClassicSettings(tour);
            tour.Shot("settings-classic");
            foreach (var (button, window, id) in new[]
            {
                ("LanguageButton", "LanguagePopup", "settings-classic-languages"),
                ("DeleteAccountButton", "DeleteAccountPopup", "settings-classic-delete-account"),
                ("LogoutButton", "FacebookLogOutPopup", "settings-classic-logout"),
            })
            {
                tour.Tap(button, tour.Live().Last());
                tour.Opened(window);
                tour.Shot(id);
                tour.CloseAll();
                // CloseAll shut the settings along with the popup, so they are opened again for
                // the next row and, after the last row, for the Facebook link.
                OpenClassicSettings(tour);
            }

            // The guest links Facebook on the local sign-in page; the popup closes and no longer offers the link.
            tour.Tap("FacebookButton", tour.Live().Last());
            // Signing in takes several frames, so the game is stepped until no window is live
            // before the connection is checked.
            Assert.True(tour.Game.StepUntil(() => tour.Live().Count == 0), "the link never ended");
            tour.Settle();
            Assert.True(GameData.HasSocialConnection());
            OpenClassicSettings(tour);
            Assert.DoesNotContain(tour.Buttons(), b => b.GameObject.Name == "FacebookButton");
            // The same button opened FacebookLogOutPopup for the guest in the loop; with an
            // account linked it asks in SettingsAreYouSure.
            tour.Tap("LogoutButton", tour.Live().Last());
            tour.Opened("SettingsAreYouSure");
            tour.Shot("settings-classic-logout-confirm");
            tour.CloseAll();
            tour.AssertShotsAreMapped();
        }
        finally
        {
            SocialSdk.Current = sdk;
        }
    }

    [Fact]
    public async Task The_my_position_button_explains_a_missing_position_and_the_landed_drone_recharges_in_the_plain_popup()
    {
        var permission = LocationPermission.Current;
        try
        {
            await using var tour = await ScreenTour.StartAsync();
            var device = (SimulatedLocationService)DeviceLocation.Service;
            foreach (var (refused, window, id) in new[]
            {
                (false, "GPSPermissionEmergent", "map-location-unavailable"),
                (true, "PermissionEmergent", "map-location-permission"),
            })
            {
                // Travel comes before the fix is removed and the permission replaced, so it runs
                // under the normal location setup.
                TravelAway(tour);
                device.Fix = null;
                // The fix is null in both rows, so only the state picks the notice: ENABLED leads
                // to GPSPermissionEmergent, NOT_PERMITTED to PermissionEmergent.
                LocationPermission.Current = new DesktopLocationPermission { State = refused ? LocationState.NOT_PERMITTED : LocationState.ENABLED };
                tour.Tap("BackToMyPositionButton");
                tour.Opened(window);
                tour.Shot(id);
                if (!refused)
                {
                    tour.Tap("SettingsButton", tour.Live().Last());
                    tour.Tap("SettingsButton", tour.Opened("GeoPopup"));
                    tour.Settle();
                    tour.Shot("map-location-settings");
                }
                tour.CloseAll();
                // Fix and permission are put back inside the loop too, because the next row
                // travels again and the drone steps after it need the normal setup.
                device.Fix = new LocationInfo(40.4168f, -3.7038f);
                LocationPermission.Current = permission;
            }

            tour.Tap("VehicleButton");
            tour.Tap("DroneButton", tour.Opened("ExplorationPopUpWindow"));
            tour.Host.StepSeconds(3);
            tour.Settle();
            tour.Tap("LandButton");
            tour.Host.StepSeconds(3);
            tour.Settle();
            tour.Tap("RedeployButton");
            tour.Opened("DeployVehiclePopupWindow");
            tour.Shot("map-drone-recharge");
            tour.CloseAll();
            tour.AssertShotsAreMapped();
        }
        finally
        {
            LocationPermission.Current = permission;
        }
    }

    private static void TravelAway(ScreenTour tour)
    {
        tour.Tap("TravelButton");
        tour.Tap("CellSucursal", tour.Opened("TeleportWindow"));
        tour.Host.StepSeconds(3);
        tour.Settle();
    }
}
