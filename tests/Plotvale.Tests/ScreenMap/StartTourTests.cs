using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Login;
using Plotvale.Scripts.Settings;

namespace Plotvale.Tests.ScreenMap;

/// <summary>Start-up, accounts, the map and the HUD, reached as a new guest reaches them.</summary>
public sealed class StartTourTests
{
    private static void OpenSettings(ScreenTour tour)
    {
        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Settings");
        tour.Opened<SettingsWindow>();
    }

    private static void AssertShows(ScreenTour tour, string key) =>
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Key == key);

    [Fact]
    public async Task Every_entry_of_the_settings_opens_its_window_and_log_out_leads_to_the_login_forms()
    {
        await using var tour = await ScreenTour.StartAsync();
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

    private static PanelLogin AtLogin(ScreenTour tour, Func<PanelLogin, bool> state)
    {
        Assert.True(tour.Game.StepUntil(() => tour.Game.Find<PanelLogin>() is { } p && state(p)),
            "the login panel never reached its state; at " + tour.Game.Find<PanelLogin>()?.Step);
        tour.Settle();
        return tour.Game.Find<PanelLogin>()!;
    }
}
