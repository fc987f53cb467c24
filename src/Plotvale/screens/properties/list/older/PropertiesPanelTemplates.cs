/*
 * Builds the older properties panel in one pass, from top to bottom: title, sort and filter tools,
 * the repair-all button and a scrolling card grid. The template creates the controls and hands
 * them to PropertiesPanelController through its fields, while clicks on filter and repair go
 * straight to that controller's methods. Card size comes from OlderBranchTemplates, so the grid
 * cells and the cards put into them share one measure. The windows that the controller and its
 * card filler lead to are also set here.
 */
using System.Numerics;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Headquarters.Older;
using Plotvale.Scripts.Properties.PropertiesList;
using Plotvale.Scripts.Properties.Transfer;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.Settings.Views;
using Plotvale.Scripts.UI.PropertySlot.Fillers;
using Plotvale.Scripts.UI.StateButtons;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.UI.Panels;

/// <summary>The older properties panel: sort, filter and repair all above a grid of two-faced cards.</summary>
public static class PropertiesPanelTemplates
{
    private const float Width = 900f;
    private const float Spacing = 16f;
    private static readonly Vector2 Cell = OlderBranchTemplates.CardSize;

    public static WindowAsset Asset { get; } = new(WindowType.PANEL, WindowTemplate.Create("OlderPropertiesPanel", parent =>
    {
        var window = WindowLayout.Root<PropertiesPanelController>(parent, "OlderPropertiesPanel", dim: true);
        var panel = PropertiesWindowTemplates.ListPanel(window, Width + 80f, 1640f, Palette.Secondary);
        // The close button is taken out of the column's layout, so it takes up no row above the
        // title.
        OutOfLayout(WindowLayout.CloseButton(panel));
        OneLine(WindowLayout.LocalizedLabel(panel, "Title", "properties_title", UiStyles.Title, Vector2.Zero, new Vector2(Width - 160f, 90f)));

        Gap(panel, 25f);
        var tools = Line(panel, "Tools", new Vector2(Width, 100f), 20f);
        var sorting = tools.GameObject.AddComponent<SortingButtonToggleGroup>();
        // The stored sort is shown once the panel has opened; nothing is chosen before that.
        sorting.startSelected = false;
        sorting.toggleButtons = [PropertiesWindowTemplates.SortButton(tools.Transform, "SortIncome", "properties_sort_income", SortType.INCOME),
            PropertiesWindowTemplates.SortButton(tools.Transform, "SortValue", "properties_sort_value", SortType.VALUE)];
        // The controller gets the same group that holds the two buttons, so it can select the
        // stored sort later.
        window.sortingButtons = sorting;
        var filter = PropertiesWindowTemplates.FilterButton(tools.Transform);
        filter.Button.OnClick.AddListener(window.OpenCategoryFilter);
        window.filterButtonIcon = filter.Icon;
        window.filterIdleColor = Palette.Primary;
        window.filterActiveColor = Palette.Secondary;

        Gap(panel, 15f);
        var repair = WindowLayout.LocalizedButton(panel, "RepairAllButton", "branch_repair_all_btn", Vector2.Zero, new Vector2(420f, 100f), primary: false);
        repair.OnClick.AddListener(window.RepairAll);

        Gap(panel, 5f);
        var list = LayoutKit.Room(panel, new Vector2(Width, 1040f), "List");
        var (_, content) = WindowLayout.ScrollGrid(list, "Properties", Vector2.Zero, list.SizeDelta, Cell, Spacing, 8, PropertiesPanelController.Columns);
        window.container = content;
        // The height of one row step is a card plus the gap below it: a card 300 high would give
        // 316.
        window.rowHeight = Cell.Y + Spacing;
        window.cardTemplate = OlderBranchTemplates.PropertyCard;
        var empty = PropertiesWindowTemplates.EmptyText(list, Width);
        // The message starts hidden and its object goes to the controller, so an empty result can
        // be announced without building anything then.
        empty.GameObject.SetActive(false);
        window.noPropertiesMatchesFiltersText = empty.GameObject;

        // The filler sits on the window's own object and points back to the window, which lets a
        // filled card reach it.
        var filler = window.cardFiller = window.GameObject.AddComponent<FillCardWithOwnedProperty>();
        filler.windowReference = window;
        filler.propertyTransfer = TransferWindowTemplates.Window;
        window.restoreAllConfirm = OlderBranchTemplates.RestoreAllWindow;
        window.categoryFilterPopup = CategoryFilterTemplates.CategoryFilter;
        window.genericMessage = ConnectTemplates.SocialMessage;
        return window;
    }));
}
