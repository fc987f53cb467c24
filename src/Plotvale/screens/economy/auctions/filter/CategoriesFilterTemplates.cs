/*
 * Builds the category filter window and its toggle in code. The window template lays out title,
 * scrolling grid and confirm button, and gives the view the grid's content and the toggle
 * template. The view creates the actual toggles later, when the presenter calls its Constructor
 * with the choices.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Auctions.CategoriesFilter;

public static class CategoriesFilterTemplates
{
    /// <summary>
    /// Shared by the grid's cells and the toggle itself, so both keep one size. It stands first
    /// because static initialisers run in textual order.
    /// </summary>
    private static readonly Vector2 ToggleSize = new(190f, 120f);

    public static WindowTemplate Window { get; } = WindowTemplate.Create("CategoriesFilterWindow", parent =>
    {
        var window = WindowLayout.Root<CategoriesFilterWindow>(parent, "CategoriesFilterWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(960f, 1400f));
        window.animationRoot = panel;
        // The title, the choices and the button top-down; the choices scroll, so the panel keeps its height.
        Stack(panel.GameObject, 0f, new RectOffset(0, 0, 45, 0));
        // Kept out of the stack, so it takes no row above the title.
        OutOfLayout(WindowLayout.CloseButton(panel));
        OneLine(WindowLayout.LocalizedLabel(panel, "Title", "category_filter_title", UiStyles.Title, Vector2.Zero, new Vector2(760f, 90f)));
        var view = window.view = window.GameObject.AddComponent<CategoriesFilterView>();
        Gap(panel, 45f);
        // Title 90, gap 45, grid 1000, gap 35 and button 130 add up to 1300 of the panel's 1400,
        // so a taller part needs room from another.
        var (_, content) = WindowLayout.ScrollGrid(panel, "Choices", Vector2.Zero, new Vector2(880f, 1000f), ToggleSize, 24f, 16, 4);
        view.container = content;
        // Toggle is initialised after Window, so this relies on the builder running later; a null
        // template would leave the view without choices.
        view.toggleTemplate = Toggle;
        Gap(panel, 35f);
        var apply = WindowLayout.LocalizedButton(panel, "ApplyButton", "btn_confirm", Vector2.Zero, new Vector2(420f, 130f));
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
        // A square of 120 × 0.8 = 96, which fits the cell's height. It ignores raycasts, leaving
        // taps to the toggle's face.
        filter.icon = Picture(go.Transform, "Icon", Vector2.Zero, new Vector2(ToggleSize.Y * 0.8f, ToggleSize.Y * 0.8f));
        filter.icon.RaycastTarget = false;
        filter.tierIconProvider = Properties.Views.BusinessCardTemplates.TierIcons;
        return filter;
    });
}
