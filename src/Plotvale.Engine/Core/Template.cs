namespace Plotvale.Engine;

/// <summary>
/// A reusable object tree (a window, a marker, a row): a builder that makes a fresh copy each time.
/// Lifecycle hooks of the new objects wait until the builder has set their fields.
/// </summary>
public class Template(string name, Func<Transform?, GameObject> build)
{
    public string Name { get; } = name;

    /// <summary>Builds a copy under <paramref name="parent"/>, at local zero with no rotation.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var world = World.Require();
        using (world.BeginBuild())
        {
            var go = build(parent);
            if (parent is not null && go.Transform.Parent != parent)
                go.Transform.SetParent(parent, false);
            return go;
        }
    }
}

/// <summary>A template whose copies are reached through their main component.</summary>
public sealed class Template<T>(string name, Func<Transform?, T> build) : Template(name, parent => build(parent).GameObject)
    where T : Component
{
    public new T Instantiate(Transform? parent = null)
    {
        var go = base.Instantiate(parent);
        return go.GetComponent<T>() ?? throw new InvalidOperationException($"Template '{Name}' built no {typeof(T).Name}.");
    }
}
