using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Game;

// Lookups of art and features, answered by the assets the scene hands over.
public sealed partial class GameData
{
    public CategoryAssetsProvider? categoryAssetsProvider;
    public IDropsFactory? dropsFactory;
    public IUnlockableFeaturesProvider? unlockableFeaturesProvider;
    public IAvatarCatalogue? avatars;

    /// <summary>Small branch images; the first one is level 1.</summary>
    public Sprite[] BranchesImages = [];

    /// <summary>Headquarters images; the first one is level 1.</summary>
    public Sprite[] HeadquarterImages = [];

    public IAvatarCatalogue? Avatars => avatars;

    /// <summary>A category id or key.</summary>
    public Sprite? GetCategoryIcon(string? categoryId) => categoryAssetsProvider?.GetCategoryAssets(categoryId)?.icon;

    public MarkerSprites? GetCategoryMarker(string? categoryId) => categoryAssetsProvider?.GetCategoryAssets(categoryId)?.marker;

    /// <summary>The building image of a category (id or key) for a level counted from 1; none without art or beyond it.</summary>
    public Sprite? GetCompleteBuildingImage(string? category, int level)
    {
        var models = categoryAssetsProvider?.GetCategoryAssets(category)?.modelByTier;
        return models is null ? null : ImageOfLevel(models, level);
    }

    public Sprite? GetSmallBranchImage(int level) => ImageOfLevel(BranchesImages, level);

    public Texture2D? GetDropTexture(Property property) => dropsFactory?.GetDropTexture(property);

    public List<FeatureData> GetUnlockedFeatures(int level) => unlockableFeaturesProvider?.GetFeaturesByLevel(level) ?? [];

    public int GetLevelByFeature(FeatureData feature) => unlockableFeaturesProvider?.GetLevelOfFeatureData(feature) ?? -1;

    private static Sprite? ImageOfLevel(Sprite[] images, int level) =>
        level <= 0 || level > images.Length ? null : images[level - 1];
}
