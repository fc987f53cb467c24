using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Game;

/// <summary>A small list of texts kept in a local file as {"itemList": [ … ]}, in insertion order.</summary>
[Serializable]
public class ItemList
{
    public List<string> itemList = [];

    [JsonIgnore]
    public int Count => itemList.Count;

    [JsonIgnore]
    public IReadOnlyList<string> List => itemList;

    public void AddElement(string item) => itemList.Add(item);

    /// <summary>Appends unless already present.</summary>
    public void AddSingleElement(string item)
    {
        if (ItemExistsInFile(item))
            return;
        itemList.Add(item);
    }

    /// <summary>Exact, case-sensitive membership; an empty reference is never a member.</summary>
    public bool ItemExistsInFile(string? item) => item is not null && itemList.Contains(item, StringComparer.Ordinal);

    public void RemoveAt(int index) => itemList.RemoveAt(index);
}
