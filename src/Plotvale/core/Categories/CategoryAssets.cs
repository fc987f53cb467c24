using Plotvale.Engine;
using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.UI.Categories;

/// <summary>The art of one category. <see cref="modelByTier"/>[0] is tier (or level) 1.</summary>
public sealed class CategoryAssets
{
    public CategoryType type = CategoryType.NONE;
    public Color color = Color.white;
    public Sprite? icon;
    public Sprite[] modelByTier = [];
    public MarkerSprites marker = new();
}
