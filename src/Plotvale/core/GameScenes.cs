using Plotvale.Engine.Scenes;

namespace Plotvale.Scripts.Core;

/// <summary>Every scene of the game, registered in one place so each host starts the same game.</summary>
public static class GameScenes
{
    public const string First = StartScene.SceneName;

    public static void Register(SceneRegistry scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        StartScene.Register(scenes);
        UI.WindowsDemoScene.Register(scenes);
        UI.ToolkitDemoScene.Register(scenes);
    }
}
