/*
 * Builds the branch popup and the smaller windows for renaming, restoring, confirming an upgrade
 * and quick upgrades. Each template pairs a window name with a function that creates the window
 * under a parent, lays out its parts and then stores them in the fields of a view or of the window
 * itself. Shared layouts come from BranchDialogLayouts, WindowLayout and LayoutKit, and the
 * popup's sizes derive from the business card's size. No branch is read while building, so texts
 * such as the name start out blank.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Accounts.Login.Views;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Headquarters.Branches;

/// <summary>The builders of the branch popup and its small windows.</summary>
public static class BranchWindowTemplates
{
    private const float Spacing = 16f;
    private const float InfoRowHeight = 56f;
    /// <summary>
    /// Static fields are set in the order they are written, so Cell has to stay above Width, and
    /// Width above InfoWidth; a field moved below its user would still be zero when read.
    /// </summary>
    private static readonly Vector2 Cell = BusinessCardTemplates.Size;
    /// <summary>
    /// The cards side by side, one Spacing and 16 to spare. A single gap is counted whatever
    /// Columns is, so check this sum when the number of columns changes.
    /// </summary>
    private static readonly float Width = Cell.X * BranchPropertiesListView.Columns + Spacing + 16f;
    private static readonly float InfoWidth = Width - 420f;
    // The info column's left indent centres it 150 right of the panel's middle, clear of the picture.
    private const int InfoIndent = 300;

    /// <summary>
    /// Popup is not in this list and is reached through its own property.
    /// </summary>
    public static IEnumerable<WindowTemplate> All() => [Rename, RestoreAll, UpgradeConfirmation, QuickUpgrade];

    /// <summary>
    /// The parts are created first, then assigned to the BranchView, and the view goes to the
    /// window last. The wiring is by hand: a part added here stays unknown to the view until it
    /// gets its own assignment at the end.
    /// </summary>
    public static WindowTemplate Popup { get; } = WindowTemplate.Create("BranchPopUpWindow", parent =>
    {
        var window = WindowLayout.Root<BranchPopUpWindow>(parent, "BranchPopUpWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(Width + 16f, 1800f));
        window.animationRoot = panel;
        WindowLayout.CloseButton(panel);
        var parts = new GameObject("Parts", panel);
        parts.Transform.Stretch();
        var p = parts.Transform;
        // The picture is 260 wide and its middle lies 150 in from the left edge of Width, so 150 -
        // 130 = 20 stay free beside it.
        var category = Header(p, new Vector2(-Width / 2f + 150f, 720f), new Vector2(260f, 260f));
        // Name, level and figures stack down the right of the picture, centred on their column.
        var info = new GameObject("Info", p);
        info.Transform.Stretch();
        Stack(info, 0f, new RectOffset(InfoIndent, 0, 55, 0));
        var name = OneLine(WindowLayout.Label(info.Transform, "Name", "", new TextStyle(50f, true, Palette.PrimaryDark), Vector2.Zero, new Vector2(InfoWidth, 70f)));
        // Players can rename a branch, so markup typed into a name has to show as plain
        // characters.
        name.RichText = false;
        Gap(info.Transform, 17f);
        // The level shares its line with the rename button, which reaches past the column towards the edge.
        var levelLine = LeftLine(info.Transform, "LevelLine", new Vector2(InfoWidth, InfoRowHeight), 65f, 10).Transform;
        // Width - 620 is 200 less than InfoWidth, which gives up part of the line to the 170 wide
        // rename button.
        var level = HalvesRow(levelLine, "Level", "level_txt", new Vector2(Width - 620f, InfoRowHeight));
        var rename = WindowLayout.LocalizedButton(levelLine, "ChangeNameButton", "branch_rename_btn", Vector2.Zero, new Vector2(170f, 80f), primary: false);
        Gap(info.Transform, 9f);
        var figures = new GameObject("Figures", info.Transform);
        // Two rows of 56 and the gap of 4 between them make 116. A third figure needs another row
        // and another gap here.
        figures.Transform.SizeDelta = new Vector2(InfoWidth, 2 * InfoRowHeight + 4f);
        Stack(figures, 4f);
        var income = HalvesRow(figures.Transform, "Income", "business_hourly_income", new Vector2(InfoWidth, InfoRowHeight));
        var count = HalvesRow(figures.Transform, "Properties", "hq_properties", new Vector2(InfoWidth, InfoRowHeight));
        // Under the picture: the capacity bar, the two buttons and the two tabs, each a row across the panel.
        var controls = new GameObject("Controls", p);
        controls.Transform.Stretch();
        Stack(controls, 0f, new RectOffset(0, 0, 345, 0));
        var capacity = NumberedFillBarLayout.Create(controls.Transform, "CapacityBar", Vector2.Zero, new Vector2(Width - 80f, 50f), Palette.PanelBorder, Palette.Primary,
            new TextStyle(34f, true, Palette.TextDark));
        Gap(controls.Transform, 15f);
        // The row is filled exactly: two buttons of Width / 2 - 40 and the 40 between them add up
        // to Width - 40.
        var buttons = Line(controls.Transform, "Buttons", new Vector2(Width - 40f, 100f), 40f).Transform;
        var travel = WindowLayout.LocalizedButton(buttons, "TravelButton", "branches_travel_btn", Vector2.Zero, new Vector2(Width / 2f - 40f, 100f), primary: false);
        var repairAll = WindowLayout.LocalizedButton(buttons, "RepairAllButton", "branch_repair_all_btn", Vector2.Zero, new Vector2(Width / 2f - 40f, 100f));
        Gap(controls.Transform, 5f);
        // Both tabs join this one group, which makes them exclude each other. Just one of them may
        // start switched on.
        var group = parts.AddComponent<ToggleGroup>();
        var tabs = Line(controls.Transform, "Tabs", new Vector2(Width - 40f, 90f), 40f).Transform;
        var propertiesTab = Tab(tabs, "PropertiesTab", "hq_properties", Vector2.Zero, group, on: true, Width);
        var upgradesTab = Tab(tabs, "UpgradesTab", "upgrades_title", Vector2.Zero, group, on: false, Width);

        // The properties list and the upgrades list get the same position and size, as they take
        // turns under the tabs. Move or resize both together. The row height comes back from the
        // layout, so the scrolling list uses the measure the cards were laid out with.
        var (listHolder, cards, rowHeight) = BranchDialogLayouts.PropertiesList(p, new Vector2(0f, -270f), new Vector2(Width, 1140f), Cell, Spacing, BranchPropertiesListView.Columns);
        var list = listHolder.AddComponent<BranchPropertiesListView>();
        (list.container, list.rowHeight, list.cardTemplate) = (cards, rowHeight, BusinessCardTemplates.Business);

        var (tabHolder, content) = BranchDialogLayouts.UpgradesList(p, "UpgradesTab", new Vector2(0f, -270f), new Vector2(Width, 1140f));
        var tab = tabHolder.AddComponent<BranchUpgradesTabView>();
        tab.content = content;
        // Titles and slots are handed over as templates, not finished objects, so the tab view can
        // create them when it has upgrades to show.
        tab.availableTitleTemplate = Title("upgrades_available", Width);
        tab.unavailableTitleTemplate = Title("upgrades_unavailable", Width);
        tab.slotTemplate = Slot(Width - 20f);

        var view = window.GameObject.AddComponent<BranchView>();
        view.categoryDisplay = category;
        view.branchName = name;
        view.level = level.Value;
        view.income = income.Value;
        view.propertiesQuantity = count.Value;
        view.capacityFillbar = capacity;
        view.changeNameButton = rename;
        view.travelToBranchButton = travel;
        view.repairAllButton = repairAll;
        view.propertiesToggle = propertiesTab;
        view.upgradesToggle = upgradesTab;
        view.propertiesList = list;
        view.branchUpgrades = tab;
        window.view = view;
        return window;
    });

    /// <summary>One of a branch window's two tabs, half of a <paramref name="width"/> wide panel.</summary>
    internal static Toggle Tab(Transform parent, string name, string key, Vector2 position, ToggleGroup group, bool on, float width)
    {
        var go = new GameObject(name, parent);
        // Two tabs have to fit in one row with 40 between them: for a width of 900 each gets 410,
        // and 410 + 40 + 410 = 860, the popup's row of width - 40.
        var size = new Vector2(width / 2f - 40f, 90f);
        WindowLayout.Place(go.Transform, position, size);
        var back = go.AddComponent<Image>();
        back.Color = Palette.PanelBorder;
        back.CornerRadius = 24f;
        // The mark has the full size of the tab and is created before the label, so the caption is
        // not hidden under it when the tab is on.
        var mark = Picture(go.Transform, "On", Vector2.Zero, size, Palette.Primary, 24f);
        OneLine(WindowLayout.LocalizedLabel(go.Transform, "Label", key, new TextStyle(38f, true, Palette.TextDark), Vector2.Zero, size - new Vector2(40f, 20f)));
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = mark;
        toggle.Group = group;
        // Sets the starting state without raising the change event, so building a window does not
        // set off a tab switch.
        toggle.SetIsOnWithoutNotify(on);
        return toggle;
    }

    internal static Template<Text> Title(string key, float width) => new("UpgradesTitle", parent =>
    {
        var text = WindowLayout.LocalizedLabel(parent!, "Title", key, UiStyles.Title, Vector2.Zero, new Vector2(width - 40f, 80f));
        // Inside a layout group the height is taken from the layout element, so it repeats the
        // label's 80; change the two together.
        text.GameObject.AddComponent<LayoutElement>().PreferredHeight = 80f;
        return text;
    });

    /// <summary>
    /// Much of the slot comes from the shared layout, whose parts are copied into the slot's
    /// fields. The button is added here, 250 wide with its middle 150 in from the right edge, so it
    /// ends 25 inside the slot.
    /// </summary>
    private static Template<BranchUpgradeSlot> Slot(float width) => new("BranchUpgradeSlot", parent =>
    {
        var parts = BranchDialogLayouts.UpgradeSlot<BranchUpgradeSlot>(parent, "BranchUpgradeSlot", width, new(-170f, width - 400f, -490f, 220f, 180f, 200f));
        var (slot, go) = (parts.Slot, parts.Slot.GameObject);
        (slot.backgroundImage, slot.nameText, slot.costText, slot.extraManagementCapacityText, slot.timeText) = (parts.Background, parts.Name, parts.Cost, parts.Capacity, parts.Time);
        (slot.button, slot.buttonText) = LabelledButton(go.Transform, "Button", new Vector2(250f, 100f), oneLine: true, position: new Vector2(width / 2f - 150f, 0f));
        return slot;
    });

    public static WindowTemplate Rename { get; } = WindowTemplate.Create("ChangeBranchNameEmergentWindow", parent =>
    {
        var window = WindowLayout.Root<ChangeBranchNameEmergentWindow>(parent, "ChangeBranchNameEmergentWindow", dim: true);
        // The layout's results are taken apart by position, so the names here have to follow the
        // order in which BranchDialogLayouts returns them.
        var (panel, field, save) = BranchDialogLayouts.Rename(window);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<ChangeBranchNameEmergentView>();
        view.newBranchNameInputField = field;
        view.saveButton = save;
        return window;
    });

    public static WindowTemplate RestoreAll { get; } = WindowTemplate.Create("RestoreAllConfirmWindow", parent =>
    {
        var window = WindowLayout.Root<RestoreAllConfirmWindow>(parent, "RestoreAllConfirmWindow", dim: true);
        // The soft amount comes before the hard one in the returned tuple; swapped names here
        // would put each amount in the other's field.
        var (panel, soft, hard, confirm) = BranchDialogLayouts.RestoreAll(window);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<RestoreAllConfirmPopUpView>();
        view.softCurrencyText = soft;
        view.hardCurrrencyText = hard;
        view.confirmButton = confirm;
        return window;
    });

    /// <summary>
    /// Unlike its neighbours, this window has no separate view: the texts and both buttons are
    /// stored on the window itself.
    /// </summary>
    public static WindowTemplate UpgradeConfirmation { get; } = WindowTemplate.Create("UpgradeConfirmationWindow", parent =>
    {
        var window = WindowLayout.Root<UpgradeConfirmationWindow>(parent, "UpgradeConfirmationWindow", dim: true);
        var panel = FittedDialog(window, 860f, "tabler/hammer", Palette.Primary, "confirm_upgrade_title", 640f);
        window.animationRoot = panel;
        window.nameText = OneLine(WindowLayout.Label(panel, "Name", "", new TextStyle(44f, true, Palette.PrimaryDark), Vector2.Zero, new Vector2(760f, 70f)));
        var cost = HalvesRow(panel, "Cost", "upgrade_cost", new Vector2(760f, 70f));
        // HalvesRow hands back the value text, so the row is reached as its parent. The height
        // belongs on the row, because that is what the dialog stacks; if the value were nested
        // deeper, this would size the wrong object.
        cost.Value.Transform.Parent!.GameObject.AddComponent<LayoutElement>().PreferredHeight = 70f;
        var time = HalvesRow(panel, "Time", "upgrade_time", new Vector2(760f, 70f));
        time.Value.Transform.Parent!.GameObject.AddComponent<LayoutElement>().PreferredHeight = 70f;
        // The two buttons of 330 and the gap of 40 take 700 of the 760, so a longer caption has
        // little room to grow.
        var buttons = Line(panel, "Buttons", new Vector2(760f, 120f), 40f);
        buttons.GameObject.AddComponent<LayoutElement>().PreferredHeight = 120f;
        window.noButton = WindowLayout.LocalizedButton(buttons.Transform, "NoButton", "btn_cancel", Vector2.Zero, new Vector2(330f, 110f), primary: false);
        window.yesButton = WindowLayout.LocalizedButton(buttons.Transform, "YesButton", "btn_start_upgrade", Vector2.Zero, new Vector2(330f, 110f));
        window.costText = cost.Value;
        window.timeText = time.Value;
        return window;
    });

    public static WindowTemplate QuickUpgrade { get; } = WindowTemplate.Create("QuickUpgradeWindow", parent =>
    {
        var window = WindowLayout.Root<QuickUpgradeWindow>(parent, "QuickUpgradeWindow", dim: true);
        // Five results are matched by position: panel, capacity, soft cost, hard cost and buy
        // button. Keep this order in step with the layout.
        var (panel, capacity, soft, hard, buy) = BranchDialogLayouts.QuickUpgrade(window);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<QuickUpgradeView>();
        view.extraManagmentCapacityText = capacity;
        view.softCurrencyCostText = soft;
        view.hardCurrencyCostText = hard;
        view.buyButton = buy;
        return window;
    });
}
