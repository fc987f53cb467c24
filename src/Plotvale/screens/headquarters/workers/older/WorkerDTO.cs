/*
 * Gathers the picture, name, colours and time left that an older slot shows for one job. The
 * constructor takes the first job set, in the order construction, property upgrade, branch
 * upgrade, and reads its picture, name and end date. Icon, colour and remaining time are then
 * worked out the same way for all three.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Behaviours;

namespace Plotvale.Scripts.Workers;

/// <summary>What an older worker slot shows of its job, read from the older client's caches when it is made.</summary>
public sealed class WorkerDTO
{
    public const string BranchCategoryKey = "category_branch";

    public Sprite? buildingSprite;
    public Sprite? iconSprite;
    public string nameText = "";
    /// <summary>
    /// Measured once in the constructor and not counted down here.
    /// </summary>
    public TimeSpan remainingTime;
    public Color backgroundColor;
    public UpgradeDTO upgradeDTO;

    public WorkerDTO(UpgradeDTO upgrade)
    {
        upgradeDTO = upgrade;
        var api = API.Instance;
        var data = GameData.Instance;
        string? end;
        // Stays as it is for both branch cases; only a property upgrade replaces it with its own
        // category's name.
        var categoryName = BranchCategoryKey;
        if (upgrade.branch is { } building)
        {
            buildingSprite = data?.GetCompleteBuildingImage(WorkersPresenter.BranchCategoryId, building.Level);
            // A building's own name is shown unchanged, while the upgrades below show the
            // localized name of their item.
            nameText = building.Name ?? "";
            end = building.BuildingEndDate;
        }
        else if (upgrade.propertyUpgrade is { } propertyUpgrade)
        {
            // Needs a starting value, because the lookup is skipped when api is null. While it
            // stays null, level 0 is used.
            Property? property = null;
            api?.Property.Cache.GetPropertyDataInCache(propertyUpgrade.property ?? "", out property);
            buildingSprite = data?.GetCompleteBuildingImage(property?.CategoryId, property?.Level ?? 0);
            categoryName = api?.Category.GetCategoryById(property?.CategoryId ?? "")?.Name ?? "";
            nameText = Localized(api?.PropertyItem.GetPropertyItemById(propertyUpgrade.propertyItem ?? "")?.name);
            end = propertyUpgrade.appliedDate;
        }
        else if (upgrade.branchUpgrade is { } branchUpgrade)
        {
            var branch = api?.Branch.Cache.ForceGetBranch(branchUpgrade.branch);
            buildingSprite = data?.GetCompleteBuildingImage(WorkersPresenter.BranchCategoryId, branch?.Level ?? 0);
            nameText = Localized(api?.BranchItem.GetBranchItemById(branchUpgrade.branchItemId ?? "")?.name);
            end = branchUpgrade.appliedDate;
        }
        else
            throw new ArgumentException("The job holds no upgrade and no construction", nameof(upgrade));
        iconSprite = data?.GetCategoryIcon(categoryName);
        backgroundColor = ConstantColorsUI.GetCategoryColor(categoryName);
        // An end at 12:30 read at 12:10 gives 20 minutes, and one already past gives a negative
        // span. A date that cannot be parsed gives zero.
        remainingTime = BackendDates.TryParseUtc(end, out var utc) ? utc - Clock.UtcNow : TimeSpan.Zero;
    }

    /// <summary>
    /// A missing key yields an empty text without asking the localization manager.
    /// </summary>
    private static string Localized(string? key) => string.IsNullOrEmpty(key) ? "" : LocalizationManager.Instance.GetLocalizedValue(key);
}
