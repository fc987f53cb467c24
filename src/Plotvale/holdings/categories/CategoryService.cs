/*
 * Answers category questions from two sources joined only by the category id: the repository gives
 * the list, the levels and the load state, the assets provider the pictures and the colour.
 * Nothing is cached here, so an answer follows the repository's state at the time of the call.
 * With CategoryRepository behind it, list lookups give null until the load has succeeded, while
 * the art lookups do not wait for it.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category.Repository;
using Plotvale.Scripts.UI.Categories;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Category;

/// <summary>The category list from the repository; icon, colour and building pictures from the art table.</summary>
public class CategoryService : ICategoryService
{
    private readonly ICategoryRepository _repository;
    private readonly CategoryAssetsProvider _categoryAssetsProvider;

    public CategoryService(ICategoryRepository repository, CategoryAssetsProvider categoryAssetsProvider)
    {
        ArgumentNullException.ThrowIfNull(repository);
        ArgumentNullException.ThrowIfNull(categoryAssetsProvider);
        _repository = repository;
        _categoryAssetsProvider = categoryAssetsProvider;
    }

    public CategoryService(CategoryAssetsProvider categoryAssetsProvider)
        : this(new CategoryRepository(), categoryAssetsProvider)
    {
    }

    public CategoryService()
        : this(CategoryArt.CreateProvider())
    {
    }

    public bool IsInitialized => _repository.IsInitialized;

    public IEnumerable<CategoryModel>? GetAll() => _repository.GetAll();

    public CategoryModel? GetCategoryUnlockedAtLevel(int level) => _repository.GetCategoryUnlockedAtLevel(level);

    /// <summary>
    /// Null has two meanings here: no such category was found (or the list is not loaded), or the
    /// category exists but no level unlocks it.
    /// </summary>
    public int? GetRequiredLevel(string categoryId) => GetCategory(categoryId)?.RequiredLevel;

    public CategoryModel? GetCategory(string categoryId) => _repository.GetCategory(categoryId);

    public Sprite? GetCategoryIcon(string categoryId) => Assets(categoryId)?.icon;

    public Color? GetCategoryColor(string categoryId) => Assets(categoryId)?.color;

    public Sprite? GetBuildingSprite(string categoryId, int tier)
    {
        var models = Assets(categoryId)?.modelByTier;
        // Rejects missing art and an empty array alike; Math.Clamp would throw on an upper bound
        // of -1.
        if (models is not { Length: > 0 })
            return null;
        // Tiers outside the art reuse the nearest picture: with three models, tier -1 gives index
        // 0 and tier 5 gives index 2.
        return models[Math.Clamp(tier, 0, models.Length - 1)];
    }

    private CategoryAssets? Assets(string categoryId) => _categoryAssetsProvider.GetCategoryAssets(categoryId);
}
