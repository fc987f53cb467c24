namespace Plotvale.Engine.Scenes;

/// <summary>Scenes known by name, and the loading that swaps one for another.</summary>
public sealed class SceneRegistry
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly World _world;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _pending = [];

    internal SceneRegistry(World world)
    {
        _world = world;
        ActiveScene = new Scene(world, "Untitled");
        PersistentScene = new Scene(world, PersistentSceneName);
    }

    public Scene ActiveScene { get; private set; }

    public Scene PersistentScene { get; }

    public IReadOnlyCollection<string> Names => _builders.Keys;

    /// <summary>Registers the code that builds a scene's objects.</summary>
    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _builders[name] = build ?? throw new ArgumentNullException(nameof(build));
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Loads a scene at the start of the next frame: every object not kept across loads is destroyed.</summary>
    public void Load(string name) => LoadAsync(name);

    public SceneLoadOperation LoadAsync(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        var op = new SceneLoadOperation(name);
        _pending.Add(op);
        return op;
    }

    /// <summary>Loads a scene now, within the current frame (tests and the first scene of a host).</summary>
    public void LoadImmediate(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
            throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        Swap(name, build);
    }

    internal void MarkPersistent(GameObject root) => root.RootScene = PersistentScene;

    internal void ProcessPendingLoad()
    {
        if (_pending.Count == 0)
            return;
        // Only the last request matters: each load replaces what the previous one built.
        var ops = _pending.ToArray();
        _pending.Clear();
        var last = ops[^1];
        Swap(last.SceneName, _builders[last.SceneName]);
        foreach (var op in ops)
            op.Complete();
    }

    private void Swap(string name, Action<Scene> build)
    {
        var old = ActiveScene;
        foreach (var root in _world.RootObjects())
        {
            if (root.RootScene != PersistentScene)
                _world.DestroyNow(root);
        }
        old.IsLoaded = false;
        var scene = new Scene(_world, name);
        ActiveScene = scene;
        Log.Info($"Scene loaded: {name}");
        using (_world.BeginBuild())
            build(scene);
    }
}
