using Plotvale.Engine;

namespace Plotvale.Scripts.UI.Windows;

/// <summary>The templates of the presenter-driven windows, one per presenter type, with the most recent few kept at hand.</summary>
public class WindowProviderScriptable
{
    public const int CacheLimit = 5;

    private readonly Queue<WindowTemplate> _cachedWindows = new();

    public List<WindowTemplate?> windows = [];

    public IReadOnlyCollection<WindowTemplate> CachedWindows => _cachedWindows;

    /// <summary>The template for presenter type <typeparamref name="T"/>, or none (logged).</summary>
    public WindowTemplate? GetWindow<T>() where T : class
    {
        foreach (var cached in _cachedWindows)
        {
            if (cached.PresenterType == typeof(T))
                return cached;
        }
        foreach (var window in windows)
        {
            if (window is null || window.PresenterType != typeof(T))
                continue;
            _cachedWindows.Enqueue(window);
            if (_cachedWindows.Count > CacheLimit)
                _cachedWindows.Dequeue();
            return window;
        }
        Log.Error("Missing window with type " + typeof(T).Name);
        return null;
    }

    /// <summary>Empties every later entry that shares a presenter type with an earlier one.</summary>
    public void ValidateWindows()
    {
        for (var i = 0; i < windows.Count; i++)
        {
            // Windows without a presenter type are opened by their asset only, so they cannot clash.
            if (windows[i] is not { } first || first.PresenterType is null)
                continue;
            for (var j = 0; j < windows.Count; j++)
            {
                if (j == i || windows[j] is not { } other || other.PresenterType != first.PresenterType)
                    continue;
                Log.Error("Windows with same presenter detected: " + first.Name + " and " + other.Name + ",taken out from list " + other.Name, other);
                windows[j] = null;
            }
        }
    }

    public void RemoveNulls() => windows.RemoveAll(w => w is null);
}
