/*
 * Builds the branch list window and its cards in code. The Window template lays out the panel and
 * scroll grid, adds a BranchesView and gives it the Card template, from which the view's pool
 * makes cards. Sizes derive from Width, Spacing and Cell, so the grid, the row height and the card
 * contents change together.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Headquarters.Branches;

public static class BranchesWindowTemplates
{
    private const float Width = 900f;
    private const float Spacing = 16f;
    /// <summary>
    /// Two cards share the width after one gap and a further 16 units are taken off: (900 - 16 -
    /// 16) / 2 = 434 wide, 430 high.
    /// </summary>
    private static readonly Vector2 Cell = new((Width - Spacing - 16f) / 2f, 430f);

    /// <summary>
    /// The builder runs per window and links window, view and card template;
    /// BranchesPanelWindow.Open does nothing if the view is not set here.
    /// </summary>
    public static WindowTemplate Window { get; } = WindowTemplate.Create("BranchesPanelWindow", parent =>
    {
        var window = WindowLayout.Root<BranchesPanelWindow>(parent, "BranchesPanelWindow", dim: true);
        var panel = window.animationRoot = GridPanel(window, 15f);
        InfoCornerButton.Add(panel, Plotvale.Scripts.UI.InfoButtonWindows.InfoType.BRANCHES);
        var (_, content) = WindowLayout.ScrollGrid(panel, "Branches", Vector2.Zero, new Vector2(Width, 1260f), Cell, Spacing, 8, 2);
        var view = window.view = window.GameObject.AddComponent<BranchesView>();
        view.content = content;
        // A row is the card plus the gap below it, 430 + 16 = 446. It has to match the spacing
        // given to the grid, or rows would drift from their places.
        view.rowHeight = Cell.Y + Spacing;
        // Card is declared further down and so is initialised after Window. It has to be read when
        // the builder runs, not while Window is being created.
        view.cardTemplate = Card;
        view.window = window;
        return window;
    });

    /// <summary>
    /// The panel of a list of branch cards, both generations: the badge on its top edge, the close button, the title
    /// and <paramref name="gap"/> under it the grid the caller adds.
    /// </summary>
    internal static RectTransform GridPanel(WindowBase window, float gap)
    {
        // The 80 extra units are the left and right padding of 40 each, which leaves the full 900
        // for the grid.
        var panel = FittedPanel(window, Width + 80f, 0f, new RectOffset(40, 40, 75, 60));
        EdgeBadge(panel, "tabler/building", Palette.Secondary);
        OutOfLayout(WindowLayout.CloseButton(panel));
        OneLine(WindowLayout.LocalizedLabel(panel, "Title", "bubble_branches", UiStyles.Title, Vector2.Zero, new Vector2(Width - 160f, 90f)));
        Gap(panel, gap);
        return panel;
    }

    // A half card is narrow: a long caption ("Stündliches Einkommen") takes a second line rather than shrinking
    // out of sight.
    private static void Caption(Transform card, string name, string key, float x)
    {
        // Half a card less 20 gives 434 / 2 - 20 = 197 units of width, and the height of 58 leaves
        // room for two lines at 24.
        var caption = WindowLayout.LocalizedLabel(card, name, key, new TextStyle(24f, false, Palette.Muted), new Vector2(x, 128f), new Vector2(Cell.X / 2f - 20f, 58f));
        caption.MinFontSize = 20f;
    }

    /// <summary>
    /// Builds an empty card and stores its parts in the BranchCard fields; BranchCard.Fill writes
    /// the values later. Positions are offsets within the 434 by 430 face.
    /// </summary>
    private static readonly Template<BranchCard> Card = new("BranchCard", parent =>
    {
        var go = Face(parent, "BranchCard", Cell, Palette.PanelBorder, 28f).GameObject;
        var card = go.AddComponent<BranchCard>();
        card.nameText = OneLine(WindowLayout.Label(go.Transform, "Name", "", new TextStyle(40f, true, Palette.PrimaryDark), new Vector2(0f, 185f), new Vector2(Cell.X - 40f, 56f)));
        // The name can be changed by the player, so tags typed into it are shown as plain text and
        // not applied as formatting.
        card.nameText.RichText = false;
        card.incomeText = OneLine(WindowLayout.Label(go.Transform, "Income", "", new TextStyle(38f, true, Palette.SoftCurrency), new Vector2(-90f, 75f), new Vector2(Cell.X / 2f - 30f, 50f)));
        card.propertiesText = OneLine(WindowLayout.Label(go.Transform, "Properties", "", new TextStyle(38f, true, Palette.TextDark), new Vector2(90f, 75f), new Vector2(Cell.X / 2f - 30f, 50f)));
        Caption(go.Transform, "IncomeCaption", "business_hourly_income", -90f);
        Caption(go.Transform, "PropertiesCaption", "hq_properties", 90f);
        // The width of a full bar, 434 - 60 = 374. BranchCard multiplies it by the used share, so
        // it must equal the track's width.
        card.capacityWidth = Cell.X - 60f;
        var track = Picture(go.Transform, "CapacityBar", new Vector2(0f, 25f), new Vector2(card.capacityWidth, 40f), Palette.Panel, 20f);
        card.capacityFill = Picture(track.Transform, "Fill", Vector2.Zero, new Vector2(card.capacityWidth, 40f), Palette.SoftCurrency, 20f);
        // Anchors and pivot sit at the middle of the left edge, so a change of width moves the
        // right end alone. With a centred pivot the bar would shrink from both sides.
        card.capacityFill.Transform.AnchorMin = card.capacityFill.Transform.AnchorMax = card.capacityFill.Transform.Pivot = new Vector2(0f, 0.5f);
        // A child of the track and not of the fill, so the text keeps its place and width when the
        // fill is short.
        card.capacityText = OneLine(WindowLayout.Label(track.Transform, "Capacity", "", new TextStyle(30f, true, Palette.TextDark), Vector2.Zero, new Vector2(card.capacityWidth, 40f)));
        // Each button is 434 / 2 - 30 = 187 wide; centred at -95 and 95 they leave a gap of 3
        // between them.
        card.manageButton = WindowLayout.LocalizedButton(go.Transform, "ManageButton", "branches_manage_btn", new Vector2(-95f, -55f), new Vector2(Cell.X / 2f - 30f, 90f));
        card.travelButton = WindowLayout.LocalizedButton(go.Transform, "TravelButton", "branches_travel_btn", new Vector2(95f, -55f), new Vector2(Cell.X / 2f - 30f, 90f), primary: false);
        (card.quickUpgradeButton, card.quickUpgradeText) = LabelledButton(go.Transform, "QuickUpgradeButton", new Vector2(Cell.X - 40f, 90f), oneLine: true,
            position: new Vector2(0f, -160f));
        return card;
    });
}
