/*
 * Serves as one choice in the filter, either a tier or a category. Whichever Constructor runs
 * picks an icon or a text and passes the rest to Set, which stores the choice and its state. The
 * filter view later reads IsSelected and IsTier to sort the choices.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Auctions.CategoriesFilter;

public sealed class CategoryFilterToggle : Behaviour
{
    public Toggle? toggle;
    public Image? face;
    public Text? label;
    public Image? icon;
    public Plotvale.Scripts.Properties.Cards.TierIconProvider? tierIconProvider;
    public CategoryModel? Category { get; private set; }
    /// <summary>
    /// -1 marks a category, so a tier must never use that number.
    /// </summary>
    public int Tier { get; private set; } = -1;
    public bool IsSelected => toggle?.IsOn ?? false;
    public bool IsTier => Tier != -1;

    /// <summary>A tier shows its icon; without one, "T" and its number.</summary>
    public void Constructor(int tier, bool selected)
    {
        var sprite = tierIconProvider?.GetIconFromTier(tier);
        if (icon is not null)
        {
            icon.Sprite = sprite;
            icon.GameObject.SetActive(sprite is not null);
        }
        Set(tier, null, sprite is not null ? "" : "T" + tier, selected);
    }

    /// <summary>A category shows its icon; without one, its localised name.</summary>
    public void Constructor(CategoryModel category, bool selected, ICategoryService? categoryService)
    {
        var sprite = categoryService?.GetCategoryIcon(category.Id);
        if (icon is not null)
        {
            icon.Sprite = sprite;
            icon.GameObject.SetActive(sprite is not null);
        }
        // The text falls back step by step: the translation of the name, then the name, then the
        // Id where there is no name. The icon, if found, leaves the label empty.
        var name = category.Name ?? category.Id;
        Set(-1, category, sprite is not null ? "" : Plotvale.Scripts.Tarnwick.DynamicLocalization.LocalizationManager.Instance.GetLocalizedValue(name) ?? name, selected);
    }

    private void Set(int tier, CategoryModel? category, string text, bool selected)
    {
        (Tier, Category) = (tier, category);
        if (label is not null) label.Value = text;
        // Without a toggle the label is still written, but IsSelected stays false.
        if (toggle is null) return;
        toggle.IsOn = selected;
        // The listener is added only afterwards, so the starting colour has to be painted by hand.
        Paint(selected);
        toggle.OnValueChanged.AddListener(Paint);
    }

    private void Paint(bool on)
    {
        if (face is not null)
            face.Color = on ? Palette.Primary : Palette.PanelBorder;
    }
}
