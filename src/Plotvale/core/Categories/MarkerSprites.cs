using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.UI.Categories;

/// <summary>The map-marker pictures of one category, by ownership and loot.</summary>
public sealed class MarkerSprites
{
    public Sprite? empty;
    public Sprite? emptyLootable;
    public Sprite? owned;
    public Sprite? ownedLootable;
    public Sprite? mine;
    public Sprite? mineLootable;
    public Sprite? disabled;
    public Sprite? CategoryIcon;
}
