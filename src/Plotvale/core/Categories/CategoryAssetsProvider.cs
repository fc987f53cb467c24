namespace Plotvale.Scripts.UI.Categories;

/// <summary>The art of every category the client draws.</summary>
public sealed class CategoryAssetsProvider
{
    public CategoryAssets[] categoryAssets = [];

    public CategoryAssets? GetCategoryAssets(string? categoryId) => GetCategoryAssets(categoryId.ToCategoryType());

    /// <summary>The first art entry of that type, or none (callers then show no art).</summary>
    public CategoryAssets? GetCategoryAssets(CategoryType type)
    {
        foreach (var assets in categoryAssets)
        {
            if (assets.type == type)
                return assets;
        }
        return null;
    }
}
