namespace Plotvale.Scripts.Core.Utilities;

/// <summary>A list kept as shared content.</summary>
public class DataList<T>
{
    public List<T> list = [];

    public void SetList(IEnumerable<T> newList) => list = [.. newList];

    public void AddValue(T value) => list.Add(value);
}
