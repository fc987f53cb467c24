using Plotvale.Scripts.Backend.Entities;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Windows.BonusChain;

/// <summary>One category's card: the category and the player's properties in it.</summary>
public sealed class ChainPopUpArgs(CategoryModel category, List<Property> properties) : EventArgs
{
    public CategoryModel Category { get; } = category;
    public List<Property> Properties { get; } = properties;
}
