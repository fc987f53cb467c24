using Plotvale.Engine;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Tarnwick.DynamicLocalization;

/// <summary>
/// Serves the manager until the start-up scenes provide their own host: the addresses come from
/// <see cref="Params"/>, the refresh reaches every localized text of the loaded scenes, and the restart loads the splash scene when one is registered.
/// </summary>
public sealed class StandInLocalizationHost : ILocalizationHost
{
    public const string SplashScene = "SceneSplash";

    public string BaseKeysUrl => Params.BaseKeysUrl;

    public string LangagueLastUpdate => Params.LangagueLastUpdate;

    public void UpdateLanguage()
    {
        var scenes = World.Current?.Scenes;
        if (scenes is null)
            return;
        var roots = scenes.ActiveScene.GetRootGameObjects().Concat(scenes.PersistentScene.GetRootGameObjects());
        foreach (var text in roots.SelectMany(r => r.GetComponentsInChildren<ILocalizedText>(includeInactive: true)))
            text.Localize();
    }

    public void RestartGame()
    {
        Log.Info("<color=red># RestartGame CALLED #</color>");
        if (World.Current?.Scenes.IsRegistered(SplashScene) == true)
            SceneManager.LoadScene(SplashScene);
    }
}
