/*
 * Drives a started game through its windows against a local backend and covers three outcomes of a
 * social connect: success, an account that already has a player, and a browser that does not open.
 * Each test starts the backend before the game, steps until the game is ready, then moves from
 * window to window by tapping named buttons. Stored account keys and GameData are read before and
 * after to tell whether the player or the session changed. Log messages are gathered along the way
 * so that a failed wait can print them.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core.Links;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Settings;
using Plotvale.Scripts.Settings.Logout;
using Plotvale.Scripts.Settings.Logout.Benefits;
using Plotvale.Scripts.Settings.Logout.Login;
using Plotvale.Scripts.Settings.Message.UserExists;
using Plotvale.Scripts.Settings.Views;
using Plotvale.Scripts.SocialLogins;
using Plotvale.Scripts.SocialLogins.Views;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Core.Startup;
using Plotvale.Tests.Support;
using VorrelModule;

namespace Plotvale.Tests.accounts.SocialLogins;

/// <summary>The whole game: a guest connects a social account in the browser, logs out and signs in with it again.</summary>
public sealed class ConnectRoadTests : IDisposable
{
    private readonly SignInBrowser _browser = new();
    private readonly List<string> _log = [];

    public ConnectRoadTests() => Log.MessageLogged += OnLog;

    private void OnLog(LogEntry entry)
    {
        // Adding and reading share this lock, so a message logged from another thread cannot
        // change the list while Recent enumerates it.
        lock (_log)
            _log.Add(entry.Message);
    }

    public void Dispose()
    {
        // The event is static: a handler left on it would keep this instance alive and still
        // collecting messages during later tests.
        Log.MessageLogged -= OnLog;
        _browser.Dispose();
    }

    private string Recent()
    {
        lock (_log)
            return string.Join("\n", _log.TakeLast(25));
    }

    /// <summary>
    /// Single makes the lookup strict: with no active button of that name, or with two, it throws
    /// instead of picking one.
    /// </summary>
    private static Button ButtonNamed(Component root, string name) =>
        root.GetComponentsInChildren<Button>(includeInactive: false).Single(b => b.GameObject.Name == name);

    private static void OpenSettings(StartupGame game) =>
        game.Find<UIManager>()!.OpenWindow<ISettingsPresenter>(SettingsTemplates.Settings, new SettingsPresenter());

    /// <summary>Waits for a window of the type, then for its button to take a tap, and taps it.</summary>
    private void Press<TWindow>(StartupGame game, string name) where TWindow : Component
    {
        // The window can exist before its button is active, so the wait asks for both. Arguments
        // are evaluated left to right, which means the window list and log in the message show the
        // state after the wait, not before it.
        Assert.True(game.StepUntil(() => game.Find<TWindow>() is { } w && w.GetComponentsInChildren<Button>(includeInactive: false).Any(b => b.GameObject.Name == name)),
            $"no {typeof(TWindow).Name} with a {name}; windows: " + string.Join(", ", game.Host.World.FindObjectsByType<WindowBase>().Select(w => w.GetType().Name)) + "\n" + Recent());
        game.Tap(ButtonNamed(game.Find<TWindow>()!, name));
    }

    /// <summary>
    /// Logs out, confirms the permissions panel and returns the panel once it shows the login form.
    /// The caller then chooses a provider or the guest button, so both waits must pass before it
    /// gets the panel.
    /// </summary>
    private static PanelLogin LogOutToLoginForm(StartupGame game)
    {
        GameManager.Instance!.LogOut();
        Assert.True(game.StepUntil(() => game.Find<PanelLogin>()?.permissionsPanel?.ActiveSelf == true));
        game.Tap(ButtonNamed(game.Find<PanelLogin>()!.permissionsPanel!.Transform, "ConfirmButton"));
        Assert.True(game.StepUntil(() => game.Find<PanelLogin>()!.Step == "login form"));
        return game.Find<PanelLogin>()!;
    }

    /// <summary>
    /// A missing key reads as an empty string, so the assertions treat absent and empty alike.
    /// </summary>
    private static string Stored(string key) => Preferences.GetString(key, "");

    [Fact]
    public async Task A_guest_connected_in_settings_signs_in_again_with_the_social_account_and_finds_the_same_player()
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        using var game = new StartupGame();
        Assert.True(game.StepUntilGameReady());
        // Taken before connecting: the token is expected to change, while the player id and soft
        // currency must survive connecting, logging out and signing in again.
        var guest = (Token: Stored(StoredAccountKeys.VorrelToken), Player: GameData.LocalUser!._id, Soft: GameData.LocalUser.softCurrency);
        Assert.False(GameData.HasSocialConnection());

        OpenSettings(game);
        Press<SettingsWindow>(game, "ConnectButton");
        Press<SocialLoginViewEmergent>(game, "GoogleButton");
        Assert.True(game.StepUntil(() => game.Find<SocialMessageWindow>() is not null));

        // Compared inside Assert.True rather than Assert.Equal so that a failure prints the recent
        // log, which tells why another message was shown.
        Assert.True("Account connected." == game.Find<SocialMessageWindow>()!.messageText!.Value, Recent());
        Assert.Null(game.Find<SocialLoginViewEmergent>());
        var social = Stored(StoredAccountKeys.VorrelToken);
        Assert.NotEqual(guest.Token, social);
        Assert.StartsWith("google-", Stored(StoredAccountKeys.FirebaseID));
        // Waited for rather than asserted at once, because the success message alone does not
        // prove that the player data has been loaded again.
        Assert.True(game.StepUntil(GameData.HasSocialConnection));
        // The connect entry goes once the reloaded player shows the connection.
        Assert.True(game.StepUntil(() => game.Find<SettingsWindow>()!.Transform.Find("Panel/Rows/ConnectButton")!.GameObject.ActiveSelf == false));

        var panel = LogOutToLoginForm(game);
        // With the stored token gone, finding the same player afterwards has to come from the
        // social sign-in and not from a kept session.
        Assert.Equal("", Stored(StoredAccountKeys.VorrelToken));
        game.Tap(ButtonNamed(panel, "GoogleButton"));
        Assert.True(game.StepUntilGameReady());

        Assert.Equal((guest.Player, guest.Soft), (GameData.LocalUser!._id, GameData.LocalUser.softCurrency));
        Assert.True(GameData.HasSocialConnection());
        // Two pages were opened: one to connect the guest and one to sign in after the log-out.
        Assert.Equal(2, _browser.Opened.Count);
    }

    [Fact]
    public async Task The_connect_window_keeps_the_current_guest_when_the_social_account_already_has_a_game()
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        using var game = new StartupGame();
        Assert.True(game.StepUntilGameReady());

        // The first guest connects through the log-out road's benefits window.
        void ConnectThroughLogOut()
        {
            // The order is fixed, because each press waits for the window that the press before it
            // opens.
            OpenSettings(game);
            Press<SettingsWindow>(game, "LogoutButton");
            Press<ConnectLogOutWindow>(game, "ConnectButton");
            Press<ConnectBenefitsWindow>(game, "ConnectButton");
            Press<LoginWindow>(game, "GoogleButton");
        }
        ConnectThroughLogOut();
        Assert.True(game.StepUntil(() => game.Find<MessageWindow>() is not null && game.Find<LoginWindow>() is null));
        Assert.Equal("Account connected.", game.Find<MessageWindow>()!.view!.messageText!.Value);
        game.Find<MessageWindow>()!.Close();

        // A second guest on this device tries the same social account.
        var panel = LogOutToLoginForm(game);
        game.Tap(ButtonNamed(panel, "GuestButton"));
        Assert.True(game.StepUntilGameReady());
        // Baseline for the refusal: the second guest's token, Firebase id and player must all read
        // the same after the failed connect.
        var second = (Token: Stored(StoredAccountKeys.VorrelToken), FirebaseId: Stored(StoredAccountKeys.FirebaseID), Player: GameData.LocalUser!._id);
        ConnectThroughLogOut();
        Assert.True(game.StepUntil(() => game.Find<UserExistsWindow>() is not null));

        Assert.Equal("User already exists", game.Find<UserExistsWindow>()!.view!.messageText!.Value);
        // The refusal is told once, by that window: no generic notice stands over it.
        Assert.Null(game.Find<Plotvale.Scripts.UI.GenericWindows.GenericMessageWindow>());
        Assert.Equal((second.Token, second.FirebaseId), (Stored(StoredAccountKeys.VorrelToken), Stored(StoredAccountKeys.FirebaseID)));
        Assert.False(GameData.HasSocialConnection());
        Assert.Equal(second.Player, GameData.LocalUser!._id);
        // The attempt has ended: the spinner is gone and the buttons start a new one.
        var connect = game.Find<LoginWindow>()!;
        // Only the message is closed. The login window beneath it is the instance held in connect,
        // and that same window has to accept the next attempt.
        game.Find<UserExistsWindow>()!.Close();
        _browser.Action = "cancel";
        game.Tap(ButtonNamed(connect, "AppleButton"));
        // The third page follows the first guest's connect and the second guest's refused one.
        // Completed browser tasks only show that the browser's side is done, so the game's own
        // ending is waited for separately.
        Assert.True(game.StepUntil(() => _browser.Opened.Count == 3 && _browser.Tasks.All(t => t.IsCompleted)));
        // The cancelled attempt ends quietly: the buttons take taps again and no message came.
        Assert.True(game.StepUntil(() => game.CanTap(ButtonNamed(connect, "AppleButton"))));
        Assert.Null(game.Find<MessageWindow>());
        Assert.Equal(second.Token, Stored(StoredAccountKeys.VorrelToken));
    }

    [Fact]
    public async Task Without_a_browser_the_sign_in_shows_its_address_over_the_spinner_and_cancel_ends_the_attempt()
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        using var game = new StartupGame(render: true);
        Assert.True(game.StepUntilGameReady());
        var guestToken = Stored(StoredAccountKeys.VorrelToken);
        // Set before the first sign-in of this test. The browser now reports that it did not open,
        // yet it still records the address, which is compared with the one on the card.
        _browser.Opens = false;

        OpenSettings(game);
        Press<SettingsWindow>(game, "LogoutButton");
        Press<ConnectLogOutWindow>(game, "ConnectButton");
        Press<ConnectBenefitsWindow>(game, "ConnectButton");
        Press<LoginWindow>(game, "GoogleButton");
        // The expected text is looked up by its key, so the wait matches whatever wording the
        // current language gives.
        var failed = LocalizationManager.Instance.GetLocalizedValue(LoopbackAuthorization.NoBrowserKey);
        Assert.True(game.StepUntil(() => game.Find<AddressCard>()?.messageText?.Value == failed), Recent());

        var card = game.Find<AddressCard>()!;
        Assert.Equal(_browser.Opened.Single(), card.Address);
        Assert.Equal(card.Address, card.addressText!.Value);
        Assert.True(game.Find<UIManager>()!.spinner!.ActiveSelf);
        ScreenShots.Save(game.Host, "sign-in-no-browser.png");
        // Closing the card is what cancels here: no browser will ever answer, so the attempt has
        // to end from this tap.
        game.Tap(card.closeButton!);

        // The attempt is over: the card and the spinner are gone, the buttons answer, and nothing changed.
        var connect = game.Find<LoginWindow>()!;
        // The button taking taps again is the sign that the attempt has ended, so this wait comes
        // before the checks that the card, spinner and message are absent.
        Assert.True(game.StepUntil(() => game.CanTap(ButtonNamed(connect, "GoogleButton"))));
        Assert.Null(game.Find<AddressCard>());
        Assert.False(game.Find<UIManager>()!.spinner!.ActiveSelf);
        Assert.Null(game.Find<MessageWindow>());
        Assert.Equal(guestToken, Stored(StoredAccountKeys.VorrelToken));
    }
}
