using System.Runtime.CompilerServices;

namespace Plotvale.Engine.UI;

/// <summary>
/// Runs the layout: before drawing a frame that follows a change any layout reads (see <see cref="LayoutChanges"/>),
/// for all enabled layout groups and fitters, or at once for one subtree. Order: widths bottom-up, widths top-down,
/// then heights the same way, so text heights follow widths.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly ConditionalWeakTable<World, Registry> Registries = new();

    /// <summary>Lays out <paramref name="layoutRoot"/> and everything under it now (after changing content and before reading sizes).</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        ArgumentNullException.ThrowIfNull(layoutRoot);
        if (layoutRoot.IsDestroyed)
            return;
        var controllers = new List<ILayoutController>();
        Collect(layoutRoot, controllers);
        // What it moved may change other layouts: the frame's layout runs over everything.
        if (LayoutChanges.Lay(() => Run(controllers)))
            LayoutChanges.Note();
    }

    /// <summary>Asks for the frame's layout to run, for a change the layout cannot see.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) => LayoutChanges.Note();

    /// <summary>True when the frame's layout has run since the last change, so every rectangle is where it belongs.</summary>
    internal static bool IsCurrent(World world) => Registries.TryGetValue(world, out var registry) && registry.IsCurrent;

    internal static void Register(Behaviour controller)
    {
        var world = controller.GameObject.World;
        var registry = Registries.GetValue(world, static w =>
        {
            var r = new Registry();
            w.AddBeforeRender(r.RebuildAll);
            return r;
        });
        registry.Add(controller);
    }

    internal static void Unregister(Behaviour controller)
    {
        if (Registries.TryGetValue(controller.GameObject.World, out var registry))
            registry.Remove(controller);
    }

    private static void Collect(Transform t, List<ILayoutController> into)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed)
            return;
        // A fitter sizes the object before a group on it places the children.
        foreach (var c in go.Components)
        {
            if (c is ILayoutSelfController s && c is Behaviour { IsActiveAndEnabled: true })
                into.Add(s);
        }
        foreach (var c in go.Components)
        {
            if (c is ILayoutController l and not ILayoutSelfController && c is Behaviour { IsActiveAndEnabled: true })
                into.Add(l);
        }
        foreach (var child in t.Children)
            Collect(child, into);
    }

    /// <summary>The four passes over controllers listed in hierarchy order (ancestors first).</summary>
    private static void Run(IReadOnlyList<ILayoutController> controllers)
    {
        for (var i = controllers.Count - 1; i >= 0; i--)
        {
            if (controllers[i] is ILayoutElement e)
                Guard(e, static x => ((ILayoutElement)x).CalculateLayoutInputHorizontal());
        }
        for (var i = 0; i < controllers.Count; i++)
            Guard(controllers[i], static x => ((ILayoutController)x).SetLayoutHorizontal());
        for (var i = controllers.Count - 1; i >= 0; i--)
        {
            if (controllers[i] is ILayoutElement e)
                Guard(e, static x => ((ILayoutElement)x).CalculateLayoutInputVertical());
        }
        for (var i = 0; i < controllers.Count; i++)
            Guard(controllers[i], static x => ((ILayoutController)x).SetLayoutVertical());
    }

    private static void Guard(object target, Action<object> step)
    {
        try
        {
            step(target);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"layout of '{(target as Component)?.Name}'");
        }
    }

    /// <summary>The enabled controllers of one world, sorted into hierarchy order when the frame's layout runs.</summary>
    private sealed class Registry
    {
        private readonly HashSet<Behaviour> _controllers = [];
        private readonly List<(int[] Key, ILayoutController Controller)> _sorted = [];
        private readonly List<ILayoutController> _ordered = [];
        private readonly Dictionary<Transform, int> _siblingIndex = [];
        private readonly HashSet<Transform> _indexed = [];
        private long _laid = -1;
        private long _sortedHierarchy = -1;
        private bool _moving;

        public bool IsCurrent => _laid == LayoutChanges.Version && !_moving;

        public void Add(Behaviour b)
        {
            if (_controllers.Add(b))
                LayoutChanges.NoteHierarchy();
        }

        public void Remove(Behaviour b)
        {
            if (_controllers.Remove(b))
                LayoutChanges.NoteHierarchy();
        }

        public void RebuildAll()
        {
            if (_controllers.Count == 0 || IsCurrent)
                return;
            var version = LayoutChanges.Version;
            var hierarchy = LayoutChanges.Hierarchy;
            if (hierarchy != _sortedHierarchy)
            {
                Sort();
                _sortedHierarchy = hierarchy;
            }
            _ordered.Clear();
            foreach (var (_, c) in _sorted)
            {
                if (c is Behaviour { IsActiveAndEnabled: true })
                    _ordered.Add(c);
            }
            // A pass that still moved something runs again next frame, until the layout settles.
            _moving = LayoutChanges.Lay(() => Run(_ordered));
            _laid = version;
        }

        private void Sort()
        {
            _sorted.Clear();
            _siblingIndex.Clear();
            _indexed.Clear();
            foreach (var b in _controllers)
            {
                if (b is ILayoutController c && !b.IsDestroyed)
                    _sorted.Add((KeyOf(b, c), c));
            }
            _sorted.Sort(static (a, b) => Compare(a.Key, b.Key));
        }

        // The sibling indices from the root down, then 0 for a fitter or 1 for a group on that object.
        private int[] KeyOf(Behaviour b, ILayoutController c)
        {
            var depth = 0;
            for (Transform? t = b.Transform; t is not null; t = t.Parent)
                depth++;
            var key = new int[depth + 1];
            var i = depth - 1;
            for (Transform? t = b.Transform; t is not null; t = t.Parent)
                key[i--] = SiblingIndex(t);
            key[depth] = c is ILayoutSelfController ? 0 : 1;
            return key;
        }

        // Every child of a parent is numbered at once: a long list's rows share one parent.
        private int SiblingIndex(Transform t)
        {
            if (t.Parent is not { } parent)
                return t.GetSiblingIndex();
            if (_indexed.Add(parent))
            {
                var children = parent.Children;
                for (var k = 0; k < children.Count; k++)
                    _siblingIndex[children[k]] = k;
            }
            return _siblingIndex[t];
        }

        // Ancestors before descendants (a shorter path first), siblings by index, and on one object the fitter first.
        private static int Compare(int[] a, int[] b)
        {
            int pathA = a.Length - 1, pathB = b.Length - 1;
            var n = Math.Min(pathA, pathB);
            for (var i = 0; i < n; i++)
            {
                if (a[i] != b[i])
                    return a[i].CompareTo(b[i]);
            }
            return pathA != pathB ? pathA.CompareTo(pathB) : a[pathA].CompareTo(b[pathB]);
        }
    }
}
