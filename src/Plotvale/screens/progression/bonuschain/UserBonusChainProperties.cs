using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Entities;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Windows.BonusChain;

/// <summary>The player's properties grouped by category, every category present, in the given order.</summary>
public sealed class UserBonusChainProperties
{
    public UserBonusChainProperties(IEnumerable<CategoryModel> categories, ICategoryService? categoryService)
    {
        foreach (var category in categories)
            GroupMaps.TryAdd(category, []);
    }

    // Insertion order is the categories' order: entries are never removed.
    public Dictionary<CategoryModel, List<Property>> GroupMaps { get; } = [];

    public void SetPropertyToCategory(CategoryModel category, Property property)
    {
        if (GroupMaps.TryGetValue(category, out var list))
            list.Add(property);
    }
}
