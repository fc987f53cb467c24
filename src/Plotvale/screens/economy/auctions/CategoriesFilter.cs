/*
 * Lets the player pick auction tiers and categories and returns the choice to whoever opened the
 * window. The presenter passes the earlier selection to the view, which makes one toggle per tier
 * and category from a shared template. The apply button runs ApplyFilters, which reports the
 * switched-on toggles through FiltersApplied; the presenter forwards them through FiltersSelected
 * and closes the view. When the view is destroyed the presenter drops its subscribers, so a window
 * closed without applying leaves nobody attached.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Auctions.CategoriesFilter;

public sealed record Filters(List<CategoryModel> Categories, List<int> Tiers);

public interface ICategoriesFilterPresenter
{
    void SetView(ICategoriesFilterView view);
}

public interface ICategoriesFilterView
{
    event Action<Filters>? FiltersApplied;
    event EventHandler? Destroying;
    void Close();
    void Constructor(List<CategoryModel> categories, IReadOnlyList<string> categoriesSelected, IReadOnlyList<int> tiersSelected, ICategoryService? categoryService);
}

/// <summary>
/// Picks tiers 1 to 4 and categories and hands the choice to the opener; the opener's lists are read, never
/// written. Closing without applying reports nothing.
/// </summary>
public sealed class CategoriesFilterPresenter(IReadOnlyList<string> categoriesSelected, IReadOnlyList<int> tiersSelected, ICategoryService? categoryService)
    : ICategoriesFilterPresenter
{
    private ICategoriesFilterView? _view;

    public event Action<Filters>? FiltersSelected;

    public void SetView(ICategoriesFilterView view)
    {
        _view = view;
        // A missing service or a null result becomes an empty list, and the window then offers
        // tiers alone.
        view.Constructor(categoryService?.GetAll()?.ToList() ?? [], categoriesSelected, tiersSelected, categoryService);
        view.FiltersApplied += OnFiltersApplied;
        view.Destroying += (_, _) => FiltersSelected = null;
    }

    public void OnFiltersApplied(Filters filters)
    {
        // Subscribers get the choice before the window closes, and clearing the event right after
        // keeps them from being told twice.
        FiltersSelected?.Invoke(filters);
        FiltersSelected = null;
        _view?.Close();
    }
}

public sealed class CategoryFilterToggle : Behaviour
{
    public Toggle? toggle;
    public Image? face;
    public Text? label;
    public Image? icon;
    public Plotvale.Scripts.Properties.Cards.TierIconProvider? tierIconProvider;
    public CategoryModel? Category { get; private set; }
    /// <summary>
    /// -1 marks a toggle that stands for a category; IsTier rests on it.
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
        // The text falls back in steps: the localised name, the raw name when no translation comes
        // back, and the id when the category has no name.
        var name = category.Name ?? category.Id;
        Set(-1, category, sprite is not null ? "" : Plotvale.Scripts.Tarnwick.DynamicLocalization.LocalizationManager.Instance.GetLocalizedValue(name) ?? name, selected);
    }

    private void Set(int tier, CategoryModel? category, string text, bool selected)
    {
        (Tier, Category) = (tier, category);
        if (label is not null) label.Value = text;
        if (toggle is null) return;
        // The state is set before Paint is attached, so this assignment does not reach it and the
        // colour is applied directly; without that call the face would stay unpainted until the
        // first change.
        toggle.IsOn = selected;
        Paint(selected);
        toggle.OnValueChanged.AddListener(Paint);
    }

    private void Paint(bool on)
    {
        if (face is not null)
            face.Color = on ? Palette.Primary : Palette.PanelBorder;
    }
}

public sealed class CategoriesFilterView : Behaviour, ICategoriesFilterView
{
    public Template<CategoryFilterToggle>? toggleTemplate;
    public Transform? container;
    public WindowBase? window;
    private readonly List<CategoryFilterToggle> _toggles = [];

    public event Action<Filters>? FiltersApplied;
    public event EventHandler? Destroying;

    public IReadOnlyList<CategoryFilterToggle> Toggles => _toggles;

    public void Constructor(List<CategoryModel> categories, IReadOnlyList<string> categoriesSelected, IReadOnlyList<int> tiersSelected, ICategoryService? categoryService)
    {
        _toggles.Clear();
        if (toggleTemplate is null || container is null)
            return;
        // Tiers go in before categories, so with the grid's four columns they fill the first row.
        for (var tier = 1; tier <= 4; tier++)
        {
            var toggle = toggleTemplate.Instantiate(container);
            toggle.Constructor(tier, tiersSelected.Contains(tier));
            _toggles.Add(toggle);
        }
        foreach (var category in categories)
        {
            var toggle = toggleTemplate.Instantiate(container);
            toggle.Constructor(category, categoriesSelected.Contains(category.Id), categoryService);
            _toggles.Add(toggle);
        }
    }

    public void ApplyFilters()
    {
        var chosen = _toggles.Where(t => t.IsSelected).ToList();
        // Toggles in the list were set up either with a tier or with a category and Tier -1, so
        // IsTier splits them and Category! holds a value. T2, T4 and one category switched on give
        // Tiers [2, 4] and a single category; with nothing on, two empty lists are still reported.
        FiltersApplied?.Invoke(new Filters(chosen.Where(t => !t.IsTier).Select(t => t.Category!).ToList(), chosen.Where(t => t.IsTier).Select(t => t.Tier).ToList()));
    }

    public void Close()
    {
        // With the subscribers dropped first, another tap on apply while the window closes reports
        // nothing.
        FiltersApplied = null;
        window?.Close();
    }

    protected override void OnDestroy()
    {
        Destroying?.Invoke(this, EventArgs.Empty);
        Destroying = null;
    }
}

public sealed class CategoriesFilterWindow : PopupBaseGeneric<ICategoriesFilterPresenter>
{
    public CategoriesFilterView? view;

    public override void Open(ICategoriesFilterPresenter presenter)
    {
        if (view is null)
            return;
        // The view's Constructor does not use the window, so the view can be filled before its
        // window is set. A Close called during SetView would find no window and leave this one
        // open.
        presenter.SetView(view);
        view.window = this;
    }
}

public static class CategoriesFilterTemplates
{
    private static readonly Vector2 ToggleSize = new(190f, 120f);

    public static WindowTemplate Window { get; } = WindowTemplate.Create("CategoriesFilterWindow", parent =>
    {
        var window = WindowLayout.Root<CategoriesFilterWindow>(parent, "CategoriesFilterWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(960f, 1400f));
        window.animationRoot = panel;
        WindowLayout.CloseButton(panel);
        OneLine(WindowLayout.LocalizedLabel(panel, "Title", "category_filter_title", UiStyles.Title, new Vector2(0f, 610f), new Vector2(760f, 90f)));
        var view = window.view = window.GameObject.AddComponent<CategoriesFilterView>();
        // Four columns of 190 and three gaps of 24 take 832 of the 880 units available. The grid
        // spans 520 to -480 from the panel's centre, clear of the title above and of the apply
        // button, whose top is at -515.
        var (_, content) = WindowLayout.ScrollGrid(panel, "Choices", new Vector2(0f, 20f), new Vector2(880f, 1000f), ToggleSize, 24f, 16, 4);
        view.container = content;
        // Toggle is declared below this property and initialised after it, so the builder has to
        // run once static initialisation is done, or the view would get null.
        view.toggleTemplate = Toggle;
        var apply = WindowLayout.LocalizedButton(panel, "ApplyButton", "btn_confirm", new Vector2(0f, -580f), new Vector2(420f, 130f));
        apply.OnClick.AddListener(view.ApplyFilters);
        return window;
    });

    public static Template<CategoryFilterToggle> Toggle { get; } = new("CategoryFilterToggle", parent =>
    {
        var go = new GameObject("CategoryFilterToggle", parent);
        go.Transform.SizeDelta = ToggleSize;
        var filter = go.AddComponent<CategoryFilterToggle>();
        var face = filter.face = go.AddComponent<Image>();
        face.CornerRadius = 30f;
        var toggle = filter.toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        filter.label = OneLine(WindowLayout.Label(go.Transform, "Label", "", UiStyles.Caption, Vector2.Zero, ToggleSize - new Vector2(20f, 20f)));
        filter.icon = Picture(go.Transform, "Icon", Vector2.Zero, new Vector2(ToggleSize.Y * 0.8f, ToggleSize.Y * 0.8f));
        // Taps pass through the picture to the toggle's own face behind it.
        filter.icon.RaycastTarget = false;
        filter.tierIconProvider = Properties.Views.BusinessCardTemplates.TierIcons;
        return filter;
    });
}
