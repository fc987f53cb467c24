/*
 * Checks which component a Singleton type treats as its instance, using a private Manager type on
 * a headless host that does not render. The tests create and destroy game objects, step the host
 * so creation and destruction take effect, then read Manager.Instance and HasInstance. They cover
 * a duplicate, a destroyed holder and a lookup made before the creation hook.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Core;

namespace Plotvale.Tests.Core;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    private sealed class Manager : Singleton<Manager>;

    [Fact]
    public void First_manager_stays_and_a_second_destroys_its_own_object()
    {
        var first = new GameObject("first").AddComponent<Manager>();
        var secondObject = new GameObject("second");
        secondObject.AddComponent<Manager>();
        _host.Step();

        Assert.Same(first, Manager.Instance);
        // The duplicate takes its whole game object down, not just the component, so anything else
        // attached to that object goes too.
        Assert.True(secondObject.IsDestroyed);
        Assert.False(first.GameObject.IsDestroyed);
    }

    [Fact]
    public void After_the_manager_is_destroyed_the_next_lookup_searches_again()
    {
        var first = new GameObject("first").AddComponent<Manager>();
        EngineObject.Destroy(first.GameObject);
        _host.Step();
        Assert.False(Manager.HasInstance());
        Assert.Null(Manager.Instance);

        var next = new GameObject("next").AddComponent<Manager>();
        Assert.Same(next, Manager.Instance);
        Assert.True(Manager.HasInstance());
    }

    [Fact]
    public void Lookup_before_creation_finds_the_component_and_creation_keeps_it()
    {
        Manager? seen = null;
        var template = new Template<Manager>("manager", parent =>
        {
            var manager = new GameObject("manager", parent).AddComponent<Manager>();
            seen = Manager.Instance; // creation hook has not run yet
            return manager;
        });

        var built = EngineObject.Instantiate(template);
        _host.Step();

        // Both checks matter: the early search found the component, and its later creation hook
        // did not mistake it for a duplicate of itself.
        Assert.Same(built, seen);
        Assert.Same(built, Manager.Instance);
        Assert.False(built.GameObject.IsDestroyed);
    }
}
