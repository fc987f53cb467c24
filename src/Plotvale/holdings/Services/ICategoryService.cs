using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Category;

/// <summary>The categories of the task-based generation with their art. Callers wait for <see cref="IsInitialized"/>.</summary>
public interface ICategoryService
{
    IEnumerable<CategoryModel>? GetAll();

    CategoryModel? GetCategoryUnlockedAtLevel(int level);

    int? GetRequiredLevel(string categoryId);

    CategoryModel? GetCategory(string categoryId);

    Sprite? GetCategoryIcon(string categoryId);

    Color? GetCategoryColor(string categoryId);

    /// <summary>The picture of a zero-based tier; beyond the last tier the last picture.</summary>
    Sprite? GetBuildingSprite(string categoryId, int tier);

    bool IsInitialized { get; }
}
