using System.Collections;
using Plotvale.Engine;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Core.Assets;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;

/// <summary>
/// The game data preload after sign-in: installs the task-based services, fetches the configuration and starts
/// the game scene, loads the catalogues and then the holdings, and enters the game once all of them answered.
/// </summary>
public sealed partial class PanelLogin
{
    public const float CataloguesTarget = 0.85f;
    public const float CataloguesSpeed = 0.3f;
    public const float GameTarget = 1f;
    public const float GameSpeed = 0.6f;

    public ServicesInstaller? servicesInstaller;

    public bool gotExchangePackages;
    public bool gotPropertyItems;
    public bool gotBranchParameters;
    public bool gotGlobalLandmarks;
    public bool gotBranchItems;
    public bool gotCategories;
    public bool gotUserLevels;
    public bool gotProperties;
    public bool gotBranches;
    public bool gotClaim;
    public bool gotMissionsLoaded;

    private bool _preloadFailed;

    /// <summary>From the start of the preload until the game is entered; a failed preload stays here until the restart.</summary>
    public bool IsPreloading { get; private set; }

    private IEnumerator PreloadGameData()
    {
        // The game scene loads while the preload still runs; the panel's canvas goes along until the game is entered.
        var loginScene = SceneManager.ActiveScene;
        DontDestroyOnLoad(GameObject);
        IsPreloading = true;

        PreloadStep("services");
        var servicesInstalled = false;
        servicesInstaller ??= GetComponent<ServicesInstaller>() ?? GameObject.AddComponent<ServicesInstaller>();
        servicesInstaller.InstallServicesAsync(() => servicesInstalled = true);
        yield return new WaitUntil(() => servicesInstalled);

        PreloadStep("catalogues");
        if (GameData.Instance is { } gameData)
            gameData.GetConfig(OnGameDataConfigLoaded);
        else
            OnGameDataConfigLoaded(false);
        Api.Branch.GetBranchParameters(ok => Answered("branch parameters", ok, () => gotBranchParameters = ok));
        Api.Category.GetCategories((ok, _) => Answered("categories", ok, () => gotCategories = ok));
        Api.PropertyItem.GetPropertyItems((ok, _) => Answered("property items", ok, () => gotPropertyItems = ok));
        Api.BranchItem.RequestBranchItems((ok, _) => Answered("branch items", ok, () => gotBranchItems = ok));
        Api.Currency.GetExchanges((ok, _) => Answered("exchange packages", ok, () => gotExchangePackages = ok));
        Api.User.GetUserLevels(ok => Answered("user levels", ok, () => gotUserLevels = ok));
        Api.Vehicle.GetGlobalLandmarks(ok => Answered("global landmarks", ok, () => gotGlobalLandmarks = ok));
        Api.Mission.GetAllMissionsInformationDTOs(ok => Answered("missions", ok, () => gotMissionsLoaded = ok));
        yield return new WaitUntil(() => _preloadFailed || (gotBranchParameters && gotCategories));
        if (_preloadFailed)
        {
            yield return LeaveAfterRestart(loginScene);
            yield break;
        }

        PreloadStep("holdings");
        LoadingManager.Instance?.ChangeTarget(CataloguesTarget, CataloguesSpeed);
        Api.Property.GetUserProperties((ok, _) => Answered("properties", ok, () => gotProperties = ok), true);
        Api.Branch.GetBranchesFrom(Preferences.GetString(GameData.LocalUserIdKey), (ok, _) => Answered("branches", ok, () => gotBranches = ok), true);
        Api.Claim.GetClaim((ok, _) => Answered("claim", ok, () => gotClaim = ok));
        Api.WebSocket.Subscribe();
        yield return new WaitUntil(() => _preloadFailed || EverythingLoaded());
        if (_preloadFailed)
        {
            yield return LeaveAfterRestart(loginScene);
            yield break;
        }

        GoToGame();
    }

    private bool EverythingLoaded() =>
        gotProperties && gotPropertyItems && gotBranchItems && gotUserLevels && gotBranches && gotMissionsLoaded
        && gotExchangePackages && gotGlobalLandmarks && gotClaim
        && GameAssetManager.Instance is { AllAssetsDownloaded: true };

    // Whatever the configuration's outcome, the game scene starts loading.
    private void OnGameDataConfigLoaded(bool success)
    {
        Log.Info("Preload: game configuration " + (success ? "loaded" : "failed") + "; loading " + GameScene);
        SceneManager.LoadSceneAsync(GameScene);
    }

    private void Answered(string request, bool success, Action setFlag)
    {
        if (!this.IsAlive())
            return;
        setFlag();
        if (success || _preloadFailed)
            return;
        // The routine would wait for this flag for ever: the no-connection panel gives the way out.
        _preloadFailed = true;
        Log.Error("Preload: " + request + " failed");
        Stop(request + " failed");
    }

    /// <summary>The no-connection panel restarts from the splash; the kept canvas goes once another scene is up.</summary>
    private IEnumerator LeaveAfterRestart(Scene loginScene)
    {
        yield return new WaitUntil(() => SceneManager.ActiveScene != loginScene && SceneManager.ActiveScene.Name != GameScene);
        Destroy(GameObject.Transform.Root.GameObject);
    }

    private void GoToGame()
    {
        PreloadStep("game");
        AnalyticsInitializer.Init();
        CrashReportKeyManager.SetupKeys(Api.User.LocalUser);
        LoadingManager.Instance?.ChangeTarget(GameTarget, GameSpeed);
        IsPreloading = false;
        // The game scene has the player now; the login canvas was kept only for the preload.
        Destroy(GameObject.Transform.Root.GameObject);
    }

    private void PreloadStep(string step)
    {
        Step = "preload " + step;
        Log.Info("Preload: " + step);
    }
}
