/*
 * Fixes the order in which the engine calls a behaviour's hooks, and how activation, destruction,
 * quitting and exceptions affect it. Recorder writes each hook's name to a list, and the tests
 * compare that list after stepping a headless host by hand. Tests often clear the list after a
 * first step, so that only the calls caused by the change under test remain. The later tests cover
 * template building, lookups in the hierarchy and sibling order.
 */
using Plotvale.Engine.Hosting;

namespace Plotvale.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Lets a test act from inside the update pass, for example to destroy an object or quit
        /// while the engine is still calling hooks.
        /// </summary>
        public Action? OnUpdate { get; set; }

        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected override void Update()
        {
            Calls.Add("Update");
            OnUpdate?.Invoke();
        }
        protected override void LateUpdate() => Calls.Add("LateUpdate");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Hooks_run_in_engine_order_and_destroy_waits_for_frame_end()
    {
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        // Both hooks have run by the time AddComponent returns; Start waits for the first step.
        Assert.Equal(["Awake", "OnEnable"], r.Calls);

        _host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], r.Calls);

        r.Calls.Clear();
        // Destruction is requested in the middle of Update, yet LateUpdate of the same frame must
        // still run before OnDisable and OnDestroy.
        r.OnUpdate = () => EngineObject.Destroy(go);
        _host.Step();
        Assert.Equal(["Update", "LateUpdate", "OnDisable", "OnDestroy"], r.Calls);
        Assert.True(go.IsDestroyed);
        Assert.False(r.IsAlive());
    }

    private sealed class QuitRecorder : Behaviour
    {
        public int Quits { get; private set; }

        protected override void OnApplicationQuit() => Quits++;
    }

    [Fact]
    public void A_quit_asked_for_inside_an_update_reaches_everyone_and_the_update_pass_goes_on()
    {
        // A quit button pressed during a frame broadcasts while the update pass is still running.
        var first = new GameObject("first").AddComponent<Recorder>();
        var others = Enumerable.Range(0, 5).Select(i => new GameObject("other" + i).AddComponent<Recorder>()).ToList();
        var quits = new GameObject("quits").AddComponent<QuitRecorder>();
        _host.Step();
        // Drops the start-up calls, so the lists below show the quitting frame alone.
        foreach (var r in others.Prepend(first))
            r.Calls.Clear();

        first.OnUpdate = () => _host.World.Quit();
        _host.Step();

        // The quit hook must run within the same step, and once only.
        Assert.Equal(1, quits.Quits);
        Assert.All(others, r => Assert.Equal(["Update", "LateUpdate"], r.Calls));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        var r = child.AddComponent<Recorder>();
        _host.Step();
        r.Calls.Clear();

        // The step taken while the parent is inactive must add nothing, which is why no Update
        // stands between OnDisable and OnEnable in the expected list. Start does not repeat on
        // reactivation either.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        _host.Step();
        parent.SetActive(true);
        _host.Step();
        Assert.Equal(["OnDisable", "OnEnable", "Update", "LateUpdate"], r.Calls);
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_wakes_when_it_is_activated()
    {
        var go = new GameObject("sleeper");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        _host.Step();
        // Even Awake is held back while the object is inactive; the full sequence comes only after
        // activation.
        Assert.Empty(r.Calls);
        go.SetActive(true);
        _host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], r.Calls);
    }

    [Fact]
    public void Template_build_defers_awake_until_fields_are_set()
    {
        string? seen = null;
        // A plain AddComponent on an active object runs Awake at once, when Label would still be
        // null. Instantiating through the template must delay Awake until the builder has
        // returned, so that it sees the label.
        var template = new Template<Probe>("probe", parent =>
        {
            var go = new GameObject("probe", parent);
            var p = go.AddComponent<Probe>();
            p.Label = "set by the builder";
            return p;
        });
        var root = new GameObject("root");
        var made = template.Instantiate(root.Transform);
        seen = made.SeenInAwake;
        Assert.Equal("set by the builder", seen);
        Assert.Same(root.Transform, made.Transform.Parent);
    }

    private sealed class Probe : Behaviour
    {
        public string? Label { get; set; }
        public string? SeenInAwake { get; private set; }
        protected override void Awake() => SeenInAwake = Label;
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_others_still_run()
    {
        // The capture has to be open before the step that throws, or the message would be missed.
        using var errors = new LogCapture(LogLevel.Error);
        new GameObject("bad").AddComponent<Thrower>();
        var r = new GameObject("good").AddComponent<Recorder>();
        _host.Step();
        // One behaviour's exception must not end the update pass for the others.
        Assert.Contains("Update", r.Calls);
        Assert.Contains(errors.Messages, m => m.Contains("boom"));
    }

    [Fact]
    public void Find_and_component_lookups_follow_the_hierarchy()
    {
        var canvas = new GameObject("Canvas");
        var popup = new GameObject("Popup", canvas.Transform);
        var close = new GameObject("Close", popup.Transform);
        var inner = close.AddComponent<Recorder>();
        popup.SetActive(false);

        // Close is itself active, but its parent is not, so both the path search and the default
        // component search must pass over it.
        Assert.Null(GameObject.Find("/Canvas/Popup/Close"));
        Assert.Null(canvas.GetComponentInChildren<Recorder>());
        Assert.Same(inner, canvas.GetComponentInChildren<Recorder>(includeInactive: true));
        popup.SetActive(true);
        Assert.Same(close, GameObject.Find("/Canvas/Popup/Close"));
        Assert.Same(close.Transform, canvas.Transform.Find("Popup/Close"));
        Assert.Same(inner, canvas.GetComponentInChildren<Recorder>());

        canvas.AddComponent<Recorder>();
        // Canvas now has a Recorder too. The search starts at the object itself, so the nearer one
        // on Close must win.
        Assert.Same(inner, close.GetComponentInParent<Recorder>());
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        var parent = new GameObject("p");
        var a = new GameObject("a", parent.Transform);
        var b = new GameObject("b", parent.Transform);
        var c = new GameObject("c", parent.Transform);
        // The order goes from a, b, c to c, a, b, and then to c, b, a once a is moved last.
        c.Transform.SetAsFirstSibling();
        a.Transform.SetAsLastSibling();
        Assert.Equal(["c", "b", "a"], parent.Transform.Children.Select(t => t.Name));
        b.Transform.SetSiblingIndex(0);
        Assert.Equal(0, b.Transform.GetSiblingIndex());
    }
}
