/*
 * Holds a scene node's components and its own active flag, and answers component searches.
 * Construction needs a World: the object attaches its transform, registers as a root and only then
 * moves under a parent. Added components and changes of effective activity are reported to the
 * world's Lifecycle, which decides when hooks run. Searches pass over destroyed components, but
 * one that is only pending destruction is still found.
 */
namespace Plotvale.Engine;

/// <summary>A node of the scene: a name, a rectangle transform, components and children.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = [];
    private string _name;
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        _name = name;
        World = World.Require();
        Transform = new RectTransform();
        // The transform is attached and listed by hand, without going through AddComponent, so the
        // lifecycle is not told of it. It must be in place before the object is registered or
        // given a parent.
        Transform.Attach(this);
        _components.Add(Transform);
        World.RegisterRoot(this);
        if (parent is not null)
            Transform.SetParent(parent, false);
    }

    internal World World { get; }

    public override string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    public RectTransform Transform { get; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    /// <summary>The scene the object's root belongs to.</summary>
    public Scene Scene => Transform.Root.GameObject.RootScene ?? World.Scenes.ActiveScene;

    /// <summary>
    /// Scene reads this from the topmost object only and falls back to the active scene when it is
    /// null.
    /// </summary>
    internal Scene? RootScene { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // Activity is not cached: one inactive ancestor makes the whole branch below it
            // inactive, whatever the flags there say.
            for (Transform? t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject._activeSelf)
                    return false;
            }
            return !IsDestroyed;
        }
    }

    internal IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
            return;
        // The effective state is compared before and after because the flag can change without it.
        // Under an inactive parent, SetActive(true) stores the flag but both readings are false,
        // so no hooks run until the parent is activated.
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        UI.LayoutChanges.Note();
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
            World.Lifecycle.OnHierarchyActiveChanged(this, isActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        if (type == typeof(RectTransform) || type == typeof(Transform))
            throw new InvalidOperationException("A game object already has its transform.");
        // The type needs a public parameterless constructor, or this call throws.
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");
        // The order matters: the last step can run Awake and OnEnable before it returns, and those
        // hooks may already use GameObject or GetComponent. On an active object outside a build,
        // fields the caller sets afterwards come too late for Awake.
        component.Attach(this);
        _components.Add(component);
        World.Lifecycle.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        // Components are tested in the order they were added, so the earliest match wins. T may be
        // an interface.
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
                return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        }
        return list;
    }

    /// <summary>First component of type T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        // The check above covered the parents, so the recursion needs only each object's own flag
        // and does not walk up again at every node.
        return GetComponentInChildrenNoCheck<T>(includeInactive);
    }

    private T? GetComponentInChildrenNoCheck<T>(bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf)
            return null;
        // The object's own components come before its children, and a whole branch is searched
        // before the next sibling.
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildrenNoCheck<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        // As in the single search, the parent chain is checked once here. An inactive start gives
        // an empty list, not null.
        if (includeInactive || ActiveInHierarchy)
            CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf)
            return;
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        }
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>First component of type T on this object or its parents.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            // An inactive object is skipped but the walk goes on, so an active parent above it can
            // still match.
            if (!includeInactive && !go.ActiveInHierarchy)
                continue;
            var c = go.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    /// <summary>Finds an object by scene path ("/Canvas/Popup/Close") or by name among active roots.</summary>
    public static GameObject? Find(string path)
    {
        var world = World.Current;
        if (world is null || string.IsNullOrEmpty(path))
            return null;
        var trimmed = path.TrimStart('/');
        var slash = trimmed.IndexOf('/');
        // "/Canvas/Popup/Close" splits into the root name "Canvas" and the rest, "Popup/Close",
        // which is looked up below that root.
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (var root in world.RootObjects())
        {
            if (root.Name != rootName || !root.ActiveInHierarchy)
                continue;
            if (slash < 0)
                return root;
            var found = root.Transform.Find(trimmed[(slash + 1)..]);
            // Several roots may share a name, so a missing or inactive match moves on to the next
            // root instead of ending the search.
            if (found is not null && found.GameObject.ActiveInHierarchy)
                return found.GameObject;
        }
        return null;
    }

    /// <summary>
    /// Only flips the flags, with no hooks called. From then on ActiveInHierarchy reads false and
    /// SetActive does nothing.
    /// </summary>
    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        IsPendingDestroy = false;
    }
}
