/*
 * Holds the applied choice; record equality compares its lists by reference.
 */
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Auctions.CategoriesFilter;

public sealed record Filters(List<CategoryModel> Categories, List<int> Tiers);
