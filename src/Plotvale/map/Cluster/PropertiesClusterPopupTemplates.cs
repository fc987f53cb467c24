/*
 * Builds the popup's window in code, a dimmed root holding a panel with close button, header and
 * scrolling two-column grid, then hands the controller the content, row height, card template and
 * filler it needs before it is opened.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Headquarters.Older;
using Plotvale.Scripts.UI.PropertySlot.Fillers;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.UI.Popups;

/// <summary>The older cluster popup: the cluster's properties as two-faced cards, two to a row.</summary>
public static class PropertiesClusterPopupTemplates
{
    private const float Width = 900f;
    private const float Spacing = 16f;
    private static readonly Vector2 Cell = OlderBranchTemplates.CardSize;

    public static WindowAsset Asset { get; } = new(WindowType.POPUP, WindowTemplate.Create("OlderPropertiesClusterPopup", parent =>
    {
        var window = WindowLayout.Root<PropertiesClusterPopupController>(parent, "OlderPropertiesClusterPopup", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(Width + 80f, 1500f));
        OutOfLayout(WindowLayout.CloseButton(panel));
        Plotvale.Scripts.Windows.Cluster.PropertiesClusterWindowTemplates.Header(panel, 75, Width - 160f, 21f);
        // The visible area is two cards high plus three spacings, 48 units on top of the cards;
        // further rows are reached by scrolling.
        var (_, content) = WindowLayout.ScrollGrid(panel, "Cards", Vector2.Zero, new Vector2(Width, Cell.Y * 2f + Spacing * 3f), Cell, Spacing, 8,
            PropertiesClusterPopupController.Columns);
        window.content = content;
        // The list's row step must equal the grid's, card height plus one gap, or cards would
        // drift from their rows.
        window.rowHeight = Cell.Y + Spacing;
        window.cardTemplate = OlderBranchTemplates.PropertyCard;
        var filler = window.cardFiller = window.GameObject.AddComponent<FillCardWithPropertyCluster>();
        filler.windowReference = window;
        return window;
    }));
}
