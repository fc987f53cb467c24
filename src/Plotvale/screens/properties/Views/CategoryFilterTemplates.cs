/*
 * Builds the popup for choosing categories and the toggle it repeats. The popup lays out a title,
 * a scrolling grid and two buttons, then gives its controller the grid's content and the Toggle
 * template to fill it with. Cancel only closes; confirm calls SendFilters.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Properties.Views;

/// <summary>The category filter popup, opened from its asset with a <see cref="CategoryFilterView"/>.</summary>
public static class CategoryFilterTemplates
{
    private static readonly Vector2 ToggleSize = new(190f, 190f);
    private static readonly Vector2 ButtonSize = new(380f, 130f);

    public static WindowAsset CategoryFilter { get; } = new(WindowType.POPUP, WindowTemplate.Create("CategoryFilterPopup", parent =>
    {
        // An old-style window: its whole rectangle is what the tweens move.
        var popup = WindowLayout.Root<CategoryFilterPopupController>(parent, "CategoryFilterPopup", dim: true);
        var panel = WindowLayout.Panel(popup, new Vector2(960f, 1400f));
        // The column adds no spacing of its own; the Gap calls set each distance between its
        // parts.
        Stack(panel.GameObject, 0f, new RectOffset(0, 0, 45, 0));
        // Taken out of the column, or the close button would use up a row of its own.
        OutOfLayout(WindowLayout.CloseButton(panel));
        WindowLayout.LocalizedLabel(panel, "Title", "category_filter_title", UiStyles.Title, Vector2.Zero, new Vector2(760f, 90f));

        Gap(panel, 45f);
        var (_, content) = WindowLayout.ScrollGrid(panel, "Categories", Vector2.Zero, new Vector2(880f, 1000f), ToggleSize, 24f, 16, 4);
        popup.content = content;
        // Toggle is initialised after CategoryFilter, as it stands lower in the class, so it is
        // read here, when the popup is built.
        popup.toggleTemplate = Toggle;

        // Side by side under the list, each button's centre a quarter of the row in from its end.
        Gap(panel, 35f);
        // Two buttons of 380 and the space of 60 take 820 of 880, leaving 30 at each end, so the
        // centres lie 30 + 190 = 220 in.
        var buttons = Line(panel, "Buttons", new Vector2(880f, 130f), 60f).Transform;
        var cancel = WindowLayout.LocalizedButton(buttons, "CancelButton", "btn_cancel", Vector2.Zero, ButtonSize, primary: false);
        cancel.OnClick.AddListener(popup.Close);
        var apply = WindowLayout.LocalizedButton(buttons, "ApplyButton", "btn_confirm", Vector2.Zero, ButtonSize);
        apply.OnClick.AddListener(popup.SendFilters);
        return popup;
    }));

    public static Template<CategoryFilterToggle> Toggle { get; } = new("CategoryFilterToggle", parent =>
    {
        var go = new GameObject("CategoryFilterToggle", parent);
        go.Transform.SizeDelta = ToggleSize;
        var filter = go.AddComponent<CategoryFilterToggle>();
        var face = go.AddComponent<Image>();
        face.CornerRadius = 36f;
        var toggle = filter.toggle = go.AddComponent<Toggle>();
        // The background is the toggle's graphic, so the whole square is its face and the icon,
        // 133 of 190 wide, lies on top.
        toggle.TargetGraphic = face;
        filter.normalColor = Palette.PanelBorder;
        filter.selectedColor = Palette.Primary;
        filter.iconCategoryImage = Picture(go.Transform, "Icon", Vector2.Zero, ToggleSize * 0.7f);
        return filter;
    });
}
