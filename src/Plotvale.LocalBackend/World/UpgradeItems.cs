using System.Security.Cryptography;
using System.Text;

namespace Plotvale.LocalBackend.World;

/// <summary>
/// The fixed upgrade catalogues. Each category has <see cref="ItemsPerPropertyLevel"/> property items per
/// level, since finishing that many of a level's items raises a property to the next level; branch items
/// come two per level. Prices and incomes follow the category's value, so an upgrade pays back in days.
/// </summary>
internal static class UpgradeItems
{
    public const int MaxLevel = 4;
    public const int ItemsPerPropertyLevel = 4;
    public const int BranchItemsPerLevel = 2;

    private static readonly string[] PropertyNames = ["item_paint", "item_furniture", "item_lighting", "item_signage"];
    private static readonly string[] BranchNames = ["item_staff", "item_archive"];

    public static IReadOnlyList<UpgradeItem> PropertyItems { get; } = BuildPropertyItems();

    public static IReadOnlyList<UpgradeItem> BranchItems { get; } = BuildBranchItems();

    public static UpgradeItem? FindPropertyItem(string id) => PropertyItems.FirstOrDefault(i => i.Id == id);

    public static UpgradeItem? FindBranchItem(string id) => BranchItems.FirstOrDefault(i => i.Id == id);

    private static List<UpgradeItem> BuildPropertyItems()
    {
        var items = new List<UpgradeItem>();
        foreach (var category in CategoryCatalogue.Categories)
        {
            for (var level = 1; level <= MaxLevel; level++)
            {
                for (var index = 0; index < ItemsPerPropertyLevel; index++)
                {
                    var cost = Math.Round(category.BaseValue * 0.05 * level * (1 + 0.25 * index) / 100) * 100;
                    items.Add(new UpgradeItem(
                        StableId($"property:{category.Id}:{level}:{index}"),
                        PropertyNames[index],
                        level,
                        600.0 * level * (index + 1),
                        cost,
                        10 * level * (index + 1),
                        category.Id,
                        Math.Round(cost * category.HourlyIncomeRate * 2, 2),
                        0,
                        0));
                }
            }
        }
        return items;
    }

    private static List<UpgradeItem> BuildBranchItems()
    {
        var items = new List<UpgradeItem>();
        for (var level = 1; level <= MaxLevel; level++)
        {
            for (var index = 0; index < BranchItemsPerLevel; index++)
            {
                items.Add(new UpgradeItem(
                    StableId($"branch:{level}:{index}"),
                    BranchNames[index],
                    level,
                    1800.0 * level * (index + 1),
                    20_000.0 * level * (index + 1),
                    25 * level * (index + 1),
                    null,
                    0,
                    5,
                    level * 5 - 4));
            }
        }
        return items;
    }

    // 24 hexadecimal digits like every other record id, the same at every start.
    private static string StableId(string key) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)))[..24];
}
