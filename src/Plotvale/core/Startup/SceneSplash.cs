using Plotvale.Engine;
using Plotvale.Engine.Scenes;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Core.Assets;
using Plotvale.Scripts.Core.Startup.Views;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.FreeGold.Referred;

namespace Plotvale.Scripts.Core.Startup;

/// <summary>The first scene: it builds the process-wide managers once and runs the start controller.</summary>
public static class SceneSplash
{
    public const string Name = "SceneSplash";

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, _ => Build());

    public static StartController Build()
    {
        // A restart comes back here with the managers still alive.
        if (!GlobalManagers.HasInstance())
            CreateGlobalManagers();
        else
            Audio.AudioManager.Instance?.ApplyStoredSetting(); // a log-out wiped the setting: sound is on again
        var canvas = Canvas.Create("SplashCanvas");
        StartupLayout.Backdrop(canvas.Transform);
        return canvas.GameObject.AddComponent<StartController>();
    }

    private static void CreateGlobalManagers()
    {
        var root = new GameObject("GlobalManagers");
        root.AddComponent<GlobalManagers>();
        root.AddComponent<KeepAcrossSceneLoads>();
        var assets = root.AddComponent<GameAssetManager>();
        assets.InstalltimeAssetPackNameList = [FontsLoader.DefaultBundleName];
        root.AddComponent<AssetDownloader>();
        root.AddComponent<FontsLoader>();
        var game = root.AddComponent<GameManager>();
        var data = root.AddComponent<GameData>();
        data.CurrencyRefresher = game;
        var api = root.AddComponent<API>();
        // The player's picture is asked for at every sign-in, before the game scene exists.
        data.UserPictures = new ApiUserPictures(api);
        // Invitation links can arrive at any time; the start flow reads the stored referrer later.
        root.AddComponent<ReferralManager>();
        root.AddComponent<PushMessagingManager>();
        root.AddComponent<Audio.AudioManager>();
        Ads.AppServices.Install(root);
        // The user repository joins the game manager at login, once the backend address is known.
        game.LoginManager = root.AddComponent<LoginManager>();
        LoadingScreen.Create();
    }

    /// <summary>
    /// The user repository's pictures, reached at the first request: the repository is created only once the
    /// backend address is known, which is after this scene.
    /// </summary>
    private sealed class ApiUserPictures(API api) : IUserPictureSource
    {
        public void GetUserPictureByFBId(string fbUserId, Action<Engine.Rendering.Texture2D?> callback)
        {
            if (api.IsAlive() && api.User is IUserPictureSource pictures)
                pictures.GetUserPictureByFBId(fbUserId, callback);
            else
                callback(null);
        }
    }
}
