namespace Plotvale.Engine.Maps;

/// <summary>The markers of one kind on a map, in creation order (later ones draw on top).</summary>
public abstract class MarkerList<T> where T : MapMarker
{
    private readonly List<T> _items = [];

    public IReadOnlyList<T> Items => _items;

    public int Count => _items.Count;

    /// <summary>The first marker with this label (ordinal), or none.</summary>
    public T? FindByLabel(string label) => _items.FirstOrDefault(m => string.Equals(m.Label, label, StringComparison.Ordinal));

    public bool Remove(T marker)
    {
        if (!_items.Remove(marker))
            return false;
        OnRemoved(marker);
        return true;
    }

    /// <summary>Removes every marker that carries any of the tags.</summary>
    public int RemoveAllByTags(params string[] tags)
    {
        ArgumentNullException.ThrowIfNull(tags);
        return RemoveAll(m => m.HasAnyTag(tags));
    }

    public int RemoveAll(Func<T, bool>? match = null)
    {
        var removed = _items.Where(m => match is null || match(m)).ToList();
        foreach (var m in removed)
            Remove(m);
        return removed.Count;
    }

    protected T Add(T marker)
    {
        _items.Add(marker);
        return marker;
    }

    protected virtual void OnRemoved(T marker)
    {
    }
}
