using Plotvale.Engine.Scenes;
using Plotvale.Scripts.Map;
using Plotvale.Scripts.UI;

namespace Plotvale.Scripts.Core.Startup;

/// <summary>The game scene: the map around the player under the main UI with its windows.</summary>
public static class SceneRefactor
{
    public const string Name = "SceneRefactor";

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, _ => Build());

    public static UiRoot Build()
    {
        var ui = UiRoot.Create();
        GameMap.Create(ui.UIManager);
        return ui;
    }
}
