using Plotvale.Scripts.Geolocalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Core.Assets;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using Plotvale.Tests.Core.Startup;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Accounts.Login;

public sealed class PreloadTests : IDisposable
{
    private readonly ICrashReporter _reporter = CrashReportKeyManager.Reporter;
    private readonly IAssetDelivery _delivery = AssetDelivery.Current;

    public void Dispose()
    {
        CrashReportKeyManager.Reporter = _reporter;
        AssetDelivery.Current = _delivery;
    }

    /// <summary>The whole game from the splash, with a registry of its own for the services the preload installs.</summary>
    private static (StartupGame Game, PanelLogin Panel) StartGame()
    {
        var game = new StartupGame();
        Assert.True(game.StepUntil(() => game.Find<PanelLogin>() is not null));
        var panel = game.Find<PanelLogin>()!;
        panel.servicesInstaller = panel.GameObject.AddComponent<ServicesInstaller>();
        panel.servicesInstaller.Locator = new ServiceLocator();
        return (game, panel);
    }

    private static string PathOf(string line) => line[(line.IndexOf(' ') + 1)..].Split('?')[0];

    /// <summary>The journal from the preload's first request (the game configuration) on.</summary>
    private static List<string> PreloadRequests(LocalBackendFixture backend)
    {
        var journal = backend.Server.Requests.Snapshot().ToList();
        var first = journal.FindIndex(l => PathOf(l) == "/game/config");
        Assert.True(first >= 0, "the preload asked for no configuration");
        // The installer's last load (the player's branches) came before the preload began.
        Assert.Contains(journal.Take(first), l => PathOf(l) == "/game/branches");
        return journal.Skip(first).ToList();
    }

    [Fact]
    public async Task The_catalogues_follow_the_installer_the_holdings_follow_the_catalogues_and_the_game_is_entered_once_all_answered()
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        var reporter = new DesktopCrashReporter();
        CrashReportKeyManager.Reporter = reporter;
        var (game, panel) = StartGame();
        using var _ = game;

        Assert.True(game.StepUntil(() => panel.Step == "preload game"));
        var loading = game.Find<LoadingManager>()!;
        Assert.Equal((1f, 0.6f), (loading.targetPercentage, loading.progresSpeed));

        var requests = PreloadRequests(backend);
        // The three holdings requests go out together, so any of them may reach the server first.
        var holdingsStart = requests.FindIndex(l => PathOf(l) is "/game/rentals" or "/game/properties" or "/game/branches");
        // Catalogues an earlier sign-in in this process already holds are answered without a request, and the
        // installer's own loads are not awaited, so which catalogue requests appear is not fixed; that the
        // holdings wait for the catalogues is shown by holding the branch parameters back (below).
        Assert.True(holdingsStart > 0, "the holdings came before the configuration");
        Assert.Equal(["/game/branches", "/game/properties", "/game/rentals", "/ws"], requests.Skip(holdingsStart).Select(PathOf).Order());
        var ownerId = Preferences.GetString(GameData.LocalUserIdKey);
        Assert.Contains(requests, l => l.Contains("/game/branches?conditions=", StringComparison.Ordinal) && Uri.UnescapeDataString(l).Contains(ownerId, StringComparison.Ordinal));

        Assert.True(panel.gotBranchParameters && panel.gotCategories && panel.gotPropertyItems && panel.gotBranchItems && panel.gotExchangePackages
            && panel.gotUserLevels && panel.gotGlobalLandmarks && panel.gotMissionsLoaded && panel.gotProperties && panel.gotBranches && panel.gotClaim);
        Assert.Equal(GameData.LocalUser!._id, reporter.UserId);
        Assert.Equal([CrashReportKeyManager.DeviceKey, CrashReportKeyManager.SessionKey], reporter.Keys.Keys.Order());

        // The login canvas lived on into the game scene for the preload only.
        Assert.True(game.StepUntilGameReady());
        Assert.Equal(SceneRefactor.Name, game.ActiveScene);
        Assert.Null(game.Find<PanelLogin>());
        Assert.Null(game.Find<ConnectionError>());
    }

    [Fact]
    public async Task Holding_the_branch_parameters_keeps_the_preload_at_the_catalogues_while_everything_else_answers()
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        // The installer's branch service asks first; the preload's request is the second.
        var held = backend.Server.Faults.HoldNext("/game/branchparameters", 2);
        var (game, panel) = StartGame();
        using var _ = game;

        Assert.True(game.StepUntil(() => panel.gotCategories && panel.gotPropertyItems && panel.gotBranchItems && panel.gotExchangePackages
            && panel.gotUserLevels && panel.gotGlobalLandmarks && panel.gotMissionsLoaded));
        Assert.False(panel.gotBranchParameters);
        game.Host.StepFrames(5);
        Assert.Equal("preload catalogues", panel.Step);
        Assert.DoesNotContain(backend.Server.Requests.Snapshot(), l => PathOf(l) == "/game/rentals");

        held.Release();
        Assert.True(game.StepUntil(() => panel.Step == "preload game"));
        var requests = PreloadRequests(backend);
        var parameters = requests.FindIndex(l => PathOf(l) == "/game/branchparameters");
        Assert.True(requests.FindIndex(l => PathOf(l) == "/game/rentals") > parameters);
    }

    [Fact]
    public async Task With_everything_answered_the_preload_waits_for_the_asset_packs_in_the_game_scene_with_the_loading_screen_up()
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        AssetDelivery.Current = new UnfinishedDelivery();
        var (game, panel) = StartGame();
        using var _ = game;

        Assert.True(game.StepUntil(() => panel.gotProperties && panel.gotBranches && panel.gotClaim && game.ActiveScene == SceneRefactor.Name));
        game.Host.StepSeconds(CharacterController.CloseDelaySeconds + 1);
        Assert.Equal("preload holdings", panel.Step);
        Assert.True(panel.IsAlive());
        var loading = game.Find<LoadingManager>()!;
        Assert.True(loading.panel!.ActiveSelf);
        Assert.Equal((0.85f, 0.3f), (loading.targetPercentage, loading.progresSpeed));
        Assert.False(game.Find<CharacterController>()!.IsGameReady);

        game.Find<GameAssetManager>()!.FinisedAssetsLoading();
        Assert.True(game.StepUntil(() => panel.Step == "preload game"));
        Assert.Equal(1f, loading.targetPercentage);
        Assert.True(game.StepUntilGameReady());
    }

    public static TheoryData<string, int, bool> FailedRequests => new()
    {
        // path, faults before the preload's own request is hit, whether the holdings were asked for
        { "/game/categories", 2, false },
        { "/game/branchparameters", 2, false },
        { "/game/exchangepackages", 1, false },
        { "/game/rentals", 1, true },
    };

    [Theory]
    [MemberData(nameof(FailedRequests))]
    public async Task A_failed_preload_request_opens_the_no_connection_panel_over_the_loading_screen_and_its_button_starts_over(string path, int count, bool holdingsAsked)
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        backend.Server.Faults.FailNext(path, count, 500);
        var (game, panel) = StartGame();
        using var _ = game;

        var error = game.Find<ConnectionError>()!;
        Assert.True(game.StepUntil(() => error.noConnectionPanel!.ActiveSelf));
        Assert.StartsWith("stopped: ", panel.Step);
        Assert.Equal(holdingsAsked, backend.Server.Requests.Snapshot().Any(l => PathOf(l) == "/game/rentals"));
        game.Host.StepSeconds(CharacterController.CloseDelaySeconds + 1);
        Assert.NotEqual("preload game", panel.Step);
        Assert.True(game.Find<LoadingManager>()!.panel!.ActiveSelf);
        Assert.True(error.noConnectionPanel!.ActiveSelf);

        // The button restarts from the splash; the kept login canvas goes, and the next road gets through.
        var close = error.noConnectionPanel.GetComponentsInChildren<Button>(includeInactive: false).Single();
        game.Click(close);
        Assert.True(game.StepUntilGameReady());
        Assert.False(panel.IsAlive());
        Assert.Contains(SceneSplash.Name, game.Scenes.Skip(1));
    }

    /// <summary>Packs that are on the device but never finish loading, so the asset manager does not report all assets.</summary>
    private sealed class UnfinishedDelivery : IAssetDelivery
    {
        public bool IsPackDownloaded(string packName) => true;

        public AssetBundleRequest RetrieveBundle(string packName) => new(packName);
    }
}
