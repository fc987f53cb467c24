/*
 * Fills the popup's header from the category service: background colour, building and icon. Each
 * picture is optional and is skipped when it is not set.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Entities;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Properties.Popup;

/// <summary>The popup's header: the category's colour behind the building of the property's level, and its icon.</summary>
public sealed class CategoryDisplayBlock : PopupBlock
{
    public Image? background;
    public Image? categoryBuilding;
    public Image? categoryIcon;
    public GameObject? categoryIconContainer;
    public GameObject? statusContainer;
    public Image? statusImage;
    public Sprite? availableStateSprite;
    public Sprite? occupiedStateSprite;

    public void SetInformation(Property property, CategoryModel? category, ICategoryService? categoryService)
    {
        // Without a category id or a service the header keeps what it showed before.
        if (category?.Id is not { } id || categoryService is null)
            return;
        // A category without a colour leaves the background as it is.
        if (background is not null && categoryService.GetCategoryColor(id) is { } color)
            background.Color = color;
        // Levels count from 1 but the sprites are asked for from 0: level 1 asks for 0, level 3
        // for 2.
        if (categoryBuilding is not null)
            categoryBuilding.Sprite = categoryService.GetBuildingSprite(id, property.Level - 1);
        if (categoryIcon is not null)
            categoryIcon.Sprite = categoryService.GetCategoryIcon(id);
    }
}
