using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Properties.Upgrades.Older;

/// <summary>The builders of the older upgrades popup, its slots, the acceleration popup and the confirmation.</summary>
public static class OlderUpgradeTemplates
{
    private const float Width = 860f;
    private static readonly Vector2 SlotSize = new(Width - 40f, 170f);

    public static WindowAsset UpgradesPopup { get; } = new(WindowType.POPUP, WindowTemplate.Create("PropertyUpgradesPopup", parent =>
    {
        var window = WindowLayout.Root<PropertyUpgradesPopupController>(parent, "PropertyUpgradesPopup", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(Width + 80f, 1500f));
        WindowLayout.HeaderIcon(panel, "tabler/tool", Palette.Primary, new Vector2(0f, 750f));
        WindowLayout.CloseButton(panel);
        OneLine(WindowLayout.LocalizedLabel(panel, "Title", "upgrades_title", UiStyles.Title, new Vector2(0f, 620f), new Vector2(Width - 120f, 90f)));
        var (_, content) = WindowLayout.ScrollGrid(panel, "Slots", new Vector2(0f, -60f), new Vector2(Width, 1260f), SlotSize, 14f, 10, 1);
        window.content = content;
        window.availableTitleTemplate = window.unavailableTitleTemplate = Title;
        window.slotTemplate = Slot;
        return window;
    }));

    private static readonly Template<CellTitle> Title = new("CellTitle", parent =>
    {
        var text = OneLine(WindowLayout.Label(parent!, "CellTitle", "", new TextStyle(46f, true, Palette.PrimaryDark), Vector2.Zero, SlotSize));
        var title = text.GameObject.AddComponent<CellTitle>();
        title.TextTitle = text;
        return title;
    });

    private static readonly Template<PropertyUpgradeSlot> Slot = new("PropertyUpgradeSlot", parent =>
    {
        var go = new GameObject("PropertyUpgradeSlot", parent);
        go.Transform.SizeDelta = SlotSize;
        var slot = go.AddComponent<PropertyUpgradeSlot>();
        slot.backgroundImage = go.AddComponent<Image>();
        slot.backgroundImage.CornerRadius = 28f;
        slot.lockedColor = Palette.Muted;
        var white = new TextStyle(34f, true, Color.white);
        var left = -SlotSize.X / 2f;
        slot.nameText = OneLine(WindowLayout.Label(go.Transform, "Name", "", new TextStyle(42f, true, Color.white), new Vector2(left + 320f, 38f), new Vector2(600f, 60f), HorizontalTextAlignment.Left));
        var figures = FigureLine(go.Transform, "Figures", new Vector2(left + 20f + (SlotSize.X - 230f) / 2f, -38f), new Vector2(SlotSize.X - 230f, 50f));
        slot.costText = IconFigure(figures, "Cost", "tabler/cash", white);
        slot.hourlyIncomeText = IconFigure(figures, "HourlyIncome", "tabler/chart-bar", white, UpgradesWindowTemplates.PerHourKey);
        slot.timeText = IconFigure(figures, "Time", "tabler/clock", white);
        slot.button = WindowLayout.TextButton(go.Transform, "Button", "", new Vector2(SlotSize.X / 2f - 110f, 0f), new Vector2(190f, 110f));
        slot.buttonImage = slot.button.GetComponent<Image>();
        slot.unlockedButtonSprite = UiStyles.PrimaryButton;
        slot.accelerateButtonSprite = UiStyles.SecondaryButton;
        slot.finishedButtonSprite = slot.lockedButtonSprite = UiStyles.Panel;
        var icon = WindowLayout.Icon(slot.button.Transform, "tabler/arrow-up", 60f, Color.white);
        icon.GameObject.Name = "ButtonIcon";
        slot.button.OnClick.AddListener(slot.OnClick);
        slot.confirmationWindow = Confirmation;
        slot.accelerationWindow = AccelerationPopup;
        return slot;
    });

    public static WindowAsset AccelerationPopup { get; } = new(WindowType.POPUP, WindowTemplate.Create("AccelerationPopup", parent =>
    {
        var window = WindowLayout.Root<AccelerationPopupController>(parent, "AccelerationPopup", dim: true);
        var panel = FittedDialog(window, Width, "tabler/bolt", Palette.Secondary, "acceleration_title", Width - 160f);
        window.acceleratingNameText = OneLine(WindowLayout.Label(panel, "Name", "", new TextStyle(48f, true, Palette.PrimaryDark), Vector2.Zero, new Vector2(Width - 80f, 80f)));
        window.remainingTimeToFinishText = OneLine(WindowLayout.Label(panel, "TimeToFinish", "", new TextStyle(44f, true, Palette.TextDark), Vector2.Zero, new Vector2(Width - 80f, 70f)));
        window.hardCurrencyCostText = HalvesRow(panel, "Cost", "acceleration_finish_cost", new Vector2(Width - 80f, 64f)).Value;
        WindowLayout.LocalizedButton(panel, "FinishButton", "btn_finish_now", Vector2.Zero, new Vector2(440f, 130f)).OnClick.AddListener(window.AccelerateWithHardCurrency);
        window.watchAdButton = WindowLayout.LocalizedButton(panel, "WatchAdButton", "btn_watch_video", Vector2.Zero, new Vector2(440f, 130f), primary: false);
        window.watchAdButton.OnClick.AddListener(window.WatchAd);
        // The video's state line: an icon and the cooldown, dark when a video may be watched, grey while it waits.
        var videoLine = Line(panel, "VideoState", new Vector2(Width - 80f, 60f), 16f);
        window.buttonImage = WindowLayout.Icon(videoLine.Transform, "tabler/ad", 48f, Palette.PrimaryDark);
        window.remainingTimeToWatchAdText = OneLine(WindowLayout.Label(videoLine.Transform, "TimeToWatchAd", "", UiStyles.Caption, Vector2.Zero, new Vector2(560f, 60f)));
        window.interactableColor = Palette.PrimaryDark;
        window.disabledColor = Palette.Muted;
        return window;
    }));

    public static WindowAsset Confirmation { get; } = new(WindowType.EMERGENT, WindowTemplate.Create("UpgradingEmergent", parent =>
    {
        var window = WindowLayout.Root<UpgradingEmergentController>(parent, "UpgradingEmergent", dim: true);
        var panel = FittedDialog(window, Width, "tabler/tool", Palette.Primary, "confirm_upgrade_title", Width - 160f);
        window.upgradeNameText = OneLine(WindowLayout.Label(panel, "Name", "", new TextStyle(48f, true, Palette.PrimaryDark), Vector2.Zero, new Vector2(Width - 80f, 80f)));
        window.upgradeCostText = HalvesRow(panel, "Cost", "upgrade_cost", new Vector2(Width - 80f, 64f)).Value;
        window.upgradeTimeText = HalvesRow(panel, "Time", "upgrade_time", new Vector2(Width - 80f, 64f)).Value;
        WindowLayout.LocalizedButton(panel, "UpgradeButton", "btn_start_upgrade", Vector2.Zero, new Vector2(440f, 130f)).OnClick.AddListener(window.ConfirmUpgrade);
        return window;
    }));
}
