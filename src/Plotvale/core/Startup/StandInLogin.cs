using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Core.Startup;

/// <summary>
/// The login scene until the sign-in lands: fetches the initial configuration, stops on maintenance or a
/// forced update, and otherwise takes the server's addresses and enters the game.
/// </summary>
public sealed class StandInLogin : Behaviour
{
    public const string GameScene = "SceneRefactor";

    /// <summary>Where the forced-update window is created.</summary>
    public Transform? windowsParent;

    public WindowTemplate? forcedUpdateWindow;

    public UpgradePriorityController? ForcedUpdate { get; private set; }

    protected override void Start()
    {
        var api = API.Instance ?? throw new InvalidOperationException("No API in the loaded scenes.");
        api.StartUpRepository.GetInitialConfig(OnInitialConfig);
    }

    private void OnInitialConfig(bool success, InitialConfigInfo? info)
    {
        // The answer may come after a restart has already left this scene.
        if (!this.IsAlive())
            return;
        if (!success || info is null)
        {
            ConnectionError.Instance?.Open();
            return;
        }
        if (info.Maintenance is { status: true } maintenance)
        {
            LoadingManager.Instance?.Reset();
            MaintenanceController.Instance?.Open(maintenance.title, maintenance.text);
            return;
        }
        if (info.ForceUpdate)
        {
            LoadingManager.Instance?.Reset();
            ShowForcedUpdate();
            return;
        }
        if (!Uri.TryCreate(info.BaseApiUrl, UriKind.Absolute, out var baseUrl) || !Uri.TryCreate(info.BaseZrkApiUrl, UriKind.Absolute, out var accountsUrl))
        {
            Log.Error("The initial configuration holds no usable backend address");
            ConnectionError.Instance?.Open();
            return;
        }
        Params.BaseURL = baseUrl;
        Params.BaseZRKURL = accountsUrl;
        Params.BaseKeysUrl = info.BaseKeysUrl ?? string.Empty;
        Params.LangagueLastUpdate = info.LanguageLastUpdate ?? string.Empty;
        // Entering the game: the bar runs on to the end, where the game scene closes it.
        LoadingManager.Instance?.Open(1f, 0.6f);
        SceneManager.LoadSceneAsync(GameScene);
    }

    private void ShowForcedUpdate()
    {
        if (forcedUpdateWindow is null)
            return;
        var go = forcedUpdateWindow.Instantiate(windowsParent);
        var window = go.GetComponent<UpgradePriorityController>() ?? throw new InvalidOperationException("The forced-update template holds no forced-update window.");
        window.Open(shown =>
        {
            if (!shown)
            {
                Destroy(go);
                return;
            }
            ForcedUpdate = window;
            var root = window.GetAnimationRoot();
            var config = TweenConfig.SlideUp();
            var original = root.LocalPosition;
            window.OriginalPosition = original;
            TweenTools.PrepareWindowForOnShowTween(root);
            TweenTools.FadeWindow(go, 0f, 1f, TweenTools.GetTotalAnimationTime(config.ShowAnimation?.MovementAnimation));
            TweenTools.ProcessOnShowTween(root, config, original, window.OnOpenFinished);
        }, null);
    }
}
