/*
 * Plays the start of the whole game as a player meets it: the normal road to the game scene,
 * maintenance, a forced update and a missing server. Backend options or a closed address choose
 * the case, then StartupGame is stepped until a panel shows and its buttons or the back key are
 * used. The outcome is read from the scenes loaded, the visible texts and the platform's record of
 * opened addresses and quit requests. The local backend has to be running before the game is
 * built, as building it loads the first scene.
 */
using Plotvale.Engine;
using Plotvale.Engine.Inputs;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Back;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Core.Startup;

public sealed class StartupFlowTests
{
    /// <summary>
    /// Searches active buttons only, and Single throws when none or several carry the name, so an
    /// ambiguous panel fails the test instead of having the wrong button clicked.
    /// </summary>
    private static Button ButtonNamed(Component root, string name) =>
        root.GetComponentsInChildren<Button>(includeInactive: false).Single(b => b.GameObject.Name == name);

    [Fact]
    public async Task The_game_goes_from_the_splash_through_the_login_to_the_game_and_the_loading_screen_fades_out()
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        using var game = new StartupGame();

        Assert.True(game.StepUntil(() => game.ActiveScene == StartController.LoginScene));
        var loading = game.Find<LoadingManager>()!;
        // In the login scene the bar is set to head for half way; it reaches 1 once the game is
        // ready, as checked below.
        Assert.Equal((0.5f, 0.15f), (loading.targetPercentage, loading.progresSpeed));
        Assert.True(loading.panel!.ActiveSelf);

        Assert.True(game.StepUntilGameReady());
        Assert.Equal(["SceneSplash", "SceneLogin", "SceneRefactor"], game.Scenes);
        Assert.Equal(1f, loading.currentPercentage);
        // These addresses are not set by the test, so finding the backend's own shows that the
        // start took them over from the server.
        Assert.Equal(new Uri(backend.Server.GameUrl), Params.BaseURL);
        Assert.Equal(new Uri(backend.Server.AccountsUrl), Params.BaseZRKURL);
        Assert.Equal(backend.Server.KeysUrl, Params.BaseKeysUrl);
        // The panel is hidden at the end of the fade, so the check waits a tenth of a second
        // longer than the fade lasts.
        game.Host.StepSeconds(LoadingManager.FADE_DURATION + 0.1);
        Assert.False(loading.panel.ActiveSelf);
        Assert.NotNull(game.Find<UIManager>());

        // The back key with no window open offers to quit, and quitting ends the program; the start flow's
        // windows come first.
        Assert.True(game.StepUntil(() => game.Find<StartFlowManager>() is not { Done: false }));
        game.Host.StepSeconds(1);
        game.Host.PressKey(KeyCode.Escape);
        game.Host.StepSeconds(1);
        var closeApp = game.Find<CloseAppWindow>()!;
        game.Click(closeApp.view!.confirmCloseButton!);
        Assert.True(game.Host.Platform.QuitRequested);
    }

    [Fact]
    public async Task Maintenance_shows_the_servers_title_and_text_and_the_client_stays_there()
    {
        await using var backend = await LocalBackendFixture.StartAsync(o =>
        {
            o.Maintenance = true;
            o.MaintenanceTitle = "Back at noon";
            o.MaintenanceText = "We are moving the servers to a bigger building.";
        });
        using var game = new StartupGame();

        var maintenance = (MaintenanceController?)null;
        // The condition stores the controller on each try, so the variable holds the one whose
        // panel was found active.
        Assert.True(game.StepUntil(() => (maintenance = MaintenanceController.Instance) is { maintenancePanel.ActiveSelf: true }));
        game.Host.StepSeconds(2);

        Assert.Equal("Back at noon", maintenance!.maintenanceTitleText!.Value);
        Assert.Equal("We are moving the servers to a bigger building.", maintenance.maintenanceDescriptionText!.Value);
        Assert.Equal(StartController.LoginScene, game.ActiveScene);
        // Progress still at zero after two seconds shows that the loading never began behind the
        // panel.
        Assert.Equal(0f, game.Find<LoadingManager>()!.currentPercentage);
        // A null key marks plain text: the title comes from the server and not from the
        // localization table.
        Assert.Contains(("Back at noon", null), game.VisibleTexts());
    }

    // Without a browser the store's address shows first, and the game quits once the player has closed it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_forced_update_offers_the_store_and_quits(bool browser)
    {
        await using var backend = await LocalBackendFixture.StartAsync(o => o.ForceUpdate = true);
        using var game = new StartupGame();
        game.Host.Platform.BrowserAvailable = browser;

        Assert.True(game.StepUntil(() => game.Find<PanelLogin>()?.upgradePanel?.ActiveSelf == true));
        game.Host.StepSeconds(1);
        game.Click(ButtonNamed(game.Find<PanelLogin>()!.upgradePanel!.Transform, "UpdateButton"));

        // The store address is recorded even when no browser is available, so this holds in both
        // cases; what differs is when the game quits.
        Assert.Equal([Params.StoreUrl], game.Host.Platform.OpenedUrls);
        if (!browser)
        {
            // One frame lets the address card appear before it is looked up.
            game.Host.Step();
            var card = game.Find<Plotvale.Scripts.Core.Links.AddressCard>()!;
            // The card shows the address as Uri normalises it, so the expected value goes through
            // Uri as well.
            Assert.Equal(new Uri(Params.StoreUrl).AbsoluteUri, card.Address);
            Assert.False(game.Host.Platform.QuitRequested);
            game.Tap(card.closeButton!);
        }
        Assert.True(game.Host.Platform.QuitRequested);
        Assert.Equal(StartController.LoginScene, game.ActiveScene);
    }

    [Fact]
    public void Without_a_server_the_no_connection_panel_shows_and_its_button_starts_over_from_the_splash()
    {
        using var game = new StartupGame();
        // Replaced after the constructor, which has already saved the settings that Dispose puts
        // back.
        BuildSettings.Current = new BuildSettings { BalancerOrigin = StartupGame.ClosedLoopbackOrigin() };

        ConnectionError? error = null;
        Assert.True(game.StepUntil(() => (error = ConnectionError.Instance) is { noConnectionPanel.ActiveSelf: true }));
        game.Host.StepSeconds(0.5);
        Assert.Contains(game.VisibleTexts(), t => t.Key == "noConnection_title");
        // No UIManager means the game scene was not entered behind the panel.
        Assert.Null(game.Find<UIManager>());

        game.Click(ButtonNamed(error!, "CloseButton"));
        Assert.True(game.StepUntil(() => ConnectionError.Instance is { noConnectionPanel.ActiveSelf: true }));

        // The second pair of scenes is the proof that the button started over instead of merely
        // closing the panel.
        Assert.Equal(["SceneSplash", "SceneLogin", "SceneSplash", "SceneLogin"], game.Scenes);
    }

    [Fact]
    public void The_back_key_on_the_no_connection_panel_asks_whether_to_quit_as_in_the_game()
    {
        using var game = new StartupGame();
        BuildSettings.Current = new BuildSettings { BalancerOrigin = StartupGame.ClosedLoopbackOrigin() };
        Assert.True(game.StepUntil(() => ConnectionError.Instance is { noConnectionPanel.ActiveSelf: true }));
        game.Host.StepSeconds(0.5);

        // A second press answers "stay": the question goes, the panel stays.
        game.Host.PressKey(BackManager.BackKey);
        game.Host.StepSeconds(0.5);
        Assert.Contains(game.VisibleTexts(), t => t.Key == "exit_title");
        game.Host.PressKey(BackManager.BackKey);
        game.Host.StepSeconds(0.5);
        Assert.DoesNotContain(game.VisibleTexts(), t => t.Key == "exit_title");
        Assert.True(ConnectionError.Instance!.noConnectionPanel!.ActiveSelf);
        Assert.False(game.Host.Platform.QuitRequested);

        // The third press opens the question again, this time to be answered with the confirm
        // button.
        game.Host.PressKey(BackManager.BackKey);
        game.Host.StepSeconds(0.5);
        game.Click(game.Find<CloseAppWindowView>()!.confirmCloseButton!);
        Assert.True(game.Host.Platform.QuitRequested);
    }
}
