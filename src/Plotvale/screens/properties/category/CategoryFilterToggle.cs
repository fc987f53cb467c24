/*
 * Ties one toggle to one category and passes its changes to the popup that created it. Setup must
 * run first, since it supplies the category and the controller; the listener itself is attached
 * and detached as the object is enabled and disabled.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Properties.Category;

/// <summary>One category of the filter popup: tinted while selected, it edits the popup's list while enabled.</summary>
public sealed class CategoryFilterToggle : Behaviour
{
    public Toggle? toggle;
    public Image? iconCategoryImage;
    public CategoryFilterPopupController? filterController;
    public Color normalColor = Color.white;
    public Color selectedColor = Color.white;
    public CategoryModel? category;

    public void Setup(CategoryModel category, bool isSelected, CategoryFilterPopupController controller)
    {
        this.category = category;
        filterController = controller;
        // Set without notifying, so that showing the starting state does not count as a player's
        // change. No event follows, hence the explicit Tint.
        toggle?.SetIsOnWithoutNotify(isSelected);
        Tint(isSelected);
        // A failing icon is only logged, so the popup can go on to create the remaining toggles.
        try
        {
            if (iconCategoryImage is not null)
                iconCategoryImage.Sprite = GameData.Instance?.GetCategoryIcon(category.Name);
        }
        catch (Exception e)
        {
            Log.Error("[CategoryFilterToggle] Failed to set image sprite, with error: " + e.Message + ", [StackTrace]" + e.StackTrace);
        }
    }

    protected override void OnEnable() => toggle?.OnValueChanged.AddListener(OnToggleChanged);

    /// <summary>
    /// Pairs with OnEnable; without it, enabling the object again would add a second listener and
    /// each change would be handled twice.
    /// </summary>
    protected override void OnDisable() => toggle?.OnValueChanged.RemoveListener(OnToggleChanged);

    private void OnToggleChanged(bool isOn)
    {
        // Before Setup there is no category to report, so a change only alters the tint.
        if (category is not null)
        {
            if (isOn)
                filterController?.AddFilter(category);
            else
                filterController?.RemoveFilter(category);
        }
        Tint(isOn);
    }

    private void Tint(bool selected)
    {
        if (toggle?.TargetGraphic is { } image)
            image.Color = selected ? selectedColor : normalColor;
    }
}
