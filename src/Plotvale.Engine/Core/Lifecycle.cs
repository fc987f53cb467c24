/*
 * Decides when behaviour hooks run, and logs what they throw. An added behaviour is woken and
 * enabled at once if its object is active, or held until the outermost build ends; it then waits
 * in a pending list for RunStarts. Frame passes and broadcasts reach only behaviours that are live
 * and started. The Awoken, Started and IsLive flags carry this state between calls, and the guards
 * on them keep Awake and Start from repeating.
 */
using System.Buffers;
namespace Plotvale.Engine;

/// <summary>Calls the lifecycle hooks of behaviours in the engine's order, and keeps a thrown hook from stopping the frame.</summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Behaviour> _behaviours = [];
    private readonly List<Behaviour> _pendingStart = [];
    private readonly List<Component> _deferredAwake = [];
    private int _buildDepth;

    public Lifecycle(World world) => _world = world;

    public int Count => _behaviours.Count;

    /// <summary>While a template or scene is being built, Awake and OnEnable wait until its fields are set.</summary>
    public IDisposable BeginBuild()
    {
        // Builds may nest, so this is a depth and not a flag: only the scope that brings it back
        // to zero releases the deferred behaviours.
        _buildDepth++;
        return new BuildScope(this);
    }

    private void EndBuild()
    {
        if (--_buildDepth > 0)
            return;
        // Copied and cleared before any hook runs, since an Awake may open another build that
        // fills the list again.
        var deferred = _deferredAwake.ToArray();
        _deferredAwake.Clear();
        foreach (var c in deferred)
        {
            // Checked again for each item because an earlier Awake may have destroyed, woken or
            // deactivated it. One on an inactive object is dropped here and woken when that object
            // is activated.
            if (c is Behaviour b && !b.IsDestroyed && !b.Awoken && b.GameObject.ActiveInHierarchy)
                AwakeAndEnable(b);
        }
    }

    public void OnComponentAdded(Component component)
    {
        UI.LayoutChanges.NoteHierarchy();
        if (component is not Behaviour b)
            return;
        _behaviours.Add(b);
        if (_buildDepth > 0)
        {
            _deferredAwake.Add(b);
            return;
        }
        if (b.GameObject.ActiveInHierarchy)
            AwakeAndEnable(b);
    }

    private void AwakeAndEnable(Behaviour b)
    {
        // Set before the hook, so that an Awake which toggles Enabled or the object's activity
        // does not cause a second Awake. If Awake throws, it is not retried.
        b.Awoken = true;
        UI.LayoutChanges.Note();
        Invoke(b, static x => x.InvokeAwake(), "Awake");
        if (!b.IsDestroyed && !b.IsPendingDestroy && b.Enabled && b.GameObject.ActiveInHierarchy)
            Enable(b);
    }

    private void Enable(Behaviour b)
    {
        if (b.IsLive)
            return;
        b.IsLive = true;
        // A behaviour disabled and enabled again before its Start is still in the list, and must
        // not be queued twice.
        if (!b.Started && !_pendingStart.Contains(b))
            _pendingStart.Add(b);
        Invoke(b, static x => x.InvokeOnEnable(), "OnEnable");
    }

    private void Disable(Behaviour b)
    {
        if (!b.IsLive)
            return;
        b.IsLive = false;
        _world.Routines.StopAll(b);
        Invoke(b, static x => x.InvokeOnDisable(), "OnDisable");
    }

    public void OnEnabledChanged(Behaviour b)
    {
        if (!b.Awoken || !b.GameObject.ActiveInHierarchy)
            return;
        if (b.Enabled)
            Enable(b);
        else
            Disable(b);
    }

    public void OnHierarchyActiveChanged(GameObject go, bool active)
    {
        if (_buildDepth > 0 && active)
        {
            foreach (var b in go.GetComponentsInChildren<Behaviour>(includeInactive: false))
            {
                if (!b.Awoken && !_deferredAwake.Contains(b))
                    _deferredAwake.Add(b);
            }
            return;
        }
        // Snapshot first: hooks may change the hierarchy.
        var all = go.GetComponentsInChildren<Behaviour>(includeInactive: true);
        foreach (var b in all)
        {
            if (b.IsDestroyed)
                continue;
            if (active)
            {
                // A child may be switched off itself, or an earlier hook in this loop may have
                // deactivated it.
                if (!b.GameObject.ActiveInHierarchy)
                    continue;
                if (!b.Awoken)
                    AwakeAndEnable(b);
                else if (b.Enabled)
                    Enable(b);
            }
            else
            {
                // The snapshot includes behaviours that were already inactive; Disable ignores
                // those that are not live.
                Disable(b);
            }
        }
    }

    public void OnDestroying(Behaviour b)
    {
        if (b.IsLive)
            Disable(b);
        _world.Routines.StopAll(b);
        // A behaviour that was never woken gets no OnDestroy.
        if (b.Awoken)
            Invoke(b, static x => x.InvokeOnDestroy(), "OnDestroy");
        _behaviours.Remove(b);
        _pendingStart.Remove(b);
    }

    /// <summary>Starts every enabled behaviour that has not started; ones enabled meanwhile start next frame.</summary>
    public void RunStarts()
    {
        if (_pendingStart.Count == 0)
            return;
        var batch = _pendingStart.ToArray();
        foreach (var b in batch)
        {
            if (b.Started || b.IsDestroyed || !b.IsLive)
                continue;
            // Marked first, so a Start that throws is logged once and not tried again.
            b.Started = true;
            Invoke(b, static x => x.InvokeStart(), "Start");
        }
        // Behaviours disabled before their Start stay queued and get it after they are enabled
        // again.
        _pendingStart.RemoveAll(static x => x.Started || x.IsDestroyed);
    }

    public void RunUpdate() => ForEachLive(static b => b.InvokeUpdate(), "Update");

    public void RunLateUpdate() => ForEachLive(static b => b.InvokeLateUpdate(), "LateUpdate");

    public void RunFixedUpdate() => ForEachLive(static b => b.InvokeFixedUpdate(), "FixedUpdate");

    public void Broadcast(Action<Behaviour> hook, string name) => ForEachLive(hook, name);

    private void ForEachLive(Action<Behaviour> hook, string name)
    {
        // A copy per pass: a hook may start another pass (a broadcast from an update), and a component
        // added meanwhile waits for the next frame. Exactly count items, so a list that grew is no fault.
        var count = _behaviours.Count;
        // The pool may return a longer array, so loops go by count and not by its length.
        var buffer = ArrayPool<Behaviour>.Shared.Rent(Math.Max(count, 1));
        try
        {
            _behaviours.CopyTo(0, buffer, 0, count);
            for (var i = 0; i < count; i++)
            {
                var b = buffer[i];
                // State is read at the moment of the call, so a behaviour disabled or destroyed
                // earlier in the pass is skipped.
                if (b is not null && b.IsLive && b.Started && !b.IsDestroyed)
                    Invoke(b, hook, name);
            }
        }
        finally
        {
            // Clearing keeps the shared pool from holding references to destroyed behaviours.
            ArrayPool<Behaviour>.Shared.Return(buffer, clearArray: true);
        }
    }

    private static void Invoke(Behaviour b, Action<Behaviour> hook, string name)
    {
        try
        {
            hook(b);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{b.GetType().Name}.{name} on '{b.Name}'");
        }
    }

    private sealed class BuildScope(Lifecycle owner) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            // A second Dispose must not lower the depth again, or it would end an enclosing build
            // too early.
            if (_done)
                return;
            _done = true;
            owner.EndBuild();
        }
    }
}
