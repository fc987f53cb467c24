using System.Diagnostics.CodeAnalysis;

namespace Plotvale.Engine;

/// <summary>Base of everything that lives in a scene: game objects and their components.</summary>
public abstract class EngineObject
{
    /// <summary>True once the object was actually destroyed (at the end of the frame it was asked to go).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True between a <see cref="Destroy"/> request and the end of the frame.</summary>
    public bool IsPendingDestroy { get; internal set; }

    public abstract string Name { get; set; }

    /// <summary>Destroys the object at the end of the current frame, like the phone engine does.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsPendingDestroy)
            return;
        MarkPending(obj);
        World.Require().QueueDestroy(obj);
    }

    // Everything below a doomed object is doomed too: its routines stop resuming at once.
    private static void MarkPending(EngineObject obj)
    {
        obj.IsPendingDestroy = true;
        var go = obj switch
        {
            GameObject g => g,
            Transform t => t.GameObject,
            _ => null,
        };
        if (go is null)
            return;
        go.IsPendingDestroy = true;
        foreach (var c in go.Components)
            c.IsPendingDestroy = true;
        foreach (var child in go.Transform.Children)
            MarkPending(child.GameObject);
    }

    /// <summary>Destroys the object now; only for code that cannot wait for the frame's end (tests, shutdown).</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        obj.IsPendingDestroy = true;
        World.Require().DestroyNow(obj);
    }

    /// <summary>Keeps a root object (and its hierarchy) alive when another scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException("Only game objects and components can survive a scene load.", nameof(obj)),
        };
        World.Require().Scenes.MarkPersistent(go.Transform.Root.GameObject);
    }

    /// <summary>The first active component of type T in the loaded scenes, or null.</summary>
    public static T? FindFirstObjectByType<T>() where T : class => World.Current?.FindFirstObjectByType<T>();

    /// <summary>Every active component of type T in the loaded scenes, in hierarchy order.</summary>
    public static List<T> FindObjectsByType<T>() where T : class => World.Current?.FindObjectsByType<T>() ?? [];

    public static GameObject Instantiate(Template template, Transform? parent = null) => template.Instantiate(parent);

    public static T Instantiate<T>(Template<T> template, Transform? parent = null) where T : Component => template.Instantiate(parent);

    public override string ToString() => $"{Name} ({GetType().Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>The liveness test: a destroyed object, or a missing one, reads as absent.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
