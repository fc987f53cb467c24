/*
 * Builds the properties window in code and wires its parts to the fields that PropertiesView and
 * PropertiesPanelListing read. The Window template stacks title, tabs, sort row and list area in
 * one panel, using the private helpers for tabs and listings. Each listing gets its toggle from
 * the tab row, so the tabs must be built before the lists. The internal helpers take their sizes
 * or parents as arguments and hold no state.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI.StateButtons;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Properties.PropertiesList;

public static class PropertiesWindowTemplates
{
    private const float Spacing = 16f;
    private static readonly Vector2 Cell = BusinessCardTemplates.Size;
    /// <summary>
    /// Two cells, the one gap between them and 16 more. A third column would need a second Spacing
    /// here as well as a new Columns. Static fields are initialised in the order they are written,
    /// so Cell has to stay above this line.
    /// </summary>
    private static readonly float Width = Cell.X * PropertiesPanelListing.Columns + Spacing + 16f;
    private static readonly Vector2 TabSize = new(440f, 110f);
    private static readonly Vector2 SortSize = new(360f, 100f);

    public static WindowTemplate Window { get; } = WindowTemplate.Create("PropertiesWindow", parent =>
    {
        var window = WindowLayout.Root<PropertiesWindow>(parent, "PropertiesWindow", dim: true);
        // The title, the tabs, the sort row and the list stacked under the badge on the panel's top edge.
        var panel = ListPanel(window, Width + 40f, 1760f, Palette.Primary);
        window.animationRoot = panel;
        // The panel stacks its children, so pieces placed by position, such as this button, are
        // taken out of the layout.
        OutOfLayout(WindowLayout.CloseButton(panel, inside: true));
        InfoCornerButton.Add(panel, Plotvale.Scripts.UI.InfoButtonWindows.InfoType.PROPERTIES, insideClose: true);
        OneLine(WindowLayout.LocalizedLabel(panel, "Title", "properties_title", UiStyles.Title, Vector2.Zero, new Vector2(Width - 240f, 90f)));
        OutOfLayout(ClassicViewButton.Add(panel, window, () => Plotvale.Scripts.UI.Panels.PropertiesPanelTemplates.Asset, new Vector2(-Width / 2f + 120f, 800f)));

        // Also stored on the window, because PropertiesWindow.Open only calls SetView when it has
        // a view.
        var view = window.view = window.GameObject.AddComponent<PropertiesView>();

        Gap(panel, 10f);
        var tabs = Line(LayoutKit.Room(panel, new Vector2(Width, TabSize.Y), "TogglesRoom"), "Toggles", new Vector2(Width, TabSize.Y), 24f);
        var group = tabs.GameObject.AddComponent<ToggleGroup>();
        // The owned tab starts on, so IsOwnedSelected is true when the presenter first asks; SetUp
        // moves to the rented tab if nothing is owned.
        var ownedTab = Tab(tabs.Transform, "OwnedToggle", "properties_owned", group, on: true);
        var rentedTab = Tab(tabs.Transform, "RentedToggle", "properties_rented", group, on: false);
        // The line inside the room is what gets hidden, not the room, whose object stays active in
        // the stack when the tabs go.
        view.TogglesContainer = tabs.GameObject;

        Gap(panel, 25f);
        var tools = Line(panel, "Sorting", new Vector2(Width, SortSize.Y), 24f);
        var sorting = tools.GameObject.AddComponent<SortingButtonToggleGroup>();
        // No sort is chosen until the player taps one.
        sorting.startSelected = false;
        sorting.toggleButtons = [SortButton(tools.Transform, "SortIncome", "properties_sort_income", SortType.INCOME),
            SortButton(tools.Transform, "SortValue", "properties_sort_value", SortType.VALUE)];
        view.sortingButtons = sorting;
        var filter = FilterButton(tools.Transform);
        view.openFiltersButton = filter.Button;
        view.filterButtonIcon = filter.Icon;
        // The same colour FilterButton gives the face, so the button looks idle before the first
        // UpdateView.
        view.filterIdleColor = Palette.Primary;
        view.filterActiveColor = Palette.Secondary;

        // The list's clipped margin runs under the sort row.
        Gap(panel, -10f);
        // Both listings and the empty message share this one area, so the view has to keep just
        // the selected listing active.
        var lists = LayoutKit.Room(panel, new Vector2(Width, 1340f), "List");
        view.ownedPropertiesListing = Listing(lists, "OwnedProperties", lists.SizeDelta, ownedTab);
        view.rentedPropertiesListing = Listing(lists, "RentedProperties", lists.SizeDelta, rentedTab);

        var empty = EmptyText(lists, Width);
        view.noPropertiesMatchesFiltersText = empty.GameObject;
        // Hidden until ShowEmptyMessage finds an empty list.
        empty.GameObject.SetActive(false);
        return window;
    });

    public static IEnumerable<WindowTemplate> All() => [Window];

    private static Toggle Tab(Transform parent, string name, string key, ToggleGroup group, bool on)
    {
        var go = new GameObject(name, parent);
        go.Transform.SizeDelta = TabSize;
        var back = go.AddComponent<Image>();
        back.Sprite = UiStyles.SecondaryButton;
        back.Type = ImageType.Sliced;
        var selected = new GameObject("Selected", go.Transform);
        selected.Transform.Stretch();
        var face = selected.AddComponent<Image>();
        face.Sprite = UiStyles.PrimaryButton;
        face.Type = ImageType.Sliced;
        // Taps pass through the selected face to the back image, which is the toggle's target.
        face.RaycastTarget = false;
        OneLine(WindowLayout.LocalizedLabel(go.Transform, "Label", key, UiStyles.ButtonLabel, new Vector2(0f, 4f), TabSize - new Vector2(40f, 20f)));
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = face;
        toggle.Group = group;
        // Sets the starting state without raising a change, so building the window reports no tab
        // switch.
        toggle.SetIsOnWithoutNotify(on);
        return toggle;
    }

    internal static SortingButton SortButton(Transform parent, string name, string key, SortType type, Vector2? size = null)
    {
        var go = new GameObject(name, parent);
        var sortSize = size ?? SortSize;
        go.Transform.SizeDelta = sortSize;
        var face = go.AddComponent<Image>();
        face.Sprite = UiStyles.SecondaryButton;
        face.Type = ImageType.Sliced;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        // The label is narrowed and moved left to leave room for the arrow. At the default 360 by
        // 100 it is 250 wide around -30, so it ends at 95, while the 56 wide arrow is centred at
        // 130 and begins at 102.
        OneLine(WindowLayout.LocalizedLabel(go.Transform, "Label", key, UiStyles.ButtonLabel, new Vector2(-30f, 4f), sortSize - new Vector2(110f, 20f)));
        var sort = go.AddComponent<SortingButton>();
        sort.sortType = type;
        sort.defaultSortOrder = SortOrder.DESC;
        sort.remoteTriggered = true;
        sort.baseButtonImages = [UiStyles.SecondaryButton, UiStyles.PrimaryButton];
        sort.spriteStates = [default, default];
        var arrow = WindowLayout.Icon(go.Transform, "tabler/arrow-down", 56f, Color.white, new Vector2(sortSize.X / 2f - 50f, 0f));
        sort.secondStateImage = arrow;
        // The second sprite is requested at the same 56 as the first, so both arrows are meant for
        // one size.
        sort.secondStatesSprite = [arrow.Sprite, IconSprite("tabler/arrow-up", 56f)];
        return sort;
    }

    internal static (Button Button, Image Icon) FilterButton(Transform parent)
    {
        var go = new GameObject("FilterButton", parent);
        // Square, with the sort buttons' default height for both sides, to fit their row.
        go.Transform.SizeDelta = new Vector2(SortSize.Y, SortSize.Y);
        var face = go.AddComponent<Image>();
        face.Sprite = UiStyles.BadgeCircle;
        face.Type = ImageType.Sliced;
        face.Color = Palette.Primary;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        WindowLayout.Icon(go.Transform, "tabler/filter", 56f, Color.white);
        // The part returned as Icon is the round face, not the filter glyph. Tinting it in
        // UpdateView recolours the circle and leaves the glyph white.
        return (button, face);
    }

    /// <summary>A panel of a fixed size whose rows stack under the building badge on its top edge.</summary>
    internal static RectTransform ListPanel(WindowBase window, float width, float height, Color badge)
    {
        var panel = WindowLayout.Panel(window, new Vector2(width, height));
        // The 75 of top padding keeps the first row clear of the badge, whose centre lies on the
        // panel's top edge: for a height of 1760 that is 880 above the middle.
        Stack(panel.GameObject, 0f, new RectOffset(0, 0, 75, 0));
        OutOfLayout(WindowLayout.HeaderIcon(panel, "tabler/building", badge, new Vector2(0f, height / 2f)).Transform);
        return panel;
    }

    /// <summary>
    /// Starts with the key for a filter that nothing passes; PropertiesView changes the key
    /// whenever it shows the message.
    /// </summary>
    internal static Text EmptyText(RectTransform area, float width) =>
        WindowLayout.LocalizedLabel(area, "NoProperties", "properties_empty", UiStyles.Body, Vector2.Zero, new Vector2(width - 120f, 240f));

    private static PropertiesPanelListing Listing(RectTransform area, string name, Vector2 size, Toggle toggle)
    {
        // The listing sits on the viewport, so deactivating its object hides the whole scroll
        // area. Its toggle lives in the tab row and can still be tapped while the listing is
        // hidden.
        var (viewport, content) = WindowLayout.ScrollGrid(area, name, Vector2.Zero, size, Cell, Spacing, 8, PropertiesPanelListing.Columns);
        var listing = viewport.AddComponent<PropertiesPanelListing>();
        listing.propertiesContent = content;
        listing.toggle = toggle;
        // One row is a cell and the gap below it, so it has to use the same Spacing that was given
        // to ScrollGrid.
        listing.rowHeight = Cell.Y + Spacing;
        listing.cardTemplate = BusinessCardTemplates.Business;
        return listing;
    }

    /// <summary>
    /// Asks for 1.5 times the display size, rounded up, so 56 becomes 84. An icon the library
    /// cannot provide gives null.
    /// </summary>
    private static Sprite? IconSprite(string icon, float size) =>
        IconLibrary.Shared.TryGetSprite(icon, (int)MathF.Ceiling(size * 1.5f), Color.white, out var sprite) ? sprite : null;
}
