/*
 * Follows the player's whole way into the game: guest creation, stored token, log-out, e-mail
 * forms, social buttons, location permission and failed requests. Most tests start a
 * LocalBackendFixture and then a StartupGame, press the real buttons and step frames until a
 * panel, a Step text or the ready game appears. ButtonNamed, Panel and LogOutToLoginForm do the
 * walking, and OnLog gathers messages in _log for the checks on what was or was not logged.
 * Location, permission and social services are static, so they are replaced before the step that
 * reads them and set again afterwards.
 */
using Plotvale.Engine;
using Plotvale.Engine.Inputs;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Buttons;
using Plotvale.Tests.Core.Startup;
using Plotvale.Tests.Support;
using VorrelModule;

namespace Plotvale.Tests.Accounts.Login;

public sealed class LoginRoadTests : IDisposable
{
    /// <summary>
    /// Read when the test instance is made, before a test can replace the service, so that Dispose
    /// can put it back.
    /// </summary>
    private readonly ILocationService _location = DeviceLocation.Service;
    private readonly List<string> _log = [];

    public LoginRoadTests() => Log.MessageLogged += OnLog;

    public void Dispose()
    {
        Log.MessageLogged -= OnLog;
        DeviceLocation.Service = _location;
        LocationPermission.Current = new DesktopLocationPermission { State = LocationState.ENABLED };
    }

    private void OnLog(LogEntry entry) => _log.Add(entry.Message);

    /// <summary>
    /// Looks below the given root only, because forms share button names: both the login and the
    /// registration form have a "RegisterButton".
    /// </summary>
    private static Button ButtonNamed(Component root, string name) =>
        root.GetComponentsInChildren<Button>(includeInactive: false).Single(b => b.GameObject.Name == name);

    private static PanelLogin Panel(StartupGame game) => game.Find<PanelLogin>()!;

    /// <summary>A log-out cleared the stored preferences, so the location explanation comes first again.</summary>
    private static PanelLogin LogOutToLoginForm(StartupGame game)
    {
        GameManager.Instance!.LogOut();
        // The panel is looked up again on each poll and may not exist yet; the comparison with
        // true makes a missing panel count as not ready.
        Assert.True(game.StepUntil(() => game.Find<PanelLogin>()?.permissionsPanel?.ActiveSelf == true));
        game.Host.StepSeconds(0.5);
        game.Click(ButtonNamed(Panel(game).permissionsPanel!.Transform, "ConfirmButton"));
        Assert.True(game.StepUntil(() => Panel(game).Step == "login form"));
        // Callers go on with the returned panel instead of one they held before the log-out.
        return Panel(game);
    }

    /// <summary>
    /// Adds to what the field already holds, so a caller that fills a field again empties it first.
    /// </summary>
    private static void Fill(StartupGame game, InputField field, string text)
    {
        game.Click(field);
        game.Host.Type(text);
    }

    [Fact]
    public async Task A_new_player_becomes_a_guest_at_their_position_returns_with_the_stored_token_and_the_token_never_reaches_the_log()
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        // Both numbers are exact as float, so they can be compared below with double values
        // without a tolerance.
        DeviceLocation.Service = new SimulatedLocationService { Fix = new LocationInfo(40.5f, -3.75f) };
        // Only the initial configuration tells the client where the backend is.
        Params.BaseURL = new Uri("http://127.0.0.1:9/nothing-here");
        using var game = new StartupGame(permissionExplained: false);

        // The one-time explanation waits for the player.
        Assert.True(game.StepUntil(() => game.Find<PanelLogin>()?.permissionsPanel?.ActiveSelf == true));
        game.Host.StepSeconds(0.5);
        game.Click(ButtonNamed(Panel(game).permissionsPanel!.Transform, "ConfirmButton"));
        // Stopping at this step lets the test read the position the guest is about to be created
        // with.
        Assert.True(game.StepUntil(() => Panel(game).Step == "guest creation"));
        Assert.Equal((40.5, -3.75), (Panel(game).playerPosition.Latitude, Panel(game).playerPosition.Longitude));
        Assert.True(game.StepUntilGameReady());

        Assert.Contains("Register guest", _log);
        Assert.Equal(6, _log.Count(l => l.StartsWith("Player [", StringComparison.Ordinal) && l.EndsWith("Long: -3.75 | Lat: 40.5", StringComparison.Ordinal)));
        var token = Preferences.GetString(StoredAccountKeys.VorrelToken);
        var playerId = Preferences.GetString(GameData.LocalUserIdKey);
        Assert.NotEmpty(token);
        Assert.Equal(playerId, GameData.LocalUser!._id);

        // The next run of the program finds the stored token and creates nobody.
        _log.Clear();
        // Stands in for a restart within one process: the scenes go, the static firstLogin flag is
        // set again and the splash scene loads, while the preferences stay. The emptied log makes
        // the check for "Register guest" cover only this second run.
        game.Scenes.Clear();
        PanelLogin.firstLogin = true;
        SceneManager.LoadScene(SceneSplash.Name);
        Assert.True(game.StepUntilGameReady());
        Assert.DoesNotContain("Register guest", _log);
        Assert.Equal(token, Preferences.GetString(StoredAccountKeys.VorrelToken));
        Assert.Equal(playerId, GameData.LocalUser!._id);

        Assert.DoesNotContain(_log, l => l.Contains(token, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_log_out_wipes_the_device_and_stops_at_the_login_form_where_e_mail_registration_and_sign_in_work()
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        using var game = new StartupGame();
        Assert.True(game.StepUntilGameReady());
        // Gives the log-out a file to delete, so that its absence below means something.
        File.WriteAllText(GameData.ViewedUnlockedPath, "[]");

        // The settings' log-out button, as the player taps it.
        var canvas = Canvas.Create("Settings", 500);
        var logout = new GameObject("LogoutButton", canvas.Transform);
        logout.Transform.SizeDelta = new System.Numerics.Vector2(400, 200);
        logout.AddComponent<Image>();
        logout.AddComponent<Button>();
        logout.AddComponent<LogoutButton>();
        game.Host.Step();
        game.Click(logout.GetComponent<Button>()!);
        // The first start registered a guest and logged it; emptying the log lets the later check
        // show that e-mail registration creates none.
        _log.Clear();
        // The wipe has to be done as soon as the click returns; the login form is waited for only
        // afterwards.
        Assert.False(Preferences.HasKey(StoredAccountKeys.VorrelToken));
        Assert.False(Preferences.HasKey(GameData.LocalUserIdKey));
        Assert.False(File.Exists(GameData.ViewedUnlockedPath));
        Assert.True(game.StepUntil(() => game.Find<PanelLogin>()?.permissionsPanel?.ActiveSelf == true));
        game.Host.StepSeconds(0.5);
        game.Click(ButtonNamed(Panel(game).permissionsPanel!.Transform, "ConfirmButton"));
        Assert.True(game.StepUntil(() => Panel(game).Step == "login form"));
        var panel = Panel(game);
        Assert.True(panel.panels[(int)PanelLogin.SubPanel.Login].ActiveSelf);
        Assert.Equal(0f, game.Find<LoadingManager>()!.targetPercentage);

        // Registration with two different passwords sends nothing and shows the notice for a moment.
        game.Tap(ButtonNamed(panel.panels[0].Transform, "RegisterButton"));
        game.Host.Step();
        Fill(game, panel.register_EmailInputField!, "ana@example.com");
        Fill(game, panel.register_PasswordInputField!, "s3cret-pass");
        Fill(game, panel.register_RePasswordInputField!, "other-pass");
        game.Click(ButtonNamed(panel.panels[1].Transform, "RegisterButton"));
        Assert.True(panel.passwordsDontMatch!.ActiveSelf);
        // Steps just past the time the notice stays up, so that it must have hidden itself again.
        game.Host.StepSeconds(PanelLogin.PasswordsNoticeSeconds + 0.1);
        Assert.False(panel.passwordsDontMatch.ActiveSelf);
        Assert.Equal("SceneLogin", game.ActiveScene);

        // Only the repeated password is typed anew; the address and the first password must have
        // survived the refused attempt.
        panel.register_RePasswordInputField!.Text = "";
        Fill(game, panel.register_RePasswordInputField!, "s3cret-pass");
        game.Click(ButtonNamed(panel.panels[1].Transform, "RegisterButton"));
        Assert.True(game.StepUntilGameReady());
        Assert.DoesNotContain("Register guest", _log);
        Assert.Equal("ana@example.com", GameData.LocalUser?.email);

        // Signing in again: a wrong password shows the mapped message, the right one enters the game.
        panel = LogOutToLoginForm(game);
        Fill(game, panel.login_EmailInputField!, "ana@example.com");
        Fill(game, panel.login_PasswordInputField!, "wrong-pass");
        game.Click(ButtonNamed(panel.panels[0].Transform, "SignInButton"));
        Assert.True(game.StepUntil(() => panel.panels[(int)PanelLogin.SubPanel.Error].ActiveSelf));
        // The player sees the text mapped from the error, not the server's answer.
        Assert.Equal("Wrong e-mail or password.", panel.resultMessage!.Value);
        Assert.Equal("Error", panel.resultTitle!.Value);

        // The recovery mail is announced on the same sub-panel.
        panel.OpenPassRecoveryPanel();
        game.Host.Step();
        Fill(game, panel.restore_RestorePassweordEmail!, "ana@example.com");
        game.Click(ButtonNamed(panel.panels[2].Transform, "SendButton"));
        // The sub-panel is still open from the failed sign-in, so the changed title is the sign
        // that the new answer has arrived.
        Assert.True(game.StepUntil(() => panel.resultTitle.Value == "Congratulations!"));
        Assert.Equal("We've sent you an e-mail to reset your password.", panel.resultMessage.Value);

        game.Click(ButtonNamed(panel.panels[3].Transform, "OkButton"));
        // The address stays in its field; only the wrong password has to go before the right one
        // is typed.
        panel.login_PasswordInputField!.Text = "";
        Fill(game, panel.login_PasswordInputField!, "s3cret-pass");
        game.Click(ButtonNamed(panel.panels[0].Transform, "SignInButton"));
        Assert.True(game.StepUntilGameReady());
        Assert.Equal("ana@example.com", GameData.LocalUser?.email);
        // The sign-in and its analytics event are logged without the player's e-mail.
        Assert.Contains(_log, l => l.Contains("userLoggedIn", StringComparison.Ordinal));
        // The log reaches back to the first log-out, so this covers the registration and the
        // failed sign-in as well.
        Assert.DoesNotContain(_log, l => l.Contains("ana@example.com", StringComparison.Ordinal));
    }

    [Fact]
    public async Task After_a_log_out_the_next_start_of_the_program_asks_for_an_account_and_makes_a_guest_only_on_request()
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        string data;
        // The block disposes of the first game before the second starts on the same data folder;
        // the folder's path is all that is carried over in the test.
        using (var first = new StartupGame())
        {
            Assert.True(first.StepUntilGameReady());
            data = first.Host.DataPath;
            GameManager.Instance!.LogOut();
            Assert.True(first.StepUntil(() => first.Find<PanelLogin>()?.permissionsPanel?.ActiveSelf == true));
        }
        _log.Clear();

        // The player closed the game at the login form; the program starts again on the same device.
        using var game = new StartupGame(dataPath: data);
        // A failure prints the gathered log, since a wrong turn at start-up would otherwise show
        // only as a wait that ran out.
        Assert.True(game.StepUntil(() => game.Find<PanelLogin>()?.Step == "login form"), string.Join("\n", _log));
        Assert.DoesNotContain("Register guest", _log);

        game.Tap(ButtonNamed(Panel(game).panels[0].Transform, "GuestButton"));
        Assert.True(game.StepUntilGameReady());
        // The log was empty before this start and held no guest registration at the form, so this
        // single line comes from the tapped button.
        Assert.Single(_log, l => l == "Register guest");
        Assert.False(Preferences.HasKey(StoredAccountKeys.LoggedOut));
    }

    /// <summary>Types into the form's fields in turn, moving on with Tab as a player does.</summary>
    private static void TypeAcross(StartupGame game, params (InputField Field, string Text)[] entries)
    {
        // All fields are emptied before the first one gets the focus, since several cases reuse
        // the same form.
        foreach (var (field, _) in entries)
            field.Text = "";
        game.Tap(entries[0].Field);
        for (var i = 0; i < entries.Length; i++)
        {
            // No Tab before the first entry, which the tap has already focused. The entries must
            // be given in the form's tab order, and there must be at least one.
            if (i > 0)
                game.Host.PressKey(KeyCode.Tab);
            // Without the focus the text would land in another field, and the case would fail
            // later for a reason hard to see.
            Assert.True(entries[i].Field.IsFocused, entries[i].Field.GameObject.Name + " has no focus");
            game.Host.Type(entries[i].Text);
        }
    }

    [Fact]
    public async Task The_forms_say_what_keeps_them_from_being_sent_and_send_nothing()
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        using var game = new StartupGame();
        Assert.True(game.StepUntilGameReady());
        var panel = LogOutToLoginForm(game);
        // Drops the requests of the start and the log-out, so that the check at the end sees only
        // what the forms sent.
        backend.Server.Requests.Clear();

        var (login, register, recover) = (panel.panels[0].Transform, panel.panels[1].Transform, panel.panels[2].Transform);
        (PanelLogin.SubPanel Form, string Button, GameObject Notice, (InputField, string)[] Entries, string Key)[] cases =
        [
            (PanelLogin.SubPanel.Login, "SignInButton", panel.loginNotice!, [(panel.login_EmailInputField!, "ana@example"), (panel.login_PasswordInputField!, "s3cret")], PanelLogin.EmailInvalidKey),
            (PanelLogin.SubPanel.Login, "SignInButton", panel.loginNotice!, [(panel.login_EmailInputField!, "ana@example.com"), (panel.login_PasswordInputField!, "")], PanelLogin.PasswordMissingKey),
            (PanelLogin.SubPanel.Register, "RegisterButton", panel.passwordsDontMatch!, [(panel.register_EmailInputField!, "ana"), (panel.register_PasswordInputField!, "s3cret"), (panel.register_RePasswordInputField!, "s3cret")], PanelLogin.EmailInvalidKey),
            // Two empty passwords match; what is missing is a password.
            (PanelLogin.SubPanel.Register, "RegisterButton", panel.passwordsDontMatch!, [(panel.register_EmailInputField!, "ana@example.com"), (panel.register_PasswordInputField!, ""), (panel.register_RePasswordInputField!, "")], PanelLogin.PasswordMissingKey),
            (PanelLogin.SubPanel.Register, "RegisterButton", panel.passwordsDontMatch!, [(panel.register_EmailInputField!, "ana@example.com"), (panel.register_PasswordInputField!, "s3cret"), (panel.register_RePasswordInputField!, "other")], PanelLogin.PasswordsDontMatchKey),
            (PanelLogin.SubPanel.RecoverPass, "SendButton", panel.recoverNotice!, [(panel.restore_RestorePassweordEmail!, "ana@")], PanelLogin.EmailInvalidKey),
        ];
        // An address without an at sign, without a domain or without a dot in its domain counts as
        // invalid. The registration form shows all its remarks in one notice object, so the text
        // is compared as well as the visibility.
        foreach (var (form, button, notice, entries, key) in cases)
        {
            panel.OpenPanel(form);
            TypeAcross(game, entries);
            // Makes sure that each text reached its own field before the form is judged.
            Assert.Equal(entries.Select(e => e.Item2), entries.Select(e => e.Item1.Text));
            game.Tap(ButtonNamed(panel.panels[(int)form].Transform, button));
            Assert.True(notice.ActiveSelf, $"{form} {key}");
            Assert.Equal(LocalizationManager.Instance.GetLocalizedValue(key), notice.GetComponent<Text>()!.Value);
            // The notice has to be gone before the next case, which may use the same object and
            // would otherwise find it already showing.
            game.Host.StepSeconds(PanelLogin.PasswordsNoticeSeconds + 0.1);
            Assert.False(notice.ActiveSelf);
        }
        // Only account requests are ruled out; other traffic may go on in the background.
        Assert.DoesNotContain(backend.Server.Requests.Snapshot(), r => r.Contains(Plotvale.LocalBackend.RolePaths.Accounts + "/", StringComparison.Ordinal));
        Assert.Equal("SceneLogin", game.ActiveScene);
    }

    [Fact]
    public async Task Every_social_button_goes_to_the_browser_and_facebook_signs_in_as_its_own_player()
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        using var browser = new SignInBrowser { Action = "cancel" };
        // Kept so that the finally block can restore the static service even when a check fails.
        var sdk = SocialSdk.Current;
        SocialSdk.Current = new DesktopSocialSdk();
        try
        {
            using var game = new StartupGame();
            Assert.True(game.StepUntilGameReady());
            var guest = GameData.LocalUser!._id;
            var panel = LogOutToLoginForm(game);
            // Without the developer setting the developers' login is not there at all.
            Assert.Null(game.Find<Plotvale.Scripts.Login.LoginView>());

            // A sign-in cancelled in the browser leaves the login form as it was.
            foreach (var name in new[] { "FacebookButton", "GoogleButton", "AppleButton" })
            {
                panel.OpenLoginPanel();
                game.Host.Step();
                game.Click(ButtonNamed(panel.panels[0].Transform, name));
                // All is true for an empty list, so the count keeps the wait from ending before
                // the browser has been opened. The login must also have finished processing before
                // the next button is pressed.
                Assert.True(game.StepUntil(() => browser.Tasks.Count > 0 && browser.Tasks.All(t => t.IsCompleted) && !panel.SocialLogin.IsProcessing));
                Assert.True(panel.panels[(int)PanelLogin.SubPanel.Login].ActiveSelf);
                Assert.Equal("SceneLogin", game.ActiveScene);
            }
            // Takes the piece between "/signin/" and the next slash, so a path with
            // "/signin/google/" yields "google". The order is that of the clicks.
            Assert.Equal(["facebook", "google", "apple"], browser.Opened.Select(u => u.Split("/signin/")[1].Split('/')[0]));
            Assert.Contains("scope=email%20user_friends%20public_profile", browser.Opened[0]);

            browser.Action = "allow";
            browser.Email = "fb-player@example.com";
            panel.OpenLoginPanel();
            game.Host.Step();
            game.Click(ButtonNamed(panel.panels[0].Transform, "FacebookButton"));
            Assert.True(game.StepUntilGameReady());
            // A different id shows that the Facebook account is a player of its own and does not
            // take over the earlier guest.
            Assert.NotEqual(guest, GameData.LocalUser!._id);
            Assert.True(GameData.HasSocialConnection());
        }
        finally
        {
            SocialSdk.Current = sdk;
        }
    }

    [Fact]
    public async Task A_location_refused_for_good_offers_settings_and_exit_and_a_refusal_offers_a_retry_that_continues()
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        // Set before the game starts, because the start itself asks for the permission.
        LocationPermission.Current = new DesktopLocationPermission { State = LocationState.NOT_PERMITTED_DONT_ASK_AGAIN };
        using var game = new StartupGame();

        Assert.True(game.StepUntil(() => game.Find<PanelLogin>()?.locationPanel?.ActiveSelf == true));
        var panel = Panel(game);
        // The order is accept, settings, exit: asking again is pointless after a final refusal, so
        // accept gives way to the other two.
        Assert.Equal((false, true, true), (panel.locationAcceptButton!.GameObject.ActiveSelf, panel.locationSettingsButton!.GameObject.ActiveSelf, panel.locationExitButton!.GameObject.ActiveSelf));
        Assert.Equal("reask_perm_location_dont_ask_again_text_android", panel.locationText!.Key);
        game.Host.StepSeconds(0.5);
        game.Click(panel.locationExitButton);
        // Exit only leaves a request with the headless platform, so the same game and panel can be
        // used for the second half.
        Assert.True(game.Host.Platform.QuitRequested);

        LocationPermission.Current = new DesktopLocationPermission { State = LocationState.NOT_PERMITTED };
        // Asks again with the softer refusal now in force, which must turn the three buttons
        // round: accept shows, settings and exit hide.
        panel.ButtonGeoAndroid();
        Assert.True(game.StepUntil(() => panel.locationPanel!.ActiveSelf));
        Assert.Equal((true, false, false), (panel.locationAcceptButton.GameObject.ActiveSelf, panel.locationSettingsButton.GameObject.ActiveSelf, panel.locationExitButton.GameObject.ActiveSelf));

        // The player grants the permission before pressing accept, so the retry finds it enabled
        // and the login goes on.
        LocationPermission.Current = new DesktopLocationPermission { State = LocationState.ENABLED };
        game.Host.StepSeconds(0.5);
        game.Click(panel.locationAcceptButton);
        Assert.True(game.StepUntilGameReady());
    }

    /// <summary>
    /// The first pair is what 40.4168 and -3.7038 become when held as float and widened to double;
    /// the second is the panel's own fixed point.
    /// </summary>
    [Theory]
    [InlineData(true, 40.41680145263672, -3.703799962997437)]
    [InlineData(false, PanelLogin.FallbackLatitude, PanelLogin.FallbackLongitude)]
    public async Task Without_a_device_fix_the_position_comes_from_the_ip_geolocation_or_else_the_fixed_point(bool geolocationAnswers, double latitude, double longitude)
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        // Only one request is made to fail, so a second try would bring the geolocated position
        // and break the case that expects the fixed point.
        if (!geolocationAnswers)
            backend.Server.Faults.FailNext("/geo", 1, 503, "down");
        DeviceLocation.Service = new SimulatedLocationService { Fix = null };
        using var game = new StartupGame();

        Assert.True(game.StepUntil(() => game.Find<PanelLogin>()?.Step == "guest creation"));
        var position = Panel(game).playerPosition;
        Assert.Equal(latitude, position.Latitude!.Value, 6);
        Assert.Equal(longitude, position.Longitude!.Value, 6);
    }

    /// <summary>
    /// The two paths fail the login at different requests; both must end at the same panel.
    /// </summary>
    [Theory]
    [InlineData("/game/guests")]
    [InlineData("/game/users/session")]
    public async Task A_failed_login_request_opens_the_no_connection_panel_whose_button_starts_over(string path)
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        // One failure only, so that starting over from the panel's button finds a working backend
        // and reaches the game.
        backend.Server.Faults.FailNext(path, 1, 500, "boom");
        using var game = new StartupGame();

        // The pattern is also false while there is no ConnectionError instance, so polling may
        // begin before the panel exists.
        Assert.True(game.StepUntil(() => ConnectionError.Instance is { noConnectionPanel.ActiveSelf: true }));
        Assert.StartsWith("stopped", Panel(game).Step);
        game.Host.StepSeconds(0.5);
        game.Click(ButtonNamed(ConnectionError.Instance!, "CloseButton"));
        Assert.True(game.StepUntilGameReady());
    }
}
