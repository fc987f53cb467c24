using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Properties.Upgrades;

/// <summary>The builders of the property upgrades window, its slots and the start confirmation.</summary>
public static class UpgradesWindowTemplates
{
    private const float Width = 860f;
    private static readonly Vector2 SlotSize = new(Width - 40f, 170f);

    /// <summary>From the slot's left edge to the button.</summary>
    internal const float FiguresWidth = Width - 40f - 230f;

    internal const string PerHourKey = "per_hour_unit";

    public static IEnumerable<WindowTemplate> All() => [Upgrades, Confirm, Highlight];

    public static WindowTemplate Highlight { get; } = WindowTemplate.Create("UpgradeHighlightWindow", parent =>
    {
        var window = WindowLayout.Root<UpgradeHighlightWindow>(parent, "UpgradeHighlightWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/building-bank", Palette.AccentGold, "upgrade_highlight_title", Width - 160f);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<UpgradeHighlightView>();
        Paragraph(panel, "upgrade_highlight_txt");
        WindowLayout.LocalizedButton(panel, "GotItButton", "btn_got_it", Vector2.Zero, new Vector2(380f, 120f)).OnClick.AddListener(view.Close);
        return window;
    });

    public static WindowTemplate Upgrades { get; } = WindowTemplate.Create("UpgradesWindow", parent =>
    {
        var window = WindowLayout.Root<UpgradesWindow>(parent, "UpgradesWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(Width + 80f, 1500f));
        window.animationRoot = panel;
        WindowLayout.HeaderIcon(panel, "tabler/tool", Palette.Primary, new Vector2(0f, 750f));
        WindowLayout.CloseButton(panel);
        OneLine(WindowLayout.LocalizedLabel(panel, "Title", "upgrades_title", UiStyles.Title, new Vector2(0f, 620f), new Vector2(Width - 120f, 90f)));
        var (_, content) = WindowLayout.ScrollGrid(panel, "Slots", new Vector2(0f, -60f), new Vector2(Width, 1260f), SlotSize, 14f, 10, 1);
        var view = window.view = window.GameObject.AddComponent<UpgradesView>();
        CompactListButton(panel).OnClick.AddListener(window.OpenCompactList);
        view.contentTransform = content;
        view.availableTitle = Title(content, "AvailableTitle", "upgrades_available");
        view.unavailableTitle = Title(content, "UnavailableTitle", "upgrades_unavailable");
        view.slotTemplate = Slot;
        return window;
    });

    private static Button CompactListButton(RectTransform panel)
    {
        var go = new GameObject("CompactListButton", panel);
        const float size = 110f;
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

    private static Transform Title(Transform parent, string name, string key)
    {
        var text = OneLine(WindowLayout.LocalizedLabel(parent, name, key, new TextStyle(46f, true, Palette.PrimaryDark), Vector2.Zero, SlotSize));
        return text.Transform;
    }

    private static readonly Template<UpgradeSlotView> Slot = new("UpgradeSlot", parent =>
    {
        var go = new GameObject("UpgradeSlot", parent);
        go.Transform.SizeDelta = SlotSize;
        var slot = go.AddComponent<UpgradeSlotView>();
        slot.backgroundImage = go.AddComponent<Image>();
        slot.backgroundImage.CornerRadius = 28f;
        slot.lockedColor = Palette.Muted;
        var white = new TextStyle(30f, true, Color.white);
        var left = -SlotSize.X / 2f;
        // The name has the top line; the figures share the bottom one, the button the right end.
        slot.nameText = OneLine(WindowLayout.Label(go.Transform, "Name", "", new TextStyle(42f, true, Color.white), new Vector2(left + 320f, 38f), new Vector2(600f, 60f), HorizontalTextAlignment.Left));
        var figures = FigureLine(go.Transform, "Figures", new Vector2(left + 20f + FiguresWidth / 2f, -38f), new Vector2(FiguresWidth, 50f));
        slot.costText = IconFigure(figures, "Cost", "tabler/cash", white);
        slot.hourlyIncomeText = IconFigure(figures, "HourlyIncome", "tabler/chart-bar", white, PerHourKey);
        slot.experienceText = IconFigure(figures, "Experience", "tabler/star", white);
        slot.timeText = IconFigure(figures, "Time", "tabler/clock", white);
        slot.button = WindowLayout.TextButton(go.Transform, "Button", "", new Vector2(SlotSize.X / 2f - 110f, 0f), new Vector2(190f, 110f));
        slot.buttonText = slot.button.GetComponentInChildren<Text>();
        if (slot.buttonText is not null)
            OneLine(slot.buttonText);
        return slot;
    });

    public static WindowTemplate Confirm { get; } = WindowTemplate.Create("ConfirmUpgradeWindow", parent =>
    {
        var window = WindowLayout.Root<ConfirmUpgradeWindow>(parent, "ConfirmUpgradeWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/tool", Palette.Primary, "confirm_upgrade_title", Width - 160f);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<ConfirmUpgradeView>();
        view.upgradeNameText = OneLine(WindowLayout.Label(panel, "Name", "", new TextStyle(48f, true, Palette.PrimaryDark), Vector2.Zero, new Vector2(Width - 80f, 80f)));
        view.upgradeCostText = HalvesRow(panel, "Cost", "upgrade_cost", new Vector2(Width - 80f, 64f)).Value;
        view.upgradeTimeText = HalvesRow(panel, "Time", "upgrade_time", new Vector2(Width - 80f, 64f)).Value;
        WindowLayout.LocalizedButton(panel, "UpgradeButton", "btn_start_upgrade", Vector2.Zero, new Vector2(440f, 130f)).OnClick.AddListener(view.Upgrade);
        return window;
    });
}
