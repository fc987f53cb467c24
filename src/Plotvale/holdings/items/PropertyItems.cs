using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.PropertyItems;

/// <summary>Property items by id; the first item of an id stays, later ones are skipped.</summary>
public class PropertyItems
{
    private readonly Dictionary<string, PropertyItem> _items = new(StringComparer.Ordinal);

    public PropertyItems(IEnumerable<PropertyItem>? propertyItems) => AddItems(propertyItems);

    public void AddItems(IEnumerable<PropertyItem>? itemsResponseDto)
    {
        if (itemsResponseDto is null)
            return;
        foreach (var item in itemsResponseDto)
            _items.TryAdd(item._id, item);
    }

    public PropertyItem? Get(string? itemId) => itemId is not null && _items.TryGetValue(itemId, out var item) ? item : null;

    public List<PropertyItem> GetItemsWithCategoryId(string? categoryId) => _items.Values.Where(i => i.category == categoryId).ToList();

    /// <summary>A live view of the held items.</summary>
    public IEnumerable<PropertyItem> GetAll() => _items.Values;
}
