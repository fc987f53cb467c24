using Plotvale.Engine.Inputs;
using Plotvale.Engine.Routines;
using Plotvale.Engine.Scenes;
using Plotvale.Engine.Storage;
using Plotvale.Engine.Timing;

namespace Plotvale.Engine;

/// <summary>
/// Everything one running game holds: scenes and their objects, time, routines, input, preferences.
/// A host creates one and steps it frame by frame; the static facades (Time, Input, Preferences...)
/// read the current one.
/// </summary>
public sealed class World : IDisposable
{
    private static World? _current;
    private readonly List<GameObject> _roots = [];
    private readonly List<EngineObject> _destroyQueue = [];
    private readonly List<Action<float, float>> _frameServices = [];
    private readonly List<Action> _beforeRender = [];
    private double _fixedAccumulator;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Options = options;
        Clock = options.Clock ?? new SystemClock();
        Time = new TimeState();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneRegistry(this);
        Input = new InputState();
        MainThread = new MainThreadContext();
        DataPath = options.DataPath ?? DataPaths.Default(options.Product);
        OwnerOnly.CreateFolder(DataPath);
        Preferences = new PreferenceStore(Path.Combine(DataPath, PreferenceStore.FileName));
        _current = this;
    }

    /// <summary>The world the static facades speak to; the last one created that is not disposed.</summary>
    public static World? Current => _current;

    internal static World Require() => _current ?? throw new InvalidOperationException("No engine world is running: create a host first.");

    public WorldOptions Options { get; }

    public IClock Clock { get; set; }

    public TimeState Time { get; }

    internal Lifecycle Lifecycle { get; }

    internal RoutineRunner Routines { get; }

    public SceneRegistry Scenes { get; }

    public InputState Input { get; }

    public MainThreadContext MainThread { get; }

    public PreferenceStore Preferences { get; }

    public string DataPath { get; }

    /// <summary>The playback device the host opened; null without one (sources then keep time silently).</summary>
    public Audio.AudioDevice? Audio { get; set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Services ticked once per frame after routines (tweens, animators): scaled and unscaled delta.</summary>
    public void AddFrameService(Action<float, float> tick) => _frameServices.Add(tick);

    public void RemoveFrameService(Action<float, float> tick) => _frameServices.Remove(tick);

    /// <summary>Work done right before drawing (layout rebuilds).</summary>
    public void AddBeforeRender(Action action) => _beforeRender.Add(action);

    /// <summary>Called between input and update each frame (the UI event system).</summary>
    public Action? InputDispatcher { get; set; }

    internal void RegisterRoot(GameObject go)
    {
        if (!_roots.Contains(go))
            _roots.Add(go);
        go.RootScene ??= Scenes.ActiveScene;
    }

    internal void UnregisterRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
        UI.LayoutChanges.NoteHierarchy();
    }

    /// <summary>Root objects in order (a copy: callers may change the hierarchy).</summary>
    public IReadOnlyList<GameObject> RootObjects() => _roots.ToArray();

    public IDisposable BeginBuild() => Lifecycle.BeginBuild();

    public T? FindFirstObjectByType<T>() where T : class
    {
        foreach (var root in _roots)
        {
            if (root.IsDestroyed || root.IsPendingDestroy || !root.ActiveSelf)
                continue;
            var found = root.GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> FindObjectsByType<T>() where T : class
    {
        var list = new List<T>();
        foreach (var root in _roots)
        {
            if (!root.IsDestroyed && root.ActiveSelf)
                list.AddRange(root.GetComponentsInChildren<T>());
        }
        return list;
    }

    internal void QueueDestroy(EngineObject obj) => _destroyQueue.Add(obj);

    /// <summary>Runs one frame. <paramref name="unscaledDelta"/> is the real time since the last frame, in seconds.</summary>
    public void RunFrame(float unscaledDelta, Action? render = null)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        _current = this;
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        MainThread.Claim();
        try
        {
            Time.Advance(unscaledDelta);
            Input.BeginFrame();
            DispatchApplicationEvents();
            InputDispatcher?.Invoke();
            Scenes.ProcessPendingLoad();
            Lifecycle.RunStarts();
            RunFixedSteps();
            Lifecycle.RunUpdate();
            MainThread.Pump();
            Routines.ResumeFrame();
            foreach (var service in _frameServices.ToArray())
                Guard(() => service(Time.DeltaTime, Time.UnscaledDeltaTime), "frame service");
            Lifecycle.RunLateUpdate();
            FlushDestroyed();
            foreach (var action in _beforeRender.ToArray())
                Guard(action, "before render");
            if (render is not null)
                Guard(render, "render");
            Routines.ResumeEndOfFrame();
            FlushDestroyed();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private void DispatchApplicationEvents()
    {
        foreach (var focus in Input.TakeFocusChanges())
        {
            Lifecycle.Broadcast(b => b.InvokeOnApplicationFocus(focus), "OnApplicationFocus");
            Lifecycle.Broadcast(b => b.InvokeOnApplicationPause(!focus), "OnApplicationPause");
        }
    }

    private void RunFixedSteps()
    {
        _fixedAccumulator += Time.DeltaTime;
        var steps = 0;
        while (_fixedAccumulator >= Time.FixedDeltaTime && steps < 5)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            Lifecycle.RunFixedUpdate();
            steps++;
        }
        if (steps == 5)
            _fixedAccumulator = 0; // a long stall does not replay the missed steps
    }

    private static void Guard(Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, what);
        }
    }

    private void FlushDestroyed()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var obj in batch)
                DestroyNow(obj);
        }
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed)
            return;
        switch (obj)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            case Transform t:
                DestroyGameObject(t.GameObject);
                break;
            case Component c:
                DestroyComponent(c);
                c.GameObject.RemoveComponent(c);
                break;
        }
    }

    private void DestroyGameObject(GameObject go)
    {
        if (go.IsDestroyed)
            return;
        // Children go first, as their parent disappears with them.
        foreach (var child in go.Transform.Children.ToArray())
            DestroyGameObject(child.GameObject);
        foreach (var c in go.Components.ToArray())
            DestroyComponent(c);
        if (go.Transform.Parent is { } parent)
        {
            parent.RemoveChildOnDestroy(go.Transform);
            go.Transform.DetachOnDestroy();
        }
        else
        {
            UnregisterRoot(go);
        }
        go.MarkDestroyed();
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
            return;
        UI.LayoutChanges.NoteHierarchy();
        if (c is Behaviour b)
            Lifecycle.OnDestroying(b);
        c.IsDestroyed = true;
        c.IsPendingDestroy = false;
    }

    /// <summary>Tells every live behaviour the application quits, then destroys the scene.</summary>
    public void Quit()
    {
        if (IsDisposed)
            return;
        _current = this;
        Lifecycle.Broadcast(static b => b.InvokeOnApplicationQuit(), "OnApplicationQuit");
        Preferences.Save();
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        foreach (var root in _roots.ToArray())
            DestroyNow(root);
        Preferences.Save();
        IsDisposed = true;
        if (_current == this)
            _current = null;
    }
}

public sealed class WorldOptions
{
    /// <summary>The per-user data folder; the host's default when null.</summary>
    public string? DataPath { get; init; }

    public IClock? Clock { get; init; }

    /// <summary>The folder holding fonts and art; next to the program when null.</summary>
    public string? AssetsPath { get; init; }

    /// <summary>Whether the host appends the log to a file in the data folder.</summary>
    public bool LogToFile { get; init; } = true;

    /// <summary>Names the data folder and the log file.</summary>
    public ProductInfo Product { get; init; } = ProductInfo.Default;
}
