using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Backend.Repositories.Contracts;

public interface IPropertyItemRepository
{
    PropertyItem? GetPropertyItemById(string propertyItemId);

    /// <summary>Always asks again and replaces the catalogue.</summary>
    void GetPropertyItems(Action<bool, PropertyItem[]>? callback);

    /// <summary>The category's items by level, equal levels in catalogue order.</summary>
    PropertyItem[] GetPropertyItemsByCategoryId(string categoryId);
}
