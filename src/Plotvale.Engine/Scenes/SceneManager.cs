/*
 * Forwards scene calls to the registry of the world that World.Require returns.
 */
namespace Plotvale.Engine;

/// <summary>Scene loading of the running world.</summary>
public static class SceneManager
{
    public static Scene ActiveScene => World.Require().Scenes.ActiveScene;

    public static void RegisterScene(string name, Action<Scene> build) => World.Require().Scenes.Register(name, build);

    /// <summary>
    /// Only queues the load; the current scene stays until pending loads are processed.
    /// </summary>
    public static void LoadScene(string name) => World.Require().Scenes.Load(name);

    public static SceneLoadOperation LoadSceneAsync(string name) => World.Require().Scenes.LoadAsync(name);
}
