namespace Plotvale.Engine;

/// <summary>A loaded scene: a name and the root objects built for it.</summary>
public sealed class Scene
{
    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    internal World World { get; }

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public List<GameObject> GetRootGameObjects() =>
        World.RootObjects().Where(go => go.RootScene == this && !go.IsDestroyed).ToList();

    public override string ToString() => Name;
}
