using Plotvale.Engine.Scenes;
using Plotvale.Scripts.Core.Startup.Views;
using Plotvale.Scripts.UI;

namespace Plotvale.Scripts.Core.Startup;

/// <summary>The game scene as far as it is built: the map's ground, the main UI with its windows, and the loading screen's close.</summary>
public static class SceneRefactor
{
    public const string Name = "SceneRefactor";

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, _ => Build());

    public static UiRoot Build()
    {
        var map = MapBackdrop.Create();
        map.GameObject.AddComponent<GameSceneStarter>();
        return UiRoot.Create();
    }
}
