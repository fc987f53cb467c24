/*
 * Draws the header of a property or branch from the category assets held by the game data. The
 * overloads for a Branch and a Property only unpack their entity and forward to one of the two
 * others, and both of those start with Paint, which sets colour and building. What is left to them
 * is the visibility of the icon, badge, impound marker and coordinates. The status picture is
 * separate: no setup call touches it.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.Categories;

namespace Plotvale.Scripts.Properties.Category;

/// <summary>The header picture of a business: category colour, building by level, icon, impound marker and status.</summary>
public sealed class CategoryDisplay : Behaviour
{
    public const string BranchCategoryId = "5c14833a5844f82d27108c6f";

    public Image? background;
    public Image? categoryBuilding;
    public Image? categoryIcon;
    public GameObject? statusContainer;
    public Image? statusImage;
    public Image? nftBadge;
    public GameObject? impound;
    public BadgeProvider? badgeProvider;
    public Text? coordinatesText;
    public Sprite? availableStateSprite;
    public Sprite? occupiedStateSprite;

    public void SetupCategory(int level, string? categoryId, int tier, bool impounded, bool isNft, Location coordinates)
    {
        var assets = Paint(level, categoryId);
        impound?.SetActive(impounded);
        nftBadge?.GameObject.SetActive(false);
        if (categoryId.ToCategoryType() == CategoryType.BRANCH)
        {
            categoryIcon?.GameObject.SetActive(false);
        }
        else if (categoryIcon is not null)
        {
            // Switched on again because the same display may have shown a branch before, which
            // hides the icon.
            categoryIcon.GameObject.SetActive(true);
            categoryIcon.Sprite = assets?.icon;
            if (isNft && nftBadge is not null)
                nftBadge.Sprite = badgeProvider?.GetBadgeFromProperty(tier, isNft: true);
        }
        coordinatesText?.GameObject.SetActive(false);
    }

    /// <summary>
    /// The short form takes no tier or impound state, so it hides those markers. For a category
    /// other than the branch one it leaves the icon's picture and visibility as they were.
    /// </summary>
    public void SetupCategory(int level, string? categoryId)
    {
        Paint(level, categoryId);
        if (categoryId.ToCategoryType() == CategoryType.BRANCH)
            categoryIcon?.GameObject.SetActive(false);
        impound?.SetActive(false);
        nftBadge?.GameObject.SetActive(false);
        coordinatesText?.GameObject.SetActive(false);
    }

    public void SetupCategory(Branch branch) => SetupCategory(branch.Level, BranchCategoryId);

    public void SetupCategory(Property property)
    {
        // A location that is null or has fewer than two numbers becomes the default Location
        // instead of failing on the index.
        var point = property.Location is { Length: >= 2 } p ? new Location(p[0], p[1]) : default;
        SetupCategory(property.Level, property.CategoryId, property.Tier, property.IsImpound, property.IsNft, point);
    }

    public void HideStatus() => statusContainer?.SetActive(false);

    /// <summary>
    /// Swaps the picture only; whether the status container is visible stays as it was.
    /// </summary>
    public void SetAvailable(bool available)
    {
        if (statusImage is not null)
            statusImage.Sprite = available ? availableStateSprite : occupiedStateSprite;
    }

    /// <summary>
    /// Returns the assets so that the caller can take the icon from them. When there is no game
    /// data, no provider or no entry, it returns null and the previous colour and building stay.
    /// </summary>
    private CategoryAssets? Paint(int level, string? categoryId)
    {
        var assets = GameData.Instance?.categoryAssetsProvider?.GetCategoryAssets(categoryId);
        if (assets is null)
            return null;
        if (background is not null)
            background.Color = assets.color;
        // Levels count from 1 and the array from 0. With four models, level 4 shows index 3, while
        // levels 0 and 5 clear the picture.
        if (categoryBuilding is not null)
            categoryBuilding.Sprite = level >= 1 && level <= assets.modelByTier.Length ? assets.modelByTier[level - 1] : null;
        return assets;
    }
}
