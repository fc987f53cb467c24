/*
 * Runs scene loading and component search on a headless host that draws nothing. xUnit makes a new
 * instance of the class for each test, so each test gets a host of its own and Dispose ends it.
 * Loads and destroys are followed by a host step before their outcome is checked.
 */
using Plotvale.Engine.Hosting;

namespace Plotvale.Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    private sealed class Manager : Behaviour;

    private sealed class Keeper : Behaviour
    {
        /// <summary>
        /// The mark is set in Start and not when the component is added, so the test steps a frame
        /// between the two loads.
        /// </summary>
        protected override void Start() => DontDestroyOnLoad(GameObject);
    }

    [Fact]
    public void A_scene_load_keeps_only_objects_marked_to_survive()
    {
        SceneManager.RegisterScene("SceneSplash", _ =>
        {
            new GameObject("splash-only");
            new GameObject("loading").AddComponent<Keeper>();
        });
        SceneManager.RegisterScene("SceneLogin", _ => new GameObject("login-only"));
        _host.World.Scenes.LoadImmediate("SceneSplash");
        _host.Step();

        var op = SceneManager.LoadSceneAsync("SceneLogin");
        Assert.False(op.IsDone);
        Assert.NotNull(GameObject.Find("splash-only")); // the load waits for the next frame
        _host.Step();

        Assert.True(op.IsDone);
        Assert.Equal("SceneLogin", SceneManager.ActiveScene.Name);
        Assert.Null(GameObject.Find("splash-only"));
        Assert.NotNull(GameObject.Find("loading"));
        Assert.NotNull(GameObject.Find("login-only"));
    }

    [Fact]
    public void The_scene_search_finds_the_first_active_component()
    {
        var inactive = new GameObject("inactive");
        inactive.AddComponent<Manager>();
        // The inactive object is made first, so a search that took no notice of the active state
        // would return its component instead.
        inactive.SetActive(false);
        var first = new GameObject("first").AddComponent<Manager>();
        new GameObject("second").AddComponent<Manager>();

        Assert.Same(first, EngineObject.FindFirstObjectByType<Manager>());
        EngineObject.Destroy(first.GameObject);
        _host.Step();
        Assert.Equal("second", EngineObject.FindFirstObjectByType<Manager>()!.Name);
    }
}
