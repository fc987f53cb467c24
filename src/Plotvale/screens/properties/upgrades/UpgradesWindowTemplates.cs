/*
 * Builds the object trees of the upgrades window, its slots, the start confirmation and the
 * highlight notice, and wires each view's fields and buttons. The shared parts come from
 * UpgradesLayout and LayoutKit; what is added here is which component receives which piece. The
 * slot template is handed to UpgradesView, which instantiates it for each item after the window
 * has opened.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Upgrades.UpgradesLayout;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Properties.Upgrades;

/// <summary>The builders of the property upgrades window, its slots and the start confirmation.</summary>
public static class UpgradesWindowTemplates
{
    public static IEnumerable<WindowTemplate> All() => [Upgrades, Confirm, Highlight];

    public static WindowTemplate Highlight { get; } = WindowTemplate.Create("UpgradeHighlightWindow", parent =>
    {
        var window = WindowLayout.Root<UpgradeHighlightWindow>(parent, "UpgradeHighlightWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/building-bank", Palette.AccentGold, "upgrade_highlight_title", Width - 160f);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<UpgradeHighlightView>();
        Paragraph(panel, "upgrade_highlight_txt");
        // The button closes through the view, so the view has to be added to the window first.
        WindowLayout.LocalizedButton(panel, "GotItButton", "btn_got_it", Vector2.Zero, new Vector2(380f, 120f)).OnClick.AddListener(view.Close);
        return window;
    });

    public static WindowTemplate Upgrades { get; } = WindowTemplate.Create("UpgradesWindow", parent =>
    {
        var window = WindowLayout.Root<UpgradesWindow>(parent, "UpgradesWindow", dim: true);
        var (panel, content) = ListCard(window);
        window.animationRoot = panel;
        // UpgradesWindow.Open attaches the presenter to this view only if the field is set;
        // without it no slots would be listed.
        var view = window.view = window.GameObject.AddComponent<UpgradesView>();
        // The handler needs the presenter that Open stores, so a click does nothing before then.
        CompactListButton(panel).OnClick.AddListener(window.OpenCompactList);
        view.contentTransform = content;
        // Both titles go into the same content transform as the slots, because UpgradesView orders
        // them all by sibling index.
        view.availableTitle = ListTitle(content, "AvailableTitle", "upgrades_available").Transform;
        view.unavailableTitle = ListTitle(content, "UnavailableTitle", "upgrades_unavailable").Transform;
        // Slot is declared further down and static initialisers run in textual order, so it is not
        // yet set while this property is initialised. Reading it inside the builder puts that off
        // until a window is built.
        view.slotTemplate = Slot;
        return window;
    });

    private static Button CompactListButton(RectTransform panel)
    {
        var go = new GameObject("CompactListButton", panel);
        // On the card's top-left corner, out of the rows the card lays out.
        go.AddComponent<LayoutElement>().IgnoreLayout = true;
        const float size = 110f;
        // Anchored to the card's top-left corner. Half of 110 plus 20 is 75, so the button's
        // centre sits 75 to the right and 75 below, which leaves a margin of 20 on both sides.
        WindowLayout.Place(go.Transform, new Vector2(size / 2f + 20f, -(size / 2f + 20f)), new Vector2(size), anchor: new Vector2(0f, 1f));
        var face = go.AddComponent<Image>();
        face.Sprite = UiStyles.BadgeCircle;
        face.Type = ImageType.Sliced;
        face.Color = Palette.Primary;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        WindowLayout.Icon(go.Transform, "tabler/list", size * 0.5f, Color.white);
        return button;
    }

    /// <summary>
    /// The face is taken apart by position, so the targets must follow the order of SlotFace's
    /// parameters. Many of them are Text, and the compiler would not notice two of those being
    /// swapped.
    /// </summary>
    private static readonly Template<UpgradeSlotView> Slot = new("UpgradeSlot", parent =>
    {
        // Asking for the experience figure makes NewSlot build that text; otherwise the slot's
        // experienceText would be null and be skipped when drawn.
        var (slot, face) = NewSlot<UpgradeSlotView>(parent, "UpgradeSlot", 30f, experience: true);
        (slot.backgroundImage, slot.nameText, slot.costText, slot.hourlyIncomeText, slot.experienceText, slot.timeText, slot.button, slot.lockedColor, var label) = face;
        slot.buttonText = OneLine(label);
        return slot;
    });

    /// <summary>
    /// Confirmation returns the name, cost and time texts and the button in that order; the first
    /// three go straight into the view's fields, and the button is only needed here to attach its
    /// click.
    /// </summary>
    public static WindowTemplate Confirm { get; } = WindowTemplate.Create("ConfirmUpgradeWindow", parent =>
    {
        var window = WindowLayout.Root<ConfirmUpgradeWindow>(parent, "ConfirmUpgradeWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/tool", Palette.Primary, "confirm_upgrade_title", Width - 160f);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<ConfirmUpgradeView>();
        (view.upgradeNameText, view.upgradeCostText, view.upgradeTimeText, var upgrade) = Confirmation(panel);
        upgrade.OnClick.AddListener(view.Upgrade);
        return window;
    });
}
