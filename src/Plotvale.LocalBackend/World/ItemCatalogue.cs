/*
 * Derives both item lists by formula once, when the type is first used. Property items scale with
 * the base value and income rate of their category in CategoryCatalogue, while branch items depend
 * on their level alone.
 */
namespace Plotvale.LocalBackend.World;

/// <summary>
/// The upgrade catalogues: three property items per category, each level dearer, slower and paying
/// more; five branch items that add capacity and unlock at rising player levels.
/// </summary>
internal static class ItemCatalogue
{
    public const int PropertyItemsPerCategory = 3;
    public const int BranchItemCount = 5;

    public sealed record PropertyItem(string Id, string CategoryId, int Level, string Name, double Time, double Cost, double Experience, double HourlyIncome);

    public sealed record BranchItem(string Id, int Level, string Name, double Time, double Cost, double Experience, double AdditionalAdminCap, int UnlockLevel);

    public static IReadOnlyList<PropertyItem> PropertyItems { get; } = BuildPropertyItems();

    /// <summary>
    /// Level 3, for example, gives time 1,800, cost 60,000, experience 300 and unlock level 6; the
    /// added capacity stays 5 at each level.
    /// </summary>
    public static IReadOnlyList<BranchItem> BranchItems { get; } =
        Enumerable.Range(1, BranchItemCount)
            .Select(l => new BranchItem($"7b{l:x22}", l, $"item_branch_{l}", 600 * l, 20_000 * l, 100 * l, 5, 2 * l))
            .ToArray();

    private static PropertyItem[] BuildPropertyItems()
    {
        var items = new List<PropertyItem>();
        for (var index = 0; index < CategoryCatalogue.Categories.Count; index++)
        {
            var category = CategoryCatalogue.Categories[index];
            for (var level = 1; level <= PropertyItemsPerCategory; level++)
            {
                // The id combines the category's index and the level in hexadecimal, so it changes
                // if the categories are reordered. A level 2 bank item costs 120,000 × 0.1 × 2 =
                // 24,000 and adds 480 × 0.25 × 2 = 240 an hour.
                items.Add(new PropertyItem(
                    $"7e{index:x10}{level:x12}",
                    category.Id,
                    level,
                    $"item_{category.Name["category_".Length..]}_{level}",
                    300 * level,
                    Math.Round(category.BaseValue * 0.1 * level),
                    50 * level,
                    Math.Round(category.BaseValue * category.HourlyIncomeRate * 0.25 * level, 2)));
            }
        }
        return items.ToArray();
    }
}
