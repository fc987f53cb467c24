using System.Collections;
using Plotvale.Engine;
using Plotvale.Scripts.Core.Assets;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.Core.Startup;

/// <summary>
/// The splash scene's sequence: texts, asset packs (the bar follows the download), the social SDK, then the
/// login scene once the game server is ready.
/// </summary>
public sealed class StartController : Behaviour
{
    public const string LoginScene = "SceneLogin";
    public const string SdkLocale = "en_US";

    private bool _loginRequested;

    public ISocialSdk Social { get; set; } = SocialSdk.Current;

    protected override void Start()
    {
        var localization = LocalizationManager.Instance;
        localization.Host = new StartupLocalizationHost();
        localization.Initialize();
        var downloader = AssetDownloader.Instance ?? throw new InvalidOperationException("No AssetDownloader in the loaded scenes.");
        downloader.DownloadAssets(Initialize, OnDownloadProgress);
    }

    public void OnDownloadProgress(AssetBundleRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        LoadingManager.Instance?.Open(request.Progress, 0.5f);
    }

    public void Initialize()
    {
        LoadingManager.Instance?.Reset();
        if (Social.IsInitialized)
        {
            OnFBInitComplete();
            return;
        }
        var settings = BuildSettings.Current;
        Social.Init(OnFBInitComplete, OnHideUnity);
        Social.Init(settings.SocialAppId, settings.SocialClientToken, cookie: true, logging: true, status: true, xfbml: false,
            frictionlessRequests: true, authResponse: null, javascriptSDKLocale: SdkLocale, OnFBInitComplete, OnHideUnity);
    }

    public void OnFBInitComplete()
    {
        // Both initialisations report completion; the login scene is loaded once.
        if (_loginRequested)
            return;
        _loginRequested = true;
        Social.ActivateApp();
        LoadLogin();
    }

    public void LoadLogin()
    {
        LoadingManager.Instance?.Open(0.5f, 0.15f);
        if (BuildSettings.ServerReady.IsCompleted)
            SceneManager.LoadScene(LoginScene);
        else
            StartCoroutine(LoadLoginOnceServerReady());
    }

    // A server that failed to start leaves the login to fail its first request and say so.
    private IEnumerator LoadLoginOnceServerReady()
    {
        yield return new WaitUntil(() => BuildSettings.ServerReady.IsCompleted);
        SceneManager.LoadScene(LoginScene);
    }

    private static void OnHideUnity(bool isGameShown) => Log.Info("Is game showing? " + isGameShown);
}
