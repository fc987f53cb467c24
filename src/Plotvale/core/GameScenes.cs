using Plotvale.Engine.Scenes;
using Plotvale.Scripts.Core.Startup;

namespace Plotvale.Scripts.Core;

/// <summary>Every scene of the game, registered in one place so each host starts the same game.</summary>
public static class GameScenes
{
    public const string First = SceneSplash.Name;

    public static void Register(SceneRegistry scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        Managers.SecretRedaction.Register();
        SceneSplash.Register(scenes);
        SceneLogin.Register(scenes);
        SceneRefactor.Register(scenes);
        UI.WindowsDemoScene.Register(scenes);
        UI.ToolkitDemoScene.Register(scenes);
        Map.MapDemoScene.Register(scenes);
        Links.UnopenedLinks.Register();
    }
}
